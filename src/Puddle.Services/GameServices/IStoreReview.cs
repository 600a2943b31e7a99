namespace Puddle.Services.GameServices;

/// <summary>The store's in-app review and in-app update flows.</summary>
public interface IStoreReview
{
    /// <summary>Asks for a review; true when the flow ran (here: at once, with nothing shown).</summary>
    void RequestReview(Action<bool> done);

    /// <summary>Asks whether an update is available; false here.</summary>
    void CheckForUpdate(Action<bool> updateAvailable);

    /// <summary>Starts an update; it succeeds with nothing to do.</summary>
    void StartUpdate(Action<bool> done);
}

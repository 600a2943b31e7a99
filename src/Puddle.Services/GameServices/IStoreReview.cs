namespace Puddle.Services.GameServices;

/// <summary>The store's in-app review and in-app update flows.</summary>
public interface IStoreReview
{
    /// <summary>Asks for a review; true when the flow ran (here: at once, with nothing shown).</summary>
    void RequestReview(Action<bool> done);

    /// <summary>A new client for one update conversation.</summary>
    IAppUpdateClient CreateUpdateClient();
}

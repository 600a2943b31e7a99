namespace Puddle.Services.GameServices;

/// <summary>The store's in-app review and in-app update flows.</summary>
public interface IStoreReview
{
    /// <summary>Asks for a review; true when the flow ran (here: at once, with nothing shown).</summary>
    void RequestReview(Action<bool> done);

    /// <summary>The first step of a review: the flow's information, or the error that stopped it.</summary>
    Task<(ReviewInfo? Info, ReviewError Error)> RequestReviewFlowAsync();

    /// <summary>Launches the review sheet for a requested flow; the store decides whether it shows.</summary>
    Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info);

    /// <summary>A new client for one update conversation.</summary>
    IAppUpdateClient CreateUpdateClient();
}

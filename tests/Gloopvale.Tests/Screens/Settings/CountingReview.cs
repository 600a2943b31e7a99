/*
 * Hands each review and update call on to a LocalStoreReview, so the code under test gets real
 * local answers while a test reads the count.
 */
using Puddle.Services.GameServices;

namespace Gloopvale.Tests.Screens.Settings;

/// <summary>The local review, counting the flows asked for.</summary>
internal sealed class CountingReview : IStoreReview
{
    private readonly LocalStoreReview m_local = new();

    public int Requests { get; private set; }

    /// <summary>
    /// Leaves Requests alone; the count rises in RequestReviewFlowAsync, before the call is passed
    /// on.
    /// </summary>
    public void RequestReview(Action<bool> done) => m_local.RequestReview(done);

    public Task<(ReviewInfo? Info, ReviewError Error)> RequestReviewFlowAsync()
    {
        Requests++;
        return m_local.RequestReviewFlowAsync();
    }

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info) => m_local.LaunchReviewFlowAsync(info);

    public IAppUpdateClient CreateUpdateClient() => m_local.CreateUpdateClient();
}

namespace Puddle.Services.Ads;

/// <summary>
/// A loaded interstitial or rewarded advert of <see cref="IAdRequestService"/>, shown once. Its notifications arrive
/// on the main loop: opened, then (a rewarded one watched to its end) the reward, then closed; or failed to show.
/// </summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    string UnitId { get; }

    /// <summary>Whether it can still be shown (it has not been).</summary>
    bool CanShow { get; }

    void Show();

    void Destroy();

    event Action? Opened;

    event Action? Closed;

    event Action<AdError>? FailedToShow;

    event Action? Clicked;

    /// <summary>The advert earned revenue: its value.</summary>
    event Action<AdInfo>? Paid;

    /// <summary>A rewarded advert was watched far enough to pay its reward.</summary>
    event Action? RewardEarned;
}

using Gloopvale.Analytics;
using Puddle.Services.Ads;
using Vessik;

namespace Gloopvale.Ads;

/// <summary>Interstitials: loading with back-off, the request rules and the notifications.</summary>
public sealed partial class AdsManager
{
    private const string INTER_FORMAT = "inter";

    private bool m_interstitialSetUp;
    private bool m_subscribed;

    /// <summary>
    /// An interstitial between screens. <paramref name="actionDone"/> always runs: at once when interstitials are
    /// off, the player has no ads, the cool-down runs (unless <paramref name="ignore_ads_interval"/>) or none is
    /// loaded; else when the ad closes.
    /// </summary>
    public void ShowAdUnit(Action? actionDone, string position, bool ignore_ads_interval = false)
    {
        forceAdsPosition = position ?? "";
        if (Remote.fullads_enable == 0 || Player.noAds || (!ignore_ads_interval && !doneAdsInterval))
        {
            actionDone?.Invoke();
            return;
        }

        if (m_sdk is { } sdk && SdkInitialized && sdk.IsReady(AdFormat.Interstitial, InterstitialAdUnitId))
        {
            doneAdsInterval = false;
            actionFullAds = actionDone;
            isAdsShowing = true;
            sdk.Show(AdFormat.Interstitial, InterstitialAdUnitId, forceAdsPosition);
            return;
        }

        actionDone?.Invoke();
        SendTrack(INTER_FORMAT, Feature_AD_TRACK.ACTION_NAME._show_fail, placement: forceAdsPosition, networkError: AD_NOT_READY);
    }

    /// <summary>Loads an interstitial unless one is loaded; before the SDK is up it tries again after the back-off.</summary>
    public void LoadInterstitial()
    {
        if (m_sdk is not { } sdk || !SdkInitialized)
        {
            interstitialRetryAttempt++;
            Schedule(Backoff(interstitialRetryAttempt), LoadInterstitial);
            return;
        }

        if (sdk.IsReady(AdFormat.Interstitial, InterstitialAdUnitId))
        {
            return;
        }

        sdk.Load(AdFormat.Interstitial, InterstitialAdUnitId);
        SendTrack(INTER_FORMAT, Feature_AD_TRACK.ACTION_NAME._request);
    }

    public void LoadFullAds() => LoadInterstitial();

    private void InitializeInterstitialAds(IAdsService sdk)
    {
        Subscribe(sdk);
        m_interstitialSetUp = true;
        Schedule(RELOAD_SECONDS, LoadFullAds);
    }

    /// <summary>The service's notifications, heard once whatever the number of set-ups.</summary>
    private void Subscribe(IAdsService sdk)
    {
        if (m_subscribed)
        {
            return;
        }

        m_subscribed = true;
        sdk.Loaded += OnAdLoaded;
        sdk.LoadFailed += OnAdLoadFailed;
        sdk.Displayed += OnAdDisplayed;
        sdk.DisplayFailed += OnAdDisplayFailed;
        sdk.Clicked += OnAdClicked;
        sdk.Hidden += OnAdHidden;
        sdk.RevenuePaid += OnAdRevenuePaid;
        sdk.RewardReceived += OnRewardedAdReceivedReward;
    }

    private void OnInterstitialLoaded(AdInfo info)
    {
        interstitialRetryAttempt = 0;
        SendTrack(INTER_FORMAT, Feature_AD_TRACK.ACTION_NAME._load, info);
    }

    private void OnInterstitialLoadFailed(AdError error)
    {
        interstitialRetryAttempt++;
        Schedule(Backoff(interstitialRetryAttempt), LoadInterstitial);
        SendTrack(INTER_FORMAT, Feature_AD_TRACK.ACTION_NAME._load_fail, error: error);
    }

    private void OnInterstitialDisplayed(AdInfo info)
    {
        SetVolume(0);
        SendTrack(INTER_FORMAT, Feature_AD_TRACK.ACTION_NAME._show, info, placement: forceAdsPosition);
    }

    private void OnInterstitialDisplayFailed(AdInfo info, AdError error)
    {
        Debug.Log("Interstitial failed to display with error code: " + Describe(error));
        if (TakeFullAdsAction() is { } done)
        {
            SetAdsInterval();
            done();
        }

        Schedule(RELOAD_SECONDS, LoadInterstitial);
        SendTrack(INTER_FORMAT, Feature_AD_TRACK.ACTION_NAME._show_fail, info, error, forceAdsPosition);
        SetVolume(1);
    }

    private void OnInterstitialClicked(AdInfo info) =>
        SendTrack(INTER_FORMAT, Feature_AD_TRACK.ACTION_NAME._click, info, placement: forceAdsPosition);

    private void OnInterstitialHidden(AdInfo info)
    {
        if (TakeFullAdsAction() is { } done)
        {
            InterstitialCount++;
            onInterstitialShowed?.Invoke();
            SetAdsInterval();
            done();
        }

        Schedule(RELOAD_SECONDS, LoadInterstitial);
        TrackingEvent.CountFullAds();
        StartRoutine(ResetAudioSettings());
        SetVolume(1);
    }

    /// <summary>
    /// The pending done-callback, cleared before it runs: a callback that asks for the next ad keeps its own.
    /// </summary>
    private static Action? TakeFullAdsAction()
    {
        var done = actionFullAds;
        actionFullAds = null;
        return done;
    }
}

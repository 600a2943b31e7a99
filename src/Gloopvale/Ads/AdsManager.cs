using System.Collections;
using Cindrals.Runtime.SDKs;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle;
using Puddle.Audio;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Timing;
using Vessik;

namespace Gloopvale.Ads;

/// <summary>
/// The game's single entry to advertising: interstitials under the remote switch, the no-ads flag and a cool-down;
/// rewarded ads whose reward is handed over 0.3 s after the network confirms it; the bottom banner. Failed loads retry
/// after 2, 4, 8 ... 64 s; every step of every ad is an analytics record, and revenue goes to analytics and attribution.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The interstitial asked for when the app comes back from a pause it did not cause.</summary>
    public const string FA_PAUSE_GAME = "FA_Pause_Game";

    /// <summary>The placement banner revenue is reported under.</summary>
    public const string BANNER_PLACEMENT = "ingame";

    private const float RELOAD_SECONDS = 1f;
    private const float REWARD_DELAY_SECONDS = 0.3f;
    private const float AUDIO_RESET_SECONDS = 0.2f;
    private const int MAX_BACKOFF_EXPONENT = 6;

    /// <summary>The live instance, or none.</summary>
    public static AdsManager? instance;

    /// <summary>The done-callback of the interstitial on screen, or none.</summary>
    public static Action? actionFullAds;

    /// <summary>The done-callback of the rewarded ad on screen, or none.</summary>
    public static Action? actionRewarded;

    /// <summary>The placement of the last interstitial request.</summary>
    public static string forceAdsPosition = "";

    /// <summary>The placement of the last rewarded request.</summary>
    public static string rewardAdsPosition = "";

    /// <summary>Interstitials closed with a pending callback in this run.</summary>
    public static int InterstitialCount { get; set; }

    /// <summary>Raised just before an interstitial's done-callback.</summary>
    public Action? onInterstitialShowed;

    /// <summary>Raised just before a rewarded ad's done-callback: the reward was earned.</summary>
    public Action? onRewardedShowed;

    /// <summary>Raised when the banner is shown (true) or hidden (false).</summary>
    public Action<bool>? onBannerShowed;

    /// <summary>The interstitial cool-down has elapsed; true at creation, so the first interstitial needs none.</summary>
    public bool doneAdsInterval = true;

    /// <summary>The wait between the network's reward and handing it over, in real time.</summary>
    public WaitRealSeconds? waitRewarded;

    public string InterstitialAdUnitId = "";

    public string RewardedAdUnitId = "";

    public string BannerAdUnitId = "";

    /// <summary>An interstitial or rewarded ad was put on screen and the app has not yet come back from it.</summary>
    public bool isAdsShowing;

    /// <summary>The banner was last asked to show.</summary>
    public bool isBannerShowing;

    public int interstitialRetryAttempt;

    public int rewardedRetryAttempt;

    public int bannerRetryAttempt;

    private bool m_bannerLoaded;

    // A failing auto-refresh fails again every refresh: one retry waits at a time, or each failure would start a
    // retry chain of its own.
    private bool m_bannerRetryPending;

    private IAdsService? m_sdk;

    /// <summary>Whether a banner has loaded at least once.</summary>
    public bool BannerLoaded => m_bannerLoaded;

    private static PlayerData Player => SaveDataCollection.Instance.player.data;

    private static RemoteConfigCollection Remote => DataConfigCollection.Instance.remote;

    private bool SdkInitialized => m_sdk is { IsInitialized: true };

    /// <summary>
    /// Takes the identifier set's three ad units and, on the first call, starts the advertising SDK; the set-ups of
    /// the three formats run once it reports that it is up. A later call only takes the new units.
    /// </summary>
    public void InitMaxSDK(IDsConfig.PlatformIds ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        InterstitialAdUnitId = ids.applovinIntertitialID ?? "";
        RewardedAdUnitId = ids.applovinRewardedID ?? "";
        BannerAdUnitId = ids.applovinBannerID ?? "";
        if (m_sdk is not null)
        {
            return;
        }

        if (ServiceSet.Current?.Ads is not { } sdk)
        {
            Debug.LogWarning("InitMaxSDK: no advertising service is running.");
            return;
        }

        m_sdk = sdk;
        sdk.Initialize(OnSdkInitialized);
    }

    /// <summary>Gives the utility framework's SDK start the way to this manager, which it cannot see.</summary>
    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void FillSdkBootstrapSeam() => SDKBootstrap.StartAds = ids =>
        (instance ?? throw new InvalidOperationException("SDKBootstrap: no ads manager is running")).InitMaxSDK(ids);

    /// <summary>The cool-down starts again: the flag is cleared and one more timer runs.</summary>
    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        StartRoutine(WaitEndAdsInterval());
    }

    protected override void OnWake() => SingleInstance.Claim(ref instance, this, keepAcrossScenes: true);

    protected override void OnStart() => waitRewarded = Wait.RealSeconds(REWARD_DELAY_SECONDS);

    /// <summary>Coming back from a pause the game's own ad did not cause may show an interstitial.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            return;
        }

        if (isAdsShowing)
        {
            isAdsShowing = false;
            return;
        }

        var player = Player;
        if (Attribution.CanShowInterstitial(ABTestManager.UserAttributionConfig.IntertitialPosition.Lose, player.stage))
        {
            ShowAdUnit(() => Player.interitialAdCount++, FA_PAUSE_GAME, false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this) && m_sdk is { } sdk)
        {
            Unsubscribe(sdk);
        }

        SingleInstance.Leave(ref instance, this);
    }

    private static ABTestManager.UserAttributionConfig Attribution =>
        ABTestManager.Instance?.UserAttribution.Value ?? ABTestManager.UserAttributionConfig.Template();

    private void OnSdkInitialized()
    {
        if (!this.IsAlive() || m_sdk is not { } sdk)
        {
            return;
        }

        InitializeInterstitialAds(sdk);
        InitializeRewardedAds(sdk);
        InitializeBannerAds(sdk);
    }

    private void Unsubscribe(IAdsService sdk)
    {
        sdk.Loaded -= OnAdLoaded;
        sdk.LoadFailed -= OnAdLoadFailed;
        sdk.Displayed -= OnAdDisplayed;
        sdk.DisplayFailed -= OnAdDisplayFailed;
        sdk.Clicked -= OnAdClicked;
        sdk.Hidden -= OnAdHidden;
        sdk.RevenuePaid -= OnAdRevenuePaid;
        sdk.RewardReceived -= OnRewardedAdReceivedReward;
    }

    // The service raises one event per kind for every format; each format's set-up takes its own share of them.
    private void OnAdLoaded(AdFormat format, AdInfo info)
    {
        switch (format)
        {
            case AdFormat.Interstitial when m_interstitialSetUp:
                OnInterstitialLoaded(info);
                break;
            case AdFormat.Rewarded when m_rewardedSetUp:
                OnRewardedAdLoaded(info);
                break;
            case AdFormat.Banner when m_bannerSetUp:
                OnBannerLoaded(info);
                break;
        }
    }

    private void OnAdLoadFailed(AdFormat format, string unitId, AdError error)
    {
        switch (format)
        {
            case AdFormat.Interstitial when m_interstitialSetUp:
                OnInterstitialLoadFailed(error);
                break;
            case AdFormat.Rewarded when m_rewardedSetUp:
                OnRewardedAdLoadFailed(error);
                break;
            case AdFormat.Banner when m_bannerSetUp:
                OnBannerLoadFailed(error);
                break;
        }
    }

    private void OnAdDisplayed(AdFormat format, AdInfo info)
    {
        switch (format)
        {
            case AdFormat.Interstitial when m_interstitialSetUp:
                OnInterstitialDisplayed(info);
                break;
            case AdFormat.Rewarded when m_rewardedSetUp:
                OnRewardedAdDisplayed(info);
                break;
        }
    }

    private void OnAdDisplayFailed(AdFormat format, AdInfo info, AdError error)
    {
        switch (format)
        {
            case AdFormat.Interstitial when m_interstitialSetUp:
                OnInterstitialDisplayFailed(info, error);
                break;
            case AdFormat.Rewarded when m_rewardedSetUp:
                OnRewardedAdDisplayFailed(info, error);
                break;
        }
    }

    private void OnAdClicked(AdFormat format, AdInfo info)
    {
        switch (format)
        {
            case AdFormat.Interstitial when m_interstitialSetUp:
                OnInterstitialClicked(info);
                break;
            case AdFormat.Rewarded when m_rewardedSetUp:
                OnRewardedAdClicked(info);
                break;
            case AdFormat.Banner when m_bannerSetUp:
                OnBannerClicked(info);
                break;
        }
    }

    private void OnAdHidden(AdFormat format, AdInfo info)
    {
        switch (format)
        {
            case AdFormat.Interstitial when m_interstitialSetUp:
                OnInterstitialHidden(info);
                break;
            case AdFormat.Rewarded when m_rewardedSetUp:
                OnRewardedAdHidden(info);
                break;
        }
    }

    private void OnAdRevenuePaid(AdFormat format, AdInfo info)
    {
        switch (format)
        {
            case AdFormat.Interstitial when m_interstitialSetUp:
                ImpressionSuccessEvent(info, forceAdsPosition, "Interstitial");
                break;
            case AdFormat.Rewarded when m_rewardedSetUp:
                ImpressionSuccessEvent(info, rewardAdsPosition, "Rewarded_Video");
                break;
            case AdFormat.Banner when m_bannerSetUp:
                ImpressionSuccessEvent(info, BANNER_PLACEMENT, "Banner");
                break;
        }
    }

    /// <summary>Mutes or restores the game while a full-window ad is on screen.</summary>
    private static void SetVolume(float volume) => SoundModule.Current.MasterVolume = volume;

    /// <summary>2, 4, 8, 16, 32, then 64 s for ever.</summary>
    private static float Backoff(int attempt) => MathF.Pow(2, Math.Min(MAX_BACKOFF_EXPONENT, attempt));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    private void Schedule(float seconds, Action action) => StartRoutine(Delayed(seconds, action));

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>The cool-down of the player's scenario, in real time; each timer sets the flag when its own time is up.</summary>
    private IEnumerator WaitEndAdsInterval()
    {
        var seconds = ABTestManager.Scenario.inter_cooldown;
        yield return Wait.RealSeconds(seconds);
        doneAdsInterval = true;
    }

    /// <summary>After an ad the engine's audio output restarts with the configuration it has.</summary>
    private IEnumerator ResetAudioSettings()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(AUDIO_RESET_SECONDS);
        SoundModule.Current.ResetDevice();
    }
}

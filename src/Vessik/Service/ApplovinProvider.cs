using Puddle.Maths;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Timing;

namespace Vessik.Service;

/// <summary>
/// The provider over the ad-mediation library (<see cref="IAdsService"/>): one interstitial, one rewarded and one
/// banner unit, loads retried with a growing real-time wait, a rewarded callback only for an earned reward.
/// </summary>
public sealed partial class ApplovinProvider : AdProviderBase, IAdProvider
{
    public const string REWARDED_UNAVAILABLE = "Rewarded ads unavailable!";

    private static ApplovinProvider? s_instance;
    private static Puddle.Engine? s_run;

    private bool m_firstLoad = true;
    private IAdsService? m_sdk;

    /// <summary>The provider of this engine run, made on first use.</summary>
    public static ApplovinProvider Instance
    {
        get
        {
            if (s_instance is null || !ReferenceEquals(s_run, Puddle.Engine.Current))
            {
                s_instance = new ApplovinProvider();
                s_run = Puddle.Engine.Current;
            }

            return s_instance;
        }
    }

    /// <summary>The last information each kind of advert reported, the last error and the last reward.</summary>
    public AdInfo? LastInterstitialInfo { get; private set; }

    public AdInfo? LastRewardedInfo { get; private set; }

    public AdInfo? LastBannerInfo { get; private set; }

    public AdError? LastInterstitialError { get; private set; }

    public AdError? LastRewardedError { get; private set; }

    public AdInfo? LastReward { get; private set; }

    // The library this provider started on; before Init, the run's.
    private IAdsService? Sdk => m_sdk ?? ServiceSet.Current?.Ads;

    /// <summary>Waits that many real seconds, rounded to whole milliseconds (halves to even), then calls back.</summary>
    public static void WaitForSeconds(float seconds, Action callback) => Wait(seconds, callback).Forget();

    public void Init()
    {
        if (Sdk is not { } sdk)
        {
            Debug.LogWarning("the ad-mediation library is not in this build: no adverts");
            return;
        }

        if (m_sdk is null)
        {
            m_sdk = sdk;
            Subscribe(sdk);
        }

        sdk.Initialize(() =>
        {
            Debug.Log("AppLovin SDK is initialized");
            SetUpRewarded();
            SetUpInterstitial();
            SetUpBanner(sdk);
        });
    }

    public void ShowInterstitial(string placement, Action callback)
    {
        LastInterstitialInfo = null;
        LastInterstitialError = null;
        this.placement = placement;
        var shown = IsInterstitialReady();
        if (shown)
        {
            m_onInterstitialAdCompleted = callback;
            Sdk!.Show(AdFormat.Interstitial, adUnitInterstitial, placement);
        }

        m_interstitialListener?.OnInterstitialShow(shown, placement);
    }

    public bool IsInterstitialReady() => adUnitInterstitial.Length > 0 && Sdk?.IsReady(AdFormat.Interstitial, adUnitInterstitial) == true;

    /// <summary>Without a ready advert: a toast and no callback. A reward received later calls the stored callback.</summary>
    public void ShowRewardedAd(string placement, Action<bool> callback)
    {
        LastRewardedInfo = null;
        LastRewardedError = null;
        this.placement = placement;
        if (!IsRewardedVideoAvailable())
        {
            m_rewardedListener?.OnRewardedShow(false, placement);
            ShowMessage(REWARDED_UNAVAILABLE);
            return;
        }

        m_onRewardedAdCompleted = callback;
        Sdk!.Show(AdFormat.Rewarded, adUnitRewarded, placement);
        m_rewardedListener?.OnRewardedShow(true, placement);
    }

    public bool IsRewardedVideoAvailable() => adUnitRewarded.Length > 0 && Sdk?.IsReady(AdFormat.Rewarded, adUnitRewarded) == true;

    private void SetUpInterstitial()
    {
        if (adUnitInterstitial.Length == 0)
        {
            return;
        }

        WaitForSeconds(1f, () => Sdk?.Load(AdFormat.Interstitial, adUnitInterstitial));
        m_interstitialListener?.OnInterstitialInit();
    }

    private void SetUpRewarded()
    {
        if (adUnitRewarded.Length == 0)
        {
            return;
        }

        WaitForSeconds(1f, () => Sdk?.Load(AdFormat.Rewarded, adUnitRewarded));
        m_rewardedListener?.OnRewardedInit();
    }

    private void SetUpBanner(IAdsService sdk)
    {
        if (adUnitBanner.Length == 0)
        {
            return;
        }

        sdk.CreateBanner(adUnitBanner, BannerPosition.Bottom);
        sdk.SetBannerAutoRefresh(adUnitBanner, true);
        sdk.SetBannerExtraParameter(adUnitBanner, "adaptive_banner", "true");
        sdk.SetBannerBackgroundColor(adUnitBanner, new Color(0f, 0f, 0f, 0f));
        m_bannerListener?.OnBannerInit();
    }

    private static async Task Wait(float seconds, Action callback)
    {
        var milliseconds = Math.Round(seconds * 1000.0, MidpointRounding.ToEven);
        await Frames.Seconds((float)(milliseconds / 1000.0), realtime: true);
        callback();
    }
}

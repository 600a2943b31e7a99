using Puddle.Scenes;
using Puddle.Services;

namespace Vessik.Service;

/// <summary>
/// The framework's advert facade: runs the consent flow, then starts one provider (the mediation one or the
/// by-request one) and forwards to it. Before a provider has started, the queries answer false and the shows do
/// nothing. A consent error does not keep adverts off; only a form that refuses ad requests does.
/// </summary>
public sealed class AdsProvider : Component
{
    private static AdsProvider? m_Instance;

    public bool autoInit;
    public bool requestConsent = true;
    public AdPlatform adPlatform = AdPlatform.Applovin;
    public AppLovinConfig androidAppLovinCfg = new();
    public AppLovinConfig iosAppLovinCfg = new();
    public AdMobConfig androidAdMobCfg = new();
    public AdMobConfig iosAdMobCfg = new();

    /// <summary>Carries the listener components (any of the three may be missing).</summary>
    public SceneObject? adEventListener;

    /// <summary>Runs after a rewarded advert counted as watched, after the caller's callback.</summary>
    public Action? onRewardedShowed;

    /// <summary>Runs with true after a successful <see cref="DisplayBanner"/>.</summary>
    public Action<bool>? onBannerDisplayed;

    private IAdProvider? m_provider;
    private bool m_initialized;

    /// <summary>The component in the loaded scenes, else a new one on an object of its own.</summary>
    public static AdsProvider Instance
    {
        get
        {
            if (m_Instance.IsAlive())
            {
                return m_Instance!;
            }

            m_Instance = SceneObject.FindFirst<AdsProvider>() ?? new SceneObject("AdsProvider").AddComponent<AdsProvider>();
            return m_Instance;
        }
    }

    public static ApplovinProvider AppLovin => ApplovinProvider.Instance;

    public static AdMobProvider AdMob => AdMobProvider.Instance;

    public bool IsApplovinSelected => adPlatform == AdPlatform.Applovin;

    public bool IsAdmobSelected => adPlatform == AdPlatform.Admob;

    /// <summary>The started provider, none before.</summary>
    public IAdProvider? Provider => m_provider;

    /// <summary>The consent flow, then the provider's start (once).</summary>
    public void Init()
    {
        if (!requestConsent || ServiceSet.Current?.Consent is not { } consent)
        {
            InitProvider();
            return;
        }

        consent.RequestInfoUpdate(error =>
        {
            if (error is not null)
            {
                Debug.LogError(error);
                InitProvider();
                return;
            }

            consent.LoadAndShowFormIfRequired(formError =>
            {
                if (formError is not null || consent.CanRequestAds)
                {
                    InitProvider();
                }
            });
        });
    }

    public void ShowInterstitial(string placement, Action callback) => m_provider?.ShowInterstitial(placement, callback);

    public bool IsInterstitialReady() => m_provider?.IsInterstitialReady() ?? false;

    /// <summary>The caller hears whether it was watched; then, when it was, <see cref="onRewardedShowed"/> runs.</summary>
    public void ShowRewardedAd(string placement, Action<bool> callback) => m_provider?.ShowRewardedAd(placement, watched =>
    {
        callback(watched);
        if (watched)
        {
            onRewardedShowed?.Invoke();
        }
    });

    public bool IsRewardedVideoAvailable() => m_provider?.IsRewardedVideoAvailable() ?? false;

    public bool DisplayBanner()
    {
        if (m_provider?.DisplayBanner() != true)
        {
            return false;
        }

        onBannerDisplayed?.Invoke(true);
        return true;
    }

    public void HideBanner() => m_provider?.HideBanner();

    public void DestroyBanner() => m_provider?.DestroyBanner();

    public bool IsBannerReady() => m_provider?.IsBannerReady() ?? false;

    public bool IsBannerDisplayed() => m_provider?.IsBannerDisplayed() ?? false;

    protected override void OnWake()
    {
        if (!m_Instance.IsAlive())
        {
            m_Instance = this;
        }
    }

    protected override void OnStart()
    {
        if (autoInit)
        {
            Init();
        }
    }

    protected override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    // The Android units are the ones this build reads; the iOS ones are kept, unread.
    private void InitProvider()
    {
        if (m_initialized)
        {
            return;
        }

        m_initialized = true;
        AdProviderBase provider = adPlatform == AdPlatform.Admob ? AdMobProvider.Instance : ApplovinProvider.Instance;
        provider.SetUnits(adPlatform == AdPlatform.Admob ? androidAdMobCfg : androidAppLovinCfg);
        provider.SetEventListener(adEventListener);
        m_provider = (IAdProvider)provider;
        m_provider.Init();
    }
}

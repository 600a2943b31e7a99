using Puddle.Scenes;

namespace Vessik.Service;

/// <summary>
/// What both providers keep: the three unit identifiers, the placement of the last show, the listeners, the counts
/// of failed loads in a row, the pending show callbacks and the banner's marks.
/// </summary>
public abstract class AdProviderBase
{
    /// <summary>Failed loads in a row beyond which the wait stops growing: 2^6 = 64 seconds.</summary>
    public const int MAX_RETRY_EXPONENT = 6;

    public string adUnitInterstitial = "";
    public string adUnitRewarded = "";
    public string adUnitBanner = "";

    /// <summary>The placement of the last show request.</summary>
    public string placement = "";

    protected IInterstitialAdListener? m_interstitialListener;
    protected IRewardedAdListener? m_rewardedListener;
    protected IBannerAdListener? m_bannerListener;
    protected int m_interstitialRetryAttempt;
    protected int m_rewardedRetryAttempt;
    protected Action? m_onInterstitialAdCompleted;
    protected Action<bool>? m_onRewardedAdCompleted;
    protected bool m_bannerLoaded;
    protected bool m_bannerDisplayed;

    public int InterstitialRetryAttempt => m_interstitialRetryAttempt;

    public int RewardedRetryAttempt => m_rewardedRetryAttempt;

    /// <summary>Seconds before the next load after <paramref name="failures"/> failed loads in a row: 2, 4, ... 64.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2, Math.Min(MAX_RETRY_EXPONENT, failures));

    /// <summary>Takes the three listeners from the object's components (each none when missing; all none for no object).</summary>
    public void SetEventListener(SceneObject? listeners)
    {
        m_interstitialListener = listeners?.GetComponent<IInterstitialAdListener>();
        m_rewardedListener = listeners?.GetComponent<IRewardedAdListener>();
        m_bannerListener = listeners?.GetComponent<IBannerAdListener>();
    }

    /// <summary>A short toast over the game.</summary>
    public void ShowMessage(string text) => VNative.showToast(text);

    /// <summary>Takes the units of a configuration.</summary>
    public void SetUnits(AdUnitsConfig config)
    {
        adUnitInterstitial = config.adUnitInterstitial ?? "";
        adUnitRewarded = config.adUnitRewarded ?? "";
        adUnitBanner = config.adUnitBanner ?? "";
    }
}

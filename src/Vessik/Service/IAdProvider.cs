namespace Vessik.Service;

/// <summary>One advertising provider behind <see cref="AdsProvider"/>: interstitial, rewarded and banner adverts.</summary>
public interface IAdProvider
{
    /// <summary>Starts the library and sets up the three ad units.</summary>
    void Init();

    /// <summary>Shows an interstitial; the callback runs when the provider counts it done.</summary>
    void ShowInterstitial(string placement, Action callback);

    bool IsInterstitialReady();

    /// <summary>Shows a rewarded advert; the callback hears whether it counts as watched.</summary>
    void ShowRewardedAd(string placement, Action<bool> callback);

    bool IsRewardedVideoAvailable();

    /// <summary>Shows the banner; whether it was shown.</summary>
    bool DisplayBanner() => false;

    void HideBanner();

    void DestroyBanner();

    bool IsBannerReady();

    bool IsBannerDisplayed();
}

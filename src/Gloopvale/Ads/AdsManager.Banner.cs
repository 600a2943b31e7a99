using Gloopvale.Analytics;
using Puddle.Maths;
using Puddle.Services.Ads;

namespace Gloopvale.Ads;

/// <summary>The bottom banner: its creation under the switches, one retry at a time, and its visibility.</summary>
public sealed partial class AdsManager
{
    private const string BANNER_FORMAT = "banner";

    private bool m_bannerSetUp;

    /// <summary>Shows the banner, once one has loaded; before that nothing happens.</summary>
    public void ShowBanner()
    {
        if (!m_bannerLoaded)
        {
            return;
        }

        isBannerShowing = true;
        onBannerShowed?.Invoke(true);
        m_sdk?.ShowBanner(BannerAdUnitId);
    }

    /// <summary>Hides the banner, once one has loaded; before that nothing happens.</summary>
    public void HideBanner()
    {
        if (!m_bannerLoaded)
        {
            return;
        }

        isBannerShowing = false;
        onBannerShowed?.Invoke(false);
        m_sdk?.HideBanner(BannerAdUnitId);
    }

    /// <summary>Creates the refreshing banner at the bottom when the player has ads and the remote switch allows it.</summary>
    public void InitBanner()
    {
        if (m_sdk is { } sdk && !Player.noAds && Remote.banner_enable > 0)
        {
            sdk.CreateBanner(BannerAdUnitId, BannerPosition.Bottom);
            sdk.SetBannerAutoRefresh(BannerAdUnitId, true);
            sdk.SetBannerExtraParameter(BannerAdUnitId, "adaptive_banner", "true");
            sdk.SetBannerBackgroundColor(BannerAdUnitId, new Color(0, 0, 0, 0));
        }

        SendTrack(BANNER_FORMAT, Feature_AD_TRACK.ACTION_NAME._request);
    }

    private void InitializeBannerAds(IAdsService sdk)
    {
        Subscribe(sdk);
        m_bannerSetUp = true;
        InitBanner();
    }

    private void OnBannerLoaded(AdInfo info)
    {
        bannerRetryAttempt = 0;
        m_bannerLoaded = true;
        SendTrack(BANNER_FORMAT, Feature_AD_TRACK.ACTION_NAME._load, info);
        SendTrack(BANNER_FORMAT, Feature_AD_TRACK.ACTION_NAME._show, info, placement: forceAdsPosition);
    }

    private void OnBannerLoadFailed(AdError error)
    {
        bannerRetryAttempt++;
        if (!m_bannerRetryPending)
        {
            m_bannerRetryPending = true;
            Schedule(Backoff(bannerRetryAttempt), () =>
            {
                m_bannerRetryPending = false;
                InitBanner();
            });
        }

        SendTrack(BANNER_FORMAT, Feature_AD_TRACK.ACTION_NAME._load_fail, error: error);
    }

    private void OnBannerClicked(AdInfo info)
    {
        isAdsShowing = false;
        SendTrack(BANNER_FORMAT, Feature_AD_TRACK.ACTION_NAME._click, info, placement: forceAdsPosition);
    }
}

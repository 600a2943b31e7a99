/*
 * Runs one banner through its life: SetUpBanner creates the view and starts its load, the view's
 * events set the loaded flag, and display, hide and destroy act only once that flag is set and a
 * view is held. SetUpBanner is called from the callback of the library's initialization, so calls
 * before then change nothing.
 */
using Puddle.Services.Ads;

namespace Vessik.Service;

/// <summary>The by-request provider's banner view at the bottom of the screen.</summary>
public sealed partial class AdMobProvider
{
    public bool DisplayBanner()
    {
        if (!m_bannerLoaded || m_bannerView is null)
        {
            return false;
        }

        m_bannerView.Show();
        m_bannerDisplayed = true;
        m_bannerListener?.OnBannerDisplayed(true);
        return true;
    }

    public void HideBanner()
    {
        if (!m_bannerLoaded || m_bannerView is null)
        {
            return;
        }

        m_bannerView.Hide();
        m_bannerDisplayed = false;
        m_bannerListener?.OnBannerDisplayed(false);
    }

    public void DestroyBanner()
    {
        if (!m_bannerLoaded || m_bannerView is null)
        {
            return;
        }

        m_bannerView.Destroy();
        m_bannerView = null;
        BannerValue = null;
        m_bannerDisplayed = false;
        m_bannerListener?.OnBannerDisplayed(false);
    }

    public bool IsBannerReady() => m_bannerLoaded;

    public bool IsBannerDisplayed() => m_bannerDisplayed;

    private void SetUpBanner(IAdRequestService sdk)
    {
        // An empty unit id leaves the view null, so displaying returns false and hiding or
        // destroying does nothing.
        if (adUnitBanner.Length == 0)
        {
            return;
        }

        var view = sdk.CreateBannerView(adUnitBanner, BannerPosition.Bottom);
        m_bannerView = view;
        view.Loaded += () =>
        {
            m_bannerLoaded = true;
            m_bannerListener?.OnBannerLoaded();
        };
        view.LoadFailed += _ =>
        {
            m_bannerLoaded = false;
            m_bannerListener?.OnBannerLoadFailed();
        };
        view.Clicked += () => m_bannerListener?.OnBannerClicked();
        view.Paid += value =>
        {
            BannerValue = value;
            m_bannerListener?.OnBannerPaid();
        };
        // The load starts only after the handlers are attached, so a result raised during this
        // call still reaches them.
        view.Load();
        m_bannerListener?.OnBannerInit();
    }
}

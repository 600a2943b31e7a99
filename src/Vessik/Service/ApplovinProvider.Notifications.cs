/*
 * Turns the mediation library's events into listener calls, stored show callbacks and the next
 * load. Init calls Subscribe before it initializes the library, and each handler first drops
 * events for units that are not this provider's. Interstitial and rewarded adverts cycle through
 * the handlers: a load clears the retry count, a failed load schedules a delayed retry, and a
 * closed or undisplayable advert starts the next load at once. ShowInterstitial and ShowRewardedAd
 * store the callback and placement that the handlers use later. The banner methods rely on
 * m_bannerLoaded, which only the banner's load events change.
 */
using Puddle.Services.Ads;

namespace Vessik.Service;

/// <summary>What the mediation library reports for this provider's units, and the banner's show and hide.</summary>
public sealed partial class ApplovinProvider
{
    /// <summary>
    /// Answers false until a banner load has been reported. The true result is what makes
    /// AdsProvider run its onBannerDisplayed.
    /// </summary>
    public bool DisplayBanner()
    {
        if (!m_bannerLoaded)
        {
            return false;
        }

        Sdk?.ShowBanner(adUnitBanner);
        // The listener is told before the mark changes, so a listener that asks IsBannerDisplayed
        // during this call still gets the earlier value.
        m_bannerListener?.OnBannerDisplayed(true);
        m_bannerDisplayed = true;
        return true;
    }

    public void HideBanner()
    {
        // Only the load is checked, not the display, so hiding a loaded banner that is already
        // hidden tells the listener false again.
        if (!m_bannerLoaded)
        {
            return;
        }

        Sdk?.HideBanner(adUnitBanner);
        m_bannerListener?.OnBannerDisplayed(false);
        m_bannerDisplayed = false;
    }

    /// <summary>The library keeps a created banner; destroying it here hides it and forgets what it reported.</summary>
    public void DestroyBanner()
    {
        if (!m_bannerLoaded)
        {
            return;
        }

        Sdk?.HideBanner(adUnitBanner);
        // Unlike HideBanner, this tells the listener only if the banner was marked as displayed.
        if (m_bannerDisplayed)
        {
            m_bannerListener?.OnBannerDisplayed(false);
        }

        // m_bannerLoaded stays as it was, because the library still holds the banner: a later
        // DisplayBanner can show it without a new load.
        LastBannerInfo = null;
        m_bannerDisplayed = false;
    }

    public bool IsBannerReady() => m_bannerLoaded;

    public bool IsBannerDisplayed() => m_bannerDisplayed;

    /// <summary>
    /// Must run once per library object, or each event would be handled twice. Init ensures this by
    /// subscribing only while m_sdk is still null.
    /// </summary>
    private void Subscribe(IAdsService sdk)
    {
        sdk.Loaded += OnLoaded;
        sdk.LoadFailed += OnLoadFailed;
        sdk.Displayed += OnDisplayed;
        sdk.DisplayFailed += OnDisplayFailed;
        sdk.Hidden += OnHidden;
        sdk.Clicked += OnClicked;
        sdk.RevenuePaid += OnRevenuePaid;
        sdk.RewardReceived += OnRewardReceived;
    }

    // The library speaks for every unit of the app; this provider hears its own.
    private bool Mine(AdFormat format, string unitId) => format switch
    {
        AdFormat.Interstitial => unitId == adUnitInterstitial && unitId.Length > 0,
        AdFormat.Rewarded => unitId == adUnitRewarded && unitId.Length > 0,
        _ => unitId == adUnitBanner && unitId.Length > 0,
    };

    private void OnLoaded(AdFormat format, AdInfo info)
    {
        if (!Mine(format, info.UnitId))
        {
            return;
        }

        switch (format)
        {
            case AdFormat.Interstitial:
                LastInterstitialInfo = info;
                Debug.Log("Interstitial ad is ready for you to show.");
                // Ends the row of failures, so the next failed load waits 2 seconds again.
                m_interstitialRetryAttempt = 0;
                m_interstitialListener?.OnInterstitialLoaded();
                break;
            case AdFormat.Rewarded:
                LastRewardedInfo = info;
                Debug.Log("Rewarded ad is ready for you to show.");
                m_rewardedRetryAttempt = 0;
                m_rewardedListener?.OnRewardedLoaded();
                break;
            default:
                LastBannerInfo = info;
                // Auto refresh is on, so loads can be reported repeatedly. Only the first one
                // hides the banner; hiding on each would take away a banner the game has since
                // displayed.
                if (m_firstLoad)
                {
                    // The banner shows only when asked for.
                    m_firstLoad = false;
                    Sdk?.HideBanner(adUnitBanner);
                }

                m_bannerLoaded = true;
                m_bannerListener?.OnBannerLoaded();
                break;
        }
    }

    private void OnLoadFailed(AdFormat format, string unitId, AdError error)
    {
        if (!Mine(format, unitId))
        {
            return;
        }

        switch (format)
        {
            case AdFormat.Interstitial:
                LastInterstitialError = error;
                Debug.Log("Interstitial ad failed to load.");
                // The count is raised before the delay is computed: the first failure waits 2^1 =
                // 2 seconds, the second 4, the sixth 64, and the seventh still 64. The unit is
                // read when the wait ends, not now.
                WaitForSeconds(RetryDelay(++m_interstitialRetryAttempt), () => Sdk?.Load(AdFormat.Interstitial, adUnitInterstitial));
                m_interstitialListener?.OnInterstitialLoadFailed();
                break;
            case AdFormat.Rewarded:
                LastRewardedError = error;
                Debug.Log("Rewarded ad failed to load.");
                WaitForSeconds(RetryDelay(++m_rewardedRetryAttempt), () => Sdk?.Load(AdFormat.Rewarded, adUnitRewarded));
                m_rewardedListener?.OnRewardedLoadFailed();
                break;
            default:
                // No retry is scheduled for a banner. DisplayBanner and HideBanner do nothing
                // until a later load is reported.
                m_bannerLoaded = false;
                m_bannerListener?.OnBannerLoadFailed();
                break;
        }
    }

    /// <summary>
    /// An interstitial counts as completed once it is on screen, not when it closes. Rewarded
    /// adverts complete in OnRewardReceived instead, and banners have no show callback.
    /// </summary>
    private void OnDisplayed(AdFormat format, AdInfo info)
    {
        if (format != AdFormat.Interstitial || !Mine(format, info.UnitId))
        {
            return;
        }

        LastInterstitialInfo = info;
        var done = m_onInterstitialAdCompleted;
        // Cleared before the call, so that a second report cannot run the callback again, and a
        // callback that shows another interstitial does not have its newly stored one wiped.
        m_onInterstitialAdCompleted = null;
        done?.Invoke();
        m_interstitialListener?.OnInterstitialCompleted(placement);
    }

    private void OnDisplayFailed(AdFormat format, AdInfo info, AdError error)
    {
        if (!Mine(format, info.UnitId))
        {
            return;
        }

        if (format == AdFormat.Interstitial)
        {
            LastInterstitialError = error;
            Debug.Log("Interstitial ad failed to display.");
            // Loads again without a wait and leaves the retry count alone, since that count covers
            // failed loads only.
            Sdk?.Load(AdFormat.Interstitial, adUnitInterstitial);
            m_interstitialListener?.OnInterstitialShow(false, placement);
        }
        else if (format == AdFormat.Rewarded)
        {
            LastRewardedError = error;
            Debug.Log("Rewarded ad failed to display.");
            Sdk?.Load(AdFormat.Rewarded, adUnitRewarded);
            m_rewardedListener?.OnRewardedShow(false, placement);
        }
    }

    private void OnHidden(AdFormat format, AdInfo info)
    {
        // A closed advert is used up, so the next one is loaded straight away. The banner test
        // also protects the choice below, which would otherwise pick the rewarded unit for a
        // banner.
        if (format != AdFormat.Banner && Mine(format, info.UnitId))
        {
            Sdk?.Load(format, format == AdFormat.Interstitial ? adUnitInterstitial : adUnitRewarded);
        }
    }

    /// <summary>
    /// The event carries no format, so the unit is checked as a rewarded one. The stored callback
    /// runs only here and only with true: an advert closed without a reward makes no call.
    /// </summary>
    private void OnRewardReceived(AdInfo info)
    {
        if (!Mine(AdFormat.Rewarded, info.UnitId))
        {
            return;
        }

        LastReward = info;
        var done = m_onRewardedAdCompleted;
        m_onRewardedAdCompleted = null;
        done?.Invoke(true);
        m_rewardedListener?.OnRewardedCompleted(placement);
    }

    private void OnClicked(AdFormat format, AdInfo info)
    {
        if (!Mine(format, info.UnitId))
        {
            return;
        }

        switch (format)
        {
            case AdFormat.Interstitial:
                // The placement is that of the last show request of either kind, because
                // interstitial and rewarded shows write the same field.
                m_interstitialListener?.OnInterstitialClick(placement);
                break;
            case AdFormat.Rewarded:
                m_rewardedListener?.OnRewardedClicked(placement);
                break;
            default:
                m_bannerListener?.OnBannerClicked();
                break;
        }
    }

    /// <summary>
    /// Payment reports are only passed on as an event: the listener gets the placement, or nothing
    /// for a banner, and no amount from info.
    /// </summary>
    private void OnRevenuePaid(AdFormat format, AdInfo info)
    {
        if (!Mine(format, info.UnitId))
        {
            return;
        }

        switch (format)
        {
            case AdFormat.Interstitial:
                m_interstitialListener?.OnInterstitialPaid(placement);
                break;
            case AdFormat.Rewarded:
                m_rewardedListener?.OnRewardedPaid(placement);
                break;
            default:
                m_bannerListener?.OnBannerPaid();
                break;
        }
    }
}

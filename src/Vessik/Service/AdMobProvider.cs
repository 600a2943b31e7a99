/*
 * Keeps one interstitial and one rewarded advert in hand and reports their events to listeners and
 * to the caller of the show. Init starts the library, whose callback sets up each format that has
 * a unit id. From then on each format runs a cycle: load, hold, show, then load again on closing
 * or on a failed show, while a failed load is retried after a delay. A show stores its caller's
 * callback in a field, and the advert's events take it from there.
 */
using Puddle;
using Puddle.Services;
using Puddle.Services.Ads;

namespace Vessik.Service;

/// <summary>
/// The provider over the by-request advertising library (<see cref="IAdRequestService"/>): each interstitial and
/// rewarded advert is loaded as an object of its own and replaced after it closes; failed loads wait on the global
/// timer host in game time. A rewarded advert pays only when its reward came before it closed.
/// </summary>
public sealed partial class AdMobProvider : AdProviderBase, IAdProvider
{
    public const string REWARDED_UNAVAILABLE = "Rewarded ads unavailable!";

    private static AdMobProvider? s_instance;
    /// <summary>
    /// The engine that s_instance was made for, compared by reference to notice a new run.
    /// </summary>
    private static Engine? s_run;

    private IAdRequestService? m_sdk;
    private IFullScreenAd? m_interstitialAd;
    private IFullScreenAd? m_rewardedAd;
    private IBannerView? m_bannerView;
    private bool m_interstitialInitialized;
    private bool m_rewardedInitialized;
    /// <summary>
    /// Set by the reward event of the advert on screen, and cleared before each show and on
    /// closing.
    /// </summary>
    private bool m_rewardEarned;

    /// <summary>The provider of this engine run, made on first use.</summary>
    public static AdMobProvider Instance
    {
        get
        {
            // Statics can outlast an engine run, so a changed engine gets a new provider without
            // the adverts, callbacks and retry counts of the last one.
            if (s_instance is null || !ReferenceEquals(s_run, Engine.Current))
            {
                s_instance = new AdMobProvider();
                s_run = Engine.Current;
            }

            return s_instance;
        }
    }

    /// <summary>The last value each kind of advert was paid; cleared when a show starts.</summary>
    public AdInfo? InterstitialValue { get; private set; }

    public AdInfo? RewardedValue { get; private set; }

    public AdInfo? BannerValue { get; private set; }

    public void Init()
    {
        // A service once found is kept; while none is found, a later call looks again.
        m_sdk ??= ServiceSet.Current?.AdRequests;
        if (m_sdk is not { } sdk)
        {
            Debug.LogWarning("the advertising library is not in this build: no adverts");
            return;
        }

        // Loading waits for the initialization callback, so nothing is ready to show when Init
        // returns.
        sdk.Initialize(_ =>
        {
            SetUpInterstitial();
            SetUpRewarded();
            SetUpBanner(sdk);
        });
    }

    public void ShowInterstitial(string placement, Action callback)
    {
        InterstitialValue = null;
        // Replaced even when no advert is held. The event handlers read this field when they fire,
        // so they report the latest placement requested, not the one at load time.
        this.placement = placement;
        var shown = m_interstitialInitialized && m_interstitialAd is not null;
        if (shown)
        {
            // Stored before Show so that the closing handler finds it. With no advert held, the
            // callback is neither stored nor called, and the listener is told false.
            m_onInterstitialAdCompleted = callback;
            m_interstitialAd!.Show();
        }

        m_interstitialListener?.OnInterstitialShow(shown, placement);
    }

    /// <summary>An advert once held stays ready until a new load replaces it.</summary>
    public bool IsInterstitialReady() => m_interstitialInitialized && m_interstitialAd is not null;

    /// <summary>Without a held advert: a toast, and the caller hears false at once (a show still pending keeps its callback).</summary>
    public void ShowRewardedAd(string placement, Action<bool> callback)
    {
        RewardedValue = null;
        this.placement = placement;
        if (!m_rewardedInitialized || m_rewardedAd is null)
        {
            ShowMessage(REWARDED_UNAVAILABLE);
            m_rewardedListener?.OnRewardedShow(false, placement);
            callback(false);
            return;
        }

        // The callback and the cleared flag must be in place before Show, because the advert's
        // events read both.
        m_onRewardedAdCompleted = callback;
        m_rewardEarned = false;
        m_rewardedAd.Show();
        m_rewardedListener?.OnRewardedShow(true, placement);
    }

    public bool IsRewardedVideoAvailable() => m_rewardedInitialized && m_rewardedAd is not null;

    private void SetUpInterstitial()
    {
        if (adUnitInterstitial.Length == 0)
        {
            return;
        }

        // Means that a unit id is set and loading has begun, not that an advert is held; the ready
        // checks test both.
        m_interstitialInitialized = true;
        LoadInterstitial();
        m_interstitialListener?.OnInterstitialInit();
    }

    private void SetUpRewarded()
    {
        if (adUnitRewarded.Length == 0)
        {
            return;
        }

        m_rewardedInitialized = true;
        LoadRewarded();
        m_rewardedListener?.OnRewardedInit();
    }

    private void LoadInterstitial() => m_sdk!.Load(AdFormat.Interstitial, adUnitInterstitial, (ad, error) =>
    {
        if (ad is null)
        {
            Debug.Log($"Interstitial ad failed to load: {error}");
            // Counted up before the call, so the first failure passes 1 and the second 2; a
            // successful load sets the count back to 0.
            RetryLater(++m_interstitialRetryAttempt, LoadInterstitial);
            m_interstitialListener?.OnInterstitialLoadFailed();
            return;
        }

        // The previous advert is destroyed only when its replacement has arrived, so a failed load
        // leaves the held one in place.
        m_interstitialAd?.Destroy();
        m_interstitialAd = ad;
        m_interstitialRetryAttempt = 0;
        Debug.Log("Interstitial ad loaded.");
        ad.Opened += () => Debug.Log("InterstitialAd_OnAdFullScreenContentOpened");
        ad.Closed += () =>
        {
            // The field is emptied before the callback runs, so a callback that starts another
            // show can store its own without it being wiped here.
            var done = m_onInterstitialAdCompleted;
            m_onInterstitialAdCompleted = null;
            done?.Invoke();
            LoadInterstitial();
            m_interstitialListener?.OnInterstitialCompleted(placement);
        };
        ad.FailedToShow += showError =>
        {
            Debug.Log($"Interstitial ad failed to show: {showError}");
            LoadInterstitial();
        };
        ad.Clicked += () => m_interstitialListener?.OnInterstitialClick(placement);
        ad.Paid += value =>
        {
            InterstitialValue = value;
            m_interstitialListener?.OnInterstitialPaid(placement);
        };
        m_interstitialListener?.OnInterstitialLoaded();
    });

    private void LoadRewarded() => m_sdk!.Load(AdFormat.Rewarded, adUnitRewarded, (ad, error) =>
    {
        if (ad is null)
        {
            Debug.Log($"Rewarded ad failed to load: {error}");
            RetryLater(++m_rewardedRetryAttempt, LoadRewarded);
            m_rewardedListener?.OnRewardedLoadFailed();
            return;
        }

        m_rewardedAd?.Destroy();
        m_rewardedAd = ad;
        m_rewardedRetryAttempt = 0;
        Debug.Log("Rewarded ad loaded.");
        ad.Opened += () => Debug.Log("RewardedAd_OnAdFullScreenContentOpened");
        ad.RewardEarned += () => m_rewardEarned = true;
        ad.Closed += () =>
        {
            // Closing pays only an advert whose reward came first: one closed early is not watched.
            var earned = m_rewardEarned;
            // Cleared before the callback for the same reason as the field below: a show started
            // there begins with its own state.
            m_rewardEarned = false;
            var done = m_onRewardedAdCompleted;
            m_onRewardedAdCompleted = null;
            done?.Invoke(earned);
            LoadRewarded();
            // The caller hears true or false on every close, but the listener hears of completion
            // only for an earned reward.
            if (earned)
            {
                m_rewardedListener?.OnRewardedCompleted(placement);
            }
        };
        ad.FailedToShow += showError =>
        {
            Debug.Log($"Rewarded ad failed to show: {showError}");
            LoadRewarded();
            // A show that fails pays nothing, so the waiting caller gets false and the field is
            // free for the next show.
            var done = m_onRewardedAdCompleted;
            m_onRewardedAdCompleted = null;
            done?.Invoke(false);
        };
        ad.Clicked += () => m_rewardedListener?.OnRewardedClicked(placement);
        ad.Paid += value =>
        {
            RewardedValue = value;
            m_rewardedListener?.OnRewardedPaid(placement);
        };
        m_rewardedListener?.OnRewardedLoaded();
    });

    /// <summary>
    /// Turns the count of failures in a row into a wait, then runs the same load again.
    /// </summary>
    private static void RetryLater(int failures, Action load) =>
        TimerEventsGlobal.Instance.WaitForSeconds(RetryDelay(failures), load);
}

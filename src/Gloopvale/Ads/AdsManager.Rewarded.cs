using System.Collections;
using Gloopvale.Analytics;
using Puddle.Services.Ads;
using Puddle.Timing;
using Vessik;

namespace Gloopvale.Ads;

/// <summary>Rewarded ads: delayed loads, the request and the reward handed over 0.3 s after the network's.</summary>
public sealed partial class AdsManager
{
    private const string REWARD_FORMAT = "reward_ads";

    private bool m_rewardedSetUp;

    /// <summary>
    /// A rewarded ad. <paramref name="actionDone"/> runs only when the reward is earned; with none loaded it never
    /// runs, and the failure shows only in the analytics.
    /// </summary>
    public void ShowRewardVideo(Action? actionDone, string position)
    {
        rewardAdsPosition = position ?? "";
        if (m_sdk is { } sdk && SdkInitialized && sdk.IsReady(AdFormat.Rewarded, RewardedAdUnitId))
        {
            actionRewarded = actionDone;
            isAdsShowing = true;
            sdk.Show(AdFormat.Rewarded, RewardedAdUnitId, rewardAdsPosition);
            return;
        }

        SendTrack(REWARD_FORMAT, Feature_AD_TRACK.ACTION_NAME._show_fail, placement: rewardAdsPosition, networkError: AD_NOT_READY);
    }

    /// <summary>Loads a rewarded ad; before the SDK is up nothing happens and the next delayed load tries again.</summary>
    public void LoadRewardedAd()
    {
        if (m_sdk is not { } sdk || !SdkInitialized)
        {
            return;
        }

        sdk.Load(AdFormat.Rewarded, RewardedAdUnitId);
        SendTrack(REWARD_FORMAT, Feature_AD_TRACK.ACTION_NAME._request);
    }

    /// <summary>A load after <paramref name="delay"/> seconds of real time.</summary>
    public IEnumerator IE_LoadRewardedAd(float delay)
    {
        yield return Wait.RealSeconds(delay);
        LoadRewardedAd();
    }

    private void InitializeRewardedAds(IAdsService sdk)
    {
        Subscribe(sdk);
        m_rewardedSetUp = true;
        StartRoutine(IE_LoadRewardedAd(RELOAD_SECONDS));
    }

    private void OnRewardedAdLoaded(AdInfo info)
    {
        rewardedRetryAttempt = 0;
        SendTrack(REWARD_FORMAT, Feature_AD_TRACK.ACTION_NAME._load, info);
    }

    private void OnRewardedAdLoadFailed(AdError error)
    {
        rewardedRetryAttempt++;
        Debug.Log("Rewarded ad failed to load with error code: " + Describe(error));
        StartRoutine(IE_LoadRewardedAd(Backoff(rewardedRetryAttempt)));
        SetVolume(1);
        SendTrack(REWARD_FORMAT, Feature_AD_TRACK.ACTION_NAME._load_fail, error: error);
    }

    private void OnRewardedAdDisplayed(AdInfo info)
    {
        // The next ad loads while this one is on screen.
        StartRoutine(IE_LoadRewardedAd(RELOAD_SECONDS));
        SetVolume(0);
        SendTrack(REWARD_FORMAT, Feature_AD_TRACK.ACTION_NAME._show, info, placement: rewardAdsPosition);
    }

    private void OnRewardedAdDisplayFailed(AdInfo info, AdError error)
    {
        StartRoutine(IE_LoadRewardedAd(RELOAD_SECONDS));
        SendTrack(REWARD_FORMAT, Feature_AD_TRACK.ACTION_NAME._show_fail, info, error, rewardAdsPosition);
    }

    private void OnRewardedAdClicked(AdInfo info) =>
        SendTrack(REWARD_FORMAT, Feature_AD_TRACK.ACTION_NAME._click, info, placement: rewardAdsPosition);

    private void OnRewardedAdHidden(AdInfo info)
    {
        StartRoutine(IE_LoadRewardedAd(RELOAD_SECONDS));
        StartRoutine(ResetAudioSettings());
        SetVolume(1);
    }

    private void OnRewardedAdReceivedReward(AdInfo info)
    {
        if (!m_rewardedSetUp)
        {
            return;
        }

        if (actionRewarded is not null)
        {
            StartRoutine(WaitRewarded());
        }

        SetAdsInterval();
        TrackingEvent.CountRewardAds();
    }

    /// <summary>Hands the reward over once the short wait is up, when it is still pending.</summary>
    private IEnumerator WaitRewarded()
    {
        yield return waitRewarded ??= Wait.RealSeconds(REWARD_DELAY_SECONDS);
        var done = actionRewarded;
        if (done is not null)
        {
            onRewardedShowed?.Invoke();
            actionRewarded = null;
            done();
            SetAdsInterval();
            Player.rewardedAdCount++;
        }

        SetVolume(1);
    }
}

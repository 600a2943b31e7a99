namespace Orvane;

/// <summary>The advert placement names the screens pass to the ads manager, and the advert counters' preference keys.</summary>
public static class AdConstants
{
    /// <summary>A message text with no user in the game.</summary>
    public const string NO_INTERNET = "No internet connection!";

    /// <summary>Rewarded: free coins offered in the shop.</summary>
    public const string RW_FreeCoin = "RW_FreeCoin";

    /// <summary>Rewarded: unlocking a skin on the skin page.</summary>
    public const string RW_SkinUnlock = "RW_SkinUnlock";

    /// <summary>Rewarded: the skin offer popup.</summary>
    public const string RW_SkinUnlockOffer = "RW_SkinUnlockOffer";

    /// <summary>Rewarded: continuing a lost level.</summary>
    public const string RW_PlayOn = "RW_PlayOn";

    /// <summary>Rewarded: multiplying the level-end random reward.</summary>
    public const string RW_ClaimMult = "RW_ClaimMult";

    /// <summary>Rewarded: an item for an ad in the buy-item popup.</summary>
    public const string RW_BuyItem = "RW_BuyItem";

    /// <summary>Preference key: interstitials closed, for the attribution milestones.</summary>
    public const string CPA_COUNT_FULLADS = "force_ads_";

    /// <summary>Preference key: rewards received, for the attribution milestones.</summary>
    public const string CPA_COUNT_REWARDADS = "reward_ads_";

    /// <summary>Interstitial: leaving a level (after a win, after a loss, or quitting from the pause panel).</summary>
    public const string FA_EndStage = "FA_EndStage";

    /// <summary>A placement name with no user in the game.</summary>
    public const string AA_Normal = "AA_Normal";
}

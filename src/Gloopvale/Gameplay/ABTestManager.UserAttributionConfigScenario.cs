namespace Gloopvale;

public sealed partial class ABTestManager
{
    /// <summary>One group's ad and reward limits.</summary>
    [Serializable]
    public class UserAttributionConfigScenario
    {
        /// <summary>Completed stages from which interstitials may show.</summary>
        public int inter_start_level;

        /// <summary>Seconds of real time between interstitials.</summary>
        public int inter_cooldown;

        /// <summary>The win panel's rewarded coin bonus stands while the day's count is below this.</summary>
        public int rwad_endgame_limit;

        /// <summary>1 lets the in-level booster and power-up buttons offer items for a rewarded ad.</summary>
        public int booster_rwad_enable;
        public int booster_rwad_limit_daily;

        /// <summary>1 enables rewarded offers in the shop and the life refill.</summary>
        public int shop_rwad_enable;

        /// <summary>1 lets the lose panel offer a revive for a rewarded ad.</summary>
        public int revive_rwad_enable;
        public int revive_rwad_litmit_daily;

        /// <summary>Coins a revive costs.</summary>
        public int revive_price;

        /// <summary>Seconds a revive adds to the level timer.</summary>
        public int revive_bonus_time;

        /// <summary>0 allows interstitials only after a win; any other value everywhere.</summary>
        public int inter_position;

        /// <summary>1 enables the online rewards.</summary>
        public int free_coin_bonus_enable;

        /// <summary>1 offers doubled live-ops rewards.</summary>
        public int double_reward_liveops_enable;

        /// <summary>Coin multiplier of the end-of-level wheel's outer zone; below 2 reads as 1.</summary>
        public int multiple_end_game_coin;

        /// <summary>The player level from which the menu shows the banner.</summary>
        public int level_show_banner;

        /// <summary>Items one rewarded ad grants in the buy popup; 0 or less reads as 3.</summary>
        public int rewarded_ad_booster_value;
    }
}

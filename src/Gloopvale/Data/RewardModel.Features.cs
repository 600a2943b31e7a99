using Gloopvale.Config;
using Puddle.Logging;

namespace Gloopvale.Data;

/// <summary>The daily bonus, the level and star chests, the piggy bank and the online rewards.</summary>
public sealed partial class RewardModel
{
    private const int WEEK = 7;

    /// <summary>The session model's day number, by which the daily bonus counts.</summary>
    private int Today => sessionData.data.days;

    /// <summary>Whether today's daily bonus is still to be claimed.</summary>
    public bool HasTodayReward() => data.dailyRw.dayClaimed < Today;

    /// <summary>Grants the day's bonus once per session day; none when today's is already claimed.</summary>
    public RewardConfig[]? ClaimDailyReward(DailyRewardConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var daily = data.dailyRw;
        if (daily.dayClaimed >= Today)
        {
            return null;
        }

        daily.days++;
        daily.dayClaimed = Today;
        daily.group = config.group;
        var rewards = ClaimRewards("daily_bonus", config.GetRewards());
        DispatchEvent(new DailyRewardChangedEvent(), 0f);
        return rewards;
    }

    /// <summary>
    /// The days of the group shown, whether each is claimed, and today's day (none once claimed). A first day of a
    /// streak (after a gap) loses the progress in the current week and keeps the weeks completed. The first week
    /// shows group 1, every later week group 2. All three are none below the daily bonus's level.
    /// </summary>
    public (List<DailyRewardConfig>? configs, bool[]? claimed, DailyRewardConfig? today) GetDailyRewards()
    {
        if (Player.Level < Constants.LEVEL_UNLOCK_DAILY_REWARD)
        {
            return (null, null, null);
        }

        var daily = data.dailyRw;
        var d = Today;
        if (sessionData.data.daysStreak == 1 && daily.dayClaimed < d)
        {
            daily.dayClaimed = 0;
            daily.days = daily.days / WEEK * WEEK;
        }

        var (c, n) = (daily.dayClaimed, daily.days);
        var claimedToday = c >= d;
        var group = claimedToday ? daily.group : n < WEEK ? 1 : 2;
        var configs = DataConfig.GetDailyRewards(group);
        var claimed = configs.Select(cfg => (claimedToday && n % WEEK == 0) || (cfg.group == group && n % WEEK >= cfg.day)).ToArray();
        var today = claimedToday ? null : configs.LastOrDefault(cfg => cfg.group == group && cfg.day == (n % WEEK) + 1);
        return (configs, claimed, today);
    }

    /// <summary>(previous, next) level chests around the highest point claimed.</summary>
    public (RewardChestConfig? previous, RewardChestConfig? next) GetCurrentLevelChests() =>
        DataConfig.GetNextLevelChest(HighestPoint(data.levelChestsClaimed));

    /// <summary>(previous, next) star chests around the highest point claimed.</summary>
    public (RewardChestConfig? previous, RewardChestConfig? next) GetCurrentStarChests() =>
        DataConfig.GetNextStarChest(HighestPoint(data.starChestsClaimed));

    /// <summary>The next level chest's rewards once the completed levels reach it, else none.</summary>
    public RewardConfig[]? GetLevelChestRewards() => ReachedRewards(GetCurrentLevelChests().next, Player.stage);

    /// <summary>The next star chest's rewards once the stars reach it, else none.</summary>
    public RewardConfig[]? GetStarChestRewards() => ReachedRewards(GetCurrentStarChests().next, Player.GetTotalStars());

    /// <summary>Grants the next level chest when the completed levels reach it; <paramref name="point"/> is its point, 0 when none.</summary>
    public RewardConfig[]? ClaimLevelChest(out int point) =>
        ClaimChest(GetCurrentLevelChests().next, Player.stage, "level_chest", data.levelChestsClaimed, new LevelChestChangedEvent(), out point);

    /// <summary>Grants the next star chest when the stars reach it; <paramref name="point"/> is its point, 0 when none.</summary>
    public RewardConfig[]? ClaimStarChest(out int point) =>
        ClaimChest(GetCurrentStarChests().next, Player.GetTotalStars(), "star_chest", data.starChestsClaimed, new StarChestChangedEvent(), out point);

    /// <summary>Deposits coins from the piggy bank's level on, outside its cooldown, up to its capacity.</summary>
    public void AddPiggyBankValue(int value)
    {
        var piggy = data.piggy;
        if (Player.Level < Constants.LEVEL_UNLOCK_PIGGY || piggy.cooldown > 0)
        {
            return;
        }

        piggy.value = (int)Math.Min((long)piggy.value + ((long)value * PiggyBankMultiplier), Constants.PIGGY_BANK_MAX);
    }

    public bool CanBuyPiggy() => data.piggy.value >= Constants.PIGGY_BANK_MIN;

    /// <summary>Pays out a bought piggy bank as coins, empties it and starts its cooldown; none when it is empty.</summary>
    public RewardConfig[]? ClaimPiggyBank()
    {
        var piggy = data.piggy;
        if (piggy.value <= 0)
        {
            return null;
        }

        var coins = piggy.value;
        piggy.value = 0;
        piggy.cooldown = Constants.PIGGY_BANK_COOLDOWN;
        var rewards = ClaimRewards("piggy_bank", [new RewardConfig(IDs.RwType.r_Currency, IDs.c_Coin, coins)]);
        DispatchEvent(new PiggyBankChangedEvent(), 0f);
        return rewards;
    }

    /// <summary>
    /// Grants online reward <paramref name="index"/>: 0 the free one (its countdown restarts), others the ad ladder
    /// (the ad countdown restarts). The countdowns are not tested: the screen offers only what is available.
    /// </summary>
    public RewardConfig[]? ClaimOnlineReward(int index)
    {
        var table = DataConfig.onlineRws;
        if (index < 0 || index >= table.Length)
        {
            Log.Warning($"ClaimOnlineReward: there is no online reward {index} (the table has {table.Length})");
            return null;
        }

        var rewards = ClaimRewards("online_bonus", [table[index]]);
        var online = data.onlineRw;
        if (index != 0)
        {
            online.lastRwIdx = index;
            online.CountdownAd = Constants.ONLINE_RW_COUNTDOWN_AD;
        }
        else
        {
            online.CountdownFree = Constants.ONLINE_RW_COUNTDOWN_FREE;
        }

        DispatchEvent(new OnlineRewardChangedEvent(), 0f);
        return rewards;
    }

    /// <summary>The online rewards claimable now: the free one, and the next ad reward while the ladder is not done.</summary>
    public int CountOnlineRws()
    {
        var online = data.onlineRw;
        var ad = online.CountdownAd == 0 && online.lastRwIdx < DataConfig.onlineRws.Length - 1 ? 1 : 0;
        return ad + (online.CountdownFree == 0 ? 1 : 0);
    }

    private static int HighestPoint(List<int> claimed) => claimed.Count == 0 ? 0 : claimed.Max();

    private static RewardConfig[]? ReachedRewards(RewardChestConfig? next, int reached) =>
        next is not null && reached >= next.point ? next.GetRewards() : null;

    private RewardConfig[]? ClaimChest(RewardChestConfig? next, int reached, string placement, List<int> claimed, Vessik.BaseEvent changed, out int point)
    {
        point = 0;
        if (next is null || reached < next.point)
        {
            return null;
        }

        point = next.point;
        var rewards = ClaimRewards(placement, next.GetRewards());
        claimed.Add(point);
        DispatchEvent(changed, 0f);
        return rewards;
    }
}

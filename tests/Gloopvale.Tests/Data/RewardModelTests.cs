/*
 * Checks how the reward model pays out claims and keeps its daily bonus, chests, piggy bank and
 * online windows. xUnit builds a new instance for each test, so each starts from a fresh save
 * holding 100 coins, and Dispose ends that run. A test sets the player's stage, the session's days
 * or the stored record directly, calls the model, then compares the return value, the two records
 * and the events heard. Nothing waits for real time: elapsed seconds are passed to OnUpdate,
 * OnPause and OnPostLoad.
 */
using Gloopvale.Config;
using Gloopvale.Data;

namespace Gloopvale.Tests.Data;

public sealed class RewardModelTests : IDisposable
{
    private readonly SaveRun m_save = new();

    public void Dispose() => m_save.Dispose();

    /// <summary>
    /// Read through the save on each use because Restart builds new models; a reference kept from
    /// before it would still point at the old data.
    /// </summary>
    private PlayerData Player => m_save.PlayerData;

    private RewardData Record => m_save.RewardData;

    private RewardModel Model => m_save.Reward;

    [Fact]
    public void Every_kind_of_reward_is_granted_with_its_rounding_and_one_event_carries_the_list()
    {
        using var claimed = new Heard<ClaimRewardsEvent>();
        using var coins = new Heard<CurrencyChangedEvent>();
        RewardConfig[] rewards =
        [
            new() { rwType = IDs.RwType.r_Currency, rwId = IDs.c_Coin, rwValue = 2.9f },
            new() { rwType = IDs.RwType.r_Currency, rwId = IDs.c_Live, rwValue = -1.9f },
            new() { rwType = IDs.RwType.r_Booster, rwId = IDs.b_Freeze, rwValue = 3.7f },
            new() { rwType = IDs.RwType.r_PowerUp, rwId = IDs.p_Time, rwValue = 1f },
            new() { rwType = IDs.RwType.r_InfLiveDuration, rwValue = 90.5f },
            new() { rwType = IDs.RwType.r_InfLiveDuration, rwValue = 91.5f },
            new() { rwType = IDs.RwType.r_NoAds, rwValue = 1f },
            new() { rwType = IDs.RwType.r_Skin, rwId = 4, rwValue = 1f },
            new() { rwType = IDs.RwType.r_Skin, rwId = 1, rwValue = 1f },
            new() { rwType = IDs.RwType.r_Skin, rwId = 99, rwValue = 1f },
        ];

        Assert.Same(rewards, Model.ClaimRewards("test", rewards));
        // Currency is cut towards zero, not rounded: 100 + 2.9 gives 102, and 5 - 1.9 gives 4
        // because only 1 is taken.
        Assert.Equal((102, 4), (Player.hardCurrency, Player.softCurrency));
        Assert.Equal(3, Player.GetBooster(IDs.Booster.b_Freeze));
        Assert.Equal(1, Player.GetPowerUp(IDs.PowerUp.p_Time));
        // Durations round halves to the even number, so 90.5 becomes 90 and 91.5 becomes 92, and
        // the two claims add up.
        Assert.Equal(90 + 92, Player.infEnergyTime);
        Assert.True(Player.noAds);
        // Skin ids count from 1: id 4 unlocks Skin_03, id 1 is Skin_00, which is already owned and
        // not added twice, and id 99 adds nothing.
        Assert.Equal(["Skin_00", "Skin_03"], Player.unlockedSkins);
        Assert.Equal("Skin_03", Player.selectedSkin);
        Assert.Same(rewards, Assert.Single(claimed.Events).rewards);
        Assert.All(coins.Events, e => Assert.Equal("test", e.placement));

        Model.ClaimRewards("nothing", []);
        // An empty list still raises the claim event, hence two.
        Assert.Equal(2, claimed.Events.Count);
    }

    [Fact]
    public void A_purchase_is_recorded_before_its_rewards_are_granted_as_iap()
    {
        using var coins = new Heard<CurrencyChangedEvent>();
        var item = DataConfigCollection.Instance.GetShopItem(2)!;
        Model.ClaimIAPRewards(item.id, item.GetRewards());
        Model.ClaimIAPRewards(item.id, item.GetRewards());
        // The id is stored once per purchase, so buying the same item twice leaves it in the list
        // twice.
        Assert.Equal([2, 2], Player.iapIdsBought);
        Assert.Equal(100 + 2000, Player.hardCurrency);
        Assert.All(coins.Events, e => Assert.Equal("iap", e.placement));
    }

    [Fact]
    public void The_daily_bonus_is_granted_once_a_session_day()
    {
        Player.stage = 15;
        Session.days = 3;
        Session.daysStreak = 2;
        var (configs, claimedFlags, today) = Model.GetDailyRewards();
        Assert.Equal(Enumerable.Range(1, 7), configs!.Select(c => c.day));
        Assert.All(claimedFlags!, Assert.False);
        Assert.Equal((1, 1), (today!.group, today.day));
        Assert.True(Model.HasTodayReward());

        // The same entry is passed twice: the second claim falls on the session day already stored
        // in dayClaimed, so it returns null and pays nothing.
        Assert.NotNull(Model.ClaimDailyReward(today));
        Assert.Null(Model.ClaimDailyReward(today));
        Assert.False(Model.HasTodayReward());
        Assert.Equal(100 + 100, Player.hardCurrency);
        Assert.Equal((3, 1, 1), (Record.dailyRw.dayClaimed, Record.dailyRw.days, Record.dailyRw.group));

        (configs, claimedFlags, today) = Model.GetDailyRewards();
        // With today's bonus taken there is no entry to claim, but the week stays on show with its
        // first day marked.
        Assert.Null(today);
        Assert.Equal([true, false, false, false, false, false, false], claimedFlags!);
    }

    [Fact]
    public void A_missed_day_loses_the_week_in_progress_and_keeps_the_weeks_completed()
    {
        Player.stage = 15;
        (Record.dailyRw.dayClaimed, Record.dailyRw.days, Record.dailyRw.group) = (9, 9, 2);
        (Session.days, Session.daysStreak) = (12, 1);

        var (configs, _, today) = Model.GetDailyRewards();
        // Nine claimed days are one full week and two days of the next. The last claim was on day
        // 9 and the streak on day 12 is only 1, so reading the rewards itself cuts 9 back to 7 and
        // clears dayClaimed.
        Assert.Equal((0, 7), (Record.dailyRw.dayClaimed, Record.dailyRw.days));
        Assert.All(configs!, c => Assert.Equal(2, c.group));
        Assert.Equal((2, 1), (today!.group, today.day));
    }

    [Fact]
    public void A_week_completed_today_shows_every_day_claimed_and_below_level_11_there_is_nothing()
    {
        Player.stage = 15;
        (Record.dailyRw.dayClaimed, Record.dailyRw.days, Record.dailyRw.group) = (20, 7, 1);
        (Session.days, Session.daysStreak) = (20, 5);
        var (configs, claimedFlags, today) = Model.GetDailyRewards();
        // Seven days claimed would lead on to group 2, but the last claim was made today (20), so
        // the finished week stays visible until the day changes.
        Assert.All(configs!, c => Assert.Equal(1, c.group));
        Assert.All(claimedFlags!, Assert.True);
        Assert.Null(today);

        Player.stage = 9;
        (configs, claimedFlags, today) = Model.GetDailyRewards();
        Assert.True(configs is null && claimedFlags is null && today is null);
    }

    [Fact]
    public void Chests_open_when_reached_and_go_on_past_the_end_of_their_tables()
    {
        // Shipped level chests at 5, 10, 20, 35, 50; star chests at 15, 40, 80, 130.
        using var changed = new Heard<LevelChestChangedEvent>();
        Player.stage = 4;
        Assert.Null(Model.GetLevelChestRewards());
        Assert.Null(Model.ClaimLevelChest(out var point));
        // A failed claim returns null and sets the point to 0.
        Assert.Equal(0, point);

        Player.stage = 12;
        Assert.NotNull(Model.ClaimLevelChest(out point));
        Assert.Equal(5, point);
        Assert.Equal(10, Model.GetCurrentLevelChests().next!.point);
        Assert.NotNull(Model.ClaimLevelChest(out point));
        Assert.Null(Model.ClaimLevelChest(out _));
        // Stage 12 has passed the chests at 5 and 10, which are paid one per call, lowest first;
        // the third call finds 20 out of reach.
        Assert.Equal([5, 10], Record.levelChestsClaimed);
        Assert.Equal(2, changed.Events.Count);

        Record.levelChestsClaimed.Add(50);
        Player.stage = 60;
        // Past the last table entry, 50, the next chest comes 10 stages later. The unclaimed 20
        // and 35 do not come back once 50 is recorded.
        Assert.Equal((50, 60), Points(Model.GetCurrentLevelChests()));
        Assert.NotNull(Model.ClaimLevelChest(out point));
        Assert.Equal(60, point);

        // Five stages with 3 stars each make 15, just enough for the first star chest.
        Player.stageStars = [new(1, 3), new(2, 3), new(3, 3), new(4, 3), new(5, 3)];
        Assert.Equal((null, 15), Points(Model.GetCurrentStarChests()));
        Assert.NotNull(Model.ClaimStarChest(out point));
        Assert.Equal((15, 40), Points(Model.GetCurrentStarChests()));
    }

    [Fact]
    public void The_piggy_bank_fills_from_level_8_up_to_its_capacity_and_rests_after_it_is_bought()
    {
        using var changed = new Heard<PiggyBankChangedEvent>();
        Player.stage = 6;
        Model.AddPiggyBankValue(200);
        // Stage 6 is one short of the unlock, so the deposit is dropped rather than kept for
        // later.
        Assert.Equal(0, Record.piggy.value);
        Player.stage = 7;
        Model.AddPiggyBankValue(200);
        Assert.Equal(200, Record.piggy.value);
        Assert.False(Model.CanBuyPiggy());
        Record.piggy.value = 7900;
        Model.AddPiggyBankValue(200);
        // 7900 + 200 would be 8100; the excess over 8000 is lost.
        Assert.Equal(8000, Record.piggy.value);

        Record.piggy.value = 4500;
        Assert.True(Model.CanBuyPiggy());
        var paid = Model.ClaimPiggyBank()!;
        Assert.Equal((IDs.RwType.r_Currency, IDs.c_Coin, 4500f), (paid[0].rwType, paid[0].rwId, paid[0].rwValue));
        Assert.Equal(100 + 4500, Player.hardCurrency);
        // Buying empties the bank and starts a cooldown of one day in seconds, during which claims
        // return null and deposits are dropped.
        Assert.Equal((0, 86400), (Record.piggy.value, Record.piggy.cooldown));
        Assert.Null(Model.ClaimPiggyBank());
        Model.AddPiggyBankValue(200);
        Assert.Equal(0, Record.piggy.value);
        // Only the purchase has raised the event so far; the deposits raised none.
        Assert.Single(changed.Events);

        // Back from a pause longer than the cooldown: it is over, and deposits go in at once.
        Model.OnPause(false, 0, 90000);
        // A resume subtracts the whole absence without stopping at zero, so code reading the
        // cooldown must treat negative values as over.
        Assert.True(Record.piggy.cooldown < 0);
        Model.AddPiggyBankValue(200);
        Assert.Equal(200, Record.piggy.value);
    }

    [Fact]
    public void The_cooldown_ends_with_an_event_and_counts_down_offline_no_lower_than_zero()
    {
        using var changed = new Heard<PiggyBankChangedEvent>();
        Record.piggy.cooldown = 2;
        Model.OnUpdate(1.01f);
        Model.OnUpdate(1.01f);
        // Each update of just over a second takes one whole second off, so two of them finish a
        // cooldown of 2.
        Assert.Equal(0, Record.piggy.cooldown);
        Assert.Single(changed.Events);

        Record.piggy.cooldown = 50;
        Model.OnPostLoad(0, 80);
        // Unlike a resume, a load stops at zero: 50 seconds left less 80 away gives 0. It also
        // raises no event, so the count below stays at one.
        Assert.Equal(0, Record.piggy.cooldown);
        Assert.Single(changed.Events);
    }

    [Fact]
    public void Online_rewards_run_in_windows_with_a_free_reward_and_an_ad_ladder()
    {
        // Shipped: the free reward, then four ad rewards.
        // A fresh record opens its first window when it is caught up at load, quietly.
        using var changed = new Heard<OnlineRewardChangedEvent>();
        Assert.Equal((86400, 2), (Record.onlineRw.Countdown, Model.CountOnlineRws()));
        Model.OnUpdate(1.01f);
        Assert.Equal(86399, Record.onlineRw.Countdown);
        Assert.Empty(changed.Events);

        Model.ClaimOnlineReward(0);
        // The free reward has its own countdown, so claiming it leaves the ad reward as the one
        // still counted.
        Assert.Equal((1800, 1), (Record.onlineRw.CountdownFree, Model.CountOnlineRws()));
        Assert.Equal(200, Player.hardCurrency);
        Model.OnPause(false, 0, 1800);
        Assert.Equal(2, Model.CountOnlineRws());
        Assert.Equal(2, changed.Events.Count);

        Model.ClaimOnlineReward(4);
        // Reward 4 can be claimed without 1 to 3; the index jumps straight to it.
        Assert.Equal((4, 3600), (Record.onlineRw.lastRwIdx, Record.onlineRw.CountdownAd));
        Model.OnPause(false, 0, 3600);
        // The ad countdown is over, but the ladder has no step after 4, so only the free reward
        // counts.
        Assert.Equal(1, Model.CountOnlineRws());
        Assert.Null(Model.ClaimOnlineReward(5));

        Model.OnPause(false, 0, 86400);
        // The absence outlasts the window. The new one starts at the full 86400, with no overrun
        // deducted, and clears both countdowns and the ladder.
        Assert.Equal((86400, 0, 0, 0), (Record.onlineRw.Countdown, Record.onlineRw.CountdownFree, Record.onlineRw.CountdownAd, Record.onlineRw.lastRwIdx));
        Assert.Equal(2, Model.CountOnlineRws());
    }

    [Fact]
    public void A_stored_record_with_too_few_countdowns_gets_them_at_load_and_by_import()
    {
        Puddle.App.Preferences.SetString("DailyReward", """{"onlineRw": {"lastRwIdx": 1, "countdowns": [500]}}""");
        // Saving here would overwrite the text just stored, so the restart skips it.
        m_save.Restart(save: false);
        // Missing entries are filled with zeros behind the stored one, which remains the window's
        // countdown.
        Assert.Equal([500, 0, 0], Record.onlineRw.countdowns);
        Model.OnUpdate(1.01f);
        Assert.Equal(499, Record.onlineRw.Countdown);

        Record.Load("""{"onlineRw": {"countdowns": null}}""");
        Model.OnPostLoad(0, 10);
        Assert.Equal(3, Record.onlineRw.countdowns.Length);
    }

    private Vessik.Data.JObject.SessionData Session => m_save.Session.data;

    /// <summary>
    /// A missing chest on either side becomes null, so both ends can be compared as one pair.
    /// </summary>
    private static (int?, int?) Points((RewardChestConfig? previous, RewardChestConfig? next) chests) => (chests.previous?.point, chests.next?.point);
}

/*
 * Checks how remote config values reach the A/B tests and what the game then reads from them. The
 * usual path is that a GameRun is given remote text, Start loads the save and makes the manager,
 * LoadRemote delivers the values, and the asserts read either a test's Value or the static readers
 * on ABTestManager. Those readers also depend on the player's attribution group in the shared
 * SaveDataCollection, which Start loads before a test sets a group. The later tests cover the
 * scenario template, the checks on its text and the rule that one manager survives.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Testing;
using Vessik.Service;
using static Gloopvale.ABTestManager;
using static Gloopvale.ABTestManager.UserAttributionConfig;

namespace Gloopvale.Tests.Gameplay;

public sealed class ABTestManagerTests
{
    // Three scenarios told apart by their start level; the ad group allows interstitials everywhere.
    private const string SOURCE = """
        {
          "ab_bomb_feature": {"bombEnable": false, "minBombCount": 2, "maxBombCount": 3, "bombTierConfigs": [{"tier": 5, "weight": 1.0}]},
          "ab_spike": 0,
          "ab_camera_angle": 1,
          "ab_new_stage_time_limit": 45,
          "ab_banner": 7,
          "ab_user_attribution": {
            "Blended": {"inter_start_level": 30, "inter_position": 0, "multiple_end_game_coin": 0, "rewarded_ad_booster_value": 0},
            "Ads": {"inter_start_level": 10, "inter_position": 1, "multiple_end_game_coin": 3, "rewarded_ad_booster_value": -2,
                    "free_coin_bonus_enable": 1, "shop_rwad_enable": 1, "double_reward_liveops_enable": 1},
            "IAP": {"inter_start_level": 50, "inter_position": 0, "multiple_end_game_coin": 1, "rewarded_ad_booster_value": 1,
                    "level_show_banner": 12}
          }
        }
        """;

    [Fact]
    public void A_fetch_gives_enabled_tests_their_remote_values_and_disabled_ones_their_defaults()
    {
        using var run = new GameRun(SOURCE);
        var manager = Start(run);
        // Before a fetch the guaranteed value is the default of 1. SOURCE serves 0 for ab_spike,
        // so the 0 read after the load can't be mistaken for the default.
        Assert.False(manager.Spike.fetched);
        Assert.Equal(1, manager.Spike.GetGuaranteedValue());

        run.LoadRemote(new RemoteConfigCollection());

        Assert.Equal(0, manager.Spike.Value);
        Assert.True(manager.Spike.fetched);
        Assert.Equal(1, manager.CameraAngleFeature.Value);
        Assert.False(manager.BombFeature.Value!.bombEnable);
        // The one tier in SOURCE is 5, so this also shows that the nested list inside the record
        // was parsed, not just its top-level fields.
        Assert.Equal(5, Assert.Single(manager.BombFeature.GetGuaranteedValue()!.bombTierConfigs).tier);
        Assert.Equal(10, manager.UserAttribution.Value!.Ads.inter_start_level);

        // Shipped switched off: served values are not taken.
        Assert.Equal(0, manager.NewStageTimeLimitFeature.Value);
        // SOURCE serves 7 for the banner and 45 for the time limit, so a 0 here means the served
        // number was passed over, and fetched stays false along with it.
        Assert.Equal(0, manager.Banner.Value);
        Assert.False(manager.Banner.fetched);
    }

    [Fact]
    public void A_manager_made_after_the_boots_fetch_takes_its_values_at_once()
    {
        // The order is the point here: the remote values arrive while no manager exists to hear
        // about them, so the manager has to pick them up while it is being made. No second load
        // follows.
        using var run = new GameRun(SOURCE);
        SaveDataCollection.Instance.Load();
        run.LoadRemote(new RemoteConfigCollection());

        var manager = Start(run);

        Assert.True(manager.Spike.fetched);
        Assert.Equal(0, manager.Spike.Value);
        Assert.Equal(1, manager.UserAttribution.Value!.Ads.free_coin_bonus_enable);
    }

    [Fact]
    public void A_disabled_test_goes_back_to_its_default_at_every_fetch()
    {
        using var run = new GameRun(SOURCE);
        var manager = Start(run);
        // Switched off before the load, so the served 0 must lose to the default of 1.
        manager.Spike.enable = false;
        run.LoadRemote(new RemoteConfigCollection());
        Assert.Equal(1, manager.Spike.Value);

        // The value is spoiled by hand and the handler called directly, without a new load.
        // Getting 1 back shows that a disabled test is written again at each fetch, not just
        // skipped.
        manager.Spike.Value = 5;
        manager.OnRemoteConfigFetched();
        Assert.Equal(1, manager.Spike.Value);

        manager.Spike.Value = 9;
        // Changing the default between fetches shows that it is read at fetch time: the result is
        // 2, neither the spoiled 9 nor the earlier default of 1.
        manager.Spike.DefaultValue = 2;
        manager.OnRemoteConfigFetched();
        Assert.Equal(2, manager.Spike.Value);
    }

    [Fact]
    public void A_record_test_that_gets_no_record_keeps_its_default_and_says_so_while_numbers_read_zero()
    {
        // The bomb text breaks off in the middle of a word and the spike text is not a number, so
        // neither can be read as its test's type.
        using var run = new GameRun("""{"ab_bomb_feature": "{\"bombEnable\": tru", "ab_user_attribution": "", "ab_spike": "many"}""");
        var manager = Start(run);
        // The flag is static and would outlast this test, so the finally block turns it off again
        // even when the load throws.
        Vessik.Debug.Enabled = true;
        try
        {
            run.LoadRemote(new RemoteConfigCollection());
        }
        finally
        {
            Vessik.Debug.Enabled = false;
        }

        // Same, not Equal: the very default object becomes the value, so a change made through one
        // is seen through the other.
        Assert.Same(manager.BombFeature.DefaultValue, manager.BombFeature.Value);
        Assert.Same(manager.UserAttribution.DefaultValue, manager.UserAttribution.Value);
        Assert.False(manager.UserAttribution.fetched);
        Assert.Equal(30, ABTestManager.Scenario.inter_start_level);
        // A number test behaves differently from a record test: the unreadable text turns into 0
        // and does not leave Spike at its default of 1.
        Assert.Equal(0, manager.Spike.Value);
        Assert.True(run.Host.Logs.Contains("AB test ab_bomb_feature: no usable remote value, keeping the default."));
        Assert.True(run.Host.Logs.Contains("AB test ab_user_attribution: no usable remote value, keeping the default."));
    }

    [Fact]
    public void Editing_rereads_the_bomb_and_scenario_defaults_from_the_backup_and_keeps_what_it_lacks()
    {
        using var run = new GameRun(SOURCE);
        var manager = Start(run);
        run.LoadRemote(new RemoteConfigCollection());
        // The backup is taken after the load, so that it holds the values from SOURCE. The
        // defaults are changed after that, which leaves the backup as the one place tier 5 can
        // come back from.
        VFirebaseRemote.BackUp();
        var spikeDefault = manager.Spike.DefaultValue;
        manager.BombFeature.DefaultValue = new BombConfig();
        // Under this key the backup has nothing, so the reload must leave the scenario default as
        // the same object.
        manager.UserAttribution.firebaseKey = "never_served";
        var scenarios = manager.UserAttribution.DefaultValue;

        manager.ReloadDefaultsFromBackup();

        Assert.Equal(5, Assert.Single(manager.BombFeature.DefaultValue!.bombTierConfigs).tier);
        Assert.Same(scenarios, manager.UserAttribution.DefaultValue);
        // Spike was served 0 while its default is 1, so an unchanged default shows that the reload
        // does not reach this test.
        Assert.Equal(spikeDefault, manager.Spike.DefaultValue);
    }

    /// <summary>
    /// Groups 0, 1 and 2 pick Blended, Ads and IAP, with start levels 30, 10 and 50 in SOURCE. An
    /// index outside that range, such as 3 or -1, falls back to Blended and so gives 30.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 10)]
    [InlineData(2, 50)]
    [InlineData(3, 30)]
    [InlineData(-1, 30)]
    public void The_scenario_follows_the_players_group_at_each_read(int group, int startLevel)
    {
        using var run = new GameRun(SOURCE);
        Start(run);
        run.LoadRemote(new RemoteConfigCollection());
        // The group is set after the load and nothing is fetched again, so the scenario has to be
        // picked when it is read.
        SaveDataCollection.Instance.player.data.currentUserAttributionGroupIndex = group;
        Assert.Equal(startLevel, ABTestManager.Scenario.inter_start_level);
    }

    [Fact]
    public void Interstitials_wait_for_the_start_level_and_away_from_a_win_need_the_position_rule()
    {
        using var run = new GameRun(SOURCE);
        var manager = Start(run);
        run.LoadRemote(new RemoteConfigCollection());
        // One config object serves both halves of the test. Its answers change when the player's
        // group does, so CanShowInterstitial looks the group up itself.
        var config = manager.UserAttribution.Value!;
        var player = SaveDataCollection.Instance.player.data;

        player.currentUserAttributionGroupIndex = 0;
        // The start level is inclusive: 29 is refused and 30 allowed. Blended has inter_position
        // 0, so the places other than a win stay refused even at level 500.
        Assert.False(config.CanShowInterstitial(IntertitialPosition.Win, 29));
        Assert.True(config.CanShowInterstitial(IntertitialPosition.Win, 30));
        Assert.All([IntertitialPosition.Lose, IntertitialPosition.Quit, IntertitialPosition.Return], p => Assert.False(config.CanShowInterstitial(p, 500)));

        player.currentUserAttributionGroupIndex = 1;
        // Ads has start level 10 and inter_position 1, so the other places open at 10, but the
        // start level still holds them back at 9.
        Assert.False(config.CanShowInterstitial(IntertitialPosition.Quit, 9));
        Assert.All([IntertitialPosition.Lose, IntertitialPosition.Quit, IntertitialPosition.Return], p => Assert.True(config.CanShowInterstitial(p, 10)));
    }

    /// <summary>
    /// A coin multiple of 0 reads as 1, while 3 and 1 pass through. A booster value of 0 or -2
    /// reads as 3, while 1 passes through, so 3 replaces values that are not positive and is not a
    /// minimum.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, false)]
    [InlineData(1, 3, 3, true)]
    [InlineData(2, 1, 1, false)]
    public void The_readers_take_the_groups_values_with_their_floors(int group, int endGameCoin, int boosterValue, bool adGroupSwitches)
    {
        using var run = new GameRun(SOURCE);
        Start(run);
        run.LoadRemote(new RemoteConfigCollection());
        SaveDataCollection.Instance.player.data.currentUserAttributionGroupIndex = group;

        Assert.Equal(endGameCoin, ABTestManager.MultipleEndGameCoin);
        Assert.Equal(boosterValue, ABTestManager.RewardedADBoosterValue);
        // The three switches are set to 1 in the Ads group and left out of the other two, where a
        // missing field reads as off. The banner level works the same way: 12 for IAP, 0 where it
        // is absent.
        Assert.Equal(adGroupSwitches, ABTestManager.OnlineRewardEnabled);
        Assert.Equal(adGroupSwitches, ABTestManager.AdRewardEnabled);
        Assert.Equal(adGroupSwitches, ABTestManager.X2RewardEnabled);
        Assert.Equal(group == 2 ? 12 : 0, ABTestManager.LevelShowBanner);
    }

    [Fact]
    public void The_shipped_tests_hold_their_keys_and_the_shipped_remote_values_read_back()
    {
        // Without a text of its own the run uses the shipped remote values, so the asserts below
        // depend on shipped data and have to change with it.
        using var run = new GameRun();
        var manager = Start(run);
        // The keys are what ties a test to its remote value. A renamed key would leave its test
        // without one, hence the literal list, in the same order as the array beneath it.
        Assert.Equal(
            ["ab_bomb_feature", "ab_new_stage_time_limit", "ab_camera_angle", "ab_user_attribution", "ab_banner", "ab_spike"],
            new[] { manager.BombFeature.firebaseKey, manager.NewStageTimeLimitFeature.firebaseKey, manager.CameraAngleFeature.firebaseKey, manager.UserAttribution.firebaseKey, manager.Banner.firebaseKey, manager.Spike.firebaseKey });
        Assert.Equal(6, manager.Tests.Count);

        run.LoadRemote(new RemoteConfigCollection());
        Assert.True(manager.BombFeature.Value!.bombEnable);
        Assert.Equal(3, manager.BombFeature.Value.bombTierConfigs.Count);
        Assert.Equal(1, manager.Spike.Value);
        Assert.True(manager.UserAttribution.fetched);
        Assert.Equal(Template().Blended.revive_price, ABTestManager.Scenario.revive_price);

        // The asset the tests came from is left as loaded.
        var asset = AssetLibrary.Current.LoadAsync<ABTestSet>("ABTestSet").WaitForCompletion()!;
        // The manager's own UserAttribution is marked as fetched by now, so a false here proves
        // that the manager works on a separate object and does not write into the loaded asset.
        Assert.False(asset.UserAttribution.fetched);
    }

    [Fact]
    public void The_template_is_written_as_the_three_scenarios_and_a_default_can_be_read_from_text()
    {
        using var run = new GameRun();
        Vessik.Debug.Enabled = true;
        try
        {
            PrintDefault();
        }
        finally
        {
            Vessik.Debug.Enabled = false;
        }

        // PrintDefault reports through the log, so the last message naming Blended is taken and
        // everything before its first brace is cut off to leave plain JSON.
        var text = run.Host.Logs.Entries.Select(e => e.Message).Last(m => m.Contains("\"Blended\"", StringComparison.Ordinal));
        var json = text[text.IndexOf('{', StringComparison.Ordinal)..];
        Assert.Empty(Problems(json));
        Assert.Contains('\n', json);

        var test = new ABTest<UserAttributionConfig>();
        test.ImportDefaultFromString(json);
        Assert.Equal((30, 90, 9999, 60, 0), (test.DefaultValue!.IAP.inter_start_level, test.DefaultValue.Ads.inter_cooldown, test.DefaultValue.Blended.revive_rwad_litmit_daily, test.DefaultValue.IAP.revive_bonus_time, test.DefaultValue.Ads.rewarded_ad_booster_value));
        // Unreadable text clears the default to null. This differs from a fetch, where an
        // unreadable record leaves the default in place.
        test.ImportDefaultFromString("{oops");
        Assert.Null(test.DefaultValue);
    }

    /// <summary>
    /// Each row breaks one rule. For whole numbers these are a quoted 90, a fraction, and
    /// 9999999999, which is beyond the int limit of 2147483647. The message names the scenario and
    /// the field, so that a typing slip can be found from it.
    /// </summary>
    [Theory]
    [InlineData("""{"Blended": {}, "Ads": {}}""", "the scenario \"IAP\" is missing")]
    [InlineData("""{"Blended": {}, "Ads": {}, "IAP": {}, "Whales": {}}""", "\"Whales\" is not a scenario (only Blended, Ads, IAP)")]
    [InlineData("""{"Blended": {}, "Ads": [], "IAP": {}}""", "the scenario \"Ads\" must be an object of its limits")]
    [InlineData("""{"Blended": {"revive_price": "90"}, "Ads": {}, "IAP": {}}""", "the scenario \"Blended\": \"revive_price\" must be a whole number")]
    [InlineData("""{"Blended": {"revive_price": 9.5}, "Ads": {}, "IAP": {}}""", "the scenario \"Blended\": \"revive_price\" must be a whole number")]
    [InlineData("""{"Blended": {"revive_price": 9999999999}, "Ads": {}, "IAP": {}}""", "the scenario \"Blended\": \"revive_price\" must be a whole number")]
    [InlineData("""{"Blended": {"inter_start_levle": 3}, "Ads": {}, "IAP": {}}""", "the scenario \"Blended\" has an unknown field \"inter_start_levle\"")]
    [InlineData("""[1, 2]""", "must be a JSON object of the scenarios Blended, Ads, IAP, not Array")]
    public void A_scenario_text_that_is_not_three_scenarios_is_told_apart(string text, string problem)
    {
        Assert.Contains(problem, Problems(text));
    }

    [Fact]
    public void Only_the_first_manager_stays()
    {
        using var run = new GameRun();
        var first = Start(run);
        var second = new SceneObject("AB 2").AddComponent<ABTestManager>();
        // The second manager is checked after a frame has run, which gives its object time to be
        // removed.
        run.Host.Advance();
        Assert.Same(first, Instance);
        Assert.False(second.IsAlive());
    }

    /// <summary>
    /// Loads the save before making the manager, because tests go on to read and set player data,
    /// and runs one frame so that the manager is ready when it is returned.
    /// </summary>
    private static ABTestManager Start(GameRun run)
    {
        SaveDataCollection.Instance.Load();
        var manager = Create();
        run.Host.Advance();
        return manager;
    }
}

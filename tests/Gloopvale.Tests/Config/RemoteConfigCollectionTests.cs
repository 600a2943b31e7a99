/*
 * Checks how RemoteConfigCollection turns remote values into fields, cached records and the static
 * Constants that hold unlock levels and countdowns. A test starts a GameRun, usually with a JSON
 * text as its remote source, reads the shipped values through Shipped, and lets LoadRemote apply
 * the source to them. The order matters, because a record that is read before loading stays as it
 * was. Fallbacks are recognised by built-in numbers that differ from those in the source.
 */
using Gloopvale.Config;
using Puddle;
using Puddle.Testing;

namespace Gloopvale.Tests.Config;

public sealed class RemoteConfigCollectionTests
{
    /// <summary>
    /// Has to equal App.Device.DeviceId: the cases that expect no grant mean something only when
    /// the remote text names this very device.
    /// </summary>
    private const string HeadlessPlatformDeviceId = "headless-device";

    /// <summary>
    /// The values are picked to tell rules apart: a fraction for a whole-number field, a list with
    /// spaces and a gap, and two features that are disabled yet carry a low level.
    /// </summary>
    private const string SOURCE = """
        {
          "interStageLimit": 12.9, "taichi_threshold": 0.25, "piggy_bank_cooldown": 3600,
          "ID_Admob_Bidding": " a | b||c ",
          "feature_daily_quests": {"enabled": true, "level": 20},
          "feature_race": {"enabled": false, "level": 3},
          "feature_collection": {"enabled": true, "level": 14},
          "feature_online_reward": {"enabled": false, "level": 2, "countdown": 600, "countdownAd": 60, "countdownFree": 30},
          "user_segment_condition": {"iap_daysWithoutIAP": 5}
        }
        """;

    [Fact]
    public void The_defaults_are_the_nineteen_keys_in_their_order_with_their_number_kinds()
    {
        using var run = new GameRun();
        var defaults = Shipped().GetDefaultValues();
        Assert.Equal(
            [
                "fullads_enable", "banner_enable", "startapp_enable", "time_load_startapp", "ads_interval", "removeAdTriggerInterval",
                "taichi_threshold", "ID_Admob_Bidding", "interStageLimit", "special_offer_beginner_pack", "special_offer_double_pack",
                "special_offer_skin_pack", "feature_daily_quests", "feature_race", "feature_collection", "feature_online_reward",
                "auto_show_popups", "user_segment_condition", "piggy_bank_cooldown",
            ],
            defaults.Keys);
        // The kind of number is checked because it decides how a remote value is taken over: 12.9
        // ends as 12 in an int field, while 0.25 stays whole in a float.
        Assert.IsType<int>(defaults["interStageLimit"]);
        Assert.IsType<float>(defaults["taichi_threshold"]);
    }

    [Fact]
    public void Loading_sets_the_fields_truncated_and_the_constants_a_disabled_feature_locked()
    {
        using var run = new GameRun(SOURCE);
        var remote = Shipped();
        run.LoadRemote(remote);

        Assert.Equal(12, remote.interStageLimit);
        Assert.Equal(0.25f, remote.taichi_threshold);
        // The text is split at each bar and the parts are trimmed, but an empty part keeps its
        // place, so " a | b||c " gives four entries.
        Assert.Equal(["a", "b", "", "c"], remote.IdsAdmobBidding);
        Assert.Equal(20, Constants.LEVEL_UNLOCK_TASK);
        // The source says level 3 for the race, but the feature is disabled, so 9999 puts it out
        // of reach. The online reward, with level 2, is locked the same way.
        Assert.Equal(9999, Constants.LEVEL_UNLOCK_RACE);
        Assert.Equal(14, Constants.LEVEL_UNLOCK_COLLECTION);
        Assert.Equal(9999, Constants.LEVEL_UNLOCK_ONLINE_RW);

        // The online-reward countdowns are taken even with the feature off.
        Assert.Equal((600, 60, 30, 3600), (Constants.ONLINE_RW_COUNTDOWN, Constants.ONLINE_RW_COUNTDOWN_AD, Constants.ONLINE_RW_COUNTDOWN_FREE, Constants.PIGGY_BANK_COOLDOWN));
        Assert.Same(remote.GetRaceFeature(), remote.GetRaceFeature());
        // The source sets only the first threshold, to 5; the one it leaves out keeps its starting
        // value, 3.
        Assert.Equal((5, 3), (remote.GetUserSegmentCfg().iap_daysWithoutIAP, remote.GetUserSegmentCfg().noiap_firstDaysWithoutIAP));
    }

    [Fact]
    public void A_record_read_before_loading_stays_cached_and_sets_the_constant()
    {
        using var run = new GameRun(SOURCE);
        var remote = Shipped();
        // This read comes before loading on purpose: it caches the built-in level 25, so the 20
        // from the source is not used afterwards. The collection feature is not read early and
        // does get its 14.
        Assert.Equal(25, remote.GetDailyQuestFeature().level);
        run.LoadRemote(remote);
        Assert.Equal(25, Constants.LEVEL_UNLOCK_TASK);
        Assert.Equal(14, Constants.LEVEL_UNLOCK_COLLECTION);
    }

    [Fact]
    public void Empty_or_malformed_remote_texts_fall_back_to_the_built_in_records_without_throwing()
    {
        // Here the records arrive as JSON strings, not as nested objects as in SOURCE. They fail
        // in different ways: text cut short, an array where an object is needed, and the word
        // null, which parses but gives no record.
        using var run = new GameRun("""
            {"feature_race": "{\"enabled\": tru", "feature_online_reward": "", "feature_collection": "[1, 2]",
             "auto_show_popups": "null", "user_segment_condition": "{oops"}
            """);
        var remote = Shipped();
        run.LoadRemote(remote);

        Assert.Equal(35, Constants.LEVEL_UNLOCK_RACE);
        Assert.Equal(16, Constants.LEVEL_UNLOCK_ONLINE_RW);
        Assert.Equal(12, Constants.LEVEL_UNLOCK_COLLECTION);
        Assert.Equal(1800, Constants.ONLINE_RW_COUNTDOWN_FREE);
        Assert.Equal(["PopupRaceStart"], remote.GetAutoShowPopups().popups);
        Assert.Equal(3, remote.GetUserSegmentCfg().noiap_firstDaysWithoutIAP);
        // The fallback record is cached as well, so a bad text is not parsed again at each read.
        Assert.Same(remote.GetRaceFeature(), remote.GetRaceFeature());
        Assert.True(run.Host.Logs.Contains("remote value \"feature_race\" is not valid JSON"));
        Assert.True(run.Host.Logs.Contains("remote value \"feature_online_reward\" is empty"));
    }

    [Fact]
    public void A_bad_built_in_text_gives_a_fresh_record_and_an_empty_segment_text_the_starting_thresholds()
    {
        using var run = new GameRun();
        // Nothing is loaded here, so the built-in text itself is the bad one and no further text
        // is left to fall back on. The race record then has its type's starting values, with
        // enabled false.
        var remote = new RemoteConfigCollection { feature_race = "{", user_segment_condition = "" };
        Assert.False(remote.GetRaceFeature().enabled);
        Assert.Equal((2, 3), (remote.GetUserSegmentCfg().iap_daysWithoutIAP, remote.GetUserSegmentCfg().noiap_firstDaysWithoutIAP));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"developerKeys": false}""", false)]
    [InlineData("""{"developerKeys": true}""", true)]
    public void Only_the_developer_setting_makes_this_install_a_developer_device(string? settings, bool granted)
    {
        // Neither the remote source nor a planted backup can name the device.
        using var run = new GameRun("{\"dev_config\": {\"deviceIds\": [\"" + HeadlessPlatformDeviceId + "\"]}}", settings);
        // Planted before LoadRemote so that loading could pick it up. The backup holds dev_config
        // as a string inside JSON, hence the doubled escapes.
        App.Preferences.SetString(Vessik.Service.VFirebaseRemote.BACK_UP_KEY, "{\"dev_config\": \"{\\\"deviceIds\\\":[\\\"" + HeadlessPlatformDeviceId + "\\\"]}\"}");
        var remote = Shipped();
        run.LoadRemote(remote);

        var dev = remote.GetDevCfg();
        // Without a grant the record may be null or may lack this device; both count as false. The
        // Same check below also holds for null.
        Assert.Equal(granted, dev?.deviceIds.Contains(App.Device.DeviceId) ?? false);
        Assert.Same(dev, remote.GetDevCfg());
    }

    /// <summary>The shipped asset's values, read from its file in the content folder.</summary>
    private static RemoteConfigCollection Shipped() => Puddle.Json.FieldJson.Deserialize<RemoteConfigCollection>(
        File.ReadAllText(Path.Combine(App.Storage.ContentPath, "config", "remote-config-collection.json")))!;
}

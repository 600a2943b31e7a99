/*
 * Drives the tracker and the player's data inside an analytics rig, then reads the analytics file
 * back through AnalyticsFile and compares its lines. The level and shop tests call TrackerManager
 * directly. The currency and booster tests only change the player's data, with a placement text,
 * and expect the event to follow from that change. Several expectations compare whole JSON texts,
 * so the order of the parameters counts as well as their values. xUnit builds a new instance for
 * each case, so each case has its own rig, which Dispose ends.
 */
using Gloopvale.Analytics;
using Gloopvale.Data;
using Puddle.Assets;

namespace Gloopvale.Tests.Analytics;

/// <summary>The game's events as the analytics file holds them: level lines, coins and lives, boosters, the shop.</summary>
public sealed class TrackerManagerTests : IDisposable
{
    private readonly AnalyticsRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData(true, LoseReason.None, "_win", null)]
    [InlineData(false, LoseReason.TimeOut, "_lose", "_timeout")]
    [InlineData(false, LoseReason.Exploded, "_lose", "_bomb")]
    public void A_level_end_names_the_level_its_start_named_with_its_result_and_reason(bool win, LoseReason reason, string result, string? loseReason)
    {
        var level = AssetLibrary.Current.LoadAsync<LevelDefinition>("Level_001").WaitForCompletion()!;
        // The index counts from zero and the file's level from one: index 4 is expected as "5".
        var start = new LoadStageParameter { stageIndex = 4, levelDefinition = level };
        TrackerManager.TrackLoadLevel(start);

        // A loss leaves the saved stage where it was: the result's stage is one below the level played.
        var end = new CompleteStageParameter
        {
            isWin = win,
            loseReason = reason,
            stage = win ? 5 : 4,
            loadStageParameter = start,
            levelDefinition = level,
            eatenItemsCount = level.GetAllEdibleCount() / 2,
            boosterUsed = true,
        };
        end.timeLeft.Value = 20;
        TrackerManager.TrackEndLevel(end);

        // Start and end share one event name, so only their order in the file tells them apart.
        var lines = AnalyticsFile.Events("level_track");
        Assert.Equal(2, lines.Count);
        Assert.Equal("""{"is_view_ads":"_0","action_name":"_start","action_type":"_start","level":"5"}""", AnalyticsFile.Text(lines[0]));
        var ended = lines[1];
        // The level is "5" for the win (stage 5) and for the losses (stage 4) alike, so it cannot
        // be a plain copy of the result's stage.
        Assert.Equal(("5", result, loseReason, "_1", "20"), ((string?)ended["level"], (string?)ended["result"], (string?)ended["lose_reason"], (string?)ended["is_use_booster"], (string?)ended["duration_remain"]));
        Assert.Equal((level.GetDurationInSeconds(false) - 20).ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)ended["duration"]);
        // The integer division runs first, as it does for eatenItemsCount: 7 edible items would
        // give 3 / 7, not 0.5. The invariant culture keeps the decimal point whatever the
        // machine's locale.
        Assert.Equal((level.GetAllEdibleCount() / 2 / (float)level.GetAllEdibleCount()).ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)ended["target"]);
        // Start and end each send the full set of user properties in the enum's order, so the
        // names come twice.
        Assert.Equal(
            [.. Enum.GetNames<USER_PROPERTIES_TYPE>(), .. Enum.GetNames<USER_PROPERTIES_TYPE>()],
            AnalyticsFile.Lines("user_property").Select(l => (string?)l["name"]));
    }

    [Fact]
    public void Thirty_coins_spent_on_skin_7_go_out_as_hard_currency_naming_the_skin()
    {
        m_rig.Player.hardCurrency = 100;
        // The sign becomes the direction: -30 goes out as "_out" with the value "30". The 7 at the
        // end of the placement comes back as unlock_player.
        m_rig.Player.AddCurrency(IDs.Currency.c_Coin, -30, "buy_skin_7");

        var line = Assert.Single(AnalyticsFile.Events("hard_currency"));
        Assert.Equal(
            """{"currency":"hard_currency","action_name":"_out","placement":"buy_skin_7","action_type":"_action","value":"30","unlock_player":"7"}""",
            AnalyticsFile.Text(line));
        Assert.Equal("70", LastProperty("hard_currency_current"));
    }

    [Fact]
    public void Lives_go_out_under_the_hard_currency_event_as_sort_currency_with_an_empty_skin_left_out_only_for_lives()
    {
        m_rig.Player.AddCurrency(IDs.Currency.c_Live, -1, "play");
        m_rig.Player.AddCurrency(IDs.Currency.c_Coin, 5, "win");

        var lines = AnalyticsFile.Events("hard_currency");
        Assert.Equal("""{"currency":"sort_currency","action_name":"_out","placement":"play","action_type":"_action","value":"1"}""", AnalyticsFile.Text(lines[0]));
        // A missing key would read as null here, so this shows that a coin line keeps
        // unlock_player, empty, when the placement names no skin.
        Assert.Equal("", (string?)lines[1]["unlock_player"]);
        Assert.Equal(m_rig.Player.softCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture), LastProperty("soft_currency_current"));
        Assert.Empty(AnalyticsFile.Events("soft_currency"));
    }

    [Fact]
    public void Booster_changes_are_sent_by_name_and_power_ups_and_unchanged_counts_send_nothing()
    {
        m_rig.Player.SetBooster(IDs.Booster.b_Magnet, 3, "shop");
        // The same count again is no change, so the single line below comes from the first call.
        m_rig.Player.SetBooster(IDs.Booster.b_Magnet, 3, "shop");
        m_rig.Player.SetPowerUp(IDs.PowerUp.p_Time, 2, "shop");

        var line = Assert.Single(AnalyticsFile.Events("booster_track"));
        Assert.Equal("""{"booster_name":"b_Magnet","action_name":"_in","value":"3","action_type":"_action","placement":"shop"}""", AnalyticsFile.Text(line));
    }

    [Theory]
    [InlineData("ios.coins_pack_1ios", "coins_pack_1")]
    [InlineData("coins_pack_2", "coins_pack_2")]
    public void A_shop_button_sends_the_product_without_the_stores_marks(string productId, string sent)
    {
        TrackerManager.TrackButtonIAP(productId);
        var line = Assert.Single(AnalyticsFile.Events("iap_track"));
        Assert.Equal($$"""{"placement":"_shop","action_name":"_click_button_iap","action_type":"_action","product_id":"{{sent}}"}""", AnalyticsFile.Text(line));
    }

    /// <summary>
    /// The file is read in the order written, so Last gives the newest value. It throws if the
    /// property was never sent, which fails the test.
    /// </summary>
    private static string? LastProperty(string name) =>
        (string?)AnalyticsFile.Lines("user_property").Last(l => (string?)l["name"] == name)["value"];
}

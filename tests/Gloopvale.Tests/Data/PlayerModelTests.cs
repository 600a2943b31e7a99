/*
 * Covers the player record and the model that works on it: the stored defaults, lives that
 * regenerate, stars, finish times, skins, avatars and what the shop may still sell. Tests write to
 * the record directly and then call the model where the game would, OnPostLoad after a load and
 * OnUpdate once a frame. Changes are announced on the event bus, and Heard recorders count them to
 * show which calls stay silent. Time is passed in as an argument, so the lives tests need no
 * waiting.
 */
using Gloopvale.Data;
using Newtonsoft.Json.Linq;
using Puddle;

namespace Gloopvale.Tests.Data;

public sealed class PlayerModelTests : IDisposable
{
    private readonly SaveRun m_save = new();

    public void Dispose() => m_save.Dispose();

    private PlayerData Data => m_save.PlayerData;

    [Fact]
    public void A_fresh_install_stores_the_default_player_record_with_its_fields_in_order()
    {
        m_save.Save();
        var stored = JObject.Parse(App.Preferences.GetString("Player"));

        // Names and order are both compared, so adding, renaming or moving a stored member fails
        // here. A renamed member matters most: records saved under the old name would no longer
        // fill it.
        Assert.Equal(
            [
                "userName", "hardCurrency", "softCurrency", "infEnergyTime", "energyRegenTime", "unlockedSkins", "skinAdsCount",
                "selectedSkin", "sfxOn", "boosterTutorialTriggered", "currentUserAttributionGroupIndex", "noIAPDays",
                "rwadEndgameCount", "rwadBoosterCount", "rwadReviveCount", "countPlays", "musicOn", "hapticOn", "noAds",
                "interitialAdCount", "rewardedAdCount", "stage", "winStreak", "boosters", "powerUps", "stageStars",
                "levelFinishTimes", "rated", "iapIdsBought", "avatar", "avatarFrame",
            ],
            stored.Properties().Select(p => p.Name));
        Assert.Equal((100, 5, 0), ((int)stored["hardCurrency"]!, (int)stored["softCurrency"]!, (int)stored["energyRegenTime"]!));
        Assert.Equal("Skin_00", (string?)stored["selectedSkin"]);
        Assert.Equal(["Skin_00"], stored["unlockedSkins"]!.Values<string>());
        // Compact formatting keeps the comparison to one line; the entries' order is part of what
        // is checked.
        Assert.Equal("""[{"k":4,"v":0},{"k":3,"v":0},{"k":2,"v":0},{"k":1,"v":0}]""", stored["boosters"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("""[{"k":1,"v":0},{"k":2,"v":0}]""", stored["powerUps"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.True((bool)stored["sfxOn"]! && (bool)stored["musicOn"]! && (bool)stored["hapticOn"]!);
    }

    /// <summary>
    /// A life takes 300 seconds and 5 is the cap. With 1 life and 120 s to go, 420 s away give one
    /// life at 120 and another at 420, so 3 lives and a full 300 left; 450 s are 30 further on and
    /// leave 270. With 2 lives, 1000 s fill them up at 720 and the rest is dropped.
    /// </summary>
    [Theory]
    [InlineData(4, 120, 100, 4, 20)]
    [InlineData(4, 120, 120, 5, 0)]
    [InlineData(2, 120, 1000, 5, 0)]
    [InlineData(1, 120, 420, 3, 300)]
    [InlineData(1, 120, 450, 3, 270)]
    [InlineData(5, 0, 5000, 5, 0)]
    public void Lives_catch_up_with_the_seconds_spent_away(int lives, int regen, int offline, int livesAfter, int regenAfter)
    {
        (Data.softCurrency, Data.energyRegenTime, Data.infEnergyTime) = (lives, regen, 200);
        m_save.Player.OnPostLoad(0, offline);
        Assert.Equal((livesAfter, regenAfter), (Data.softCurrency, Data.energyRegenTime));
        // Infinite time starts at 200, runs down by the same seconds and stops at 0. It does not
        // hold back the catch-up of lives, unlike the countdown during play.
        Assert.Equal(Math.Max(0, 200 - offline), Data.infEnergyTime);
    }

    [Fact]
    public void Setting_lives_caps_them_and_starts_or_stops_regeneration()
    {
        using var heard = new Heard<CurrencyChangedEvent>();
        Data.SetCurrency(IDs.Currency.c_Live, 7, "test");
        // Asking for 7 gives 5, and at the cap no countdown runs.
        Assert.Equal((5, 0), (Data.softCurrency, Data.energyRegenTime));
        Data.SetCurrency(IDs.Currency.c_Live, 3, "test");
        Assert.Equal(300, Data.energyRegenTime);
        Data.energyRegenTime = 40;
        // Losing another life must not restart the countdown, or the player would lose the 260
        // seconds already waited.
        Data.AddCurrency(IDs.Currency.c_Live, -1, "test");
        Assert.Equal((2, 40), (Data.softCurrency, Data.energyRegenTime));
        Data.AddCurrency(IDs.Currency.c_Coin, 0, "test");

        // Four calls, three events: the capped set is reported although 5 stayed 5, while adding 0
        // coins is not.
        Assert.Equal([(5, 5), (5, 3), (3, 2)], heard.Events.Select(e => (e.preValue, e.curValue)));
        Assert.All(heard.Events, e => Assert.Equal("test", e.placement));
    }

    [Fact]
    public void Lives_regenerate_once_a_second_and_infinite_lives_freeze_the_countdown_until_they_end()
    {
        (Data.softCurrency, Data.energyRegenTime, Data.infEnergyTime) = (3, 2, 2);
        using var heard = new Heard<CurrencyChangedEvent>();

        // A long frame still ticks once: the rest carries over.
        m_save.Player.OnUpdate(3.5f);
        Assert.Equal((1, 2), (Data.infEnergyTime, Data.energyRegenTime));
        // The last infinite second runs out here. An event follows even though the lives stay at
        // 3, so a listener learns that they count again.
        Tick(1);
        Assert.Equal((0, 2), (Data.infEnergyTime, Data.energyRegenTime));
        Assert.Equal((IDs.Currency.c_Live, 3, 3), (heard.Events[0].currency, heard.Events[0].preValue, heard.Events[0].curValue));

        // Two ticks finish the countdown of 2. With 4 lives one is still missing, so the next 300
        // seconds start at once; at 5 the countdown stays at 0.
        Tick(2);
        Assert.Equal((4, 300), (Data.softCurrency, Data.energyRegenTime));
        Tick(300);
        Assert.Equal((5, 0), (Data.softCurrency, Data.energyRegenTime));
        Tick(10);
        Assert.Equal(5, Data.softCurrency);
    }

    [Fact]
    public void Loading_gives_completed_levels_without_stars_three_and_an_import_does_not()
    {
        Data.stage = 4;
        Data.stageStars = [new(2, 1)];
        m_save.Restart();
        // Level 2 keeps its single star; the gaps at 1, 3 and 4 are filled with 3 and the list
        // comes out in level order.
        Assert.Equal([(1, 3), (2, 1), (3, 3), (4, 3)], Data.stageStars.Select(p => (p.k, p.v)));

        // The imported text has no stars, so the four entries stay as they are, and levels 5 and 6
        // get none although they now count as completed.
        Data.Load("""{"stage": 6}""");
        Assert.Equal(4, Data.stageStars.Count);
    }

    [Fact]
    public void Progress_raises_only_for_new_levels_and_real_changes()
    {
        using var stages = new Heard<StageChangedEvent>();
        using var boosters = new Heard<BoosterChangedEvent>();
        Data.CompleteStage(5, 2);
        Data.CompleteStage(5, 3);
        Data.SetStage(5);
        Data.SetStage(0);
        Data.SetBooster(IDs.Booster.b_Magnet, 0, "play");
        Data.AddBooster(IDs.Booster.b_Magnet, 2, "shop");

        Assert.Equal(2, stages.Events.Count);
        // The second result replaces the first under the same level, 3 stars for 2, without a
        // second entry. SetStage(0) does not take the player back: the current stage still reads
        // 5.
        Assert.Equal((3, 5), (Data.stageStars.Single().v, Data.GetCurrentStage()));
        // Setting a booster to the count it already has raises an event too, from 0 to 0.
        Assert.Equal([(0, 0, "play"), (0, 2, "shop")], boosters.Events.Select(e => (e.preValue, e.curValue, e.placement)));
        Assert.Equal(2, Data.GetBooster(IDs.Booster.b_Magnet));
    }

    [Fact]
    public void Finish_times_keep_the_last_ten_and_average_down()
    {
        // With no times recorded yet the average is 60.
        Assert.Equal(60, Data.GetAvrLevelFinishTime());
        foreach (var t in new[] { 10, 20, 25, 0, -3 })
        {
            Data.AddLevelFinishTime(t);
        }

        // Zero and negative times are left out: 10 + 20 + 25 = 55 over 3 is 18.3, cut to 18.
        // Counted in, they would pull it down to 10.
        Assert.Equal(18, Data.GetAvrLevelFinishTime());
        for (var i = 1; i <= 11; i++)
        {
            Data.AddLevelFinishTime(i);
        }

        // Eleven more times push out all the earlier ones and the first of the new, leaving 2 to
        // 11.
        Assert.Equal(Enumerable.Range(2, 10), Data.levelFinishTimes);
    }

    [Fact]
    public void Switches_raise_only_on_change_and_a_record_without_skins_gets_the_default_one()
    {
        using var settings = new Heard<SettingsChangedEvent>();
        using var noAds = new Heard<NoAdChangedEvent>();
        Data.SfxOn = true;
        Data.MusicOn = false;
        Data.HapticOn = false;
        Data.NoAds = true;
        Data.NoAds = true;
        // Sound was on already and the second NoAds changes nothing, so two settings events and
        // one for the ads.
        Assert.Equal((2, 1), (settings.Events.Count, noAds.Events.Count));

        (Data.unlockedSkins, Data.selectedSkin) = ([], "");
        // The repair belongs to the step after loading, so an emptied record can be tested without
        // a restart.
        m_save.Player.OnPostLoad(0, 0);
        Assert.Equal(["Skin_00"], Data.unlockedSkins);
        Assert.Equal("Skin_00", m_save.Player.GetSelectedSkin()?.skinID);
    }

    [Fact]
    public void Skins_and_avatars_change_with_one_event_each_and_unknown_skins_are_left_out()
    {
        using var skins = new Heard<PlayerSkinChangedEvent>();
        using var avatars = new Heard<AvatarChangedEvent>();
        m_save.Player.UnlockSkin("Skin_03");
        m_save.Player.SetSkin("Skin_03");
        // Put straight into the record, as an id from a save could be; it stays there but is not
        // returned, since no skin goes with it.
        Data.unlockedSkins.Add("Skin_99");
        m_save.Player.SetAvatar(2);
        m_save.Player.SetAvatar(2);
        m_save.Player.SetAvatarFrame(1);

        Assert.Equal(["Skin_00", "Skin_03"], m_save.Player.GetUnlockedSkins().Select(s => s.skinID));
        // Choosing avatar 2 twice counts once, and the frame adds the second avatar event.
        Assert.Equal((1, 2), (skins.Events.Count, avatars.Events.Count));
        Assert.Equal((2, 1), (Data.avatar, Data.avatarFrame));
    }

    [Fact]
    public void Shop_items_stay_on_sale_while_they_give_something_new()
    {
        // Item 17 is the skin pack (skins 6 and 7), 8 the no-ads bundle, 1 the sold-once beginner pack.
        Assert.True(m_save.Player.IsShopItemAvailable(17));
        // Skin ids count from 00, so the pack's skins 6 and 7 are Skin_05 and Skin_06. Owning one
        // keeps the pack on sale; owning both ends it.
        Data.unlockedSkins.Add("Skin_05");
        Assert.True(m_save.Player.IsShopItemAvailable(17));
        Data.unlockedSkins.Add("Skin_06");
        Assert.False(m_save.Player.IsShopItemAvailable(17));

        // The same bundle is asked for by its store id here and by its number 8 below, so both
        // lookups are covered.
        Assert.True(m_save.Player.IsShopItemAvailable("gloopvale.no_ads_bundle"));
        Data.NoAds = true;
        Assert.False(m_save.Player.IsShopItemAvailable(8));

        Assert.True(m_save.Player.IsShopItemAvailable(1));
        Data.iapIdsBought.Add(1);
        Assert.False(m_save.Player.IsShopItemAvailable(1));
        Assert.False(m_save.Player.IsShopItemAvailable(999));
    }

    private void Tick(int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            // One update gives at most one tick, so the seconds are fed in one by one. The extra
            // hundredth keeps float rounding from leaving a frame just short of a full second.
            m_save.Player.OnUpdate(1.01f);
        }
    }
}

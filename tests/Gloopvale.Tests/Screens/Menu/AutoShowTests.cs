/*
 * Checks which popups the menu opens by itself and what its openers do when offline, while loading
 * or without a user name. The constructor points the menu's panel references at small templates
 * registered under test names and relaxes the offer rules; a test then changes saved or remote
 * data, calls the menu and advances the host so that loading and showing can happen. Opened reads
 * the result from the top panel and the queue. Saves, remote config and online status are reached
 * through shared objects, so set them before the call that reads them.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.WinStreak;
using Gloopvale.Tests.Screens.Quests;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Tests.Screens.Menu;

/// <summary>The menu's automatic popups and its on-demand openers, over small loadable panels made for the test.</summary>
public sealed class AutoShowTests : IDisposable
{
    private readonly HomeRun m_run = new();
    /// <summary>
    /// Read before the constructor body forces the status to online, so that Dispose can put back
    /// the value found here.
    /// </summary>
    private readonly bool m_online = WebRequestHelper.IsOnline;

    public AutoShowTests()
    {
        WebRequestHelper.SetOnlineStatus(true);
        Point(m_run.Menu.m_abPopupSkinPackOffer, "TestSkinPack");
        Point(m_run.Menu.m_abPopupBeginnerPack, "TestBeginnerPack");
        Point(m_run.Menu.m_abPopupDoublePack, "TestDoublePack");
        Point(m_run.Menu.m_abPopupPiggyBank, "TestPiggyBank");
        // The name popup is referenced directly, not through a loadable wrap, so it needs a real
        // panel in the menu and not a template.
        m_run.Menu.m_popupEditUserName = Panel<PanelController>("TestUserName", template: false);
        Saves.session.data.SessionsDaily = 5;
        Saves.player.data.userName = "Gloop";

        // Every offer on, from level 1 and the first session; the tests narrow one rule at a time.
        foreach (var offer in new[] { Remote.GetSkinPack(), Remote.GetBeginnerPack(), Remote.GetDoublePack() })
        {
            (offer.enabled, offer.level, offer.session) = (true, 1, 0);
        }
    }

    public void Dispose()
    {
        WebRequestHelper.SetOnlineStatus(m_online);
        m_run.Dispose();
    }

    private static SaveDataCollection Saves => SaveDataCollection.Instance;

    private static RemoteConfigCollection Remote => DataConfigCollection.Instance.remote;

    private MenuUI Menu => m_run.Menu;

    /// <summary>
    /// Window 15 to 25: level 20 is inside, 14 and 26 are outside. With step 3, 6 plays fit and 7
    /// do not. Step 0 takes 0 plays but not 6, and step -1 takes 7, as 7 % -1 is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 20, true)]
    [InlineData(3, 7, 20, false)]
    [InlineData(3, 6, 26, false)]
    [InlineData(3, 6, 14, false)]
    [InlineData(0, 0, 20, true)]
    [InlineData(0, 6, 20, false)]
    [InlineData(-1, 7, 20, true)]
    public void After_a_level_the_offers_show_only_at_a_play_count_of_the_step_inside_the_level_window(int afterPlayTimes, int plays, int level, bool offers)
    {
        AutoShow($"{{\"afterPlayMinLevel\":15,\"afterPlayMaxLevel\":25,\"afterPlayTimes\":{afterPlayTimes}}}");
        Saves.player.data.countPlays = plays;
        // Stages count from 0, so level 20 is stored as stage 19.
        Saves.player.data.stage = level - 1;
        // One interstitial satisfies the rule of the no-ads pack, whose panel is TestDoublePack,
        // so the step and the window alone decide whether it joins the other two.
        Saves.player.data.interitialAdCount = 1;

        Menu.ShowAfterLevel();
        m_run.Host.AdvanceSeconds(1);

        Assert.Equal(offers ? ["TestSkinPack", "TestBeginnerPack", "TestDoublePack"] : [], Opened());
    }

    // A count of 0 is a multiple of every interval, as the rule reads.
    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(1, 4, true)]
    [InlineData(2, 4, false)]
    [InlineData(8, 4, true)]
    [InlineData(3, 0, false)]
    [InlineData(3, -1, true)]
    public void The_no_ads_pack_follows_the_first_interstitial_and_every_interval_after(int interstitials, int interval, bool shows)
    {
        // With interval 4, counts 0 and 8 pass as multiples and 1 as the first, but 2 is neither.
        // Interval 0 must not be divided by and shows nothing for 3, while -1 divides 3 evenly.
        Saves.player.data.interitialAdCount = interstitials;
        Remote.removeAdTriggerInterval = interval;

        Menu.CheckAutoShowPopupNoAdBundle();
        m_run.Host.AdvanceSeconds(1);

        Assert.Equal(shows, Opened().Contains("TestDoublePack"));
    }

    [Fact]
    public void The_rating_never_asks_in_the_first_minute_and_asks_once_at_a_rating_level_after_it()
    {
        Saves.player.data.stage = Constants.RATING_LEVELS[0];
        Saves.player.data.rated = false;
        var rating = Menu.m_popupRating = Panel<Gloopvale.Screens.Settings.PopupRating>("TestRating", template: false);

        Menu.CheckAutoShowRating();
        m_run.Host.Advance(2);
        Assert.False(rating.Displayed);

        // The wait is worked out from the unscaled clock, so it ends a second past the minimum
        // however much time the setup has used.
        m_run.Host.AdvanceSeconds(MenuUI.RATING_MIN_SECONDS - GameTime.UnscaledTime + 1);
        Menu.CheckAutoShowRating();
        m_run.Host.AdvanceSeconds(0.5);
        Assert.True(rating.Displayed);

        rating.Back();
        m_run.Host.AdvanceSeconds(0.5);
        // Stage and rated flag are as before, so only the earlier showing can hold the rating back
        // now.
        Menu.CheckAutoShowRating();
        m_run.Host.AdvanceSeconds(0.5);
        Assert.False(rating.Displayed);
    }

    [Fact]
    public void Fewer_sessions_today_than_the_start_session_show_nothing_at_start()
    {
        AutoShow("{\"startSession\":6,\"popups\":[\"PopupRaceStart\"]}");
        Saves.player.data.stage = Constants.LEVEL_UNLOCK_RACE + 10;

        Menu.ShowAtStart();
        m_run.Host.AdvanceSeconds(1);
        Assert.Empty(Opened());

        // The constructor set 5 sessions, one short of the 6 required; reaching 6 is enough,
        // without going over.
        Saves.session.data.SessionsDaily = 6;
        Menu.ShowAtStart();
        m_run.Host.AdvanceSeconds(1);
        // The race popup named in the config comes ahead of the offers. Just the first three are
        // compared, so later entries do not matter here.
        Assert.Equal([Gloopvale.Screens.Race.RaceTemplates.POPUP_RACE_START, "TestSkinPack", "TestBeginnerPack"], Opened().Take(3));
    }

    [Fact]
    public void Offline_the_race_openers_do_nothing_and_the_piggy_bank_and_offers_still_open()
    {
        WebRequestHelper.SetOnlineStatus(false);
        Saves.player.data.interitialAdCount = 1;

        Menu.ShowPopupRaceStart(false).Forget();
        Menu.ShowPanelRace("start_game", false).Forget();
        Menu.ShowPopupPiggyBank(true).Forget();
        Menu.CheckAutoShowPopupBeginnerBundle();
        m_run.Host.AdvanceSeconds(1);

        // A null instance shows that the race panels were not even loaded, not merely kept hidden.
        Assert.Null(Menu.m_abPopupRaceStart.instance);
        Assert.Null(Menu.m_abPanelRace.instance);
        // Sorted by name, because this test is about which panels open and not which comes first.
        Assert.Equal(["TestBeginnerPack", "TestPiggyBank"], Opened().Order());
    }

    [Fact]
    public void An_offer_whose_reference_names_no_panel_opens_nothing_and_logs_no_error()
    {
        Menu.m_abPopupSkinPackOffer.reference = new ComponentRef<PanelController>();
        // Errors are counted before the call and compared after it, so entries logged during setup
        // do not fail the test.
        var errors = Errors();

        Menu.CheckAutoShowPopupSkinPack();
        m_run.Host.AdvanceSeconds(1);

        Assert.Empty(Opened());
        Assert.Equal(errors, Errors());
    }

    [Fact]
    public void A_second_call_while_the_panel_loads_loads_nothing_more()
    {
        var first = Menu.ShowPopupPiggyBank(false);
        // No frame is advanced between the two calls, so the second arrives before the host has
        // had a chance to finish the first load.
        var second = Menu.ShowPopupPiggyBank(false);
        m_run.Host.AdvanceSeconds(1);

        Assert.True(first.IsCompleted && second.IsCompleted);
        // The registered template may carry the same name, so templates are left out of the count.
        Assert.Single(m_run.Host.AllObjects(), o => o.Name == "TestPiggyBank" && !o.IsTemplate);
    }

    [Fact]
    public void A_name_popup_dismissed_without_a_name_opens_no_race_and_lets_the_queue_go_on()
    {
        Saves.player.data.userName = "";
        var queued = Panel<PanelController>("TestQueued", template: false);

        Menu.ShowPanelRace("start_game", false).Forget();
        m_run.Host.AdvanceSeconds(1);
        var name = Menu.m_popupEditUserName!;
        Assert.Same(name, Menu.TopPanel);
        Assert.True(Menu.m_blockQueue);

        // Queued while the name popup still blocks the queue, so this panel can come up only after
        // the block is lifted.
        Menu.AddPanelToQueue(ref queued);
        name.Back();
        m_run.Host.AdvanceSeconds(1);

        Assert.False(Menu.m_blockQueue);
        // The race panel has been loaded, hence the instance, but without a name it must stay
        // hidden.
        Assert.False(Menu.m_abPanelRace.instance!.Displayed);
        Assert.Same(queued, Menu.TopPanel);
    }

    [Fact]
    public void A_name_given_opens_the_race_with_a_new_round()
    {
        Saves.player.data.userName = "";
        // An end one day ahead (86400 seconds) keeps the race running, and a rewarded round is a
        // finished one, so opening the race has to begin another.
        Saves.competition.data.race.endAt = Vessik.TimeHelper.GetNowTimestamp(false) + 86400;
        Saves.competition.data.race.round.State = RacingLeaderboardData.State_.Rewarded;

        Menu.ShowPanelRace("start_game", false).Forget();
        m_run.Host.AdvanceSeconds(1);
        // The name is stored before the popup closes. With it still empty at that point, the race
        // would stay shut, as in the test before.
        Saves.player.data.userName = "Gloop";
        Menu.m_popupEditUserName!.Back();
        m_run.Host.AdvanceSeconds(1);

        Assert.True(Menu.m_abPanelRace.instance!.Displayed);
        Assert.Equal(RacingLeaderboardData.State_.Racing, Saves.competition.data.race.round.State);
    }

    [Fact]
    public void With_no_win_streak_run_the_ready_popup_comes_first_and_opens_the_board_as_it_closes()
    {
        Point(Menu.m_abPanelWinStreakRace, "TestWinStreak");
        Point(Menu.m_abPopupWinStreakRaceReady, "TestWinStreakReady");
        Saves.competition.data.winStreakRace.State = RacingLeaderboardData.State_.None;

        Menu.ShowPanelWinStreakRace("auto", false).Forget();
        m_run.Host.AdvanceSeconds(1);
        var ready = Menu.m_abPopupWinStreakRaceReady.instance!;
        Assert.Same(ready, Menu.TopPanel);
        // The run already counts as Racing while the ready popup is up, before the board has been
        // shown.
        Assert.Equal(RacingLeaderboardData.State_.Racing, Saves.competition.data.winStreakRace.State);

        ready.Back();
        m_run.Host.AdvanceSeconds(1);
        var board = Menu.m_abPanelWinStreakRace.instance!;
        Assert.Same(board, Menu.TopPanel);
        Assert.Equal("auto", board.showFrom);
        // The callback that opens the board is gone after use, so closing this popup another time
        // cannot open the board again through it.
        Assert.Null(ready.onDidHide);
    }

    private int Errors() => m_run.Host.Logs.Entries.Count(l => l.Level >= Puddle.Logging.LogLevel.Error);

    private static void AutoShow(string json)
    {
        Remote.auto_show_popups = json;
    }

    // The names of the test panels shown or waiting in the queue, in that order.
    private List<string> Opened()
    {
        var names = new List<string>();
        // The top panel has left the queue, so it is put in front to give the full showing order;
        // with nothing open the list starts empty.
        if (Menu.TopPanel is { } top)
        {
            names.Add(top.Name);
        }

        names.AddRange(Menu.PanelsInQueue.Select(p => p.Name));
        // Other menu panels may be open or queued as well. The filter keeps the test panels and
        // the race popups, whose names come from their own templates.
        return [.. names.Where(n => n.StartsWith("Test", StringComparison.Ordinal) || n.Contains("Race", StringComparison.Ordinal))];
    }

    private static void Point<T>(AssetBundleWrap<T> wrap, string key)
        where T : PanelController, new()
    {
        // The factory runs when the key is asked for, so registering builds no panel yet. The menu
        // must exist already, since its transform becomes the parent of what gets loaded.
        AssetLibrary.Current.Catalogue.RegisterTemplate(key, () => Panel<T>(key, template: true).SceneObject);
        wrap.reference = new ComponentRef<T>(key);
        wrap.parent = MenuUI.Instance!.Transform;
    }

    private static T Panel<T>(string name, bool template)
        where T : PanelController, new()
    {
        var obj = template ? SceneObject.CreateTemplate(name) : new SceneObject(name);
        // A direct panel is placed under the menu and switched off, so it appears only when the
        // menu shows it. A template is left as created, to be copied by the loader.
        if (!template)
        {
            obj.Transform.SetParent(MenuUI.Instance!.Transform, false);
            obj.SetActive(false);
        }

        return obj.AddComponent<T>();
    }
}

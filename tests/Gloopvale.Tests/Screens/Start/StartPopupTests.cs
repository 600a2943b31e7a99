/*
 * Exercises the level-start popup in two ways: by calling StartGame on the built popup and reading
 * the load request it raises, and by opening it on a panel root, tapping it and reading what it
 * shows. StartRun holds the parts the tests share: a panel root, the channels, a 70-level
 * catalogue and the popup. It gathers the requests raised on loadStage in Requests. Tests set the
 * player's stage, streak and group first and act afterwards, because the popup works from the
 * values it finds at that moment.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Screens.Rewards;
using Orvane.Gloopvale;
using Puddle.Input;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Start;

/// <summary>The level-start popup on a panel root, over a catalogue of ten levels whose bomb counts are their index.</summary>
internal sealed class StartRun : IDisposable
{
    /// <summary>
    /// The property initialisers run before this body, so Run, Channels and Requests already exist
    /// when the popup is built on them.
    /// </summary>
    public StartRun()
    {
        // Subscribed before any level can start, so Requests holds the requests in the order they
        // were raised.
        Channels.loadStage.Subscribe(Requests.Add);
        // Level i has i bombs in one count and 100 + i in the other, so a spawn count alone shows
        // which level and which count were read: at stage 30 it is 30 or 130. Valid indices end at
        // 69, which leaves stage 75 past the catalogue.
        Database = new Database { allLevels = [.. Enumerable.Range(0, 70).Select(i => new LevelDefinition { _bombCountIAP = i, _bombCountIAA = 100 + i })] };
        Tests = ABTestManager.Create();
        Template = PopupStartGame.Build(Run.RootRect, Channels, Database);
    }

    public RewardRun Run { get; } = new();

    public LevelChannels Channels { get; } = new();

    public Database Database { get; }

    public ABTestManager Tests { get; }

    public PopupStartGame Template { get; }

    public List<LoadStageParameter> Requests { get; } = [];

    public PlayerData Player => Run.Player;

    /// <summary>
    /// The push takes its panel by reference, so the variable is returned rather than Template. The
    /// 0.6 seconds give the opening time to finish before a test taps or reads.
    /// </summary>
    public PopupStartGame Open()
    {
        PopupStartGame? popup = Template;
        Run.Root.PushPanelToTop(ref popup);
        Run.Host.AdvanceSeconds(0.6);
        return popup!;
    }

    /// <summary>
    /// Finds the button by its label below the popup, so the word has to match the text on a button
    /// there.
    /// </summary>
    public void Tap(string word) => Run.Tap((UiRect)Gloopvale.Tests.Theme.KitStage.ButtonLabelled(Template.SceneObject, word).Transform);

    public void Dispose() => Run.Dispose();
}

public sealed class StartGameRequestTests : IDisposable
{
    private readonly StartRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Stage is zero-based, and the rows sit on both sides of each threshold. Coins appear from
    /// stage 2 and bombs at 25 but not at 24. The streak bonus is 0 at stage 18 even with a streak
    /// of 5; at 19 it equals the streak, capped at 3, so 5 gives 3 and 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, false, 0)]
    [InlineData(1, 0, false, false, 0)]
    [InlineData(2, 0, true, false, 0)]
    [InlineData(18, 5, true, false, 0)]
    [InlineData(19, 5, true, false, 3)]
    [InlineData(19, 2, true, false, 2)]
    [InlineData(24, 1, true, false, 1)]
    [InlineData(25, 1, true, true, 1)]
    public void The_request_carries_the_spawns_and_the_streak_bonus_the_stage_has_reached(int stage, int streak, bool coins, bool bombs, int bonus)
    {
        m_run.Player.stage = stage;
        m_run.Player.winStreak = streak;
        // With group 0 the bombs come from the count that equals the level's index, which the
        // spawnCount check below depends on; group 1 reads the other count.
        m_run.Player.currentUserAttributionGroupIndex = 0;
        m_run.Tests.BombFeature.Value!.bombEnable = true;
        // Read before the start, which raises the counter by one.
        var plays = m_run.Player.countPlays;

        m_run.Template.StartGame();

        var request = Assert.Single(m_run.Requests);
        Assert.Equal(stage, request.stageIndex);
        Assert.Same(m_run.Database.allLevels[stage], request.levelDefinition);
        Assert.Same(m_run.Template.powerUpBtnList, request.powerUpBtnList);
        Assert.Equal(bonus, request.powerSpawnUpCount);
        // SingleOrDefault throws on a second match, so this also proves that coins are not listed
        // twice.
        var coin = request.specialSpawns.SingleOrDefault(s => s.edibleID == PopupStartGame.COIN_ID);
        Assert.Equal(coins, coin is not null);
        // Either count is accepted, and null passes because the line above has already checked
        // presence.
        Assert.True(coin is null or { spawnCount: 6 or 7 });
        var bomb = request.specialSpawns.SingleOrDefault(s => s.edibleID == BoomEdible.BombId);
        Assert.Equal(bombs, bomb is not null);
        Assert.True(bomb is null || bomb.spawnCount == stage);
        // A spawn with a collection index of 0 or more is a collection item, and stage + 1 is the
        // level number, so none may appear below the unlock level.
        Assert.DoesNotContain(request.specialSpawns, s => s.collectionDatabaseIndex >= 0 && stage + 1 < Constants.LEVEL_UNLOCK_COLLECTION);
        Assert.Equal(plays + 1, m_run.Player.countPlays);
    }

    [Fact]
    public void From_the_collection_level_on_the_current_item_is_scattered_first()
    {
        // Minus one because stages count from zero: this is the first stage at which the
        // collection item is due.
        m_run.Player.stage = Constants.LEVEL_UNLOCK_COLLECTION - 1;
        SaveDataCollection.Instance.quest.data.collection.itemIdx = 3;

        m_run.Template.StartGame();

        var first = m_run.Requests.Single().specialSpawns[0];
        // A collection spawn is identified by its index alone and leaves edibleID null, unlike
        // coins and bombs.
        Assert.Equal((3, null), (first.collectionDatabaseIndex, first.edibleID));
        Assert.InRange(first.spawnCount, 4, 6);
    }

    [Fact]
    public void Bombs_stay_out_while_the_bomb_test_is_off_and_the_advert_group_reads_its_own_count()
    {
        // Stage 30 is past the point where bombs begin, so only the switch can keep them out.
        m_run.Player.stage = 30;
        m_run.Tests.BombFeature.Value!.bombEnable = false;
        m_run.Template.StartGame();
        Assert.DoesNotContain(m_run.Requests[0].specialSpawns, s => s.edibleID == BoomEdible.BombId);

        m_run.Tests.BombFeature.Value!.bombEnable = true;
        m_run.Player.currentUserAttributionGroupIndex = 1;
        // The second start adds to the same list, so its request is at index 1. Its count is 100 +
        // 30 = 130.
        m_run.Template.StartGame();
        Assert.Equal(130, m_run.Requests[1].specialSpawns.Single(s => s.edibleID == BoomEdible.BombId).spawnCount);
    }

    [Fact]
    public void A_stage_past_the_catalogue_loads_a_looped_level_and_keeps_its_own_index()
    {
        m_run.Player.stage = 75;

        m_run.Template.StartGame();

        var request = m_run.Requests.Single();
        Assert.Equal(75, request.stageIndex);
        // The level comes from the looped index, while stageIndex above stays 75, so the request
        // keeps the player's real progress.
        Assert.Same(m_run.Database.allLevels[StageManager.CalculateLoopedLevel(75, 70, 60)], request.levelDefinition);
    }

    [Fact]
    public void A_developer_level_goes_out_without_spawns_or_bonus_and_still_counts_a_play()
    {
        // Stage 30 with a streak of 3 would normally bring spawns and a bonus of 3, so the zeros
        // below can only come from the custom level text.
        m_run.Player.stage = 30;
        m_run.Player.winStreak = 3;
        m_run.Template.m_inputCustomLevel!.Text = "7";
        var plays = m_run.Player.countPlays;

        m_run.Template.StartGame();

        var request = m_run.Requests.Single();
        Assert.Equal(("7", 0, 0), (request.customLoadParameter, request.specialSpawns.Count, request.powerSpawnUpCount));
        Assert.Equal(plays + 1, m_run.Player.countPlays);
    }
}

public sealed class StartPopupScreenTests : IDisposable
{
    private readonly StartRun m_run = new();

    public void Dispose()
    {
        // The flag sits on the input module reached through a static property, so it is cleared
        // here while the run still exists.
        InputModule.Current.DeveloperKeys = false;
        m_run.Dispose();
    }

    /// <summary>
    /// The count text depends on the level, but the checks and the fill follow the streak even
    /// before level 20: stage 12 with a streak of 2 shows the unlock text over a fill of 0.68. Two
    /// wins fill 0.68 rather than two thirds, and a streak of 5 shows as 3/3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Level 1", "Unlock at level 20", 0f)]
    [InlineData(12, 2, "Level 13", "Unlock at level 20", 0.68f)]
    [InlineData(19, 5, "Level 20", "3/3", 1f)]
    [InlineData(19, 2, "Level 20", "2/3", 0.68f)]
    public void It_shows_the_level_the_streaks_checks_and_what_the_streak_gives(int stage, int streak, string title, string count, float fill)
    {
        m_run.Player.stage = stage;
        m_run.Player.winStreak = streak;

        var popup = m_run.Open();

        Assert.Equal((title, count), (popup.m_txtStage!.Text, popup.m_winStreakCount!.Text));
        Assert.Equal(fill, popup.winStreakBox!.progressFill!.FillAmount, 3);
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i < streak)], popup.doneChecks.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void Play_with_lives_closes_the_popup_and_starts_the_level()
    {
        m_run.Player.softCurrency = 1;
        var popup = m_run.Open();

        m_run.Tap("Play");
        m_run.Run.Host.AdvanceSeconds(0.5);

        Assert.False(popup.Displayed);
        Assert.Single(m_run.Requests);
    }

    [Fact]
    public void Play_with_no_lives_but_infinite_ones_running_starts_the_level()
    {
        m_run.Player.softCurrency = 0;
        // With softCurrency at 0, the running infinite time is the only thing that lets Play
        // through.
        m_run.Player.infEnergyTime = 600;
        m_run.Open();

        m_run.Tap("Play");

        Assert.Single(m_run.Requests);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_developer_level_field_shows_after_the_title_taps_only_with_developer_keys(bool developerKeys, bool shown)
    {
        InputModule.Current.DeveloperKeys = developerKeys;
        var popup = m_run.Open();
        var title = (UiRect)popup.m_btnCustomLevel!.Transform;

        // Both rows make the same number of taps, so the developer keys alone decide whether the
        // field appears.
        for (var i = 0; i < PopupStartGame.CUSTOM_LEVEL_TAPS; i++)
        {
            m_run.Run.Tap(title);
        }

        Assert.Equal(shown, popup.m_inputCustomLevel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_streak_bubble_stays_for_a_press_inside_and_closes_at_a_press_outside()
    {
        var popup = m_run.Open();
        m_run.Run.Tap((UiRect)popup.m_btnWinStreakInfo!.Transform);
        var bubble = popup.m_winStreakInfo!;
        Assert.True(bubble.SceneObject.ActiveSelf);

        Press(bubble);
        Assert.True(bubble.SceneObject.ActiveSelf);
        // A power-up button lies outside the bubble, so this press counts as one elsewhere and
        // closes it.
        Press((UiRect)popup.powerUpBtnList[0].Transform);
        Assert.False(bubble.SceneObject.ActiveSelf);
    }

    // The primary pointer's press as the game's input reads it.
    private void Press(UiRect rect)
    {
        var input = InputModule.Current;
        // Each pointer state gets a frame of its own; without the advance in between, the release
        // would replace the press before the game read it.
        input.FeedPointer(UiSpace.ScreenCenterOf(rect), true);
        m_run.Run.Host.Advance(1);
        input.FeedPointer(UiSpace.ScreenCenterOf(rect), false);
        m_run.Run.Host.Advance(1);
    }
}

public sealed class StartPopupStripTests : IDisposable
{
    private readonly StartRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private WeeklyContestData Contest => SaveDataCollection.Instance.competition.data.weeklyContest;

    [Fact]
    public void Below_the_race_the_weekly_strip_is_copied_once_shown_while_the_contest_runs_and_hidden_once_it_ended()
    {
        m_run.Player.stage = 5;
        Contest.Duration = 3600;
        var template = Puddle.Scenes.SceneObject.CreateTemplate<UiRect>("WeeklyStrip").AddComponent<StripStandIn>();
        // Assigned before opening, because the popup makes its copy then and puts that copy in
        // this same field.
        m_run.Template.m_weeklyContestBottomUI = template;

        var popup = m_run.Open();
        var copy = popup.m_weeklyContestBottomUI!;
        Assert.NotSame(template, copy);
        Assert.Same(popup.Transform, copy.Transform.Parent);
        Assert.True(copy.SceneObject.ActiveSelf);

        popup.Back();
        // Lets the popup finish closing, so the next Open is a real second opening with the
        // contest ended.
        m_run.Run.Host.AdvanceSeconds(0.5);
        Contest.Duration = 0;
        m_run.Open();

        // The second opening reuses the strip made by the first and only switches it off.
        Assert.Same(copy, popup.m_weeklyContestBottomUI);
        Assert.False(copy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_joinable_race_shows_its_strip_again_and_hides_the_weekly_one()
    {
        m_run.Player.stage = Constants.LEVEL_UNLOCK_RACE;
        Contest.Duration = 3600;
        var race = UiRect.Create("RaceStrip", (UiRect)m_run.Template.Transform).SceneObject.AddComponent<StripStandIn>();
        var weekly = UiRect.Create("WeeklyStrip", (UiRect)m_run.Template.Transform).SceneObject.AddComponent<StripStandIn>();
        // Starts hidden, so finding it active afterwards proves that the opening switched it on.
        race.SceneObject.SetActive(false);
        m_run.Template.m_raceBottomUITemp = race;
        m_run.Template.m_weeklyContestBottomUI = weekly;

        m_run.Open();

        Assert.True(race.SceneObject.ActiveSelf);
        Assert.False(weekly.SceneObject.ActiveSelf);
    }

    /// <summary>A strip in the popup's slot, as the competitions' screens fill it.</summary>
    public sealed class StripStandIn : Puddle.Scenes.Component
    {
    }
}

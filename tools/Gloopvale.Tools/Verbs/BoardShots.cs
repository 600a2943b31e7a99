/*
 * Stages the screens listed in Sheets by writing save data directly and then building the real
 * panels over it. Each setup first calls Root, which resets the shared player and installs the
 * theme, then fills in the win-streak race or the weekly contest, and only then builds its screen.
 * All setups work on the one SaveDataCollection instance, so what a setup writes stays there for
 * the next. StripRenamer finishes the level-start sheet later, because its rows have to be drawn
 * before they can be renamed.
 */
using Gloopvale.Data;
using Gloopvale.Screens.WinStreak;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Tools;

/// <summary>
/// Shots of the leaderboard tab, the weekly strip and the win-streak screens, each on a screen of its own over the
/// lit test scene, with a player at level 50 named with all sixteen characters and bots of several scripts.
/// </summary>
public static class BoardShots
{
    /// <summary>A name of the longest length the boards are laid out for.</summary>
    public const string LONG_NAME = "Bartholomew Ooze";

    /// <summary>Countries whose names come in Latin, kana, Hangul, Han, Arabic, Cyrillic and Thai scripts.</summary>
    public static readonly string[] Countries = ["JP", "KR", "CN", "SA", "RU", "TH", "VN"];

    /// <summary>
    /// Every setup is held as a delegate, so listing the sheets builds nothing; save data changes
    /// only when a setup is invoked.
    /// </summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("leaderboard-claim", 40, () => Leaderboard(ended: true, board: null)),
        ("leaderboard-world", 40, () => Leaderboard(ended: false, board: "World")),
        ("leaderboard-country", 40, () => Leaderboard(ended: false, board: "Country")),
        ("level-start-weekly-strip", 60, LevelStartStrip),
        ("winstreak-board-replay", 140, () => Board(step: 5, score: 5, processed: 2)),
        ("winstreak-board-failed", 260, () => Board(step: 4, score: 3, processed: 3)),
        ("winstreak-board-tutorial", 90, () => Board(step: 1, score: 1, processed: 1, tutorial: true)),
        ("winstreak-start-join", 60, () => Start(waiting: false)),
        ("winstreak-start-wait", 60, () => Start(waiting: true)),
        ("winstreak-gathering", 100, Gathering),
        ("winstreak-prize", 60, Prize),
        ("winstreak-home-locked", 30, () => HomeButton(live: false)),
        ("winstreak-home-live", 30, () => HomeButton(live: true)),
    ];

    private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

    /// <summary>
    /// Looked up through Competition on each access, so it follows the current data even if a load
    /// or a new run puts another object there.
    /// </summary>
    private static WinStreakRaceData Race => Competition.data.winStreakRace;

    /// <summary>
    /// Has to be the first call of a setup: it overwrites the player's stage and name, so a setup
    /// that needs another stage, such as LevelStartStrip with 30, sets it afterwards.
    /// </summary>
    private static KitRoot Root(string name)
    {
        // The save data is loaded only when no player is present, so later setups go on with the
        // same in-memory data.
        if (SaveDataCollection.Instance.player.data is null)
        {
            SaveDataCollection.Instance.Load();
        }

        ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
        WebRequestHelper.UseIpInfo(new IPInfo { country = "VN" });
        var player = SaveDataCollection.Instance.player.data!;
        // Stage counts from zero here: 49 is the player at level 50.
        player.stage = 49;
        player.userName = LONG_NAME;
        return Kit.Root(name);
    }

    // A run started with its bots, named across the scripts.
    private static void StartRun(int step, int score, int processed, bool tutorial = false)
    {
        // The load and the new run come before the fields below are set, so that the wanted step
        // and scores are the ones that remain.
        Competition.LoadWinStreakRace();
        Competition.StartNewWinStreakRace();
        Race.step = step;
        Race.score = score;
        Race.processedScore = processed;
        Race.completedTut = !tutorial;
        var (_, list) = Competition.GetWinStreakRaceRecords();
        var i = 0;
        foreach (var record in list!.Where(r => r.IsBotRecord()))
        {
            // The countries are dealt out in turn and wrap: the first bot gets JP, the seventh VN
            // and the eighth JP again.
            var country = Countries[i++ % Countries.Length];
            record.Name = NameGenerator.GenerateDisplayName(country);
            record.Country = country;
        }
    }

    /// <summary>
    /// When processed is below score, the board has progress it has not yet shown: the replay sheet
    /// passes a score of 5 with 2 processed. The failed sheet instead has a step of 4 against a
    /// score of 3.
    /// </summary>
    private static void Board(int step, int score, int processed, bool tutorial = false)
    {
        var root = Root("Win Streak");
        StartRun(step, score, processed, tutorial);
        var board = PanelWinStreakRace.Build((UiRect)root.Transform);
        board.showFrom = "shots";
        root.PushPanelToTop(ref board);
    }

    private static void Start(bool waiting)
    {
        var root = Root("Win Streak Start");
        // Gives the race its bots and scores first; the state and countdown it leaves are then
        // replaced in either branch below.
        StartRun(4, 3, 4);
        if (waiting)
        {
            Race.State = WinStreakRaceData.State_.Rewarded;
            // Half an hour in seconds, the wait shown until the next round.
            Race.newRoundCountdown = 1800;
        }
        else
        {
            Race.State = WinStreakRaceData.State_.None;
            Race.newRoundCountdown = 0;
        }

        var popup = PopupWinStreakRaceStart.Build((UiRect)root.Transform);
        root.PushPanelToTop(ref popup);
    }

    private static void Gathering()
    {
        var root = Root("Win Streak Gathering");
        StartRun(0, 0, 0);
        var popup = PopupWinStreakRaceReady.Build((UiRect)root.Transform);
        root.PushPanelToTop(ref popup);
    }

    private static void Prize()
    {
        var root = Root("Win Streak Prize");
        StartRun(7, 7, 7);
        // The claim needs the run started above, and its coins and winners are kept for the popup
        // to display.
        var (coins, winners) = Competition.ClaimWinStreakRaceReward();
        var popup = PopupWinStreakRaceReward.Build((UiRect)root.Transform);
        root.PushPanelToTop(ref popup);
        // The popup is filled after the push, through the same variable that was passed by ref, so
        // Init reaches whatever panel the push left there.
        popup!.Init(coins, winners!);
    }

    /// <summary>
    /// A null board leaves the page on the tab it opens with; "World" picks the world board and any
    /// other text the country board.
    /// </summary>
    private static void Leaderboard(bool ended, string? board)
    {
        Root("Leaderboard");
        WebRequestHelper.SetOnlineStatus(true);
        Competition.LoadWeeklyContest();
        Competition.CreateWeeklyContest();
        var contest = Competition.data.weeklyContest;
        contest.score = 9;
        if (ended)
        {
            // Moves the whole contest back by 604800 seconds, one week, keeping its length, so
            // that it counts as finished and its reward can be claimed.
            contest.startAt -= 7 * 86400;
            contest.endAt -= 7 * 86400;
            contest.score = 260;
        }

        // Computed after the shift above, so the remaining time agrees with the end that was
        // finally set.
        contest.Duration = contest.endAt - TimeHelper.GetNowTimestamp(false);
        var screen = Kit.Screen("Leaderboard Page");
        var ground = UiRect.Create("Ground", screen.Rect).Stretch().SceneObject.AddComponent<Puddle.UI.Graphics.UiImage>();
        ground.Color = Palette.BlueLight;
        var page = Screens.Leaderboard.PageLeaderboard.Build(screen.Rect);
        page.Show();
        if (board is not null)
        {
            // The outer leaderboard tab is switched on before the world or country tab inside it.
            // Inactive objects are searched too, since the toggle may be hidden at this point.
            page.GetComponentsInChildren<JustToggle>(includeInactive: true).First(t => t.SceneObject.Name == "Tab Leaderboard").IsOn = true;
            (board == "World" ? page.m_tabWorldLb : page.m_tabCountryLb)!.IsOn = true;
        }
    }

    // The level-start popup of a player below the race's level with this week's contest running, its bots renamed
    // across the scripts.
    private static void LevelStartStrip()
    {
        var root = Root("Level Start");
        // Replaces the stage that Root set, which puts the player below the race's level.
        SaveDataCollection.Instance.player.data.stage = 30;
        Competition.LoadWeeklyContest();
        Competition.CreateWeeklyContest();
        var contest = Competition.data.weeklyContest;
        contest.score = 14;
        contest.Duration = contest.endAt - TimeHelper.GetNowTimestamp(false);
        var popup = Orvane.Gloopvale.PopupStartGame.Build((UiRect)root.Transform, new LevelChannels(), null);
        root.PushPanelToTop(ref popup);
        // The renamer sits on an object of its own and finds the strip by searching the scene, so
        // it needs no reference to the popup.
        new SceneObject("Rivals").AddComponent<StripRenamer>();
    }

    // Renames the strip's bot rows across the scripts once they are drawn.
    private sealed class StripRenamer : Component
    {
        private int m_frames;

        protected override void OnFrame()
        {
            // The count goes up on every call, but the search runs only on the third, because the
            // first test short-circuits. The renaming therefore happens at most once.
            if (++m_frames != 3 || SceneObject.FindFirst<Screens.Leaderboard.WeeklyContestBottomUI>() is not { } strip)
            {
                return;
            }

            var i = 0;
            // Skips hidden rows and the player's own, which is the one whose toggle is on, so
            // LONG_NAME stays visible.
            foreach (var row in strip.m_records.Where(r => r.SceneObject.ActiveSelf && !r.m_togMyRecord!.IsOn))
            {
                row.m_txtName!.Text = NameGenerator.GenerateDisplayName(Countries[i++ % Countries.Length]);
            }
        }
    }

    private static void HomeButton(bool live)
    {
        Root("Win Streak Button");
        var player = SaveDataCollection.Instance.player.data!;
        if (live)
        {
            StartRun(2, 2, 2);
            // 5 h 12 min 30 s, or 18750 seconds, gives the countdown a value in hours, minutes and
            // seconds.
            Race.Duration = (5 * 3600) + (12 * 60) + 30;
        }
        else
        {
            // Lowers the stage from 49 to 43 so that the button is drawn locked; no run is started
            // in this case.
            player.stage = 43;
        }

        var screen = Kit.Screen("Buttons");
        var ground = UiRect.Create("Ground", screen.Rect).Stretch().SceneObject.AddComponent<Puddle.UI.Graphics.UiImage>();
        ground.Color = Palette.BlueLight;
        WinStreakRaceButton.Build(screen.Rect, new System.Numerics.Vector2(0f, 300f));
    }
}

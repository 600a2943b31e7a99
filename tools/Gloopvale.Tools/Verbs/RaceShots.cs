/*
 * Puts the race's screens into fixed states so that each can be pictured. The Level entries drive
 * the running game: Home waits for the menu and sets the state, and FromHome goes on from it by
 * pressing the race button. The Sheets entries build one view by itself: Root readies the save,
 * theme and player, the setup writes the round into the competition model, and only then is the
 * view built. Renamer, where it is added, overwrites names and scores a little later. Both kinds
 * work on the shared SaveDataCollection.Instance, so what they write stays there after they
 * return.
 */
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Race;
using Gloopvale.Theme;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.Desktop.Hosting;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Tools;

/// <summary>
/// Shots of the race's screens on a screen of their own, with rivals named in several scripts and a player's name
/// of the longest length: the panel racing and finished second, the start popup inviting and after a win, the
/// strip, and the home button locked and live.
/// </summary>
public static class RaceShots
{
    /// <summary>A player's name of the longest length allowed.</summary>
    public const string LONG_NAME = "Maximilian Slimy";

    private const int FPS = 60;

    /// <summary>The shots in the game as it opens on the menu, or in a level: name, the stage the profile is at, what to do.</summary>
    public static readonly (string Name, int Stage, Action<WindowRun> Play)[] Level =
    [
        ("race-home-locked", 33, run => Home(run, racing: false)),
        ("race-home-live", 49, run => Home(run, racing: true)),
        ("race-menu-start-popup", 49, run => FromHome(run, join: false)),
        ("race-menu-panel", 49, run => FromHome(run, join: true)),
    ];

    /// <summary>
    /// Each sheet: its name, a frame count and the setup that builds it. A sheet that uses Renamer
    /// needs more than two frames, because the rivals' names are replaced in its second one.
    /// </summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("race-panel-racing", 120, () => RaceSheet.Panel(finished: false)),
        ("race-panel-second", 120, () => RaceSheet.Panel(finished: true)),
        ("race-start-invite", 60, () => RaceSheet.Start(won: false)),
        ("race-start-won", 60, () => RaceSheet.Start(won: true)),
        ("race-strip", 40, RaceSheet.Strip),
        ("race-level-start-strip", 90, RaceSheet.LevelStart),
        ("race-pause-strip", 90, RaceSheet.PauseStrip),
        ("race-button-locked", 40, () => RaceSheet.Button(live: false)),
        ("race-button-live", 40, () => RaceSheet.Button(live: true)),
    ];

    // The home screen once it is idle, its own popups closed; the race button in its slot, locked or with a round racing.
    private static MenuUI Home(WindowRun run, bool racing)
    {
        // UntilReady throws when the menu did not open, so the menu is not null from here on.
        var menu = MenuShots.UntilReady(run);
        menu.PopAllPanels();
        SaveDataCollection.Instance.player.data.userName = LONG_NAME;
        WebRequestHelper.SetOnlineStatus(true);
        if (racing)
        {
            // LoadRace comes before StartNewRound, the order the sheets keep too.
            var competition = SaveDataCollection.Instance.competition;
            competition.LoadRace();
            competition.StartNewRound();
        }

        // A second of frames lets the home screen take up the state just written before the
        // picture or the next press.
        run.Advance(FPS);
        return menu;
    }

    // The race button pressed on the home screen opens the start popup; its Join opens the panel.
    private static void FromHome(WindowRun run, bool join)
    {
        // No round is started here: in the joined shot it is to come from the popup's Join.
        var menu = Home(run, racing: false);
        // Home loads the race only when asked for a racing round, so it has to be loaded here
        // before the button is pressed.
        SaveDataCollection.Instance.competition.LoadRace();
        menu.PageMain!.content!.GetComponentInChildren<RaceButton>()!.OnPressed();
        run.Advance(FPS);
        // Without join the start popup is left open, which is the picture wanted. If another panel
        // or none is there, the Join step is passed over without an error.
        if (join && menu.m_abPopupRaceStart.instance is PopupRaceStart popup)
        {
            popup.m_btnJoin!.Clicked.Invoke();
            run.Advance(2 * FPS);
        }
    }

    private static class RaceSheet
    {
        // Rivals of each shot, by country, in lane order around the player.
        private static readonly string[] RacingRivals = ["JP", "SA", "KR", "RU"];
        private static readonly string[] FinishedRivals = ["CN", "TH", "VN", "SA"];

        /// <summary>
        /// The round's own score, 4 or 2, equals the third entry of the matching score list below,
        /// so a player in the third lane keeps one score in both places. In the finished list 5, 3,
        /// 4, 1, 2 that 4 is the second highest, which gives the second place.
        /// </summary>
        public static void Panel(bool finished)
        {
            var root = Root(50);
            var model = Competition;
            model.LoadRace();
            model.StartNewRound();
            var round = model.data.race.round;
            round.score = finished ? 4 : 2;
            if (finished)
            {
                // The state is written straight into the round, without EndRound, so the panel is
                // built on a round that is still in the data but finished.
                round.State = RacingLeaderboardData.State_.Finished;
            }

            PanelRace? panel = PanelRace.Build((UiRect)root.Transform);
            root.PushPanelToTop(ref panel);
            // Renamer sits on an object of its own and is given the view, so it needs nothing from
            // the view's own object.
            new SceneObject("Rivals").AddComponent<Renamer>().Set(panel!, finished ? FinishedRivals : RacingRivals, finished ? [5, 3, 4, 1, 2] : [3, 1, 2, 4, 0]);
        }

        public static void Start(bool won)
        {
            var root = Root(50);
            var model = Competition;
            model.LoadRace();
            if (won)
            {
                // The rank has to be 1 before EndRound is called, so that the round closes as a
                // win and the popup opens in its after-a-win form.
                model.StartNewRound();
                model.data.race.round.rank = 1;
                model.EndRound();
            }

            PopupRaceStart? popup = PopupRaceStart.Build((UiRect)root.Transform);
            root.PushPanelToTop(ref popup);
        }

        public static void Strip()
        {
            // Root is called for the save, theme and player it prepares. Its result is not used,
            // because the strip stands on a screen made below.
            Root(50);
            var model = Competition;
            model.LoadRace();
            model.StartNewRound();
            model.data.race.round.score = 3;
            var screen = Kit.Screen("Strip");
            Ground(screen.Rect);
            var strip = RaceBottomUI.Build(screen.Rect);
            new SceneObject("Rivals").AddComponent<Renamer>().Set(strip, RacingRivals);
        }

        public static void LevelStart()
        {
            var root = Root(50);
            Competition.LoadRace();
            Competition.StartNewRound();
            Competition.data.race.round.score = 1;
            // The popup gets new LevelChannels of its own, as no level runs behind this sheet.
            var popup = PopupStartGame.Build((UiRect)root.Transform, new LevelChannels(), null);
            root.PushPanelToTop(ref popup);
        }

        // The pause panel asked to quit during a round: the strip stands under the confirmation.
        public static void PauseStrip()
        {
            var root = Root(50);
            Competition.LoadRace();
            Competition.StartNewRound();
            Competition.data.race.round.score = 2;
            PanelInGamePause? pause = PanelInGamePause.Build((UiRect)root.Transform, new LevelChannels());
            root.PushPanelToTop(ref pause);
            // The pause menu is opened before quit is pressed, since the confirmation comes up
            // from the open menu.
            pause!.OpenPauseMenu(null);
            pause.OnQuitPressed();
        }

        public static void Button(bool live)
        {
            // Level 50 or 20 is stored as stage 49 or 19. The locked picture loads no race and
            // starts no round.
            Root(live ? 50 : 20);
            if (live)
            {
                Competition.LoadRace();
                Competition.StartNewRound();
            }

            var screen = Kit.Screen("Buttons");
            Ground(screen.Rect);
            RaceButton.Build(screen.Rect, new Vector2(0f, 200f));
            Screens.Widgets.Place.Label(screen.Rect, "State", TextStyle.Heading, live ? "Racing" : "Locked", new Vector2(0f, -20f), new Vector2(400f, 90f));
        }

        /// <summary>
        /// Use it after Root, which loads the save when there is none yet.
        /// </summary>
        private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

        /// <summary>
        /// Prepares what the sheets share and returns an empty root for panels. The level counts
        /// from 1 and the stage from 0, so 50 becomes 49, the stage of the live home shot. The save
        /// is loaded only when no player data is there, and the theme is installed before the first
        /// Kit screen is made.
        /// </summary>
        private static KitRoot Root(int level)
        {
            if (SaveDataCollection.Instance.player.data is null)
            {
                SaveDataCollection.Instance.Load();
            }

            ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
            WebRequestHelper.SetOnlineStatus(true);
            var player = SaveDataCollection.Instance.player.data!;
            player.stage = level - 1;
            player.userName = LONG_NAME;
            var screen = Kit.Screen("Menu Ground");
            Ground(screen.Rect);
            return Kit.Root("Race");
        }

        private static void Ground(UiRect rect)
        {
            var ground = UiRect.Create("Ground", rect).Stretch().SceneObject.AddComponent<UiImage>();
            ground.Color = Palette.BlueLight;
        }

        /// <summary>Once the view has filled itself, gives its rivals names of other countries, as the lanes and rows show any name.</summary>
        private sealed class Renamer : Component
        {
            private Component? m_view;
            private string[] m_countries = [];
            private int[] m_scores = [];
            private int m_frames;

            /// <summary>
            /// Leaving the scores out gives an empty list, and the records then keep the scores
            /// they have.
            /// </summary>
            public void Set(Component view, string[] countries, int[]? scores = null) => (m_view, m_countries, m_scores) = (view, countries, scores ?? []);

            protected override void OnFrame()
            {
                // The count goes up before the test, so the work is done once, in the second
                // frame, and the view has had a frame to fill itself first. Set must have been
                // called by then: with an empty country list the remainder below would divide by
                // zero.
                if (++m_frames != 2)
                {
                    return;
                }

                var (player, records) = Competition.GetRaceRecords();
                var bot = 0;
                for (var i = 0; i < records!.Count; i++)
                {
                    var record = records[i];
                    if (!record.IsMyRecord())
                    {
                        // The counter moves on only for rivals, so the player uses up no country.
                        // With the player third, the racing list gives JP, SA, the player, KR, RU.
                        // A fifth rival would start again at JP.
                        record.Name = NameGenerator.GenerateDisplayName(m_countries[bot++ % m_countries.Length]);
                    }

                    // Scores go by the record's index with the player counted in, unlike the
                    // countries. Records past the end of the list keep their score.
                    if (i < m_scores.Length)
                    {
                        record.Score = m_scores[i];
                    }
                }

                // Sorting uses the records' own comparison and makes a new list, so the records
                // stay in lane order for the views below. Ranks start at 1, and records that
                // compare equal keep their lane order.
                var ranked = records.OrderBy(r => r).ToList();
                for (var place = 0; place < ranked.Count; place++)
                {
                    ranked[place].Rank = place + 1;
                }

                switch (m_view)
                {
                    // The view is filled again by hand with the changed records. The message comes
                    // after the ranks are set, as it is made from the round and the player's
                    // record.
                    case PanelRace panel:
                        for (var i = 0; i < records.Count; i++)
                        {
                            panel.m_lanes[i].Init(records[i], Competition.data.race.round.goal);
                        }

                        if (panel.m_txtMessage is not null)
                        {
                            panel.m_txtMessage.Text = PanelRace.Message(Competition.data.race.round, player);
                        }

                        break;
                    case RaceBottomUI strip:
                        for (var i = 0; i < records.Count; i++)
                        {
                            strip.m_records[i].Init(records[i], records[i].IsMyRecord());
                        }

                        break;
                }
            }
        }
    }
}

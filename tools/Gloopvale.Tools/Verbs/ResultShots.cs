/*
 * Brings the level's result screens and the reward popups to a chosen moment for a picture. The
 * Level entries wait for play through LevelShots.UntilPlaying, change the live level through Hub,
 * and advance the game for a time that decides which step of the result is showing. Both kinds of
 * loss end in Decline, which closes the lose panel step by step, and Retry goes on from a loss by
 * time. The Sheets entries have no run to advance, so RewardSheet builds its view at once and
 * leaves later actions to small components, Opener and Filler.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Results;
using Gloopvale.Screens.Rewards;
using Gloopvale.Theme;
using Puddle.Desktop.Hosting;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Tools;

/// <summary>
/// Shots of the level's result screens over a level played in the main scene (a win through its stars, wheel, pack
/// and skin offer; a loss by time and by a bomb through its boxes to the retry panel), and of the reward popups and
/// the level chest button on a screen of their own.
/// </summary>
public static class ResultShots
{
    private const int FPS = 60;
    /// <summary>
    /// The bomb's loss uses it both for the slime and for the result it raises, so the two agree.
    /// </summary>
    private const int COINS = 35;

    /// <summary>The shots over a level: name, the stage the profile is at, what to do before the picture.</summary>
    public static readonly (string Name, int Stage, Action<WindowRun> Play)[] Level =
    [
        ("win-stars", 4, run => Win(run, 2.7f + 0.3f)),
        ("win-wheel", 4, run => Win(run, 7f)),
        ("win-pack-unlocked", 10, run => Win(run, 5f)),
        ("win-skin-offer", 4, SkinOffer),
        ("lose-time-revive", 3, run => LoseByTime(run, 0)),
        ("lose-time-offers", 3, run => LoseByTime(run, 1)),
        ("lose-time-streak", 3, run => LoseByTime(run, 2, streak: 3)),
        ("lose-bomb-revive", 3, run => LoseByBomb(run, 0)),
        ("lose-bomb-offers", 3, run => LoseByBomb(run, 1)),
        ("lose-bomb-streak", 3, run => LoseByBomb(run, 2, streak: 2)),
        ("retry-panel", 3, Retry),
    ];

    /// <summary>The shots drawn on their own screen over the lit test scene.</summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("reward-popup", 150, () => RewardSheet.Reward()),
        ("chest-closed", 60, () => RewardSheet.Chest(open: false, doubled: false)),
        ("chest-opened-x2", 200, () => RewardSheet.Chest(open: true, doubled: false)),
        ("chest-doubled", 220, () => RewardSheet.Chest(open: true, doubled: true)),
        ("level-chest-buttons", 90, () => RewardSheet.ChestButtons()),
    ];

    /// <summary>
    /// Searched for by name at each use, so it can be read only once the level's scene is there.
    /// </summary>
    private static StageManager Hub => SceneObject.Find("StageManager")!.GetComponent<StageManager>()!;

    /// <summary>
    /// The seconds pick the step of the win sequence that is pictured: 3 s is 180 frames and shows
    /// the stars, 7 s is 420 frames and shows the wheel.
    /// </summary>
    private static void Win(WindowRun run, float seconds)
    {
        var slime = LevelShots.UntilPlaying(run);
        slime.coinCollected = COINS;
        // Three quarters of the time is left, so 60 s becomes 45. It is set before the missions
        // are completed, so that the win is counted with it.
        Hub.stageTimer.Value = Hub.stageTimer.Value * 3 / 4;
        Hub.OnMissionSetComplete();
        run.Advance((int)(seconds * FPS));
    }

    private static void SkinOffer(WindowRun run)
    {
        var slime = LevelShots.UntilPlaying(run);
        slime.coinCollected = COINS;
        var database = Hub.database!;
        var definition = Hub.loadStageParameter!.levelDefinition!;
        // Takes the first skin the profile has not unlocked, or null when it owns them all. It is
        // written on the loaded level's definition before the win, so the win sequence finds it
        // there.
        definition.offerSkin = database.allSkins.Find(s => !SaveDataCollection.Instance.player.data.unlockedSkins.Contains(s.skinID));
        Hub.OnMissionSetComplete();
        run.Advance(7 * FPS);
        // After the same 7 s as the wheel shot, the win panel is told to continue, and the skin
        // offer has a second to come in.
        SceneObject.FindFirst<WinPanel>()!.Continue(1f);
        run.Advance(FPS);
    }

    /// <summary>
    /// The number of declines picks the step: 0 stays on the revive, 1 goes to the offers and 2 to
    /// the lost streak. That last step needs a streak above 0, written before the level is lost.
    /// </summary>
    private static void LoseByTime(WindowRun run, int declines, int streak = 0)
    {
        var slime = LevelShots.UntilPlaying(run);
        slime.coinCollected = COINS;
        SaveDataCollection.Instance.player.data.winStreak = streak;
        // The level loses by its own timer here. The 1.6 s below are 96 frames: one second to run
        // out and about 0.6 s for the panel to show.
        Hub.stageTimer.Value = 1;
        run.Advance((int)(1.6f * FPS));
        Decline(run, declines);
    }

    // The bomb's loss as the level hub reports it when the slime is blown up.
    private static void LoseByBomb(WindowRun run, int declines, int streak = 0)
    {
        var slime = LevelShots.UntilPlaying(run);
        slime.coinCollected = COINS;
        SaveDataCollection.Instance.player.data.winStreak = streak;
        var hub = Hub;
        var request = hub.loadStageParameter!;
        // Play and the timer are stopped before the loss is raised, so the clock does not run on
        // under the lose panel.
        hub.inPlay = false;
        hub.PauseTimer = true;
        var channels = SceneObject.Find("Channels")!.GetComponent<Scenes.SceneChannels>()!.channels;
        // Raised on the scene's own channels, so the level's listeners answer as to a real loss.
        // The level and stage come from the hub's load request, which keeps the result in step
        // with the level being played.
        channels.loseStage.Raise(new CompleteStageParameter
        {
            isWin = false,
            timeLeft = hub.stageTimer,
            health = 1,
            coinCollected = COINS,
            stage = request.stageIndex,
            levelDefinition = request.levelDefinition,
            loseReason = LoseReason.Exploded,
            loadStageParameter = request,
        });
        // No timer has to run out here, so 36 frames are enough for the panel to show.
        run.Advance((int)(0.6f * FPS));
        Decline(run, declines);
    }

    /// <summary>
    /// Each Close is one refusal, with 30 frames for the next step to appear, and a full second
    /// follows at the end. Two refusals take 30 + 30 + 60 = 120 frames; with none, only the last
    /// second runs.
    /// </summary>
    private static void Decline(WindowRun run, int times)
    {
        // Inactive objects are searched too, so the panel is found even if it is hidden at that
        // moment.
        var panel = SceneObject.FindFirst<StageLosePanel>(includeInactive: true)!;
        for (var i = 0; i < times; i++)
        {
            panel.Close();
            run.Advance(FPS / 2);
        }

        run.Advance(FPS);
    }

    private static void Retry(WindowRun run)
    {
        LoseByTime(run, 0);
        var panel = SceneObject.FindFirst<StageLosePanel>(includeInactive: true)!;
        // The streak was left at 0, so two closes go past the revive and the offers to the retry
        // panel, where the streak shots would stop on the streak.
        panel.Close();
        panel.Close();
        run.Advance(FPS);
    }

    /// <summary>The reward popups and the level chest button on a screen of their own.</summary>
    private static class RewardSheet
    {
        /// <summary>
        /// Makes new objects at each call, so the popups do not share rewards. The order matters,
        /// as the chest takes only the first three: coins, the magnet and the time power-up.
        /// </summary>
        private static RewardConfig[] Rewards() =>
        [
            new() { rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Coin, rwValue = 100 },
            new() { rwType = IDs.RwType.r_Booster, rwId = (int)IDs.Booster.b_Magnet, rwValue = 2 },
            new() { rwType = IDs.RwType.r_PowerUp, rwId = (int)IDs.PowerUp.p_Time, rwValue = 3 },
            new() { rwType = IDs.RwType.r_InfLiveDuration, rwId = 0, rwValue = 3600 },
            new() { rwType = IDs.RwType.r_Booster, rwId = (int)IDs.Booster.b_Size, rwValue = 1 },
        ];

        public static void Reward()
        {
            var root = Root();
            var popup = PopupReward.Build((UiRect)root.Transform);
            root.PushPanelToTop(ref popup);
            popup!.Init(Rewards());
        }

        /// <summary>
        /// Doubling happens only in an opened chest, because Opener is added only when open is
        /// true.
        /// </summary>
        public static void Chest(bool open, bool doubled)
        {
            var root = Root();
            var popup = PopupRewardChest.Build((UiRect)root.Transform, ChestLook.First, "PopupRewardTop", "Top Chest");
            // Put off before the popup is pushed, so the chest does not open by itself in the
            // closed shot or ahead of Opener in the others.
            popup.m_autoOpenAfter = 60f;
            root.PushPanelToTop(ref popup);
            popup!.Init([.. Rewards().Take(3)], canX2: true);
            if (open)
            {
                new SceneObject("Opener").AddComponent<Opener>().Set(popup, doubled);
            }
        }

        /// <summary>
        /// Root is not used here: the fills are given by hand, so no save has to be loaded.
        /// </summary>
        public static void ChestButtons()
        {
            ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
            var screen = Kit.Screen("Chest Buttons");
            var ground = UiRect.Create("Ground", screen.Rect).Stretch().SceneObject.AddComponent<UiImage>();
            ground.Color = Palette.BlueLight;
            var labels = new[] { "Empty", "Filling", "Ready" };
            var fills = new[] { 0f, 0.4f, 1f };
            for (var i = 0; i < 3; i++)
            {
                // The three rows stand at 560, 0 and -560, from empty at the top to ready at the
                // bottom.
                var y = 560f - (i * 560f);
                var button = LevelChestButton.Build(screen.Rect, new Vector2(-150f, y), null);
                Screens.Widgets.Place.Label(screen.Rect, labels[i], TextStyle.Heading, labels[i], new Vector2(230f, y), new Vector2(420f, 100f));
                // The button's component is switched off, and Filler, on an object of its own,
                // sets the bar.
                button.Enabled = false;
                new SceneObject("Fill").AddComponent<Filler>().Set(button, fills[i]);
            }
        }

        private static KitRoot Root()
        {
            // The doubling grants through the save, as the menu's would.
            if (SaveDataCollection.Instance.player.data is null)
            {
                SaveDataCollection.Instance.Load();
            }

            ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
            return Kit.Root("Reward Popups");
        }

        /// <summary>Opens the chest a frame in, and doubles its rewards once the offer shows.</summary>
        private sealed class Opener : Component
        {
            private PopupRewardChest? m_popup;
            private bool m_double;
            private int m_frames;

            public void Set(PopupRewardChest popup, bool doubled) => (m_popup, m_double) = (popup, doubled);

            protected override void OnFrame()
            {
                m_frames++;
                // Half a second in at 60 frames a second, so the chest is seen closed first. Back
                // is the call that opens it.
                if (m_frames == 30)
                {
                    m_popup?.Back();
                }

                // This is 160 frames after the opening, when the offer is up, and it leaves 30 of
                // the sheet's 220 frames for the doubled rewards to show. The sheet that stops at
                // the offer has 200 frames and never doubles.
                if (m_double && m_frames == 190)
                {
                    m_popup?.OnX2Earned();
                }
            }
        }

        /// <summary>Sets a button's bar once it has started, as the menu does from the saved stage.</summary>
        private sealed class Filler : Component
        {
            private LevelChestButton? m_button;
            private float m_fill;

            public void Set(LevelChestButton button, float fill) => (m_button, m_fill) = (button, fill);

            /// <summary>
            /// Needs the button from Set, which is called straight after the component is added.
            /// The effects are turned off before the bar is filled.
            /// </summary>
            protected override void OnStart()
            {
                m_button!.EnableVFX(false, false);
                m_button.SetFillAmount(m_fill);
            }
        }
    }
}

using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Results;
using Gloopvale.Screens.Rewards;
using Orvane.Gloopvale;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Menu;

/// <summary>A player on the menu plays a level and comes back to it: the fly-ins, the chests, the back key.</summary>
public sealed class MenuPlayThroughTests
{
    [Fact]
    public void At_level_3_a_level_won_by_the_bot_flies_its_coins_home_then_spawns_the_level_chest_and_the_star_chest()
    {
        // Level 3 with 6 stars, and chest tables whose first rows are due at stage 3 and at 7 stars: the win earns both.
        using var run = new MenuRun("""{"stage":2,"hardCurrency":100,"stageStars":[{"k":1,"v":3},{"k":2,"v":3}]}""");
        var tables = DataConfigCollection.Instance;
        tables.levelChests[0].point = 3;
        tables.starChests[0].point = 7;
        run.UntilHomeReady();
        run.CloseOpenedPanels();

        run.Tap((UiRect)run.Main.BtnPlay!.Transform);
        run.Seconds(0.6);
        run.Tap((UiRect)run.Menu.m_popupStartGame!.m_btnPlay!.Transform);
        Assert.Equal(2, Assert.Single(run.Loads).stageIndex);
        run.Host.AdvanceUntil(() => run.Manager.inPlay, 10, "the level to start");

        var bot = new LevelBot();
        run.Host.AdvanceUntil(() =>
        {
            bot.Play(run.Manager, (float)run.Host.FrameStep);
            return run.Wins.Count > 0;
        }, 150, "the bot to finish the level");
        Assert.True(run.Wins[0].isWin, "the bot won");

        Puddle.UI.Controls.UiButton? home = null;
        run.Host.AdvanceUntil(() => (home = SceneObject.FindFirst<WinPanel>()?.m_btnGoHome) is { SceneObject.ActiveInHierarchy: true, Interactable: true }, 10, "the win panel's Home");
        var watch = IdleWatch.On(run);
        run.Seconds(0.5);
        run.Tap((UiRect)home!.Transform);
        run.Host.AdvanceUntil(() => run.Menu.HomeVisible, 6, "the menu to come back");
        var saved = run.Player.hardCurrency;
        Assert.True(saved > 100, $"the win granted coins ({saved})");

        // Each chest flies in once the screen is idle and opens; the player opens it and passes on the doubling.
        var opened = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            run.Host.AdvanceUntil(() => run.Menu.TopPanel is PopupRewardChest { Displayed: true }, 20, "a chest");
            var chest = (PopupRewardChest)run.Menu.TopPanel!;
            var name = ReferenceEquals(chest, run.Main.m_btnLevelChest!.m_popupRewardChest) ? "level" : "star";
            watch.Mark(name);
            if (i == 0)
            {
                // By the first chest the win's coins have flown in: the counter stands at the save.
                Assert.Equal(saved, run.Menu.m_coinView!.CurrentValue);
            }

            opened.Add(name);
            run.Seconds(0.8);
            run.CloseChest(chest);
        }

        Assert.Equal(["level", "star"], opened);
        foreach (var name in opened)
        {
            // 0.7 s, give or take the frame the wait ends in.
            Assert.InRange(watch.IdleBeforeFlight(name), 0.68, 0.76);
        }

        // Both chests' coins flew in too: the counter ends at the save.
        Assert.True(run.Player.hardCurrency > saved, "the chests granted coins");
        Assert.Equal(run.Player.hardCurrency, run.Menu.m_coinView!.CurrentValue);
    }

    [Fact]
    public void Escape_closes_the_top_panel_and_with_none_open_does_nothing()
    {
        using var run = new MenuRun("""{"stage":2,"softCurrency":2}""");
        run.UntilHomeReady();
        run.CloseOpenedPanels();
        run.Back();
        Assert.True(run.Menu.HomeVisible);
        Assert.Null(run.Menu.TopPanel);

        run.Tap((UiRect)run.Menu.m_liveView!.Transform);
        run.Seconds(0.6);
        Assert.Same(run.Menu.m_popupRefillLive, run.Menu.TopPanel);
        run.Back();
        run.Seconds(0.6);
        Assert.Null(run.Menu.TopPanel);
    }

    // Watches the home screen frame by frame as the menu's home-ready wait sees it: idle when no panel is open or
    // queued and nothing flies.
    private sealed class IdleWatch : Component
    {
        private readonly List<(double At, bool Idle)> m_changes = [];
        private readonly Dictionary<string, double> m_marks = [];
        private MenuRun? m_run;

        public static IdleWatch On(MenuRun run)
        {
            var watch = new SceneObject("Idle watch").AddComponent<IdleWatch>();
            watch.m_run = run;
            return watch;
        }

        /// <summary>Notes when a chest was seen open.</summary>
        public void Mark(string name) => m_marks[name] = GameTime.Time;

        /// <summary>How long the screen was idle before the flight of the chest seen open under <paramref name="name"/>.</summary>
        public double IdleBeforeFlight(string name)
        {
            var flight = m_changes.FindLastIndex(c => !c.Idle && c.At <= m_marks[name]);
            Assert.True(flight > 0 && m_changes[flight - 1].Idle, $"the {name} chest's flight followed an idle screen");
            return m_changes[flight].At - m_changes[flight - 1].At;
        }

        protected override void OnLateFrame()
        {
            if (m_run is not { Menu.HomeVisible: true } run)
            {
                return;
            }

            var idle = !run.FX.Processing && !run.Menu.IsBusy(true);
            if (m_changes.Count == 0 || m_changes[^1].Idle != idle)
            {
                m_changes.Add((GameTime.Time, idle));
            }
        }
    }
}

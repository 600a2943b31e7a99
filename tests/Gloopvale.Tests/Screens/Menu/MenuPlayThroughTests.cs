using Gloopvale.Data;
using Gloopvale.Screens.Results;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Menu;

/// <summary>A player on the menu plays a level and comes back to it: the fly-ins, the chests, the back key.</summary>
public sealed class MenuPlayThroughTests
{
    [Fact]
    public void Back_from_a_won_level_the_coins_fly_in_and_the_level_chest_opens_before_the_star_chest()
    {
        // Level 5 with 12 stars: the win reaches the level chest at stage 5 and the star chest at 15 stars.
        using var run = new MenuRun("""{"stage":4,"hardCurrency":100,"stageStars":[{"k":1,"v":3},{"k":2,"v":3},{"k":3,"v":3},{"k":4,"v":3}]}""");
        run.UntilHomeReady();
        CloseAll(run);

        run.Tap((UiRect)run.Main.BtnPlay!.Transform);
        run.Seconds(0.6);
        run.Tap((UiRect)run.Menu.m_popupStartGame!.m_btnPlay!.Transform);
        Assert.Equal(4, Assert.Single(run.Loads).stageIndex);
        run.Host.AdvanceUntil(() => run.Manager.inPlay, 10, "the level to start");

        run.Manager.player!.coinCollected = 20;
        run.Manager.OnMissionSetComplete();
        run.Host.AdvanceUntil(() => SceneObject.FindFirst<WinPanel>() is { IsActiveAndEnabled: true }, 6, "the win panel");
        run.Seconds(2);
        // Left without the level's skin offer, which would wait for its own answer.
        SceneObject.FindFirst<WinPanel>()!.Close();
        run.Host.AdvanceUntil(() => run.Menu.HomeVisible, 6, "the menu to come back");
        var saved = run.Player.hardCurrency;
        Assert.True(saved > 100, $"the win granted coins ({saved})");

        // Back on the menu: the coins fly in, then each chest spawns once the screen is idle, level first.
        var levelChest = run.Main.m_btnLevelChest!;
        var starChest = run.Main.m_btnStarChest!;
        var opened = new List<(string Chest, double At)>();
        run.Host.AdvanceUntil(() =>
        {
            if (!run.Menu.HomeVisible)
            {
                return false;
            }

            Record(levelChest, "level", opened);
            Record(starChest, "star", opened);
            if (opened.Count > 0 && opened[^1].At < 0)
            {
                opened[^1] = (opened[^1].Chest, GameTime.Time);
            }

            if (run.Menu.TopPanel is PopupRewardChest chest && !chest.IsLocked() && chest.m_opened)
            {
                run.Back();
            }

            return opened.Count == 2 && run.Menu.TopPanel is null && !run.Menu.IsBusy(true);
        }, 40, "both chests to spawn and close");

        Assert.Equal(["level", "star"], opened.Select(o => o.Chest));
        // The win's coins and then both chests' flew in: the counter ends at the save.
        Assert.True(run.Player.hardCurrency > saved, "the chests granted coins");
        Assert.Equal(run.Player.hardCurrency, run.Menu.m_coinView!.CurrentValue);
    }

    [Fact]
    public void Escape_closes_the_top_panel_and_with_none_open_does_nothing()
    {
        using var run = new MenuRun("""{"stage":2,"softCurrency":2}""");
        run.UntilHomeReady();
        CloseAll(run);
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

    private static void Record(ChestButton button, string name, List<(string Chest, double At)> opened)
    {
        if (button.m_popupRewardChest is { Displayed: true } && !opened.Exists(o => o.Chest == name))
        {
            opened.Add((name, -1));
        }
    }

    // The popups the menu opens by itself (the day's reward) are closed as a player would.
    private static void CloseAll(MenuRun run)
    {
        for (var i = 0; i < 5 && run.Menu.TopPanel is { } top; i++)
        {
            top.Back();
            run.Seconds(0.8);
        }
    }
}

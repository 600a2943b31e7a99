using Gloopvale.Screens.Collection;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Quests;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Menu;

/// <summary>The daily features reached from the game's home screen by taps, as a player at level 31 reaches them.</summary>
public sealed class HomeFeaturesFromMenuTests
{
    [Fact]
    public void From_the_home_screen_a_player_taps_to_the_quests_their_introduction_the_collection_and_both_chest_infos()
    {
        using var run = new MenuRun("""{"stage":30,"userName":"Gloop"}""");
        run.UntilHomeReady();
        Quiet(run);
        var page = run.Main;

        // The quest button opens the day's quests; their info button opens the introduction in their place, and back
        // brings them again.
        run.Tap(Rect(page.m_dailyQuestButton!));
        run.Seconds(0.8);
        var quests = Assert.IsType<PanelDailyQuest>(run.Menu.TopPanel);
        run.Tap((UiRect)quests.m_btnInfo!.Transform);
        run.Seconds(0.8);
        Assert.IsType<PopupIntroduction>(run.Menu.TopPanel);
        run.Back();
        run.Seconds(0.6);
        Assert.Same(quests, run.Menu.TopPanel);
        run.Back();
        run.Seconds(0.6);
        Assert.Null(run.Menu.TopPanel);

        // The collection bar opens the introduction while the week is at its first milestone.
        run.Tap(Rect(page.m_collectionItemBar!));
        run.Seconds(0.8);
        Assert.IsType<PanelCollectionInfo>(run.Menu.TopPanel);
        run.Back();
        run.Seconds(0.6);

        // A chest not yet reached opens its info: thirty levels of three stars are 90, short of the chest at 130.
        Gloopvale.Data.SaveDataCollection.Instance.reward.data.starChestsClaimed = [15, 40, 80];
        page.m_btnStarChest!.Refresh();
        run.Tap(Rect(page.m_btnStarChest!.SceneObject));
        run.Seconds(0.8);
        var star = Assert.IsType<PopupStarChestInfo>(run.Menu.TopPanel);
        Assert.Equal("Reach 130 stars to open the Star Chest!", star.m_txtMessage!.Text);
        Assert.Equal((10f, 50f), (star.m_progressBar!.Value, star.m_progressBar.Max));
        run.Tap((UiRect)star.m_btnContinue!.Transform);
        run.Seconds(0.6);
        Assert.Null(run.Menu.TopPanel);

        // Thirty levels in, the level chests at 5, 10 and 20 wait: the first opens in its chest popup.
        run.Tap(Rect(page.m_btnLevelChest!.SceneObject));
        run.Seconds(0.8);
        Assert.IsType<PopupRewardChest>(run.Menu.TopPanel);
    }

    private static UiRect Rect(SceneObject widget) => (UiRect)widget.Transform;

    // What the menu opened by itself at start is closed, so the taps start on the bare home screen.
    private static void Quiet(MenuRun run)
    {
        foreach (var waiting in run.Menu.PanelsInQueue.ToList())
        {
            run.Menu.RemovePanelInQueue(waiting);
        }

        run.Menu.PopAllPanels();
        run.Seconds(1);
    }
}

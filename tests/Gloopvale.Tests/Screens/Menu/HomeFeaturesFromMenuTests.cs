using Gloopvale.Data;
using Gloopvale.Screens.Collection;
using Gloopvale.Screens.Daily;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Quests;
using Gloopvale.Screens.Rewards;
using Gloopvale.Tests.Theme;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Menu;

/// <summary>The daily features reached from the game's home screen by taps, as a player at level 31 reaches them.</summary>
public sealed class HomeFeaturesFromMenuTests
{
    [Fact]
    public void From_the_home_screen_a_player_taps_to_each_daily_feature_and_back()
    {
        using var run = new MenuRun("""{"stage":30,"userName":"Gloop"}""");
        run.UntilHomeReady();
        Quiet(run);
        var page = run.Main;
        var save = SaveDataCollection.Instance;

        // A button still locked at this level says when it opens.
        run.Tap(Rect(page.m_btnRace!));
        run.Seconds(0.6);
        Assert.Null(run.Menu.TopPanel);
        Assert.Equal(["Unlock at level 35"], run.Menu.messagesManager!.ActiveToasts.Select(t => t.Text));

        // The ready daily button opens the calendar with today's day to claim.
        var calendar = Opens<PopupDailyReward>(run, Rect(page.m_btnDailyReward!));
        Assert.Contains(calendar.m_dailyRewardViews, v => v.CurrentState == DailyRewardView.State.Claimable);
        GoBack(run);

        // With the online gifts switched on (as a remote fetch does; the switch is this run's manager's), their button
        // opens them.
        Assert.NotNull(ABTestManager.Instance);
        ABTestManager.Scenario.free_coin_bonus_enable = 1;
        var online = save.reward.data.onlineRw;
        (online.Countdown, online.CountdownFree, online.CountdownAd, online.lastRwIdx) = (80000, 0, 600, 1);
        page.CheckAvailableFeatures();
        run.Seconds(0.2);
        Opens<PopupOnlineRewards>(run, Rect(page.m_btnOnlineRw!));
        GoBack(run);
        Assert.Null(run.Menu.TopPanel);

        // The first of the day's tasks is done: the small chest can be claimed, the others show what they hold.
        var day = save.quest.data.dailyQuest;
        day.tasks[0].progress = day.tasks[0].targetNumber;
        var quests = Opens<PanelDailyQuest>(run, Rect(page.m_dailyQuestButton!));
        var chests = quests.m_rewardMilestones;
        Assert.Equal([DailyQuestRewardView.ANIM_CLAIMABLE, DailyQuestRewardView.ANIM_IDLE], chests.Take(2).Select(c => c.m_animator));
        var bubble = run.Menu.messagesManager.m_rewardsInfoBox!;
        run.Tap(chests[1].m_imgIcon!.Rect);
        run.Seconds(0.3);
        Assert.True(bubble.Shown);
        PressOutside(run, (UiRect)quests.m_progressBar!.Transform);
        run.Seconds(0.3);
        Assert.False(bubble.Shown);

        // The info button opens the introduction in the panel's place, and back brings the panel again.
        Opens<PopupIntroduction>(run, (UiRect)quests.m_btnInfo!.Transform);
        GoBack(run);
        Assert.Same(quests, run.Menu.TopPanel);

        // Claiming the small chest closes the panel for its chest popup; once every chest is open the day is done.
        run.CloseChest(Opens<PopupRewardChest>(run, chests[0].m_imgIcon!.Rect));
        Assert.Equal([0], day.claimedRewards);
        day.claimedRewards.AddRange([1, 2]);
        Assert.Same(quests, Opens<PanelDailyQuest>(run, Rect(page.m_dailyQuestButton!)));
        Assert.Contains("All chests opened!", KitStage.VisibleTexts(quests.SceneObject));
        GoBack(run);

        // The collection bar opens the introduction at the week's first milestone, and the album after it.
        Opens<PanelCollectionInfo>(run, Rect(page.m_collectionItemBar!));
        GoBack(run);
        save.quest.data.collection.milestone = 2;
        Opens<PanelCollection>(run, Rect(page.m_collectionItemBar!));
        GoBack(run);

        // A chest not yet reached opens its info: thirty levels of three stars are 90, short of the chest at 130.
        save.reward.data.starChestsClaimed = [15, 40, 80];
        page.m_btnStarChest!.Refresh();
        var star = Opens<PopupStarChestInfo>(run, Rect(page.m_btnStarChest!.SceneObject));
        Assert.Equal("Reach 130 stars to open the Star Chest!", star.m_txtMessage!.Text);
        Assert.Equal((10f, 50f), (star.m_progressBar!.Value, star.m_progressBar.Max));
        run.Tap((UiRect)star.m_btnContinue!.Transform);
        run.Seconds(0.6);
        Assert.Null(run.Menu.TopPanel);

        // Thirty levels in, the level chests at 5, 10 and 20 wait: the first opens in its chest popup. With them all
        // opened, the next chest at 35 shows its info.
        run.CloseChest(Opens<PopupRewardChest>(run, Rect(page.m_btnLevelChest!.SceneObject)));
        save.reward.data.levelChestsClaimed = [5, 10, 20];
        page.m_btnLevelChest!.Refresh();
        var level = Opens<PopupLevelChestInfo>(run, Rect(page.m_btnLevelChest!.SceneObject));
        Assert.Equal("Complete level 35 to open the Level Chest!", level.m_txtMessage!.Text);
        GoBack(run);
        Assert.Null(run.Menu.TopPanel);
    }

    private static UiRect Rect(SceneObject widget) => (UiRect)widget.Transform;

    // A tap on a home button or a panel's control, and the panel it opens on top.
    private static T Opens<T>(MenuRun run, UiRect rect)
        where T : Vessik.UI.PanelController
    {
        run.Tap(rect);
        run.Seconds(0.8);
        return Assert.IsType<T>(run.Menu.TopPanel);
    }

    private static void GoBack(MenuRun run)
    {
        run.Back();
        run.Seconds(0.6);
    }

    // The bubbles watch the pointer of the input module itself, which the rig's scripted mouse does not move: a press
    // on a point of the screen as the window's mouse gives it.
    private static void PressOutside(MenuRun run, UiRect rect)
    {
        var input = Puddle.Input.InputModule.Current;
        var at = UiSpace.ScreenCenterOf(rect);
        input.FeedPointer(at, down: true);
        run.Host.Advance(1);
        input.FeedPointer(at, down: false);
        run.Host.Advance(1);
    }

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

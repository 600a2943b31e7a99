/*
 * Checks the daily quest button on the home menu on both sides of its unlock level: its grey tone,
 * its badge and what a tap does. Each test sets the player's stage, and the quest data if needed,
 * before calling Build, because the button is inspected only two frames after it is made. Taps go
 * through HomeRun, and the result is read from the menu's top panel or its toasts.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Quests;
using Gloopvale.Screens.WinStreak;
using static Gloopvale.IDs.TaskType;

namespace Gloopvale.Tests.Screens.Quests;

public sealed class DailyQuestButtonTests : IDisposable
{
    private readonly HomeRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Below_the_unlock_level_the_button_is_grey_and_a_tap_only_says_when_it_opens()
    {
        // The level is the stage plus one, so this is the last locked level.
        m_run.Player.stage = Constants.LEVEL_UNLOCK_TASK - 2;
        var button = Build();

        m_run.Tap(button);

        Assert.Equal((ToneEffect.ToneMode.Grayscale, DailyQuestButton.LOCKED_TONE), (button.m_uiEffect!.toneMode, button.m_uiEffect.toneIntensity));
        Assert.False(button.m_txtNotice!.Transform.Parent!.SceneObject.ActiveSelf);
        // The tap opens no panel; the toast is its only effect.
        Assert.Null(m_run.Menu.TopPanel);
        var toast = Assert.Single(m_run.Menu.messagesManager!.ActiveToasts);
        Assert.Equal($"Unlock at Lv {Constants.LEVEL_UNLOCK_TASK}", toast.Text);
    }

    [Fact]
    public void Unlocked_its_badge_counts_the_chests_reached_and_not_claimed_and_a_tap_opens_the_quests()
    {
        m_run.Player.stage = Constants.LEVEL_UNLOCK_TASK;
        DataConfigCollection.Instance.dailyQuestRewards =
            [.. new[] { 10, 20, 60 }.Select(p => new PointBasedTaskRewardConfig { pointRequired = p, rwTypes = [IDs.RwType.r_Currency], rwIds = [1], rwValues = [50] })];
        var day = m_run.Quest.data.dailyQuest;
        // One finished task gives 25 points, which reach the chests at 10 and 20 but not the one
        // at 60.
        day.tasks = [new TaskData { id = 1, taskType = Task_Win, targetNumber = 1, progress = 1, point = 25 }];
        // The first chest is already claimed, which leaves one for the badge.
        day.claimedRewards = [0];
        var button = Build();

        Assert.Equal(ToneEffect.ToneMode.None, button.m_uiEffect!.toneMode);
        Assert.Equal("1", button.m_txtNotice!.Text);
        Assert.True(button.m_txtNotice.Transform.Parent!.SceneObject.ActiveSelf);

        m_run.Tap(button);
        m_run.Host.AdvanceSeconds(0.6);
        Assert.IsType<PanelDailyQuest>(m_run.Menu.TopPanel);
    }

    private DailyQuestButton Build()
    {
        var button = DailyQuestButton.Build(m_run.MenuRect, new Vector2(-300f, -500f));
        m_run.Host.Advance(2);
        return button;
    }
}

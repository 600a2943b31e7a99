/*
 * Checks the two home buttons on their own, without a menu: DailyRewardButton with its lock, badge
 * and countdown, and OnlineRewardButton with its count and on/off switch. Each test writes the
 * save or the static scenario first, builds the button and steps the host twice, since the look is
 * set by those steps. Dispose puts the scenario switch back for the tests that follow.
 */
using System.Numerics;
using Gloopvale.Screens.Daily;

namespace Gloopvale.Tests.Screens.Daily;

public sealed class HomeButtonTests : IDisposable
{
    private readonly DailyRun m_daily = new();
    /// <summary>
    /// Read when the test object is created, before a test can change the switch.
    /// </summary>
    private readonly int m_abSwitch = ABTestManager.Scenario.free_coin_bonus_enable;

    public void Dispose()
    {
        ABTestManager.Scenario.free_coin_bonus_enable = m_abSwitch;
        m_daily.Dispose();
    }

    /// <summary>
    /// Set stores level minus one as the stage, so stage 9 is level 10 and still locked, while
    /// stage 10 is level 11 and open.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_daily_button_is_grey_with_its_unlock_level_until_stage_ten_then_ready_with_its_badge(int stage, bool locked)
    {
        m_daily.Set(level: stage + 1, claimedDays: 2);
        var button = DailyRewardButton.Build(m_daily.Run.RootRect, Vector2.Zero);
        m_daily.Run.Host.Advance(2);

        Assert.Equal(locked ? DailyRewardButton.LOCKED_GREY : 0f, button.m_effect!.Intensity);
        Assert.Equal(!locked, button.m_notif!.ActiveSelf);
        Assert.Equal(!locked, button.m_readyGroup!.ActiveSelf);
        Assert.Equal(!locked, button.m_effectTweener!.Running);
        Assert.Equal(locked, button.m_waitingGroup!.ActiveSelf);
        if (locked)
        {
            Assert.Equal("Unlock Lv 11", button.m_txtTime!.Text);
        }
    }

    [Theory]
    [InlineData(3601f, false)]
    [InlineData(3600f, true)]
    public void The_daily_buttons_countdown_after_the_claim_steps_every_ten_seconds_above_an_hour_and_every_second_below(float secondsLeft, bool updatedWithinASecond)
    {
        m_daily.Set(level: 20, claimedDays: 3, claimedToday: true);
        m_daily.Session.secondsTillNextDay = secondsLeft;
        var button = DailyRewardButton.Build(m_daily.Run.RootRect, Vector2.Zero);
        m_daily.Run.Host.Advance(2);
        Assert.True(button.m_waitingGroup!.ActiveSelf);
        Assert.StartsWith("1h", button.m_txtTime!.Text);
        // Blanked so that any text found later must come from a new countdown step.
        button.m_txtTime.Text = "";

        // 1.5 s is enough for a one-second step but not for a ten-second one. The further 9 s
        // bring the total to 10.5 s, by which time the slow countdown must have written too.
        m_daily.Run.Host.AdvanceSeconds(1.5);
        Assert.Equal(updatedWithinASecond, button.m_txtTime.Text.Length > 0);
        m_daily.Run.Host.AdvanceSeconds(9);
        Assert.NotEmpty(button.m_txtTime.Text);
    }

    /// <summary>
    /// A wait of 0 means claimable: 30 and 40 give none, 0 and 40 give one, 0 and 0 give two.
    /// </summary>
    [Theory]
    [InlineData(30, 40, false, "0")]
    [InlineData(0, 40, true, "1")]
    [InlineData(0, 0, true, "2")]
    public void The_online_button_counts_the_rewards_claimable_now_and_hides_its_badge_at_none(int freeWait, int adWait, bool badge, string count)
    {
        ABTestManager.Scenario.free_coin_bonus_enable = 1;
        var online = m_daily.Rewards.data.onlineRw;
        online.Countdown = 80000;
        online.CountdownFree = freeWait;
        online.CountdownAd = adWait;
        var button = OnlineRewardButton.Build(m_daily.Run.RootRect, Vector2.Zero, m_daily.Run.RootRect, m_daily.Run.Root);
        m_daily.Run.Host.Advance(2);

        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(badge, button.m_notif!.ActiveSelf);
        Assert.Equal(count, button.m_txtRewardsRemain!.Text);
    }

    [Fact]
    public void With_the_online_rewards_switched_off_the_button_hides_itself_at_start()
    {
        ABTestManager.Scenario.free_coin_bonus_enable = 0;
        var button = OnlineRewardButton.Build(m_daily.Run.RootRect, Vector2.Zero, m_daily.Run.RootRect, m_daily.Run.Root);
        // The button is still active straight after Build; it switches itself off when the host
        // first steps.
        Assert.True(button.SceneObject.ActiveSelf);
        m_daily.Run.Host.Advance(2);

        Assert.False(button.SceneObject.ActiveSelf);
    }
}

/*
 * Checks the countdown box of a 60-second level: its text, fill, colours, star marks and the badge
 * for added time. Most tests pass a value straight to UpdateTimer and read the box at once, while
 * those about sliding or ticking advance the run's clock.
 */
using Gloopvale.Tests.Gameplay;
using Gloopvale.Theme;
using Gloopvale.UI;

namespace Gloopvale.Tests.Screens;

public sealed class TimerBoxTests : IDisposable
{
    private readonly LevelScreens m_screens = new(LevelRun.Level(60));

    private TimerBox Timer => m_screens.Hud.timerBox!;

    public void Dispose() => m_screens.Dispose();

    /// <summary>
    /// The fill is the value over 60, held between 0 and 1, so 75 gives 1 and -3 gives 0. Exactly a
    /// third, 20, is still yellow; 19 is red.
    /// </summary>
    [Theory]
    [InlineData(75, "01:15", 1f, "bar_fill_blue")]
    [InlineData(30, "00:30", 0.5f, "bar_fill_yellow")]
    [InlineData(20, "00:20", 1f / 3f, "bar_fill_yellow")]
    [InlineData(19, "00:19", 19f / 60f, "bar_fill_red")]
    [InlineData(-3, "00:00", 0f, "bar_fill_red")]
    public void The_time_reads_minutes_and_seconds_over_a_fill_coloured_by_the_third_it_is_in(int value, string text, float fill, string sprite)
    {
        Timer.UpdateTimer(value);

        Assert.Equal(text, Timer.timerText!.Text);
        Assert.Equal(fill, Timer.progressFill!.FillAmount, 4);
        Assert.Equal(sprite, Timer.progressFill.Sprite!.Name);
    }

    /// <summary>
    /// The third star is already grey at 30, while the second stays white there and is grey by 10.
    /// </summary>
    [Theory]
    [InlineData(50, true, true)]
    [InlineData(30, false, true)]
    [InlineData(10, false, false)]
    public void The_star_marks_grey_as_the_bar_passes_them(int value, bool third, bool second)
    {
        Timer.UpdateTimer(value);

        Assert.Equal(third ? Palette.White : TimerBox.PassedStar, Timer.star3!.Color);
        Assert.Equal(second ? Palette.White : TimerBox.PassedStar, Timer.star2!.Color);
    }

    [Fact]
    public void Added_time_slides_out_its_badge_but_a_rise_of_two_seconds_does_not()
    {
        var badge = Timer.addTimeEffectBox!;
        // Stopped so that the level's own ticks don't overwrite the values fed in below.
        m_screens.Run.Manager.StopStageTimer();
        Timer.UpdateTimer(40);
        Timer.UpdateTimer(42);
        m_screens.Seconds(1);
        Assert.Equal(0f, badge.AnchoredPosition.X);

        Timer.UpdateTimer(40);
        // A rise of 15 from 40, which the badge shows as +15.
        Timer.UpdateTimer(55);
        m_screens.Seconds(1);
        Assert.Equal("+15", Timer.addTimeEffectText!.Text);
        Assert.Equal(TimerBox.BADGE_SLIDE_X, badge.AnchoredPosition.X, 1);
        m_screens.Seconds(4);
        Assert.Equal(0f, badge.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_first_levels_time_shows_no_bonus_badge()
    {
        Assert.Equal(0f, Timer.addTimeEffectBox!.AnchoredPosition.X);
        Assert.Equal("+0", Timer.addTimeEffectText!.Text);
    }

    /// <summary>
    /// One second above the level's 60 still reads white; 62 turns green.
    /// </summary>
    [Theory]
    [InlineData(62, true)]
    [InlineData(61, false)]
    public void More_time_than_the_level_gives_reads_green(int value, bool green)
    {
        Timer.UpdateTimer(value);

        Assert.Equal(green ? TimerBox.BonusText : Palette.White, Timer.timerText!.Color);
    }

    [Fact]
    public void The_box_follows_the_level_timer()
    {
        // Slightly over three seconds, so the third tick has surely landed: 60 - 3 = 57.
        m_screens.Seconds(3.05);

        Assert.Equal(TimerBox.Format(m_screens.Channels.stageTimer.Value), Timer.timerText!.Text);
        Assert.Equal("00:57", Timer.timerText.Text);
    }
}

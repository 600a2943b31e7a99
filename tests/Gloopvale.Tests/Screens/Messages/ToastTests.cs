/*
 * Shows toasts through a MessagesManager built on the root rect of a RewardRun and checks how they
 * fade, move, stay on screen and get reused. Each test calls ShowToast, advances the run's host by
 * frames or seconds, then reads ActiveToasts and the toast's text, color and position. The
 * constructor runs one frame after building the manager, so a test starts from a manager that has
 * already ticked once.
 */
using System.Numerics;
using Gloopvale.Screens.Messages;
using Gloopvale.Tests.Screens.Rewards;
using Vessik;

namespace Gloopvale.Tests.Screens.Messages;

public sealed class ToastTests : IDisposable
{
    private readonly RewardRun m_run = new();
    private readonly MessagesManager m_manager;

    public ToastTests()
    {
        m_manager = MessagesManager.Build(m_run.RootRect);
        m_run.Host.Advance(1);
    }

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_shows_no_toast(string? text)
    {
        m_manager.ShowToast(text);
        m_run.Host.Advance(2);

        Assert.Empty(m_manager.ActiveToasts);
    }

    [Fact]
    public void A_toast_fades_in_rising_stays_and_sinks_away()
    {
        m_manager.ShowToast("Changes Saved!");
        m_run.Host.Advance(2);
        var toast = Assert.Single(m_manager.ActiveToasts);
        Assert.Equal("Changes Saved!", toast.Text);
        // Two frames into the fade: the lower bound shows that it has begun, the upper that it did
        // not jump to full.
        Assert.InRange(toast.Color.A, 0.01f, 0.5f);

        m_run.Host.AdvanceSeconds(0.6);
        Assert.Equal(1f, toast.Color.A, 3);
        // Taken once the rise is over, so the later comparison measures the sinking alone.
        var risenY = toast.Transform.Position.Y;

        m_run.Host.AdvanceSeconds(m_manager.m_displayDuration);
        Assert.False(toast.Enabled);
        Assert.Equal(0f, toast.Color.A, 3);
        Assert.Equal(risenY - MessagesManager.DRIFT, toast.Transform.Position.Y, 1);
        Assert.Empty(m_manager.ActiveToasts);
    }

    [Fact]
    public void A_toast_that_would_stick_out_past_the_right_edge_is_pulled_inside_before_it_shows()
    {
        var rect = m_manager.Rect;
        // Only 20 units are left between this point and the edge, while the text is over 100 wide.
        var nearRightEdge = rect.TransformPoint(new Vector3(rect.Rect.XMax - 20f, 0f, 0f));
        m_manager.ShowToast("Unlock at Lv 11 to open it", nearRightEdge);
        m_run.Host.Advance(2);

        var toast = Assert.Single(m_manager.ActiveToasts).Rect;
        Assert.True(toast.Width > 100f);
        Assert.Equal(rect.Rect.XMax, toast.TopRight().X, 1);
        Assert.True(toast.BotLeft().X > rect.Rect.XMin);
    }

    [Fact]
    public void A_fourth_toast_takes_over_the_oldest_text_which_the_first_toast_no_longer_touches()
    {
        m_manager.ShowToast("One");
        m_manager.ShowToast("Two");
        m_manager.ShowToast("Three");
        m_run.Host.Advance(1);
        var first = m_manager.ActiveToasts[0];
        Assert.Equal(MessagesManager.MAX_TOASTS, m_manager.ActiveToasts.Count);

        m_run.Host.AdvanceSeconds(1.0);
        m_manager.ShowToast("Four");
        Assert.Equal(MessagesManager.MAX_TOASTS, m_manager.ActiveToasts.Count);
        // The reused toast moves to the end of the list, which therefore runs from oldest to
        // newest.
        Assert.Same(first, m_manager.ActiveToasts[^1]);

        // Past the moment the first toast would have faded out and put its text away; the fourth is still fully shown.
        m_run.Host.AdvanceSeconds(1.2);
        // 2.2 s have gone by since "One" was shown but only 1.2 s since "Four", so a leftover fade
        // of the first would show here.
        Assert.Equal("Four", first.Text);
        Assert.True(first.Enabled);
        Assert.Equal(1f, first.Color.A, 3);
        Assert.Contains(first, m_manager.ActiveToasts);
    }
}

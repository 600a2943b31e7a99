/*
 * Opens the sample panels by tapping their buttons or calling the root panel, then checks which
 * panel is on top, which ones are still displayed and how many the stack holds. The tests cover
 * the ways a panel can meet one that is already open: hiding it, replacing it, lying over it, or
 * waiting in a queue. Panels move over several frames, so time has to be advanced after an action
 * before the stack is checked; Tap and Back do that themselves, while direct calls need an
 * explicit advance.
 */
using Puddle.Input;
using Vessik.Example.UI;
using Vessik.UI;

namespace Vessik.Example.Tests.UI;

/// <summary>The sample panels as a player opens them from the strip of buttons.</summary>
public sealed class SamplePanelTests : IDisposable
{
    private readonly SampleRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private MainPanel Root => m_run.Root;

    private PanelController? Top => Root.TopPanel;

    // Long enough for a hide and the show of a queued panel after it: a panel still moving refuses Back.
    private void Back()
    {
        Root.OnBtnBack_Pressed();
        m_run.Host.AdvanceSeconds(0.7);
    }

    [Fact]
    public void Panel_2_over_panel_1_keeps_it_so_back_returns_to_it()
    {
        m_run.Tap("Btn Panel 1");
        Assert.Same(Root.Panel1, Top);
        m_run.Tap("Btn Panel 2");
        Assert.Same(Root.Panel2, Top);
        Assert.False(Root.Panel1!.Displayed);

        Back();
        Assert.Same(Root.Panel1, Top);
        Assert.True(Root.Panel1.Displayed);
    }

    [Fact]
    public void Panel_4_replaces_panel_1_and_drops_it()
    {
        m_run.Tap("Btn Panel 1");
        m_run.Tap("Btn Panel 4");
        Assert.Same(Root.Panel4, Top);
        // A count of 1 shows that panel 1 left the stack and was not just hidden, which is why one
        // Back then leaves no panel on top.
        Assert.Equal(1, Root.StackCount);
        Back();
        Assert.Null(Top);
        Assert.False(Root.Panel1!.Displayed);
    }

    [Fact]
    public void Panel_3_opens_over_panel_1_without_hiding_it()
    {
        m_run.Tap("Btn Panel 1");
        m_run.Tap("Btn Panel 3");
        Assert.Same(Root.Panel3, Top);
        Assert.True(Root.Panel1!.Displayed);
        Assert.True(Root.Panel1.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Panel_1_opens_its_own_children_in_its_own_stack_and_a_tap_beside_one_closes_it()
    {
        m_run.Tap("Btn Panel 1");
        m_run.Tap("Btn Open 1A");
        var panel1 = Root.Panel1!;
        Assert.Same(panel1.Panel1A, panel1.TopPanel);
        Assert.Same(panel1, Top);

        // Panel 1 lies under the dimmer now: its own button is not reached, the dimmer takes the tap as Back.
        m_run.Tap("Btn Open 1B");
        Assert.Null(panel1.TopPanel);
        Assert.Same(panel1, Top);

        panel1.ShowPanel1A();
        m_run.Host.AdvanceSeconds(0.5);
        // Called directly because the dimmer over panel 1 would take a tap on its button; 1B joins
        // 1A in the stack, giving 2.
        panel1.ShowPanel1B();
        m_run.Host.AdvanceSeconds(0.5);
        Assert.Same(panel1.Panel1B, panel1.TopPanel);
        Assert.Equal(2, panel1.StackCount);
    }

    [Fact]
    public void Queued_panels_wait_until_every_open_panel_has_closed()
    {
        m_run.Tap("Btn Panel 1");
        m_run.Tap("Btn Panel 3");
        Root.QueuePanel5();
        Root.QueueDemoDataPanel();
        m_run.Host.AdvanceSeconds(1);
        Assert.Same(Root.Panel3, Top);

        Back();
        Assert.Same(Root.Panel1, Top);
        // Panel 1 is still open, so closing panel 3 releases nothing from the queue; the next Back
        // empties the stack and lets the first queued panel in.
        Assert.Equal(2, Root.PanelsInQueue.Count);
        Back();
        Assert.IsType<Panel5>(Top);
        Assert.Equal(1, Root.StackCount);
        Back();
        Assert.IsType<PanelExample>(Top);
        Assert.Empty(Root.PanelsInQueue);
    }

    [Fact]
    public void Holding_escape_goes_back_through_three_panels()
    {
        m_run.Tap("Btn Panel 1");
        m_run.Tap("Btn Panel 3");
        m_run.Tap("Btn Panel 5");
        Assert.Equal(3, Root.StackCount);
        // The key goes down once and stays down, so closing three panels depends on the held key
        // repeating within the two seconds.
        InputModule.Current.FeedKey(Key.Escape, true);
        m_run.Host.AdvanceSeconds(2);
        InputModule.Current.FeedKey(Key.Escape, false);
        m_run.Host.Advance();
        Assert.Null(Top);
    }

    [Fact]
    public void Each_panel_plays_its_scale_and_fade_in_about_a_third_of_a_second()
    {
        m_run.Tap("Btn Panel 2");
        var panel = Root.Panel2!;
        Assert.True(panel.Displayed);
        // The last argument is the number of decimals compared; Tap has already run half a second,
        // so the show effect is over.
        Assert.Equal(1f, panel.CanvasGroup.Alpha, 2);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 2);

        Root.OnBtnBack_Pressed();
        // Caught midway on purpose: at 0.15 s the hide is still running, and at 0.45 s in total
        // the object must be inactive.
        m_run.Host.AdvanceSeconds(0.15);
        Assert.True(panel.Transiting);
        Assert.InRange(panel.CanvasGroup.Alpha, 0.05f, 0.95f);
        m_run.Host.AdvanceSeconds(0.3);
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}

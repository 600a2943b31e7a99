/*
 * Tests how a panel root orders its popups and places the dimmer behind them. Each test pushes or
 * queues CountingPanel instances on a TestRoot, steps a few frames so that opening and closing can
 * finish, then reads the stack, the queue or the order of the root's active children. That order
 * matters because later siblings draw over earlier ones.
 */
using Puddle.UI;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>A root opens queued popups one at a time and keeps its dimmer directly under the highest open panel.</summary>
public sealed class PanelRootTests : IDisposable
{
    private readonly UiStage m_stage = new();
    private readonly TestRoot m_root;

    public PanelRootTests()
    {
        m_root = TestRoot.Make(m_stage.Canvas);
        m_stage.Frame();
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Queued_popups_open_one_per_close_and_wait_while_the_queue_is_blocked()
    {
        var first = Make("First");
        var second = Make("Second");
        var third = Make("Third");

        // Nothing open: the first opens at once; the others queue, the second only once.
        Assert.Same(first, m_root.AddPanelToQueue(ref first));
        m_root.AddPanelToQueue(ref second);
        m_root.AddPanelToQueue(ref second);
        m_root.AddPanelToQueue(ref third);
        m_stage.Frame(3);
        Assert.Equal(["Second", "Third"], m_root.PanelsInQueue.Select(p => p.Name));
        Assert.True(m_root.IsBusy());

        m_root.Pop();
        m_stage.Frame(3);
        Assert.Same(second, m_root.TopPanel);
        Assert.Equal(["Third"], m_root.PanelsInQueue.Select(p => p.Name));

        // Blocked, a close leaves the queue waiting and takes the dimmer away.
        m_root.m_blockQueue = true;
        m_root.Pop();
        m_stage.Frame(3);
        Assert.Null(m_root.TopPanel);
        // A waiting queue counts as busy only when the caller asks for it to be included.
        Assert.True(m_root.IsBusy(queueInvolved: true) && !m_root.IsBusy());
        Assert.False(m_root.DimmerOverlay!.SceneObject.ActiveSelf);

        m_root.m_blockQueue = false;
        // With the block lifted, this call opens the next waiting panel; no close is coming to do
        // it.
        m_root.PushPanelInQueue();
        m_stage.Frame(3);
        Assert.Same(third, m_root.TopPanel);
        Assert.Empty(m_root.PanelsInQueue);
    }

    [Fact]
    public void The_dimmer_lies_directly_below_the_top_panel_and_a_tap_on_it_closes_that_panel_unless_locked()
    {
        var lower = Make("Lower");
        var upper = Make("Upper");
        m_root.PushPanelToTop(ref lower);
        m_stage.Frame(3);
        var dimmer = m_root.DimmerOverlay!;
        // The dimmer covers what is listed before it and lies under what follows, so it must move
        // each time the top panel changes.
        Assert.Equal(["BtnBackBackground", "Lower"], ActiveChildren());
        Assert.Equal(new System.Numerics.Vector2(0f, 400f), ((UiRect)dimmer.Transform).SizeDelta);

        m_root.PushPanelToTop(ref upper);
        m_stage.Frame(3);
        Assert.Equal(["Lower", "BtnBackBackground", "Upper"], ActiveChildren());

        // A tap in the dimmer's open corner: locked, the upper panel stays; unlocked, it closes.
        var corner = new System.Numerics.Vector2(20f, 20f);
        upper!.Locks(true);
        m_stage.TapAt(corner);
        Assert.Same(upper, m_root.TopPanel);
        upper.Locks(false);
        m_stage.TapAt(corner);
        m_stage.Frame(3);
        // With the upper panel gone the dimmer drops back beneath the lower one, and the next tap
        // closes that too.
        Assert.Equal(["BtnBackBackground", "Lower"], ActiveChildren());

        m_stage.TapAt(corner);
        m_stage.Frame(3);
        Assert.Empty(ActiveChildren());
        Assert.False(dimmer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_dimmer_while_the_top_panel_is_still_appearing_leaves_it_open()
    {
        var popup = Make("Popup");
        // The transition keeps the panel in its appearing state long enough for the tap to land in
        // it.
        popup!.enableFXTransition = true;
        m_root.PushPanelToTop(ref popup);
        m_stage.TapAt(new System.Numerics.Vector2(20f, 20f));
        Assert.True(popup!.Transiting, "still appearing when the tap landed");
        // Twice the transition time lets the appearance finish and would also let a hide set off
        // by the tap show itself.
        m_stage.Seconds(CountingPanel.FX_SECONDS * 2);
        Assert.Same(popup, m_root.TopPanel);
        Assert.True(popup.Displayed);
    }

    /// <summary>
    /// Returns a nullable type so that the variable can be passed by ref to the push and queue
    /// calls.
    /// </summary>
    private CountingPanel? Make(string name) => CountingPanel.Make(name, m_root.Transform);

    /// <summary>
    /// Lists names in child order, lowest first, leaving out hidden panels and a hidden dimmer.
    /// </summary>
    private IEnumerable<string> ActiveChildren() =>
        m_root.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name);
}

/*
 * Follows panels through a root's stack: made from a template or taken from the scene, shown,
 * covered, replaced and closed singly or in groups. Tests open panels through the root, usually by
 * way of Open, and step frames before looking, since showing and hiding take effect over time.
 * CountingPanel and TestRoot keep the counts and names of hidden panels that the asserts compare.
 * A locked panel resists group closing and replacement, which several tests rely on.
 */
using Puddle.Scenes;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>Panels open from templates and from the scene, show and hide through their four states, and close in groups.</summary>
public sealed class PanelStackTests : IDisposable
{
    private readonly UiStage m_stage = new();
    private readonly TestRoot m_root;

    public PanelStackTests()
    {
        m_root = TestRoot.Make(m_stage.Canvas);
        m_stage.Frame();
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_template_opened_twice_gives_one_copy_written_back_and_a_use_once_one_a_fresh_copy_each_time()
    {
        var template = CountingPanel.Make("Shop", template: true);
        CountingPanel? field = template;
        // The ref argument is how the copy gets back to the caller: the field now holds the copy,
        // so the next push reuses it and initialises nothing.
        var first = m_root.PushPanelToTop(ref field);
        Assert.NotSame(template, first);
        Assert.Same(first, field);
        Assert.Equal("Shop", first!.Name);
        Assert.Equal(1, first.inits);
        m_stage.Frame(3);
        m_root.Pop();
        m_stage.Frame(3);
        Assert.Same(first, m_root.PushPanelToTop(ref field));
        Assert.Equal(1, first.inits);

        var once = CountingPanel.Make("Reward", template: true);
        once.useOnce = true;
        CountingPanel? onceField = once;
        var copies = new List<CountingPanel>();
        for (var i = 0; i < 2; i++)
        {
            copies.Add(m_root.PushPanelToTop(ref onceField)!);
            // For a use-once panel the field keeps the template, as the copy will be destroyed;
            // the live copy is found through Cached.
            Assert.Same(once, onceField);
            Assert.Same(copies[^1], m_root.Cached(once));
            m_stage.Frame(3);
            m_root.Pop();
            m_stage.Frame(2);
            Assert.True(copies[^1].IsAlive(), "the copy lives on just after hiding");
            m_stage.Seconds(0.15);
            Assert.False(copies[^1].IsAlive(), "the copy is destroyed 0.1 s after hiding");
        }

        Assert.NotSame(copies[0], copies[1]);
    }

    [Fact]
    public void A_panel_goes_hidden_showing_shown_hiding_hidden_and_ignores_requests_out_of_turn()
    {
        var panel = CountingPanel.Make("Panel", m_root.Transform);
        panel.enableFXTransition = true;
        var states = new List<string>();
        // Names a state from three flags. IsShown stays true throughout hiding and turns true only
        // once showing ends, which tells the two transitions apart. An unexpected mix is recorded
        // as its raw values, so the final comparison fails with them in view.
        void Note() => states.Add((panel.Transiting, panel.IsShown, panel.SceneObject.ActiveSelf) switch
        {
            (false, false, false) => "hidden",
            (true, false, true) => "showing",
            (false, true, true) => "shown",
            (true, true, true) => "hiding",
            var other => other.ToString(),
        });

        Note();
        panel.Show();
        Note();
        Assert.False(panel.CanvasGroup.Interactable);
        // Asked in the middle of showing, so it is ignored and the panel still reaches shown. The
        // Show below is ignored in the same way during hiding.
        panel.Hide();
        m_stage.Seconds(CountingPanel.FX_SECONDS + 0.05);
        Note();
        Assert.True(panel.CanvasGroup.Interactable);
        panel.Hide();
        Note();
        panel.Show();
        m_stage.Seconds(CountingPanel.FX_SECONDS + 0.05);
        Note();
        Assert.Equal(["hidden", "showing", "shown", "hiding", "hidden"], states);
    }

    /// <summary>
    /// From Locked, B, C the methods stop at different depths: PopTillPanel keeps B, while
    /// PopTillNoPanel takes B off as well. The single report can name a panel that stays open, as
    /// with Locked after PopAllPanels and B after PopTillPanel.
    /// </summary>
    [Theory]
    [InlineData("PopAllPanels", "Locked", "Locked")]
    [InlineData("PopTillOneLeft", "Locked", "B")]
    [InlineData("PopTillPanel", "Locked B", "B")]
    [InlineData("PopTillNoPanel", "Locked", "B")]
    public void Closing_several_panels_keeps_a_locked_bottom_and_reports_one_hide(string operation, string left, string reported)
    {
        // A locked bottom panel, then B and C over it.
        var locked = Open("Locked");
        locked.Locks(true);
        var b = Open("B");
        var c = Open("C");
        m_stage.Frame(3);
        // Forgets anything reported while opening, so only the group close is measured.
        m_root.hidden.Clear();

        switch (operation)
        {
            case "PopAllPanels": m_root.PopAllPanels(); break;
            case "PopTillOneLeft": m_root.PopTillOneLeft(); break;
            case "PopTillPanel": m_root.PopTillPanel(b); break;
            default: m_root.PopTillNoPanel(b); break;
        }

        // The stack lists its top first; reversing it gives the bottom-up order used in the test
        // data.
        Assert.Equal(left, string.Join(" ", m_root.panelStack.Reverse().Select(p => p.Name)));
        Assert.Equal([reported], m_root.hidden);
        m_stage.Frame(3);
        Assert.False(c.SceneObject.ActiveSelf);
        Assert.True(locked.SceneObject.ActiveSelf, "the locked panel stays on screen");
        Assert.Equal(left.Contains('B'), b.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_all_while_a_popup_is_still_appearing_leaves_nothing_on_screen()
    {
        var popup = CountingPanel.Make("Popup", m_root.Transform);
        popup.enableFXTransition = true;
        m_root.PushPanelToTop(ref popup);
        m_stage.Frame();
        Assert.True(popup!.Transiting);

        // Hide is ignored while a panel is appearing, so closing all must still get this one off
        // the screen. The wait covers a full show followed by a full hide.
        m_root.PopAllPanels();
        m_stage.Seconds((CountingPanel.FX_SECONDS * 2) + 0.1);
        Assert.Null(m_root.TopPanel);
        Assert.False(popup.Displayed);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_replacement_push_over_a_locked_top_opens_over_it_and_leaves_it_visible()
    {
        var locked = Open("Locked");
        locked.Locks(true);
        m_stage.Frame(3);
        var next = CountingPanel.Make("Next", m_root.Transform);

        // A replacement normally takes the old top off, but the lock keeps it in the stack and on
        // screen beneath the new panel.
        m_root.PushPanel(ref next, keepCurrentInStack: false);
        m_stage.Frame(3);
        Assert.Equal(["Next", "Locked"], m_root.panelStack.Select(p => p.Name));
        Assert.True(locked.SceneObject.ActiveSelf && next!.SceneObject.ActiveSelf);

        // Unlocked, a replacement push takes the old top off and hides it.
        locked.Locks(false);
        m_root.PopAllPanels();
        m_stage.Frame(3);
        var first = Open("First");
        m_stage.Frame(3);
        var second = CountingPanel.Make("Second", m_root.Transform);
        m_root.PushPanel(ref second, keepCurrentInStack: false);
        m_stage.Frame(3);
        Assert.Equal(["Second"], m_root.panelStack.Select(p => p.Name));
        Assert.False(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_replacement_that_keeps_the_old_top_shows_it_again_when_popped()
    {
        var first = Open("First");
        m_stage.Frame(3);
        var second = CountingPanel.Make("Second", m_root.Transform);
        // The old top is hidden yet keeps its place in the stack, so the pop below can bring it
        // back.
        m_root.PushPanel(ref second, keepCurrentInStack: true);
        m_stage.Frame(3);
        Assert.False(first.SceneObject.ActiveSelf);

        m_root.Pop();
        m_stage.Frame(3);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(1, first.reshows);
        Assert.Equal(["First"], m_root.panelStack.Select(p => p.Name));
    }

    [Fact]
    public void Back_closes_the_deepest_open_panel_and_the_one_below_shows_again()
    {
        var menu = Open("Menu");
        m_stage.Frame(3);
        var child = CountingPanel.Make("Child", menu.Transform);
        // The child goes onto the menu's own stack, not the root's, which is why the root has to
        // search downwards for its highest panel.
        menu.PushPanelToTop(ref child);
        m_stage.Frame(3);
        Assert.True(child!.IsChildPanel());
        Assert.Same(child, m_root.GetHighestPanel());

        // Called on the menu, yet it closes the child first; only the second call closes the menu
        // itself. With nothing open the root counts as its own highest panel.
        menu.Back();
        m_stage.Frame(3);
        Assert.False(child.SceneObject.ActiveSelf);
        Assert.True(menu.SceneObject.ActiveSelf);
        menu.Back();
        m_stage.Frame(3);
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Same(m_root, m_root.GetHighestPanel());
    }

    /// <summary>
    /// Puts a scene panel under the root and pushes it, returning what the push left in the ref
    /// variable. Callers step frames themselves before relying on it being shown.
    /// </summary>
    private CountingPanel Open(string name)
    {
        var panel = CountingPanel.Make(name, m_root.Transform);
        m_root.PushPanelToTop(ref panel);
        return panel!;
    }
}

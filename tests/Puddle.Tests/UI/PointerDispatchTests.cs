/*
 * Drives scripted mouse and touch input through the canvas and checks which objects hear of it and
 * in what order. PointerRecorder components write the events they get into the shared m_journal,
 * and the tests compare its lines with an expected sequence or look for single entries. Buttons
 * are watched by counting their Clicked calls. Later siblings lie over earlier ones and are hit
 * first, so the order in which a test creates its panels matters.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Puddle.UI.Graphics;

namespace Puddle.Tests.UI;

public sealed class PointerDispatchTests : IDisposable
{
    private readonly UiTestKit m_kit = new();
    /// <summary>
    /// All recorders of a test write to this one journal, which is what makes the order of events
    /// across different objects visible.
    /// </summary>
    private readonly Journal m_journal = new();

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void A_tap_bubbles_to_the_nearest_object_with_a_listener_and_reaches_every_listener_on_it()
    {
        var outer = UiTestKit.Panel("Outer", m_kit.Root, 540f, 960f, 600f, 600f);
        Record(outer.SceneObject, "outer");
        // The tap hits Icon, which has no listener. The search climbs to Card and stops there, so
        // "outer" gets no press although it listens too.
        var card = UiTestKit.Box("Card", outer.Rect, 300f, 300f, 300f, 300f);
        Record(card.SceneObject, "first");
        Record(card.SceneObject, "second");
        var icon = UiTestKit.Panel("Icon", card, 150f, 150f, 100f, 100f);

        m_kit.Tap(icon.Rect);

        // Enter and exit are left out because they go to the whole hovered chain, which includes
        // "outer".
        var presses = m_journal.Lines.Where(l => !l.EndsWith(":enter", StringComparison.Ordinal) && !l.EndsWith(":exit", StringComparison.Ordinal));
        // Both recorders on the card get one event before the next is sent, in the order they were
        // added.
        Assert.Equal(["first:down", "second:down", "first:prepare", "second:prepare", "first:up", "second:up", "first:click", "second:click"], presses);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_chain_up_to_the_common_parent()
    {
        var a = UiTestKit.Panel("A", m_kit.Root, 300f, 960f, 300f, 300f);
        var a1 = UiTestKit.Panel("A1", a.Rect, 150f, 150f, 100f, 100f);
        var b = UiTestKit.Panel("B", m_kit.Root, 800f, 960f, 200f, 200f);
        foreach (var g in new UiGraphic[] { a, a1, b })
        {
            Record(g.SceneObject, g.Name);
        }

        m_kit.Mouse.MoveTo(UiSpace.ScreenCenterOf(a1.Rect));
        m_kit.Frame();
        // A covers x 150 to 450 and y 810 to 1110, A1 only x 250 to 350 and y 910 to 1010, so this
        // point leaves A1 but stays over A.
        m_kit.Mouse.MoveTo(new Vector2(200f, 850f));
        m_kit.Frame();
        m_kit.Mouse.MoveTo(UiSpace.ScreenCenterOf(b.Rect));
        m_kit.Frame();

        // Moving from A1 to A adds no second "A:enter", because A was already in the hovered
        // chain. The child comes before its parent on entering.
        Assert.Equal(["A1:enter", "A:enter", "A1:exit", "A:exit", "B:enter"], m_journal.Lines);
    }

    [Fact]
    public void A_drag_cancels_the_click_and_releases_the_press_while_a_tap_still_clicks()
    {
        var page = UiTestKit.Panel("Page", m_kit.Root, 540f, 960f, 1080f, 1920f);
        Record(page.SceneObject, "page");
        var button = AddButton("Play", page.Rect, 540f, 960f);
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // The expected lines start with "button", so the object is renamed to match what the
        // TapRecorder writes.
        button.SceneObject.Name = "button";
        button.SceneObject.AddComponent<TapRecorder>().Journal = m_journal;

        var centre = UiSpace.ScreenCenterOf(button.Rect());
        m_kit.Drag(centre, centre + new Vector2(-300f, 0f));

        Assert.Equal(0, clicks);
        // The button takes no drag events, so these go to the page. Once the drag begins, the
        // button gets its up before the first "page:drag", and no click follows. Distinct folds
        // the repeated drag lines into one and keeps the order of first appearance.
        Assert.Equal(
            ["button:down", "page:prepare", "page:begin", "button:up", "page:drag", "page:end"],
            m_journal.Lines.Where(l => !l.EndsWith(":enter", StringComparison.Ordinal) && !l.EndsWith(":exit", StringComparison.Ordinal)).Distinct());

        m_journal.Clear();
        m_kit.Tap(button.Rect());
        Assert.Equal(1, clicks);
        Assert.DoesNotContain("page:begin", m_journal.Lines);
    }

    [Fact]
    public void A_swipe_from_a_button_inside_a_page_view_scrolls_the_view_and_a_tap_presses_the_button()
    {
        var view = UiTestKit.Panel("Pages", m_kit.Root, 540f, 960f, 1080f, 1920f);
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        scroll.Vertical = false;
        // The content is three pages of 1080 wide, pinned to the view's left edge, so a swipe to
        // the left makes its X negative.
        var content = UiRect.Create("Content", view.Rect).Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(3240f, 0f));
        scroll.Content = content;
        var button = AddButton("Shop", content, 540f, 960f);
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        m_kit.Frame();

        var centre = UiSpace.ScreenCenterOf(button.Rect());
        m_kit.Drag(centre, centre + new Vector2(-400f, 0f));
        Assert.Equal(0, clicks);
        // The check asks for more than 300 of the 400 units swiped, not for an exact distance.
        Assert.True(content.AnchoredPosition.X < -300f, $"content at {content.AnchoredPosition}");

        // Motion left from the swipe could carry the content off again, so it is stopped before X
        // is reset. That puts the button back on the visible page for the tap.
        scroll.StopMovement();
        content.AnchoredPosition = Vector2.Zero;
        m_kit.Frame();
        m_kit.Tap(button.Rect());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_fully_transparent_group_still_takes_taps()
    {
        var dimmer = UiTestKit.Panel("Dimmer", m_kit.Root, 540f, 960f, 1080f, 1920f);
        // Alpha 0 hides the panel but must not take it out of hit testing; switching off
        // BlocksRaycasts does that, as the next test shows.
        dimmer.SceneObject.AddComponent<UiGroup>().Alpha = 0f;
        var button = dimmer.SceneObject.AddComponent<UiButton>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        m_kit.Tap(dimmer.Rect);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_taps_through_and_one_not_interactable_keeps_buttons_still()
    {
        // Behind is created first, so Overlay and Front lie over it at the same spot.
        var behind = AddButton("Behind", m_kit.Root, 540f, 960f);
        var behindClicks = 0;
        behind.Clicked.AddListener(() => behindClicks++);
        var overlay = UiTestKit.Panel("Overlay", m_kit.Root, 540f, 960f, 1080f, 1920f);
        var overlayGroup = overlay.SceneObject.AddComponent<UiGroup>();
        var front = AddButton("Front", overlay.Rect, 540f, 960f);
        var frontClicks = 0;
        front.Clicked.AddListener(() => frontClicks++);

        // A group that is not interactable still blocks: the tap is swallowed, and neither button
        // counts it.
        overlayGroup.Interactable = false;
        m_kit.Tap(front.Rect());
        Assert.Equal((0, 0), (frontClicks, behindClicks));
        Assert.Equal(ControlState.Disabled, front.State);

        overlayGroup.Interactable = true;
        m_kit.Tap(front.Rect());
        Assert.Equal((1, 0), (frontClicks, behindClicks));

        // The counts are running totals: Front keeps its 1 from the tap before, and Behind now
        // gets its first.
        overlayGroup.BlocksRaycasts = false;
        m_kit.Tap(front.Rect());
        Assert.Equal((1, 1), (frontClicks, behindClicks));
    }

    [Fact]
    public void Graphics_that_do_not_catch_input_and_disabled_listeners_are_passed_over()
    {
        var back = UiTestKit.Panel("Back", m_kit.Root, 540f, 960f, 400f, 400f);
        var backRecorder = Record(back.SceneObject, "back");
        var glow = UiTestKit.Panel("Glow", m_kit.Root, 540f, 960f, 400f, 400f);
        // Glow covers Back exactly and is created later, so it would take the tap if it caught
        // input.
        glow.CatchesInput = false;
        Record(glow.SceneObject, "glow");

        m_kit.Tap(back.Rect);
        Assert.Contains("back:click", m_journal.Lines);
        Assert.DoesNotContain("glow:click", m_journal.Lines);

        m_journal.Clear();
        // The tap still hits Back, but with its one recorder off nothing up the chain listens, so
        // not even hover events are written.
        backRecorder.Enabled = false;
        m_kit.Tap(back.Rect);
        Assert.Empty(m_journal.Lines);
    }

    [Fact]
    public void Event_data_carries_the_mouse_id_positions_and_the_world_point_of_the_press()
    {
        var pad = UiTestKit.Panel("Pad", m_kit.Root, 540f, 960f, 400f, 400f);
        var recorder = Record(pad.SceneObject, "pad");

        m_kit.Drag(new Vector2(500f, 900f), new Vector2(600f, 900f), steps: 4);

        // Last holds the newest event, from the end of the drag, yet it must still carry the place
        // where the press began.
        var e = recorder.Last!;
        // The mouse has id -1, which keeps it apart from touches; the finger in the touch test has
        // id 0.
        Assert.Equal(-1, e.PointerId);
        Assert.Equal(new Vector2(500f, 900f), e.PressPosition);
        Assert.Equal(new Vector2(600f, 900f), e.Position);
        Assert.Null(e.PressCamera);
        // World units equal canvas units on the test canvas, so the world point has the same
        // numbers as the press position.
        Assert.Equal(500f, e.PressWorldPosition.X, 2);
        Assert.Equal(900f, e.PressWorldPosition.Y, 2);
        Assert.Contains("pad:drag", m_journal.Lines);
    }

    [Fact]
    public void An_event_can_be_sent_to_a_chosen_objects_listeners()
    {
        var target = UiTestKit.Box("Target", m_kit.Root, 100f, 100f, 10f, 10f);
        Record(target.SceneObject, "one");
        Record(target.SceneObject, "two");
        target.SceneObject.AddComponent<TapRecorder>().Journal = m_journal;

        // No frame or hit test is involved. Send calls the object's own listeners of the type
        // named, so the TapRecorder adds no line.
        var sent = PointerEvents.Send<IDragBeginListener>(target.SceneObject, new PointerEvent(0), static (l, e) => l.OnDragBegin(e));

        Assert.True(sent);
        Assert.Equal(["one:begin", "two:begin"], m_journal.Lines);
    }

    [Fact]
    public void A_nested_canvas_with_override_sorting_added_at_run_time_draws_and_takes_taps_on_top()
    {
        var hud = UiTestKit.Panel("Hud", m_kit.Root, 540f, 960f, 600f, 600f);
        Record(hud.SceneObject, "hud");
        var tutorial = UiTestKit.Panel("Tutorial", m_kit.Root, 540f, 960f, 200f, 200f);
        Record(tutorial.SceneObject, "tutorial");
        // As first sibling, Tutorial is drawn under Hud, and the first tap goes to Hud.
        tutorial.Rect.SetAsFirstSibling();

        m_kit.Tap(tutorial.Rect);
        Assert.Contains("hud:click", m_journal.Lines);

        var canvas = tutorial.SceneObject.AddComponent<UiCanvas>();
        // Override sorting lifts Tutorial over Hud by its sorting order of 10, while its place
        // among the siblings stays first.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 10;
        tutorial.SceneObject.AddComponent<UiHitTester>();
        m_journal.Clear();
        m_kit.Tap(tutorial.Rect);

        Assert.Contains("tutorial:click", m_journal.Lines);
        Assert.DoesNotContain("hud:click", m_journal.Lines);
        // The last entry of the draw list is drawn on top, so this checks that drawing agrees with
        // the order of hits.
        Assert.Same(tutorial, m_kit.Module.DrawList[^1].Graphic);
    }

    [Fact]
    public void A_touch_is_a_pointer_of_its_own_that_leaves_when_lifted()
    {
        var pad = UiTestKit.Panel("Pad", m_kit.Root, 540f, 960f, 400f, 400f);
        var recorder = Record(pad.SceneObject, "pad");
        var finger = new ScriptedPointer(id: 0).Install();

        // Press and release get a frame each, so that the module sees both states in turn.
        finger.PressAt(new Vector2(540f, 960f));
        m_kit.Frame();
        finger.Release();
        m_kit.Frame();

        // A mouse goes on hovering after a click, but a lifted finger is gone, so its sequence
        // must end with an exit.
        Assert.Equal(["pad:enter", "pad:down", "pad:prepare", "pad:up", "pad:click", "pad:exit"], m_journal.Lines);
        Assert.Equal(0, recorder.Last!.PointerId);
    }

    /// <summary>
    /// Each call adds another recorder, even on the same object; tests use that to check that all
    /// listeners on it are reached.
    /// </summary>
    private PointerRecorder Record(Puddle.Scenes.SceneObject obj, string label)
    {
        var r = obj.AddComponent<PointerRecorder>();
        r.Label = label;
        r.Journal = m_journal;
        return r;
    }

    /// <summary>
    /// The position is the button's centre, measured from the parent's lower left corner. At 300 x
    /// 120, a button at (540, 960) on the root covers x 390 to 690.
    /// </summary>
    private static UiButton AddButton(string name, UiRect parent, float x, float y)
    {
        var image = UiTestKit.Panel(name, parent, x, y, 300f, 120f);
        var button = image.SceneObject.AddComponent<UiButton>();
        button.TargetGraphic = image;
        return button;
    }
}

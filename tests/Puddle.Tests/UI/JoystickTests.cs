/*
 * Checks an on-screen stick that turns a finger, keys or a scripted feed into a direction of
 * length 1 at most. The constructor builds a stick with a range of 150 and no dead zone, plus the
 * ring and knob it moves; Hold and Move then play the finger with the mouse, running a frame after
 * each step. A feed wins over the finger and the finger over the keys, while a hidden stick reads
 * zero.
 */
using System.Numerics;
using Puddle.Input;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Puddle.Tests.UI;

public sealed class JoystickTests : IDisposable
{
    // The stick's area covers the lower half of the canvas; its centre is (540, 480) on screen.
    private static readonly Vector2 Centre = new(540f, 480f);

    private readonly UiTestKit m_kit = new();
    private readonly TouchJoystick m_stick;
    private readonly UiRect m_ring;
    private readonly UiRect m_knob;

    public JoystickTests()
    {
        var area = UiTestKit.Panel("Stick", m_kit.Root, 540f, 480f, 1080f, 960f);
        m_ring = Centred("Ring", area.Rect, 300f);
        m_knob = Centred("Knob", area.Rect, 120f);
        m_stick = area.SceneObject.AddComponent<TouchJoystick>();
        m_stick.Range = 150f;
        m_stick.DeadZone = 0f;
        m_stick.Ring = m_ring;
        m_stick.Knob = m_knob;
        m_kit.Frame();
    }

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void A_drag_puts_the_ring_under_the_press_and_the_knob_under_the_finger_with_axes_cut_at_the_range()
    {
        Assert.False(m_ring.SceneObject.ActiveSelf);
        var press = Centre + new Vector2(-200f, 100f);
        Hold(press);
        Assert.True(m_stick.IsHeld);
        Assert.True(m_ring.SceneObject.ActiveSelf && m_knob.SceneObject.ActiveSelf);
        // The ring is anchored to the middle of the area, so its position is the press measured
        // from Centre.
        AssertNear(press - Centre, m_ring.AnchoredPosition);
        Assert.Equal(Vector2.Zero, m_stick.Direction);

        // Half the range to the right, before the drag threshold is even passed, then far up and right.
        Move(press + new Vector2(75f, 0f));
        Assert.Equal(0.5f, m_stick.Horizontal, 3);
        Assert.Equal(0f, m_stick.Vertical, 3);
        AssertNear(press - Centre + new Vector2(75f, 0f), m_knob.AnchoredPosition);

        Move(press + new Vector2(600f, 600f));
        // The drag is about 849 long, far past 150, so the direction is cut to length 1 and keeps
        // its angle: 0.707 on each axis. The knob stops at the range, about 106 on each axis.
        Assert.Equal(MathF.Sqrt(0.5f), m_stick.Horizontal, 3);
        Assert.Equal(MathF.Sqrt(0.5f), m_stick.Vertical, 3);
        AssertNear(press - Centre + (new Vector2(150f) / MathF.Sqrt(2f)), m_knob.AnchoredPosition);

        m_kit.Mouse.Release();
        m_kit.Frame();
        Assert.False(m_stick.IsHeld);
        Assert.Equal(Vector2.Zero, m_stick.Direction);
        Assert.False(m_ring.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_dead_zone_reads_as_zero_and_the_axes_ramp_from_its_edge()
    {
        m_stick.DeadZone = 0.2f;
        Hold(Centre);
        Move(Centre + new Vector2(0f, 25f));
        // 25 / 150 is about 0.17, inside the dead zone of 0.2.
        Assert.Equal(Vector2.Zero, m_stick.Direction);
        Move(Centre + new Vector2(0f, -90f));
        // 90 / 150 = 0.6, and the rest of the range is stretched to start at 0: (0.6 - 0.2) / (1 -
        // 0.2) = 0.5.
        Assert.Equal(-0.5f, m_stick.Vertical, 3);
    }

    [Fact]
    public void Hiding_or_releasing_acts_as_a_lifted_finger_even_while_the_mouse_stays_down()
    {
        Hold(Centre);
        Move(Centre + new Vector2(150f, 0f));
        Assert.Equal(1f, m_stick.Horizontal, 3);

        m_stick.Hide();
        Assert.False(m_stick.IsShown);
        Assert.Equal(Vector2.Zero, m_stick.Direction);
        m_stick.Show();
        // The mouse is still down from before the stick was hidden. Moving it must not take hold
        // again; that needs a new press.
        Move(Centre + new Vector2(100f, 40f));
        Assert.False(m_stick.IsHeld);
        Assert.Equal(Vector2.Zero, m_stick.Direction);

        m_kit.Mouse.Release();
        m_kit.Frame();
        Hold(Centre);
        Move(Centre + new Vector2(0f, 150f));
        Assert.Equal(1f, m_stick.Vertical, 3);
        m_stick.Release();
        Assert.Equal(Vector2.Zero, m_stick.Direction);
        Assert.False(m_knob.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Arrows_and_wasd_feed_the_axes_while_no_finger_holds_the_stick()
    {
        var input = InputModule.Current;
        input.FeedKey(Key.D, true);
        m_kit.Frame();
        Assert.Equal(new Vector2(1f, 0f), m_stick.Direction);

        input.FeedKey(Key.Up, true);
        m_kit.Frame();
        // Two keys at once give (1, 1), scaled back to length 1 so that diagonals are no faster.
        Assert.Equal(MathF.Sqrt(0.5f), m_stick.Horizontal, 3);
        Assert.Equal(MathF.Sqrt(0.5f), m_stick.Vertical, 3);

        // A finger takes over from the keys; hidden, the stick gives nothing at all.
        Hold(Centre);
        Move(Centre + new Vector2(-150f, 0f));
        // D and Up are still down here, so the result shows that the finger replaces the keys and
        // is not added to them.
        Assert.Equal(new Vector2(-1f, 0f), m_stick.Direction);
        m_stick.Hide();
        Assert.Equal(Vector2.Zero, m_stick.Direction);
    }

    [Fact]
    public void A_scripted_feed_overrides_finger_and_keys_until_stopped_or_released()
    {
        InputModule.Current.FeedKey(Key.A, true);
        m_kit.Frame();
        m_stick.Feed(new Vector2(3f, 4f));
        // A feed longer than 1 is scaled to length 1: (3, 4) has length 5, which gives (0.6, 0.8).
        Assert.Equal(0.6f, m_stick.Horizontal, 3);
        Assert.Equal(0.8f, m_stick.Vertical, 3);

        m_stick.StopFeed();
        Assert.Equal(new Vector2(-1f, 0f), m_stick.Direction);

        m_stick.Feed(new Vector2(0f, -0.5f));
        m_stick.Release();
        // Release ends the feed as well, and A, still held, counts again at once without a frame.
        Assert.Equal(new Vector2(-1f, 0f), m_stick.Direction);
    }

    private static UiRect Centred(string name, UiRect parent, float size) =>
        UiRect.Create(name, parent).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(size));

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }

    /// <summary>
    /// Moves first and presses a frame later, so the press lands at the given point. The mouse
    /// stays down until a test releases it.
    /// </summary>
    private void Hold(Vector2 at)
    {
        m_kit.Mouse.MoveTo(at);
        m_kit.Frame();
        m_kit.Mouse.Press();
        m_kit.Frame();
    }

    private void Move(Vector2 to)
    {
        m_kit.Mouse.MoveTo(to);
        m_kit.Frame();
    }
}

/*
 * Checks how InputModule turns raw pointer, key, wheel and text input into state that holds for a
 * frame. Each test starts a headless host, feeds input, advances the host and only then reads the
 * result. Presses, releases, wheel and text last for a single frame, while held keys and the
 * pointer position carry on until new input changes them.
 */
using System.Numerics;
using Puddle.Input;
using Puddle.Testing;

namespace Puddle.Tests.Input;

public sealed class InputModuleTests
{
    [Fact]
    public void The_mouse_is_finger_zero_through_began_moved_stationary_and_ended()
    {
        using var host = HeadlessHost.Start();
        var input = InputModule.Current;
        var phases = new List<(TouchPhase, Vector2)>();
        var wentDown = new List<bool>();
        // Feeds one pointer state, runs one frame and records what it shows. A frame without
        // touches adds no phase but still adds a wentDown entry, so six calls give four phases and
        // six flags.
        void Frame(Vector2 at, bool down)
        {
            input.FeedPointer(at, down);
            host.Advance();
            phases.AddRange(input.Touches.Select(t => (t.Phase, t.Delta)));
            wentDown.Add(input.PointerWentDown);
        }

        // A pointer that moves with the button up is no touch, so the first frame adds no phase.
        Frame(new Vector2(100, 100), false);
        Frame(new Vector2(100, 100), true);
        // The delta is measured from the frame before: (110, 90) - (100, 100) = (10, -10).
        Frame(new Vector2(110, 90), true);
        Frame(new Vector2(110, 90), true);
        Frame(new Vector2(110, 90), false);
        Frame(new Vector2(110, 90), false);

        Assert.Equal(
            [(TouchPhase.Began, Vector2.Zero), (TouchPhase.Moved, new Vector2(10, -10)), (TouchPhase.Stationary, Vector2.Zero), (TouchPhase.Ended, Vector2.Zero)],
            phases);
        Assert.Equal([false, true, false, false, false, false], wentDown);
        // The position outlives the touch and stays where the pointer was last fed.
        Assert.Equal(new Vector2(110, 90), input.PointerPosition);
    }

    [Fact]
    public void A_held_finger_is_cancelled_when_the_system_takes_it()
    {
        using var host = HeadlessHost.Start();
        var input = InputModule.Current;
        input.FeedPointer(new Vector2(5, 5), true);
        host.Advance();

        input.FeedCancel();
        host.Advance();

        // The cancelled touch is still listed for one frame, so that readers can react, but it no
        // longer counts as held; the next frame drops it.
        Assert.Equal(TouchPhase.Cancelled, Assert.Single(input.Touches).Phase);
        Assert.False(input.IsPointerHeld);
        host.Advance();
        Assert.Empty(input.Touches);
    }

    /// <summary>
    /// Escape, W and Left get through without developer keys, F1 needs them, and G is lost to a
    /// focused field even with them. Escape is seen in both states.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, false, false, true)]
    [InlineData(Key.W, false, false, true)]
    [InlineData(Key.Left, false, false, true)]
    [InlineData(Key.F1, false, false, false)]
    [InlineData(Key.F1, true, false, true)]
    [InlineData(Key.G, true, true, false)]
    [InlineData(Key.Escape, true, true, true)]
    public void Keys_beyond_escape_arrows_and_wasd_need_developer_keys_and_no_focused_field(Key key, bool developerKeys, bool fieldFocused, bool seen)
    {
        using var host = HeadlessHost.Start();
        var input = InputModule.Current;
        input.DeveloperKeys = developerKeys;
        input.TextFieldFocused = fieldFocused;

        input.FeedKey(key, true);
        host.Advance();
        Assert.Equal(seen, input.WasKeyPressed(key));
        Assert.Equal(seen, input.IsKeyHeld(key));

        // The key is still down here, so WasKeyPressed reports the moment of going down, not the
        // holding.
        host.Advance();
        Assert.False(input.WasKeyPressed(key));
        input.FeedKey(key, false);
        host.Advance();
        // A key whose press was hidden has its release hidden too, so no release turns up without
        // a press.
        Assert.Equal(seen, input.WasKeyReleased(key));
    }

    [Fact]
    public void Arrows_and_wasd_feed_the_joystick_axes_and_escape_is_back()
    {
        using var host = HeadlessHost.Start();
        var input = InputModule.Current;

        input.FeedKey(Key.D, true);
        input.FeedKey(Key.Up, true);
        input.FeedKey(Key.Escape, true);
        host.Advance();

        // Right and up give (1, 1), which is scaled to length 1, about (0.71, 0.71), so a diagonal
        // is no stronger than a single direction.
        Assert.Equal(Vector2.Normalize(new Vector2(1, 1)), input.JoystickAxes);
        Assert.True(input.BackPressed);

        // A cancels the held D, but Up is still down and would leave (0, 1); it is the focused
        // field that brings the axes to zero. Escape is also still down, but its press belonged to
        // the frame before.
        input.FeedKey(Key.A, true);
        input.TextFieldFocused = true;
        host.Advance();
        Assert.Equal(Vector2.Zero, input.JoystickAxes);
        Assert.False(input.BackPressed);
    }

    [Fact]
    public void Wheel_and_typed_text_last_one_frame()
    {
        using var host = HeadlessHost.Start();
        var input = InputModule.Current;
        // Wheel steps fed before the same frame add up: 1 - 3 = -2.
        input.FeedWheel(1);
        input.FeedWheel(-3);
        input.FeedText("hé");
        host.Advance();

        Assert.Equal(-2, input.WheelDelta);
        Assert.Equal("hé", input.TypedText);
        // Nothing new was fed, so this frame clears both values instead of repeating them.
        host.Advance();
        Assert.Equal(0, input.WheelDelta);
        Assert.Equal("", input.TypedText);
    }
}

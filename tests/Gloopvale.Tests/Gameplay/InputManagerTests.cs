/*
 * Drives the InputManager and the TimeManager through a headless host with a scripted finger and
 * fed keys. The constructor builds a canvas with a joystick below and a look panel above, and
 * hands both to the input manager. Press, MoveTo and Release then move the finger and advance
 * frames, so that the managers have updated before a test reads them. The tests follow input into
 * move and look, and pause and slow motion into the global time scale.
 */
using System.Numerics;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Gameplay;

public sealed class InputManagerTests : IDisposable
{
    // The stick takes the lower half of the canvas, the look panel the upper half.
    private static readonly Vector2 StickCentre = new(540f, 480f);
    private static readonly Vector2 LookPoint = new(540f, 1400f);

    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly ScriptedPointer m_mouse = new ScriptedPointer().Install();
    private readonly TouchJoystick m_stick;
    private readonly SceneObject m_lookPanel;
    private readonly InputManager m_input;
    private readonly TimeManager m_time;

    public InputManagerTests()
    {
        var canvas = UiCanvas.CreateRoot("Canvas");
        var area = Half("Stick", canvas.Rect, lower: true);
        m_stick = area.SceneObject.AddComponent<TouchJoystick>();
        // Without a dead zone and with a range of 150, a drag of 150 units is a full push of 1 and
        // smaller drags scale from zero.
        m_stick.DeadZone = 0f;
        m_stick.Range = 150f;
        m_lookPanel = Half("Look", canvas.Rect, lower: false).SceneObject;
        m_lookPanel.AddComponent<LookPanel>();

        var managers = new SceneObject("Managers");
        m_time = managers.AddComponent<TimeManager>();
        m_input = managers.AddComponent<InputManager>();
        m_input.joystickMove = m_stick;
        m_input.lookPanel = m_lookPanel;
        // One frame lets the new components start before a test touches them.
        m_host.Advance();
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void The_joystick_gives_the_move_as_vertical_then_horizontal_and_the_keys_feed_it_too()
    {
        Press(StickCentre);
        MoveTo(StickCentre + new Vector2(150f, 0f));
        // A push to the right arrives in Y, because X holds the vertical part.
        Assert.Equal(new Vector2(0f, 1f), m_input.move);
        Release();
        Assert.Equal(Vector2.Zero, m_input.move);

        InputModule.Current.FeedKey(Key.S, true);
        m_host.Advance(2);
        Assert.Equal(new Vector2(-1f, 0f), m_input.move);
    }

    [Fact]
    public void Locking_input_under_a_held_joystick_hides_and_lets_it_go_and_unlocking_shows_it_without_a_stale_move()
    {
        Press(StickCentre);
        MoveTo(StickCentre + new Vector2(0f, 150f));
        Assert.Equal(new Vector2(1f, 0f), m_input.move);

        // Locked while the finger is still down, so the joystick has to drop its hold without
        // seeing a release.
        m_input.DisableInput(true);
        m_host.Advance();
        Assert.Equal(Vector2.Zero, m_input.move);
        Assert.False(m_stick.IsShown);
        Assert.False(m_stick.IsHeld);
        Assert.False(m_lookPanel.ActiveSelf);

        // Buttons are ignored while locked, and the finger still moving changes nothing.
        m_input.FocusPressed();
        m_input.AttackPressed();
        MoveTo(StickCentre + new Vector2(-100f, 150f));
        Assert.False(m_input.focus || m_input.interact);
        Assert.Equal(Vector2.Zero, m_input.move);

        m_input.DisableInput(false);
        MoveTo(StickCentre + new Vector2(-150f, 0f));
        Assert.True(m_stick.IsShown);
        Assert.True(m_lookPanel.ActiveSelf);
        // The finger has not been lifted since before the lock, so its drag no longer belongs to
        // the joystick. A new press is needed before it moves anything, as the lines below show.
        Assert.Equal(Vector2.Zero, m_input.move);

        Release();
        Press(StickCentre);
        MoveTo(StickCentre + new Vector2(-150f, 0f));
        Assert.Equal(new Vector2(0f, -1f), m_input.move);
    }

    [Fact]
    public void Pause_holds_time_still_over_slow_motion_which_runs_it_at_a_fifth()
    {
        InputModule.Current.DeveloperKeys = true;
        m_time.SetTimeScale(1.5f);
        m_host.Advance();
        Assert.Equal(1.5f, GameTime.TimeScale);

        // Left Control held: the input manager hands slow motion to the time manager a frame later.
        InputModule.Current.FeedKey(Key.LeftControl, true);
        m_host.Advance(3);
        Assert.True(m_time.focus);
        // Slow motion replaces the 1.5 set earlier; the two are not multiplied.
        Assert.Equal(TimeManager.FOCUS_TIME_SCALE, GameTime.TimeScale);

        // Left Control is still held, so this shows that pause wins over slow motion.
        m_time.pause = true;
        m_host.Advance();
        Assert.Equal(0f, GameTime.TimeScale);
        var gameTime = m_time.gameTime;
        m_host.Advance(10);
        Assert.Equal(gameTime, m_time.gameTime);

        m_time.pause = false;
        InputModule.Current.FeedKey(Key.LeftControl, false);
        m_host.Advance(3);
        // The scale set at the start outlasts both pause and slow motion and comes back by itself.
        Assert.Equal(1.5f, GameTime.TimeScale);
    }

    [Fact]
    public void A_look_drag_follows_its_finger_smoothly_and_pausing_or_lifting_stops_it()
    {
        Press(LookPoint);
        Assert.True(m_input.isLooking);
        Assert.Equal(0, m_input.lookFingerID);

        // 14 canvas units up a frame at 60 frames a second is 840 a second: a look of 6 at sensitivity 1.
        var looks = new List<float>();
        for (var i = 1; i <= 6; i++)
        {
            // One frame per step matters: the look comes from speed, and a second frame without
            // movement would change it.
            MoveTo(LookPoint + new Vector2(0f, 14f * i), frames: 1);
            Assert.Equal(6f, m_input.targetLook.X, 2);
            // Dragging straight up turns X alone; Y belongs to sideways movement.
            Assert.Equal(0f, m_input.targetLook.Y);
            looks.Add(m_input.look.X);
        }

        // The look climbs a little each frame and is still short of its target of 6 after six
        // frames, which is the smoothing.
        Assert.True(looks.Zip(looks.Skip(1)).All(p => p.Second > p.First) && looks[^1] < 6f);

        m_time.pause = true;
        MoveTo(LookPoint + new Vector2(0f, 200f), frames: 1);
        // Pause clears the look at once, without easing it out, even though the finger is still
        // moving.
        Assert.Equal(Vector2.Zero, m_input.look);
        m_time.pause = false;

        Release();
        Assert.False(m_input.isLooking);
        // -1 stands for no finger, since 0 is a valid finger id, as the press above shows.
        Assert.Equal(-1, m_input.lookFingerID);
        Assert.Equal(Vector2.Zero, m_input.targetLook);
    }

    [Fact]
    public void Only_the_first_input_and_time_managers_stay()
    {
        var second = new SceneObject("More managers");
        var input = second.AddComponent<InputManager>();
        var time = second.AddComponent<TimeManager>();
        // The surplus managers are gone after this frame, and the static instances still point to
        // the first pair.
        m_host.Advance();
        Assert.Same(m_input, InputManager.instance);
        Assert.Same(m_time, TimeManager.instance);
        Assert.False(input.IsAlive() || time.IsAlive());
    }

    private static UiRect Half(string name, UiRect parent, bool lower)
    {
        // The two corners are fractions of the parent, so the halves meet at mid-height and fill
        // the width at any canvas size.
        var rect = UiRect.Create(name, parent).Place(
            new Vector2(0f, lower ? 0f : 0.5f), new Vector2(1f, lower ? 0.5f : 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.SceneObject.AddComponent<UiImage>();
        return rect;
    }

    // The UI sees the scripted mouse, the input module the same finger, as a window feeds both.
    private void Press(Vector2 at)
    {
        m_mouse.MoveTo(at);
        InputModule.Current.FeedPointer(at, false);
        // The finger reaches its place a frame before it goes down, so the press starts there and
        // brings no movement with it.
        m_host.Advance();
        m_mouse.Press();
        InputModule.Current.FeedPointer(at, true);
        m_host.Advance(2);
    }

    private void MoveTo(Vector2 to, int frames = 2)
    {
        m_mouse.MoveTo(to);
        InputModule.Current.FeedPointer(to, true);
        m_host.Advance(frames);
    }

    private void Release()
    {
        m_mouse.Release();
        // Lifts the finger where it last was, so that letting go adds no drag.
        InputModule.Current.FeedPointer(InputModule.Current.PointerPosition, false);
        m_host.Advance(2);
    }
}

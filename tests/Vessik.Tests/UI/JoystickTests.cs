/*
 * Runs a joystick through one whole gesture: hidden at rest, shown and reporting while held,
 * silent and centred after release. A full-screen JoystickArea receives the pointer and passes it
 * to the Joystick on the ring, which moves the knob and calls the handlers that the test records
 * with.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>The drag stick reports its direction every physics step while a finger holds it off centre.</summary>
public sealed class JoystickTests : IDisposable
{
    private readonly UiStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Dragged_80_units_right_a_stick_of_radius_50_reports_one_zero_each_step_and_nothing_after_release()
    {
        var area = UiStage.Block("Area", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        var joystickArea = area.SceneObject.AddComponent<JoystickArea>();
        var ring = UiStage.Block("Ring", area, new Vector2(540f, 960f), new Vector2(200f, 200f));
        // Ring and knob must not catch input, or they would take the pointer from the area beneath
        // them.
        ring.SceneObject.GetComponent<UiImage>()!.CatchesInput = false;
        var knob = UiStage.Block("Knob", ring, new Vector2(100f, 100f), new Vector2(80f, 80f));
        knob.SceneObject.GetComponent<UiImage>()!.CatchesInput = false;
        var joystick = ring.SceneObject.AddComponent<Joystick>();
        joystick.thumb = knob;
        joystickArea.joystick = joystick;
        var heard = new List<Vector3>();
        joystick.onDrag = heard.Add;
        var began = 0;
        joystick.onDragBegin = () => began++;
        m_stage.Frame();
        Assert.False(ring.SceneObject.ActiveSelf, "the stick hides until a finger is down");

        m_stage.DragAndHold(new Vector2(300f, 500f), new Vector2(80f, 0f), 4);
        Assert.True(ring.SceneObject.ActiveSelf);
        Assert.Equal(1, began);
        // Drops what was reported during the drag, so only the steps with a motionless finger are
        // counted.
        heard.Clear();
        m_stage.Seconds(0.1);
        // Five reports in 0.1 s means one for each physics step of 0.02 s, not one per pointer
        // move.
        Assert.Equal(5, heard.Count);
        // The 80-unit pull is reported as a direction of length one, while the knob stops 50 units
        // out.
        Assert.All(heard, d => Assert.Equal(new Vector3(1f, 0f, 0f), d));
        Assert.Equal(50f, knob.LocalPosition.X, 3);

        m_stage.Mouse.Release();
        m_stage.Frame();
        // Clears again after the release frame, so a report from that frame does not count.
        heard.Clear();
        m_stage.Seconds(0.1);
        Assert.Empty(heard);
        Assert.Equal(Vector2.Zero, joystick.position);
        Assert.False(ring.SceneObject.ActiveSelf);
    }
}

using System.Numerics;
using Puddle.Scenes;
using Puddle.UI.Events;

namespace Vessik.Example.UI;

/// <summary>A finger that presses at one point, moves to another over a few frames and keeps holding, so a sheet shows a drag under way.</summary>
public sealed class SheetFinger : Component
{
    private const int PRESS_FRAME = 4;

    public Vector2 from;
    public Vector2 to;
    public int moveFrames = 12;

    private ScriptedPointer? m_finger;
    private int m_frame;

    protected override void OnStart() => m_finger = new ScriptedPointer().Install();

    protected override void OnFrame()
    {
        m_frame++;
        if (m_finger is null)
        {
            return;
        }

        if (m_frame == PRESS_FRAME)
        {
            m_finger.PressAt(from);
        }
        else if (m_frame > PRESS_FRAME && m_frame <= PRESS_FRAME + moveFrames)
        {
            m_finger.MoveTo(Vector2.Lerp(from, to, (m_frame - PRESS_FRAME) / (float)moveFrames));
        }
    }
}

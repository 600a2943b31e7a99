using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Events;

namespace Vessik.Example.UI;

/// <summary>A finger that swipes the sheet's page view leftwards and holds it there, so the sheet shows a swipe under way.</summary>
public sealed class SheetSwipe : Component
{
    private const int PRESS_FRAME = 6;
    private const int MOVE_FRAMES = 12;

    /// <summary>Screen widths moved each frame of the swipe.</summary>
    private const float STEP = 0.022f;

    /// <summary>The area swiped, from a little right of its centre.</summary>
    public UiRect? area;

    private Vector2 m_start;

    private ScriptedPointer? m_finger;
    private int m_frame;

    protected override void OnStart()
    {
        m_finger = new ScriptedPointer().Install();
        if (area is not null)
        {
            m_start = UiSpace.ScreenCenterOf(area) + new Vector2(UiScreen.Width * 0.2f, 0f);
        }
    }

    protected override void OnFrame()
    {
        m_frame++;
        if (m_finger is null)
        {
            return;
        }

        if (m_frame == PRESS_FRAME)
        {
            m_finger.PressAt(m_start);
        }
        else if (m_frame > PRESS_FRAME && m_frame <= PRESS_FRAME + MOVE_FRAMES)
        {
            m_finger.MoveTo(m_start - new Vector2(UiScreen.Width * STEP * (m_frame - PRESS_FRAME), 0f));
        }
    }
}

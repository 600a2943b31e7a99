/*
 * Adds frame time to a running clock and moves the first child, if one exists, on a sine 25 units
 * either way.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>Bobs the warning sign gently while it shows.</summary>
public class SignBob : Component
{
    private float m_time;

    protected override void OnLateFrame()
    {
        m_time += GameTime.DeltaTime;
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).LocalPosition = new Vector3(0f, MathF.Sin(m_time * 4f) * 25f, 0f);
        }
    }
}

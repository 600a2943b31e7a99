/*
 * Turns accumulated frame time into a progress value from 0 to 1 that drives both the scale and
 * the tint of its object.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;

namespace Gloopvale;

/// <summary>Swells the explosion's flash ball and fades it out.</summary>
public class FlashSwell : Component
{
    private float m_time;

    protected override void OnFrame()
    {
        m_time += GameTime.DeltaTime;
        // Progress stops at 1 after 0.3 s, leaving a scale of 1.4 and alpha 0.
        var t = Math.Clamp(m_time / 0.3f, 0f, 1f);
        Transform.LocalScale = new Vector3(0.5f + (0.9f * Eases.Evaluate(Ease.OutCubic, t)));
        if (GetComponent<MeshRenderer>() is { } r)
        {
            r.tint = new Vector4(1f, 1f - (0.3f * t), 1f - (0.8f * t), 1f - (t * t * t));
        }
    }
}

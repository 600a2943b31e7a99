using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.UI;

/// <summary>
/// One leg of a clone's flight: from a start to an end at a speed, placed each frame on a path of the given shape by
/// its two progress curves, its scale eased toward a target. The flight takes the distance over the speed, scaled by
/// the frame's time, on the real clock: a paused level does not hold the menu's flights.
/// </summary>
internal static class FlyLeg
{
    /// <param name="targetScale">The uniform scale reached at the end; 0 or less keeps the scale.</param>
    /// <param name="step">Told the seconds flown and the leg's length after each placement.</param>
    public static IEnumerator Run(Transform mover, Vector3 start, Vector3 end, TweenMoveType type, int speed,
        Curve xCurve, Curve yCurve, float targetScale, Action<float, float>? step = null)
    {
        var startScale = mover.LocalScale;
        var seconds = speed > 0 ? Vector3.Distance(start, end) / speed * (GameTime.UnscaledDeltaTime / 0.016f) : 0f;
        var elapsed = 0f;
        while (elapsed <= seconds)
        {
            elapsed += GameTime.UnscaledDeltaTime;
            var t = seconds > 0f ? elapsed / seconds : 1f;
            mover.Position = TweenPath.Evaluate(type, start, end, xCurve.Evaluate(t), yCurve.Evaluate(t));
            if (targetScale > 0f)
            {
                mover.LocalScale = Vector3.Lerp(startScale, new Vector3(targetScale), Mathx.Clamp01(t));
            }

            step?.Invoke(elapsed, seconds);
            yield return Wait.NextFrame;
        }
    }
}

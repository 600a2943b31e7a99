using System.Numerics;
using Puddle.Maths;

namespace Gloopvale.UI;

/// <summary>Points on a fly-in's path between two world positions; every point lies in the plane z = 0.</summary>
public static class TweenPath
{
    /// <summary>
    /// The point of the path of kind <paramref name="type"/> from <paramref name="start"/> to <paramref name="end"/>
    /// whose x is taken at progress <paramref name="a"/> and whose y at progress <paramref name="b"/>.
    /// </summary>
    public static Vector3 Evaluate(TweenMoveType type, Vector3 start, Vector3 end, float a, float b)
    {
        switch (type)
        {
            case TweenMoveType.SphericalLinear:
                return new Vector3(start.SlerpUnclamped(end, a).X, start.SlerpUnclamped(end, b).Y, 0f);
            case TweenMoveType.Jump:
                {
                    // The control point: the midpoint raised straight up by the distance between the two ends.
                    var rise = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y));
                    var control = new Vector2((start.X + end.X) / 2f, ((start.Y + end.Y) / 2f) + rise);
                    return new Vector3(
                        Bezier(start.X, control.X, end.X, Mathx.Clamp01(a)),
                        Bezier(start.Y, control.Y, end.Y, Mathx.Clamp01(b)),
                        0f);
                }

            default:
                return new Vector3(start.X + (a * (end.X - start.X)), start.Y + (b * (end.Y - start.Y)), 0f);
        }
    }

    private static float Bezier(float from, float control, float to, float t)
    {
        var first = Mathx.LerpUnclamped(from, control, t);
        var second = Mathx.LerpUnclamped(control, to, t);
        return Mathx.LerpUnclamped(first, second, t);
    }
}

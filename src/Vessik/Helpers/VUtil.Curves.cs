using System.Numerics;

namespace Vessik;

public static partial class VUtil
{
    /// <summary>
    /// Points along the Bézier curve whose control points are <paramref name="arrayToCurve"/>: (control points) times
    /// <paramref name="smoothness"/> (at least 1, rounded half to even) of them, from the first control point to the last.
    /// </summary>
    public static Vector3[] MakeSmoothCurve(Vector3[] arrayToCurve, float smoothness)
    {
        ArgumentNullException.ThrowIfNull(arrayToCurve);
        if (arrayToCurve.Length == 0)
        {
            throw new ArgumentException("a curve needs at least one control point", nameof(arrayToCurve));
        }

        var k = (int)MathF.Round(MathF.Max(smoothness, 1f), MidpointRounding.ToEven);
        var count = arrayToCurve.Length * k;
        var result = new Vector3[count];
        var points = new Vector3[arrayToCurve.Length];
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0f : Math.Clamp(i / (float)(count - 1), 0f, 1f);
            Array.Copy(arrayToCurve, points, points.Length);
            for (var j = points.Length - 1; j > 0; j--)
            {
                for (var m = 0; m < j; m++)
                {
                    points[m] = ((1f - t) * points[m]) + (t * points[m + 1]);
                }
            }

            result[i] = points[0];
        }

        return result;
    }
}

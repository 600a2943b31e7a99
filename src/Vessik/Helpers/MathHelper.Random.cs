using System.Numerics;
using Puddle.Maths;

namespace Vessik;

public static partial class MathHelper
{
    // Only the sphere points draw from it; everything else uses the engine's shared generator.
    private static readonly Random _random = new();

    /// <summary>A uniform point on the sphere of the radius about the origin.</summary>
    public static Vector3 RandomPointOnSphere(float radius)
    {
        var theta = 2.0 * Math.PI * _random.NextDouble();
        var phi = Math.Acos((2.0 * _random.NextDouble()) - 1.0);
        return new Vector3(
            (float)(radius * Math.Cos(theta) * Math.Sin(phi)),
            (float)(radius * Math.Sin(theta) * Math.Sin(phi)),
            (float)(radius * Math.Cos(phi)));
    }

    /// <summary>A point on the circle of the radius about the centre, in the x-z plane at the centre's height.</summary>
    public static Vector3 RandomPointOnCircleEdge_XZ(Vector3 pCenter, float pRadius) =>
        OnXZ(pCenter, Rng.InsideUnitCircle().Normalized() * pRadius);

    /// <summary>A point in the disc of the radius about the centre, in the x-z plane at the centre's height.</summary>
    public static Vector3 RandomPointOnCircle_XZ(Vector3 pCenter, float pRadius) =>
        OnXZ(pCenter, Rng.InsideUnitCircle() * pRadius);

    /// <summary>A point on the circle of the radius about the centre, in the x-y plane.</summary>
    public static Vector3 RandomPointOnCircleEdge_XY(Vector2 pCenter, float pRadius)
    {
        var q = Rng.InsideUnitCircle().Normalized() * pRadius;
        return new Vector3(pCenter.X + q.X, pCenter.Y + q.Y, 0f);
    }

    /// <summary>The point at the angle (from +x towards +y) on the circle of the radius about the origin.</summary>
    public static Vector2 GetPosOnCircle(float pAngleDeg, float pRadius)
    {
        var (sin, cos) = MathF.SinCos(pAngleDeg * DEG_TO_RAD);
        return new Vector2(pRadius * cos, pRadius * sin);
    }

    /// <summary>The point at the angle (from +z towards +x) on the level circle of the radius about the root.</summary>
    public static Vector3 GetPosOnCircle(Vector3 pRoot, float pAngleDeg, float pRadius)
    {
        var (sin, cos) = MathF.SinCos(pAngleDeg * DEG_TO_RAD);
        return pRoot + new Vector3(pRadius * sin, 0f, pRadius * cos);
    }

    /// <summary>
    /// A weighted random index: an integer draw over [0, sum), then the first index whose running sum exceeds it;
    /// the last index when none does, so an empty list gives -1.
    /// </summary>
    public static int GetRandomIndexFromChances(List<int> chances) => PickIndex(chances, intDraw: true);

    /// <inheritdoc cref="GetRandomIndexFromChances(List{int})"/>
    public static int GetRandomIndexFromChances(int[] chances) => PickIndex(chances, intDraw: true);

    /// <summary>As the integer forms, with a float draw over [0, sum], both ends possible.</summary>
    public static int GetRandomIndexFromChances(float[] chances) => PickIndex(chances, intDraw: false);

    private static int PickIndex<T>(IReadOnlyList<T> chances, bool intDraw)
        where T : INumber<T>
    {
        ArgumentNullException.ThrowIfNull(chances);
        var total = T.Zero;
        foreach (var c in chances)
        {
            total += c;
        }

        var r = intDraw ? Rng.Range(0, int.CreateTruncating(total)) : Rng.Range(0f, float.CreateTruncating(total));
        var sum = 0f;
        for (var i = 0; i < chances.Count; i++)
        {
            sum += float.CreateTruncating(chances[i]);
            if (r < sum)
            {
                return i;
            }
        }

        return chances.Count - 1;
    }

    private static Vector3 OnXZ(Vector3 center, Vector2 offset) => new(center.X + offset.X, center.Y, center.Z + offset.Y);
}

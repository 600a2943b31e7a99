using System.Numerics;
using Puddle.Maths;

namespace Vessik;

/// <summary>
/// Small numeric and geometric routines: angles and directions, triangles, segments, polygons and ellipses, random
/// points, grids and isometric cells, rounding, indexes, number texts and growth. Angles are in degrees.
/// </summary>
public static partial class MathHelper
{
    private const float DEG_TO_RAD = 0.017453292f;
    private const float RAD_TO_DEG = 57.29578f;

    /// <summary>The unsigned angle between two directions; a direction no longer than 1e-5 counts as zero (giving 90).</summary>
    public static float CalcAngle(Vector3 dir1, Vector3 dir2)
    {
        var dot = Math.Clamp(Vector3.Dot(dir1.Normalized(), dir2.Normalized()), -1f, 1f);
        return MathF.Acos(dot) * RAD_TO_DEG;
    }

    /// <summary>The direction's angle from +x towards +y, in (-180, 180].</summary>
    public static float CalcAngle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * RAD_TO_DEG;

    /// <summary>The Euler angles, each in [0, 360), of the shortest turn of forward onto <paramref name="toDir"/> − <paramref name="fromDir"/>.</summary>
    public static Vector3 CalcAngle360(Vector3 fromDir, Vector3 toDir) =>
        Rotations.ToEuler(Rotations.FromToRotation(Vector3.UnitZ, toDir - fromDir));

    /// <summary>The yaw of the turn of forward onto the difference: atan2(d.x, d.z) for a level difference.</summary>
    public static float CalcAngle360Y(Vector3 fromDir, Vector3 toDir) => CalcAngle360(fromDir, toDir).Y;

    /// <summary>The roll of the turn of right onto the difference: atan2(d.y, d.x) for a difference in the x-y plane.</summary>
    public static float CalcAngle360X(Vector3 fromDir, Vector3 toDir) =>
        Rotations.ToEuler(Rotations.FromToRotation(Vector3.UnitX, toDir - fromDir)).Z;

    /// <summary>The roll of the turn of up onto the difference: atan2(-d.x, d.y) for a difference in the x-y plane.</summary>
    public static float CalcAngle360Z(Vector3 fromDir, Vector3 toDir) =>
        Rotations.ToEuler(Rotations.FromToRotation(Vector3.UnitY, toDir - fromDir)).Z;

    /// <summary>The angle brought into [-180, 180]; NaN and infinities are returned as they are.</summary>
    public static float WrapAngle(float angle)
    {
        if (!float.IsFinite(angle))
        {
            return angle;
        }

        // The remainder first, so that a huge angle cannot keep the loops below turning for ever.
        angle %= 360f;
        while (angle > 180f)
        {
            angle -= 360f;
        }

        while (angle < -180f)
        {
            angle += 360f;
        }

        return angle;
    }

    /// <summary>Whether the angle lies in the range from min to max, all taken into [0, 360); a range may cross 0.</summary>
    public static bool InsideAngle(float angle, float minAngle, float maxAngle)
    {
        angle = ToPositive(angle);
        minAngle = ToPositive(minAngle);
        maxAngle = ToPositive(maxAngle);
        return minAngle <= maxAngle
            ? minAngle <= angle && angle <= maxAngle
            : angle >= minAngle || angle <= maxAngle;
    }

    /// <summary>Forward turned by the angle about the up axis.</summary>
    public static Vector3 DirOfYAngle(float pAngleInDegrees)
    {
        var (sin, cos) = MathF.SinCos(pAngleInDegrees * DEG_TO_RAD);
        return new Vector3(sin, 0f, cos);
    }

    /// <summary>Forward turned by the angle about the right axis.</summary>
    public static Vector3 DirOfXAngle(float pAngleInDegrees)
    {
        var (sin, cos) = MathF.SinCos(pAngleInDegrees * DEG_TO_RAD);
        return new Vector3(0f, -sin, cos);
    }

    /// <summary>Up turned by the angle about the forward axis.</summary>
    public static Vector3 DirOfZAngle(float pAngleInDegrees)
    {
        var (sin, cos) = MathF.SinCos(pAngleInDegrees * DEG_TO_RAD);
        return new Vector3(-sin, cos, 0f);
    }

    /// <summary>Forward turned by Euler angles in the engine's order (z, then x, then y).</summary>
    public static Vector3 DirOfAngle(Vector3 pAngle)
    {
        var (sx, cx) = MathF.SinCos(pAngle.X * DEG_TO_RAD);
        var (sy, cy) = MathF.SinCos(pAngle.Y * DEG_TO_RAD);
        return new Vector3(sy * cx, -sx, cx * cy);
    }

    public static float SinRad(float radians) => MathF.Sin(radians);

    public static float CosRad(float radians) => MathF.Cos(radians);

    public static float SinDeg(float degrees) => MathF.Sin(degrees * DEG_TO_RAD);

    public static float CosDeg(float degrees) => MathF.Cos(degrees * DEG_TO_RAD);

    public static float TanDeg(float degrees) => MathF.Tan(degrees * DEG_TO_RAD);

    public static float Ded2Rad(float pDegree) => pDegree * DEG_TO_RAD;

    public static float Tad2Deg(float pRadiant) => pRadiant * RAD_TO_DEG;

    /// <summary>The angle of the line from one point to the other, from +x towards +y.</summary>
    public static float AngleDeg(Vector2 pFrom, Vector2 pTo) => AtanDeg(pTo.Y - pFrom.Y, pTo.X - pFrom.X);

    public static float AtanDeg(float dy, float dx) => MathF.Atan2(dy, dx) * RAD_TO_DEG;

    public static float AtanRad(float dy, float dx) => MathF.Atan2(dy, dx);

    // (a mod 360 + 360) mod 360, the remainder taking the dividend's sign.
    internal static float ToPositive(float angle) => ((angle % 360f) + 360f) % 360f;
}

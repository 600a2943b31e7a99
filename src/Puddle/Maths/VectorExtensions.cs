using System.Numerics;

namespace Puddle.Maths;

/// <summary>Length, direction, angle and interpolation helpers for the System.Numerics vectors.</summary>
/// <remarks>
/// Angles are in degrees. Interpolations named Lerp clamp t to [0, 1] (unlike <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>).
/// A vector counts as zero for normalising when its length is <see cref="NormalizeThreshold"/> or less.
/// </remarks>
public static class VectorExtensions
{
    /// <summary>At this length or below a vector has no usable direction and normalises to zero.</summary>
    public const float NormalizeThreshold = 1e-5f;

    // Squared distance below which two vectors compare as equal: a distance of 1e-5.
    private const float ApproximateSquaredDistance = 1e-10f;

    public static float Magnitude(this Vector2 v) => v.Length();

    public static float Magnitude(this Vector3 v) => v.Length();

    public static float SqrMagnitude(this Vector2 v) => v.LengthSquared();

    public static float SqrMagnitude(this Vector3 v) => v.LengthSquared();

    /// <summary>The unit vector in v's direction, or zero when v is no longer than 1e-5.</summary>
    public static Vector2 Normalized(this Vector2 v)
    {
        var length = v.Length();
        return length > NormalizeThreshold ? v / length : Vector2.Zero;
    }

    /// <summary>The unit vector in v's direction, or zero when v is no longer than 1e-5.</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeThreshold ? v / length : Vector3.Zero;
    }

    /// <summary>The unit vector in v's direction, or zero when v is no longer than 1e-5.</summary>
    public static Vector4 Normalized(this Vector4 v)
    {
        var length = v.Length();
        return length > NormalizeThreshold ? v / length : Vector4.Zero;
    }

    /// <summary>v shortened to maxLength when it is longer; shorter vectors are returned as they are.</summary>
    public static Vector2 ClampMagnitude(this Vector2 v, float maxLength) =>
        v.LengthSquared() > maxLength * maxLength ? v.Normalized() * maxLength : v;

    /// <summary>v shortened to maxLength when it is longer; shorter vectors are returned as they are.</summary>
    public static Vector3 ClampMagnitude(this Vector3 v, float maxLength) =>
        v.LengthSquared() > maxLength * maxLength ? v.Normalized() * maxLength : v;

    /// <summary>The unsigned angle between two directions in degrees, in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(this Vector2 from, Vector2 to) =>
        AngleFromDot(Vector2.Dot(from, to), from.LengthSquared() * to.LengthSquared());

    /// <summary>The unsigned angle between two directions in degrees, in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(this Vector3 from, Vector3 to) =>
        AngleFromDot(Vector3.Dot(from, to), from.LengthSquared() * to.LengthSquared());

    /// <summary>The angle from one direction to the other in degrees, positive counter-clockwise, in [-180, 180].</summary>
    public static float SignedAngle(this Vector2 from, Vector2 to)
    {
        var cross = (from.X * to.Y) - (from.Y * to.X);
        return from.Angle(to) * Mathx.Sign(cross);
    }

    /// <summary>
    /// The angle from one direction to the other about <paramref name="axis"/>, in [-180, 180]: positive when the
    /// turn is the one a positive rotation about axis makes (from +z to +x is +90 about +y).
    /// </summary>
    public static float SignedAngle(this Vector3 from, Vector3 to, Vector3 axis)
    {
        var cross = Vector3.Cross(from, to);
        return from.Angle(to) * Mathx.Sign(Vector3.Dot(axis, cross));
    }

    /// <summary>v with its component along the plane's normal removed; v itself when the normal is zero.</summary>
    public static Vector3 ProjectOnPlane(this Vector3 v, Vector3 planeNormal)
    {
        var normalLengthSquared = planeNormal.LengthSquared();
        if (normalLengthSquared < float.Epsilon)
        {
            return v;
        }

        return v - (planeNormal * (Vector3.Dot(v, planeNormal) / normalLengthSquared));
    }

    /// <summary>The part of v along onNormal (which need not be unit length); zero when onNormal is zero.</summary>
    public static Vector3 Project(this Vector3 v, Vector3 onNormal)
    {
        var normalLengthSquared = onNormal.LengthSquared();
        if (normalLengthSquared < float.Epsilon)
        {
            return Vector3.Zero;
        }

        return onNormal * (Vector3.Dot(v, onNormal) / normalLengthSquared);
    }

    /// <summary>v mirrored off a surface with the given unit normal.</summary>
    public static Vector2 Reflect(this Vector2 v, Vector2 normal) => Vector2.Reflect(v, normal);

    /// <summary>v mirrored off a surface with the given unit normal.</summary>
    public static Vector3 Reflect(this Vector3 v, Vector3 normal) => Vector3.Reflect(v, normal);

    /// <summary>Component-wise product.</summary>
    public static Vector2 Scale(this Vector2 v, Vector2 scale) => v * scale;

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(this Vector3 v, Vector3 scale) => v * scale;

    /// <summary>Steps current toward target by at most maxDistance, never overshooting.</summary>
    public static Vector2 MoveTowards(this Vector2 current, Vector2 target, float maxDistance)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + (toTarget / distance * maxDistance);
    }

    /// <summary>Steps current toward target by at most maxDistance, never overshooting.</summary>
    public static Vector3 MoveTowards(this Vector3 current, Vector3 target, float maxDistance)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + (toTarget / distance * maxDistance);
    }

    public static Vector2 Lerp(this Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathx.Clamp01(t));

    public static Vector3 Lerp(this Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathx.Clamp01(t));

    /// <summary>
    /// Turns a toward b along the arc between their directions while the length goes linearly from a's to b's;
    /// t is clamped to [0, 1]. Opposite directions turn through an arbitrary but fixed perpendicular, and a zero
    /// vector at either end makes it a plain lerp.
    /// </summary>
    public static Vector3 Slerp(this Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathx.Clamp01(t));

    /// <summary>
    /// <see cref="Slerp"/> with t unclamped: below 0 or above 1 the direction turns on past either end along the same
    /// arc and the length extrapolates linearly.
    /// </summary>
    public static Vector3 SlerpUnclamped(this Vector3 a, Vector3 b, float t)
    {
        var lengthA = a.Length();
        var lengthB = b.Length();
        if (lengthA <= NormalizeThreshold || lengthB <= NormalizeThreshold)
        {
            return Vector3.Lerp(a, b, t);
        }

        var dirA = a / lengthA;
        var dirB = b / lengthB;
        var dot = Mathx.Clamp(Vector3.Dot(dirA, dirB), -1f, 1f);
        var angle = MathF.Acos(dot);

        // The unit direction at right angles to dirA in the plane toward dirB.
        var ortho = dirB - (dirA * dot);
        var orthoLength = ortho.Length();
        if (orthoLength <= NormalizeThreshold)
        {
            if (dot > 0f)
            {
                return Vector3.Lerp(a, b, t);
            }

            ortho = AnyPerpendicular(dirA);
        }
        else
        {
            ortho /= orthoLength;
        }

        var turn = angle * t;
        var direction = (dirA * MathF.Cos(turn)) + (ortho * MathF.Sin(turn));
        return direction * Mathx.LerpUnclamped(lengthA, lengthB, t);
    }

    /// <summary>True when a and b are no further than about 1e-5 apart.</summary>
    public static bool Approximately(this Vector2 a, Vector2 b) => (a - b).LengthSquared() < ApproximateSquaredDistance;

    /// <summary>True when a and b are no further than about 1e-5 apart.</summary>
    public static bool Approximately(this Vector3 a, Vector3 b) => (a - b).LengthSquared() < ApproximateSquaredDistance;

    /// <summary>A unit vector at right angles to the unit vector v (in the horizontal plane when v allows).</summary>
    internal static Vector3 AnyPerpendicular(Vector3 v)
    {
        var perpendicular = Vector3.Cross(Vector3.UnitY, v);
        if (perpendicular.LengthSquared() < 1e-6f)
        {
            perpendicular = Vector3.Cross(Vector3.UnitX, v);
        }

        return Vector3.Normalize(perpendicular);
    }

    private static float AngleFromDot(float dot, float lengthsSquaredProduct)
    {
        var denominator = MathF.Sqrt(lengthsSquaredProduct);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Mathx.Clamp(dot / denominator, -1f, 1f)) * Mathx.Rad2Deg;
    }
}

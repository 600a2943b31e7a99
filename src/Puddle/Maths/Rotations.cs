using System.Numerics;

namespace Puddle.Maths;

/// <summary>Rotations as System.Numerics quaternions, in the engine's axes and Euler order, angles in degrees.</summary>
/// <remarks>
/// Axes: +x right, +y up, +z forward. A positive angle about y turns +z toward +x (yaw right), about x turns +z
/// toward -y (pitch down), about z turns +x toward +y. Euler angles apply z first, then x, then y, so
/// <c>FromEuler(e) == AngleAxis(e.Y, up) * AngleAxis(e.X, right) * AngleAxis(e.Z, forward)</c>.
/// With System.Numerics' product, <c>a * b</c> rotates by b first and then by a.
/// </remarks>
public static class Rotations
{
    // Below this cosine of the pitch the yaw and roll axes line up, and roll is folded into yaw.
    private const double GimbalCosine = 1e-6;

    public static Quaternion Identity => Quaternion.Identity;

    /// <summary>The rotation for Euler angles in degrees (x pitch, y yaw, z roll), applied z, x, then y.</summary>
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The rotation for Euler angles in degrees (x pitch, y yaw, z roll), applied z, x, then y.</summary>
    public static Quaternion FromEuler(float x, float y, float z)
    {
        // Built in double so that large or many-times-wrapped angles keep their precision.
        var (sx, cx) = Math.SinCos(x * Math.PI / 360.0);
        var (sy, cy) = Math.SinCos(y * Math.PI / 360.0);
        var (sz, cz) = Math.SinCos(z * Math.PI / 360.0);

        // qy * qx * qz, multiplied out.
        return new Quaternion(
            (float)((cy * sx * cz) + (sy * cx * sz)),
            (float)((sy * cx * cz) - (cy * sx * sz)),
            (float)((cy * cx * sz) - (sy * sx * cz)),
            (float)((cy * cx * cz) + (sy * sx * sz)));
    }

    /// <summary>
    /// The Euler angles in degrees of a rotation, each in [0, 360). Pitch comes back within 90 degrees of 0
    /// (as [0, 90] or [270, 360)); at a pitch of exactly +-90 the roll is folded into the yaw and reads 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        var lengthSquared = (x * x) + (y * y) + (z * z) + (w * w);
        if (lengthSquared < 1e-12)
        {
            return Vector3.Zero;
        }

        // Entries of the rotation matrix (column-vector form) of the normalised quaternion.
        var s = 2.0 / lengthSquared;
        var m02 = s * ((x * z) + (w * y));
        var m12 = s * ((y * z) - (w * x));
        var m22 = 1.0 - (s * ((x * x) + (y * y)));
        var m10 = s * ((x * y) + (w * z));
        var m11 = 1.0 - (s * ((x * x) + (z * z)));
        var m00 = 1.0 - (s * ((y * y) + (z * z)));
        var m20 = s * ((x * z) - (w * y));

        var cosPitch = Math.Sqrt((m02 * m02) + (m22 * m22));
        var pitch = Math.Atan2(-m12, cosPitch);
        double yaw, roll;
        if (cosPitch > GimbalCosine)
        {
            yaw = Math.Atan2(m02, m22);
            roll = Math.Atan2(m10, m11);
        }
        else
        {
            yaw = Math.Atan2(-m20, m00);
            roll = 0.0;
        }

        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    /// <summary>A rotation of angle degrees about axis (which need not be unit length); identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var unit = axis.Normalized();
        return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * Mathx.Deg2Rad);
    }

    /// <summary>
    /// The rotation that turns +z to <paramref name="forward"/> and +y as near to <paramref name="up"/> as it can.
    /// Identity when forward is zero; when forward is parallel to up, the shortest turn from +z to forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.Normalized();
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var right = Vector3.Cross(up, f).Normalized();
        if (right == Vector3.Zero)
        {
            return FromToRotation(Vector3.UnitZ, f);
        }

        var trueUp = Vector3.Cross(f, right);

        // System.Numerics matrices map row vectors, so the rows are the images of x, y and z.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The rotation that turns +z to forward with +y as up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The shortest rotation turning direction from into direction to; identity when either is zero.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.Normalized();
        var b = to.Normalized();
        if (a == Vector3.Zero || b == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            // Opposite: any axis at right angles serves; a half turn about it.
            var axis = VectorExtensions.AnyPerpendicular(a);
            return new Quaternion(axis, 0f);
        }

        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    /// <summary>The angle in degrees between two rotations, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-6f ? 0f : 2f * MathF.Acos(dot) * Mathx.Rad2Deg;
    }

    /// <summary>Turns from toward to by at most maxDegrees, the short way, without overshooting.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle == 0f)
        {
            return to;
        }

        return Quaternion.Slerp(from, to, Mathx.Min(1f, maxDegrees / angle));
    }

    /// <summary>Spherical interpolation the short way round, t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, Mathx.Clamp01(t)));

    /// <summary>The vector turned by the rotation.</summary>
    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    private static float WrapDegrees(double radians)
    {
        var degrees = radians * (180.0 / Math.PI) % 360.0;
        if (degrees < 0.0)
        {
            degrees += 360.0;
        }

        // A hair below 0 becomes 360 once it is a float; the range is [0, 360).
        var single = (float)degrees;
        return single >= 360f ? 0f : single;
    }
}

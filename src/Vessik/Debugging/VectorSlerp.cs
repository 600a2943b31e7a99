using System.Numerics;

namespace Vessik;

/// <summary>Spherical interpolation of vectors: the direction turns at a steady rate while the length changes linearly.</summary>
internal static class VectorSlerp
{
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Vector3.Lerp(a, b, t);
        }

        var na = a / la;
        var nb = b / lb;
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        if (dot > 0.99999f)
        {
            return Vector3.Lerp(a, b, t);
        }

        Vector3 axis;
        if (dot < -0.99999f)
        {
            // Opposite vectors: any perpendicular will do; take the one nearest world x, else world z.
            axis = Vector3.Cross(na, Vector3.UnitX);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(na, Vector3.UnitZ);
            }
        }
        else
        {
            axis = Vector3.Cross(na, nb);
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot) * t);
        return Vector3.Transform(na, turn) * (la + ((lb - la) * t));
    }

    /// <summary>Normalised, with vectors of length 1e-5 or less becoming zero.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}

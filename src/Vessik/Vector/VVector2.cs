/*
 * Holds two floats and does component-wise arithmetic on them. Implicit conversions let a value
 * stand where a Vector2 or Vector3 is wanted and bring either back into this type. The operators
 * build a new value and leave their operands alone. Division follows float rules, so a zero
 * divisor gives an infinity or NaN, not an exception.
 */
using System.Numerics;

namespace Vessik;

/// <summary>A 2D float vector stored by field name (x, y), convertible to and from the engine's vectors.</summary>
[Serializable]
public struct VVector2
{
    public float x;
    public float y;

    public VVector2(float xx = 0f, float yy = 0f)
    {
        x = xx;
        y = yy;
    }

    public static VVector2 zero => default;

    /// <summary>True when every component equals the other's exactly (a NaN never does).</summary>
    public readonly bool Equals(VVector2 other) => x == other.x && y == other.y;

    public static implicit operator Vector2(VVector2 v) => new(v.x, v.y);

    public static implicit operator VVector2(Vector2 v) => new(v.X, v.Y);

    public static implicit operator Vector3(VVector2 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// Drops Z, so a trip from Vector3 and back loses it: (1, 2, 3) comes back as (1, 2, 0).
    /// </summary>
    public static implicit operator VVector2(Vector3 v) => new(v.X, v.Y);

    public static VVector2 operator +(VVector2 a, Vector2 b) => new(a.x + b.X, a.y + b.Y);

    public static VVector2 operator -(VVector2 a, Vector2 b) => new(a.x - b.X, a.y - b.Y);

    public static VVector2 operator *(VVector2 a, Vector2 b) => new(a.x * b.X, a.y * b.Y);

    public static VVector2 operator /(VVector2 a, Vector2 b) => new(a.x / b.X, a.y / b.Y);

    /// <summary>
    /// Without same-type overloads, a second VVector2 would convert equally well to Vector2 and
    /// Vector3, and the call would be ambiguous.
    /// </summary>
    public static VVector2 operator +(VVector2 a, VVector2 b) => new(a.x + b.x, a.y + b.y);

    public static VVector2 operator -(VVector2 a, VVector2 b) => new(a.x - b.x, a.y - b.y);

    public static VVector2 operator *(VVector2 a, VVector2 b) => new(a.x * b.x, a.y * b.y);

    public static VVector2 operator /(VVector2 a, VVector2 b) => new(a.x / b.x, a.y / b.y);

    public static VVector2 operator +(VVector2 a, Vector3 b) => new(a.x + b.X, a.y + b.Y);

    public static VVector2 operator -(VVector2 a, Vector3 b) => new(a.x - b.X, a.y - b.Y);

    public static VVector2 operator *(VVector2 a, Vector3 b) => new(a.x * b.X, a.y * b.Y);

    public static VVector2 operator /(VVector2 a, Vector3 b) => new(a.x / b.X, a.y / b.Y);
}

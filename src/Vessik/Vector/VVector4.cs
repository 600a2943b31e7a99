/*
 * Holds four floats and does component-wise arithmetic with a Vector2, Vector3 or Vector4 on the
 * right. The operand's size decides how many components change; the rest are copied from the left
 * side. Operators return a new value, and conversions to and from Vector4 copy the four components
 * in order.
 */
using System.Numerics;

namespace Vessik;

/// <summary>A 4D float vector stored by field name (x, y, z, w), convertible to and from the engine's vector.</summary>
[Serializable]
public struct VVector4
{
    public float x;
    public float y;
    public float z;
    public float w;

    public VVector4(float xx = 0f, float yy = 0f, float zz = 0f, float ww = 0f)
    {
        x = xx;
        y = yy;
        z = zz;
        w = ww;
    }

    public static VVector4 zero => default;

    /// <summary>True when every component equals the other's exactly (a NaN never does).</summary>
    public readonly bool Equals(VVector4 other) => x == other.x && y == other.y && z == other.z && w == other.w;

    public static implicit operator Vector4(VVector4 v) => new(v.x, v.y, v.z, v.w);

    public static implicit operator VVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    // Components the right operand lacks pass through unchanged.
    public static VVector4 operator +(VVector4 a, Vector2 b) => new(a.x + b.X, a.y + b.Y, a.z, a.w);

    public static VVector4 operator -(VVector4 a, Vector2 b) => new(a.x - b.X, a.y - b.Y, a.z, a.w);

    public static VVector4 operator *(VVector4 a, Vector2 b) => new(a.x * b.X, a.y * b.Y, a.z, a.w);

    /// <summary>
    /// Only x and y are divided. Widening the divisor with zeros instead would turn z and w into
    /// infinities or NaN.
    /// </summary>
    public static VVector4 operator /(VVector4 a, Vector2 b) => new(a.x / b.X, a.y / b.Y, a.z, a.w);

    /// <summary>
    /// A 3D operand reaches z but not w: (1, 2, 3, 4) + (1, 1, 1) gives (2, 3, 4, 4).
    /// </summary>
    public static VVector4 operator +(VVector4 a, Vector3 b) => new(a.x + b.X, a.y + b.Y, a.z + b.Z, a.w);

    public static VVector4 operator -(VVector4 a, Vector3 b) => new(a.x - b.X, a.y - b.Y, a.z - b.Z, a.w);

    public static VVector4 operator *(VVector4 a, Vector3 b) => new(a.x * b.X, a.y * b.Y, a.z * b.Z, a.w);

    public static VVector4 operator /(VVector4 a, Vector3 b) => new(a.x / b.X, a.y / b.Y, a.z / b.Z, a.w);

    /// <summary>
    /// Here w takes part like the others, so a w of 1 on both sides adds up to 2.
    /// </summary>
    public static VVector4 operator +(VVector4 a, Vector4 b) => new(a.x + b.X, a.y + b.Y, a.z + b.Z, a.w + b.W);

    public static VVector4 operator -(VVector4 a, Vector4 b) => new(a.x - b.X, a.y - b.Y, a.z - b.Z, a.w - b.W);

    public static VVector4 operator *(VVector4 a, Vector4 b) => new(a.x * b.X, a.y * b.Y, a.z * b.Z, a.w * b.W);

    /// <summary>
    /// Float division does not throw: 1 / 0 gives infinity and 0 / 0 gives NaN, component by
    /// component.
    /// </summary>
    public static VVector4 operator /(VVector4 a, Vector4 b) => new(a.x / b.X, a.y / b.Y, a.z / b.Z, a.w / b.W);
}

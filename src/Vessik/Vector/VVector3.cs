using System.Numerics;

namespace Vessik;

/// <summary>A 3D float vector stored by field name (x, y, z), convertible to and from the engine's vector.</summary>
[Serializable]
public struct VVector3
{
    public float x;
    public float y;
    public float z;

    public VVector3(float xx = 0f, float yy = 0f, float zz = 0f)
    {
        x = xx;
        y = yy;
        z = zz;
    }

    public static VVector3 zero => default;

    /// <summary>True when every component equals the other's exactly (a NaN never does).</summary>
    public readonly bool Equals(VVector3 other) => x == other.x && y == other.y && z == other.z;

    public static implicit operator Vector3(VVector3 v) => new(v.x, v.y, v.z);

    public static implicit operator VVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    // A 2D right operand leaves z as it is.
    public static VVector3 operator +(VVector3 a, Vector2 b) => new(a.x + b.X, a.y + b.Y, a.z);

    public static VVector3 operator -(VVector3 a, Vector2 b) => new(a.x - b.X, a.y - b.Y, a.z);

    public static VVector3 operator *(VVector3 a, Vector2 b) => new(a.x * b.X, a.y * b.Y, a.z);

    public static VVector3 operator /(VVector3 a, Vector2 b) => new(a.x / b.X, a.y / b.Y, a.z);

    public static VVector3 operator +(VVector3 a, Vector3 b) => new(a.x + b.X, a.y + b.Y, a.z + b.Z);

    public static VVector3 operator -(VVector3 a, Vector3 b) => new(a.x - b.X, a.y - b.Y, a.z - b.Z);

    public static VVector3 operator *(VVector3 a, Vector3 b) => new(a.x * b.X, a.y * b.Y, a.z * b.Z);

    public static VVector3 operator /(VVector3 a, Vector3 b) => new(a.x / b.X, a.y / b.Y, a.z / b.Z);
}

using Puddle.Maths;

namespace Vessik;

/// <summary>A 3D integer vector stored by field name (x, y, z); arithmetic wraps and a zero divisor gives 0.</summary>
[Serializable]
public struct VVector3Int
{
    public int x;
    public int y;
    public int z;

    public VVector3Int(int xx = 0, int yy = 0, int zz = 0)
    {
        x = xx;
        y = yy;
        z = zz;
    }

    public static VVector3Int zero => default;

    /// <summary>True when every component equals the other's.</summary>
    public readonly bool Equals(VVector3Int other) => x == other.x && y == other.y && z == other.z;

    public static implicit operator Int3(VVector3Int v) => new(v.x, v.y, v.z);

    public static implicit operator VVector3Int(Int3 v) => new(v.X, v.Y, v.Z);

    // A 2D right operand leaves z as it is.
    public static VVector3Int operator +(VVector3Int a, Int2 b) => unchecked(new(a.x + b.X, a.y + b.Y, a.z));

    public static VVector3Int operator -(VVector3Int a, Int2 b) => unchecked(new(a.x - b.X, a.y - b.Y, a.z));

    public static VVector3Int operator *(VVector3Int a, Int2 b) => unchecked(new(a.x * b.X, a.y * b.Y, a.z));

    public static VVector3Int operator /(VVector3Int a, Int2 b) => new(IntDivision.Divide(a.x, b.X), IntDivision.Divide(a.y, b.Y), a.z);

    public static VVector3Int operator +(VVector3Int a, Int3 b) => unchecked(new(a.x + b.X, a.y + b.Y, a.z + b.Z));

    public static VVector3Int operator -(VVector3Int a, Int3 b) => unchecked(new(a.x - b.X, a.y - b.Y, a.z - b.Z));

    public static VVector3Int operator *(VVector3Int a, Int3 b) => unchecked(new(a.x * b.X, a.y * b.Y, a.z * b.Z));

    public static VVector3Int operator /(VVector3Int a, Int3 b) =>
        new(IntDivision.Divide(a.x, b.X), IntDivision.Divide(a.y, b.Y), IntDivision.Divide(a.z, b.Z));
}

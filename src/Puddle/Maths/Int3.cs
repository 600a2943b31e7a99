using System.Numerics;

namespace Puddle.Maths;

/// <summary>A 3D vector of integers (voxel and grid cells), with arithmetic and conversions to and from Vector3.</summary>
public struct Int3 : IEquatable<Int3>
{
    public int X;
    public int Y;
    public int Z;

    public Int3(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Int3 Zero => default;

    public static Int3 One => new(1, 1, 1);

    public static Int3 UnitX => new(1, 0, 0);

    public static Int3 UnitY => new(0, 1, 0);

    public static Int3 UnitZ => new(0, 0, 1);

    /// <summary>Squared length; a long, since the squares of ints overflow an int.</summary>
    public readonly long SqrMagnitude => ((long)X * X) + ((long)Y * Y) + ((long)Z * Z);

    public readonly float Magnitude => (float)Math.Sqrt(SqrMagnitude);

    public static Int3 operator +(Int3 a, Int3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Int3 operator -(Int3 a) => new(-a.X, -a.Y, -a.Z);

    /// <summary>Component-wise product.</summary>
    public static Int3 operator *(Int3 a, Int3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Int3 operator *(Int3 a, int k) => new(a.X * k, a.Y * k, a.Z * k);

    public static Int3 operator *(int k, Int3 a) => new(a.X * k, a.Y * k, a.Z * k);

    /// <summary>Integer division of each component, truncating toward zero.</summary>
    public static Int3 operator /(Int3 a, int k) => new(a.X / k, a.Y / k, a.Z / k);

    public static bool operator ==(Int3 a, Int3 b) => a.Equals(b);

    public static bool operator !=(Int3 a, Int3 b) => !a.Equals(b);

    public static implicit operator Vector3(Int3 v) => new(v.X, v.Y, v.Z);

    /// <summary>Drops z.</summary>
    public static explicit operator Int2(Int3 v) => new(v.X, v.Y);

    /// <summary>Each component rounded down.</summary>
    public static Int3 FloorToInt(Vector3 v) => new(Mathx.FloorToInt(v.X), Mathx.FloorToInt(v.Y), Mathx.FloorToInt(v.Z));

    /// <summary>Each component rounded up.</summary>
    public static Int3 CeilToInt(Vector3 v) => new(Mathx.CeilToInt(v.X), Mathx.CeilToInt(v.Y), Mathx.CeilToInt(v.Z));

    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static Int3 RoundToInt(Vector3 v) => new(Mathx.RoundToInt(v.X), Mathx.RoundToInt(v.Y), Mathx.RoundToInt(v.Z));

    public static Int3 Min(Int3 a, Int3 b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));

    public static Int3 Max(Int3 a, Int3 b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));

    public readonly void Deconstruct(out int x, out int y, out int z)
    {
        x = X;
        y = Y;
        z = Z;
    }

    public readonly bool Equals(Int3 other) => X == other.X && Y == other.Y && Z == other.Z;

    public override readonly bool Equals(object? obj) => obj is Int3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}

using System.Numerics;

namespace Puddle.Maths;

/// <summary>A 2D vector of integers (grid cells, pixel sizes), with arithmetic and conversions to and from Vector2.</summary>
public struct Int2 : IEquatable<Int2>
{
    public int X;
    public int Y;

    public Int2(int x, int y)
    {
        X = x;
        Y = y;
    }

    public static Int2 Zero => default;

    public static Int2 One => new(1, 1);

    public static Int2 UnitX => new(1, 0);

    public static Int2 UnitY => new(0, 1);

    /// <summary>Squared length; a long, since the squares of two ints overflow an int.</summary>
    public readonly long SqrMagnitude => ((long)X * X) + ((long)Y * Y);

    public readonly float Magnitude => (float)Math.Sqrt(SqrMagnitude);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Int2 operator -(Int2 a) => new(-a.X, -a.Y);

    /// <summary>Component-wise product.</summary>
    public static Int2 operator *(Int2 a, Int2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Int2 operator *(Int2 a, int k) => new(a.X * k, a.Y * k);

    public static Int2 operator *(int k, Int2 a) => new(a.X * k, a.Y * k);

    /// <summary>Integer division of each component, truncating toward zero.</summary>
    public static Int2 operator /(Int2 a, int k) => new(a.X / k, a.Y / k);

    public static bool operator ==(Int2 a, Int2 b) => a.Equals(b);

    public static bool operator !=(Int2 a, Int2 b) => !a.Equals(b);

    public static implicit operator Vector2(Int2 v) => new(v.X, v.Y);

    /// <summary>Widens to 3D with z = 0.</summary>
    public static implicit operator Int3(Int2 v) => new(v.X, v.Y, 0);

    /// <summary>Each component rounded down.</summary>
    public static Int2 FloorToInt(Vector2 v) => new(Mathx.FloorToInt(v.X), Mathx.FloorToInt(v.Y));

    /// <summary>Each component rounded up.</summary>
    public static Int2 CeilToInt(Vector2 v) => new(Mathx.CeilToInt(v.X), Mathx.CeilToInt(v.Y));

    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static Int2 RoundToInt(Vector2 v) => new(Mathx.RoundToInt(v.X), Mathx.RoundToInt(v.Y));

    public static Int2 Min(Int2 a, Int2 b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));

    public static Int2 Max(Int2 a, Int2 b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    public readonly void Deconstruct(out int x, out int y)
    {
        x = X;
        y = Y;
    }

    public readonly bool Equals(Int2 other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Int2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => $"({X}, {Y})";
}

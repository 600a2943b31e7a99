/*
 * Holds two ints and does component-wise arithmetic with Int2 or Int3 on the right, giving a new
 * value of this type. Sums, differences and products are computed unchecked, while quotients go
 * through IntDivision, so no operator throws on overflow or a zero divisor.
 */
using Puddle.Maths;

namespace Vessik;

/// <summary>A 2D integer vector stored by field name (x, y); arithmetic wraps and a zero divisor gives 0.</summary>
[Serializable]
public struct VVector2Int
{
    public int x;
    public int y;

    public VVector2Int(int xx = 0, int yy = 0)
    {
        x = xx;
        y = yy;
    }

    public static VVector2Int zero => default;

    /// <summary>True when every component equals the other's.</summary>
    public readonly bool Equals(VVector2Int other) => x == other.x && y == other.y;

    public static implicit operator Int2(VVector2Int v) => new(v.x, v.y);

    public static implicit operator VVector2Int(Int2 v) => new(v.X, v.Y);

    /// <summary>
    /// The explicit unchecked keeps the wrap even in a build that checks overflow: int.MaxValue + 1
    /// gives int.MinValue.
    /// </summary>
    public static VVector2Int operator +(VVector2Int a, Int2 b) => unchecked(new(a.x + b.X, a.y + b.Y));

    public static VVector2Int operator -(VVector2Int a, Int2 b) => unchecked(new(a.x - b.X, a.y - b.Y));

    public static VVector2Int operator *(VVector2Int a, Int2 b) => unchecked(new(a.x * b.X, a.y * b.Y));

    /// <summary>
    /// Components divide independently: (7, 5) / (2, 0) gives (3, 0).
    /// </summary>
    public static VVector2Int operator /(VVector2Int a, Int2 b) => new(IntDivision.Divide(a.x, b.X), IntDivision.Divide(a.y, b.Y));

    /// <summary>
    /// With an Int3 on the right, Z is ignored and the result stays 2D.
    /// </summary>
    public static VVector2Int operator +(VVector2Int a, Int3 b) => unchecked(new(a.x + b.X, a.y + b.Y));

    public static VVector2Int operator -(VVector2Int a, Int3 b) => unchecked(new(a.x - b.X, a.y - b.Y));

    public static VVector2Int operator *(VVector2Int a, Int3 b) => unchecked(new(a.x * b.X, a.y * b.Y));

    public static VVector2Int operator /(VVector2Int a, Int3 b) => new(IntDivision.Divide(a.x, b.X), IntDivision.Divide(a.y, b.Y));
}

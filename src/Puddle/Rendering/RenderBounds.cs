/*
 * Grows boxes around points or other boxes and carries them through a matrix. Gathering starts
 * from Empty, which the first point or box added replaces entirely.
 */
using System.Numerics;

namespace Puddle.Rendering;

/// <summary>An axis-aligned box given by its corners, as culling and shadow fitting use it.</summary>
public readonly record struct RenderBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Inverted corners make any finite point win both the Min and the Max.
    /// </summary>
    public static readonly RenderBounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>
    /// A box of zero size, such as one around a single point, is not empty.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X;

    public RenderBounds Encapsulate(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public RenderBounds Encapsulate(RenderBounds b) => b.IsEmpty ? this : new(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));

    public static RenderBounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        var b = Empty;
        foreach (var p in points)
        {
            b = b.Encapsulate(p);
        }

        return b;
    }

    /// <summary>The box around this one after <paramref name="m"/> (row vectors), by transforming its extents.</summary>
    public RenderBounds Transform(Matrix4x4 m)
    {
        // Empty's extents overflow to negative infinity, which times a zero matrix entry would
        // give NaN corners.
        if (IsEmpty)
        {
            return this;
        }

        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Absolute values add each axis's reach whatever its sign: a quarter turn about z takes
        // extents (2, 1, 0) to (1, 2, 0).
        var x = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var y = new Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        var ext = x + y + z;
        return new RenderBounds(c - ext, c + ext);
    }
}

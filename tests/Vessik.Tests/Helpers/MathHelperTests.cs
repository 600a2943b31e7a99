/*
 * Pins down the numeric conventions of the maths helpers: rounding, intersections, angles,
 * directions, grids, index wrapping, number texts and growth formulas. Many helpers come in
 * similar forms that differ in sign, in whether edges count or in how zero input is treated, and
 * the expected values record those differences. Pure calculations need no setup; the transform
 * test starts a host, and the random test seeds the generator first. Results of trigonometry are
 * compared with a tolerance, the rest mostly exactly.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Helpers;

public sealed class MathHelperTests
{
    /// <summary>
    /// The value is scaled, rounded and scaled back: 345.6 at -2 becomes 3.456, then 3, then 300.
    /// Ten to the 60th exceeds single precision, yet 1.5 has to come back unchanged; at -60 the
    /// result is 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(12.345f, 2, 12.34f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(345.6f, -2, 300f)]
    [InlineData(1.5f, 60, 1.5f)]
    [InlineData(7f, -60, 0f)]
    public void Rounding_to_decimals_rounds_halves_to_even_in_single_precision(float value, int decimals, float expected)
    {
        Assert.Equal(expected, MathHelper.Round(value, decimals));
        Assert.Equal(new Vector3(expected), MathHelper.Round(new Vector3(value), decimals));
    }

    /// <summary>
    /// In order: diagonals crossing at (1, 1); a segment that only its extension would reach;
    /// parallels; and two segments sharing the end point (1, 1), which counts as meeting.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f, 0f, 2f, 2f, 0f, true)]
    [InlineData(0f, -1f, 0f, 1f, 1f, 0f, 3f, 0f, false)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 1f, 1f, false)]
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f, 2f, 0f, true)]
    public void Segments_meet_when_they_cross_or_touch(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, bool meet) =>
        Assert.Equal(meet, MathHelper.LineLine(x1, y1, x2, y2, x3, y3, x4, y4));

    /// <summary>
    /// The fourth segment merely touches the circle at (0, 1) and still counts as a cut. The last
    /// two have no length and are judged as single points.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, 2f, 0f, MathHelper.Intersection_CUT)]
    [InlineData(-0.5f, 0f, 0.5f, 0f, MathHelper.Intersection_IN_SIDE)]
    [InlineData(2f, 2f, 3f, 3f, MathHelper.Intersection_OUT_SIDE)]
    [InlineData(-1f, 1f, 1f, 1f, MathHelper.Intersection_CUT)]
    [InlineData(0.2f, 0.2f, 0.2f, 0.2f, MathHelper.Intersection_IN_SIDE)]
    [InlineData(3f, 0f, 3f, 0f, MathHelper.Intersection_OUT_SIDE)]
    public void A_segment_against_the_unit_circle(float x1, float y1, float x2, float y2, int expected) =>
        Assert.Equal(expected, MathHelper.IntersectEllipseLine(Vector2.Zero, 1f, 1f, new Vector2(x1, y1), new Vector2(x2, y2)));

    [Fact]
    public void An_ellipse_without_size_has_no_inside_and_no_outline()
    {
        // The segment passes through the centre, but a zero radius has to give outside instead of
        // a division by zero.
        Assert.Equal(MathHelper.Intersection_OUT_SIDE, MathHelper.IntersectEllipseLine(Vector2.Zero, 0f, 1f, new(-1, 0), new(1, 0)));
        Assert.False(MathHelper.IsPointInsideEllipse(Vector2.Zero, Vector2.Zero, new Vector2(0f, 1f)));
        Assert.True(MathHelper.IsPointInsideEllipse(new Vector2(1.9f, 0f), Vector2.Zero, 2f, 1f));
        // A point exactly on the outline is not inside; 1.9 of a radius of 2 is.
        Assert.False(MathHelper.IsPointInsideEllipse(new Vector2(2f, 0f), Vector2.Zero, 2f, 1f));
    }

    [Fact]
    public void Ellipses_against_rectangles_count_only_crossing_outlines()
    {
        var rect = new Rect(0f, 0f, 10f, 10f);
        Assert.True(MathHelper.IntersectEllipseRectangle(new Vector2(10f, 5f), 2f, 2f, rect));
        // An ellipse wholly inside the rectangle does not count, nor does one that surrounds it,
        // as the next line shows. Use another test if containment matters.
        Assert.False(MathHelper.IntersectEllipseRectangle(new Vector2(5f, 5f), 1f, 1f, rect));
        Assert.False(MathHelper.IntersectEllipseRectangle(new Vector2(5f, 5f), 100f, 100f, rect));
        Assert.True(MathHelper.CheckLineIntersect(new Vector2(5f, 5f), new Vector2(15f, 5f), rect));
        // The same rule holds for segments: both ends lie inside and no edge is crossed, so the
        // answer is false.
        Assert.False(MathHelper.CheckLineIntersect(new Vector2(2f, 2f), new Vector2(8f, 8f), rect));
    }

    /// <summary>
    /// A minimum above the maximum means the range passes through zero: 350 to 20 holds 10 but not
    /// 180. Negative angles are normalised first, so -10 is treated as 350.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 20f, true)]
    [InlineData(180f, 350f, 20f, false)]
    [InlineData(-10f, 340f, 360f, true)]
    [InlineData(30f, 10f, 40f, true)]
    public void Angles_inside_ranges_that_may_cross_zero(float angle, float min, float max, bool inside) =>
        Assert.Equal(inside, MathHelper.InsideAngle(angle, min, max));

    /// <summary>
    /// 540 - 360 stays at 180 rather than turning into -180. The huge value calls for a remainder:
    /// subtracting 360 from 1e30 in single precision changes nothing, so a loop would not end.
    /// </summary>
    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(-190f, 170f)]
    [InlineData(1e30f, 120f)]
    public void Wrapping_angles(float angle, float expected) => Assert.Equal(expected, MathHelper.WrapAngle(angle), 3);

    [Fact]
    public void Angles_between_directions()
    {
        // A zero vector has a dot product of 0 with anything, which comes out as 90 degrees, so
        // this result does not prove a right angle.
        Assert.Equal(90f, MathHelper.CalcAngle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(45f, MathHelper.CalcAngle(Vector3.UnitX, new Vector3(1, 1, 0)), 3);
        Assert.Equal(180f, MathHelper.CalcAngle(new Vector2(-1f, 0f)), 3);
        Assert.Equal(90f, MathHelper.CalcAngle360Y(Vector3.Zero, Vector3.UnitX), 3);
        // Swapping the two points turns the heading by 180 degrees, from 90 to 270; the order is
        // from, then to.
        Assert.Equal(270f, MathHelper.CalcAngle360Y(Vector3.UnitX, Vector3.Zero), 3);
        Assert.Equal(90f, MathHelper.CalcAngle360X(Vector3.Zero, Vector3.UnitY), 3);
        Assert.Equal(90f, MathHelper.CalcAngle360Z(Vector3.Zero, -Vector3.UnitX), 3);
        // Equal points have no direction, and zero is returned for each axis.
        Assert.Equal(Vector3.Zero, MathHelper.CalcAngle360(Vector3.One, Vector3.One));
    }

    [Fact]
    public void Directions_from_angles_and_sides()
    {
        AssertNear(Vector3.UnitX, MathHelper.DirOfYAngle(90f));
        // A turn of 90 about X sends forward down to -Y, while CalcAngle360X gives 90 for a target
        // at +Y, so these two are not inverses of each other.
        AssertNear(-Vector3.UnitY, MathHelper.DirOfXAngle(90f));
        AssertNear(-Vector3.UnitX, MathHelper.DirOfZAngle(90f));
        // The combined form equals the forward axis turned by the same Euler angles.
        AssertNear(Rotations.FromEuler(30f, 60f, 0f).Rotate(Vector3.UnitZ), MathHelper.DirOfAngle(new Vector3(30f, 60f, 0f)));
        // For the same forward +Z, this form and the XZ form two lines below give opposite signs.
        // One cannot replace the other without flipping the result.
        Assert.Equal(Vector3.UnitX, MathHelper.LeftDirection(Vector3.UnitZ, Vector3.UnitY));
        Assert.Equal(-Vector3.UnitX, MathHelper.RightDirection(Vector3.UnitZ, Vector3.UnitY));
        Assert.Equal(-Vector3.UnitX, MathHelper.LeftDirectionXZ(Vector3.UnitZ));
        Assert.Equal(Vector3.UnitX, MathHelper.RightDirectionXZ(Vector3.UnitZ));
        // A zero direction leaves the position where it is, whatever the distance.
        Assert.Equal(new Vector3(1f, 2f, 3f), MathHelper.CalcPosition(new Vector3(1f, 2f, 3f), 5f, Vector3.Zero));
        Assert.Equal(Vector3.Zero, MathHelper.GetCenterVector([]));
        Assert.Equal(new Vector3(1f, 0f, 0f), MathHelper.GetCenterVector([Vector3.Zero, new Vector3(2f, 0f, 0f)]));
        // X and Y tie, so Z decides the order.
        Assert.Equal(-1, MathHelper.VectorCompareXYZ(new Vector3(1, 2, 3), new Vector3(1, 2, 4)));
    }

    [Fact]
    public void Transforms_ahead_and_to_the_side()
    {
        using var host = HeadlessHost.Start();
        var root = new SceneObject("Root").Transform;
        var ahead = new SceneObject("Ahead").Transform;
        ahead.Position = new Vector3(0f, 0f, 5f);
        Assert.Equal(1f, MathHelper.Dot(root, ahead), 5);
        Assert.True(MathHelper.OnRightOrLeft(root, new Vector3(2f, 0f, 0f)));
        // An object has no direction to itself, so the result is 0 rather than not a number.
        Assert.Equal(0f, MathHelper.Dot(root, root));
        Assert.Equal(5f, root.DistanceTo(ahead.SceneObject.Transform));
    }

    [Fact]
    public void Triangles_polygons_and_distances()
    {
        Vector2 a = new(0, 0), b = new(4, 0), c = new(0, 4);
        Assert.Equal(8f, MathHelper.Area(a, b, c));
        // (2, 2) lies exactly on the slanted side, where x + y = 4, and counts as inside.
        Assert.True(MathHelper.IsInside(a, b, c, new Vector2(2, 2)));
        Assert.False(MathHelper.IsInside(a, b, c, new Vector2(3, 3)));
        Vector2[] square = [new(0, 0), new(0, 2), new(2, 2), new(2, 0)];
        Assert.True(MathHelper.IsPointInPolygon(square, new Vector2(1, 1)));
        Assert.False(MathHelper.IsPointInPolygon(square, new Vector2(3, 1)));
        Assert.Equal(0f, MathHelper.DistanceToRectangle(square, new Vector2(1, 1)));
        // Distance is 0 inside the rectangle; outside it runs to the nearest side, here 3 - 2 = 1.
        Assert.Equal(1f, MathHelper.DistanceToRectangle(square, new Vector2(3, 1)));
        // Both ends are the same point, so the plain distance to it is used: 3 and 4 give 5.
        Assert.Equal(5f, MathHelper.DistancePointToLineSegment(new Vector2(3, 4), Vector2.Zero, Vector2.Zero));
        // Just the position along the segment matters: x = 1 lies within 0 to 2, although the
        // point is 5 away from it. The end itself is excluded, as the next line shows.
        Assert.True(MathHelper.IsBetween(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 5, 0)));
        Assert.False(MathHelper.IsBetween(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(2, 5, 0)));
        Assert.True(MathHelper.IsBetween(new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1)));
        // The height of 9 is ignored by the XZ form.
        Assert.True(MathHelper.IsBetweenXZ(new Vector3(1, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 9, 1)));
    }

    [Fact]
    public void Grids_and_isometric_cells()
    {
        // Centring shifts the first node back by half the span: (2 - 1) * 2 / 2 = 1 in X and (3 -
        // 1) * 2 / 2 = 2 in Z. Z runs fastest, so nodes[1] differs from nodes[0] in Z alone.
        var nodes = MathHelper.CalcGridNodes(new Vector3(0f, 1f, 0f), 2, 3, 2f, pRootIsCenter: true);
        Assert.Equal(6, nodes.Count);
        Assert.Equal(new Vector3(-1f, 1f, -2f), nodes[0]);
        Assert.Equal(new Vector3(-1f, 1f, 0f), nodes[1]);
        Assert.Equal(new Vector3(1f, 1f, 2f), nodes[5]);

        // With cells 2 wide and 1 high, cell (1, 1) has x = (1 - 1) * 1 = 0 and y = (1 + 1) * 0.5
        // = 1. The nearby point snaps to it, and the third call combines both conversions.
        Assert.Equal(new Int3(1, 1, 0), MathHelper.WorldToIsometricCell(new Vector3(0.1f, 1.1f, 0f), 2f, 1f));
        Assert.Equal(new Vector3(0f, 1f, 0f), MathHelper.IsometricCellToWorld(new Int3(1, 1, 0), 2f, 1f));
        Assert.Equal(new Vector3(0f, 1f, 0f), MathHelper.GetIsometricWorldPosition(new Vector3(0.1f, 1.1f, 0f), 2f, 1f));

        // A direction of -1 swaps the two sizes: X covers three cells, so index 3 begins the next
        // row at (-1, 0). The number of cells stays 6.
        var flipped = MathHelper.CalcIsometricCells(Vector2.Zero, new Int2(2, 3), -1);
        var straight = MathHelper.CalcIsometricCells(Vector2.Zero, new Int2(2, 3), 1);
        Assert.Equal(6, flipped.Length);
        Assert.Equal(6, straight.Length);
        Assert.Equal(new Int3(-1, -1, 0), flipped[0]);
        Assert.Equal(new Int3(-1, 0, 0), flipped[3]);
        Assert.Equal(new Int3(0, -1, 0), straight[1]);
    }

    /// <summary>
    /// Negative values wrap from the end: -1 of 5 is 4. A length of 0 gives 0 instead of a division
    /// error, though index 0 is not valid in an empty list.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(3, 0, 0)]
    public void Repeating_indexes(int value, int max, int expected) => Assert.Equal(expected, MathHelper.RepeatIndex(value, max));

    /// <summary>
    /// With no elements the result is -1, so callers must check before using it as an index.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 4)]
    [InlineData(-2, 5, 0)]
    [InlineData(3, 0, -1)]
    public void Clamping_indexes(int value, int max, int expected) => Assert.Equal(expected, MathHelper.ClampIndex(value, max));

    [Fact]
    public void Number_texts()
    {
        Assert.Equal("00000101", MathHelper.IntToBinary(5, 8));
        Assert.Equal("101", 5.ToBinary(2));
        // The digit count is a minimum: a negative number shows all 32 bits of its two's
        // complement form and is not cut to 4.
        Assert.Equal(32, MathHelper.IntToBinary(-1, 4).Length);
        // Just the low byte is kept, so -1 reads as FF; the 32-bit form below keeps the whole
        // pattern.
        Assert.Equal("FF", MathHelper.DecimalToHex8(-1));
        Assert.Equal("000100", MathHelper.DecimalToHex24(256));
        Assert.Equal("000000FF", MathHelper.DecimalToHex32(255));
        Assert.Equal("FFFFFFFE", MathHelper.DecimalToHex32(-2));
        Assert.Equal('?', MathHelper.DecimalToHexChar(16));
        Assert.Equal('?', MathHelper.DecimalToHexChar(-1));
        Assert.Equal('B', MathHelper.DecimalToHexChar(11));
        // Both letter cases are accepted, and a character that is no hex digit gives -1.
        Assert.Equal([10, 15, 9, -1], "aF9g".Select(MathHelper.HexToDecimal));
    }

    [Fact]
    public void Integer_arithmetic_and_growth()
    {
        Assert.Equal(6, MathHelper.GCD(12, 18));
        Assert.Equal(12, MathHelper.GCD(12, 0));
        // Folded over the array: 12 and 18 give 6, then 6 and 8 give 2. The empty array gives 0.
        Assert.Equal(2, MathHelper.GCD([12, 18, 8]));
        Assert.Equal(0, MathHelper.GCD([]));
        Assert.Equal(1, MathHelper.Factorial(0));
        Assert.Equal(120, MathHelper.Factorial(5));
        Assert.Equal(0, MathHelper.Factorial(-1));
        // The sum wraps round silently on overflow instead of throwing.
        Assert.Equal(int.MinValue, MathHelper.Sum([int.MaxValue, 1]));
        // The first period is the base value itself, so 3 means two growth steps: 100 * 1.1 * 1.1
        // = 121.
        Assert.Equal(121f, MathHelper.CalcCompoundingValue(100f, 10f, 3), 3);
        Assert.Equal(100f, MathHelper.CalcCompoundingValue(100f, 10f, 1));
        // Works back from a total over the periods, not from the last value: 100 + 110 + 121 =
        // 331.
        Assert.Equal(100f, MathHelper.CalcBaseValue(3, 331f, 10f, 0f), 3);
        Assert.Equal(90f, MathHelper.CalcBaseValue(1, 100f, 10f, 10f), 3);
        Assert.Equal(2.5f, MathHelper.Lerp(0f, 10f, 0.25f));
        // The factor is not clamped, so -1 extrapolates to the other side of the start.
        Assert.Equal(-10f, MathHelper.Lerp(0f, 10f, -1f));
    }

    [Fact]
    public void Extension_forms()
    {
        Assert.Equal((1, 0, -1), (5.Sign(), 0f.Sign(), (-3f).Sign()));
        Assert.Equal(0, float.NaN.Sign());
        // The vector form gives 1 for a zero component, whereas the scalar forms above give 0.
        Assert.Equal(new Vector3(1f, 1f, -1f), new Vector3(0f, 2f, -2f).Sign());
        Assert.Equal(320f, (-400f).ToPositiveAngle());
        // The vector form adds a single turn, so -400 remains negative at -40; the scalar form
        // above goes on to 320.
        Assert.Equal(new Vector3(-40f, 10f, 350f), new Vector3(-400f, 10f, -10f).ToPositiveAngle());
        Assert.True(new Vector3(1f, 2f, 3f).Approximately(new Vector3(1f, 2f, 3.0000001f)));
        Assert.Equal(new Int3(4, 5, 6), new Int3(1, 1, 1).SetValue(4, 5, 6));
    }

    [Fact]
    public void Random_points_lie_where_they_should()
    {
        // A fixed seed makes the random points the same on each run, so a failure can be repeated.
        Rng.Seed(9);
        for (var i = 0; i < 50; i++)
        {
            var edge = MathHelper.RandomPointOnCircleEdge_XZ(new Vector3(1f, 7f, 1f), 2f);
            Assert.Equal(7f, edge.Y);
            Assert.Equal(2f, Vector2.Distance(new Vector2(edge.X, edge.Z), Vector2.One), 3);
            var inside = MathHelper.RandomPointOnCircle_XZ(Vector3.Zero, 2f);
            // The small slack allows for single-precision error at the rim.
            Assert.True(new Vector2(inside.X, inside.Z).Length() <= 2.0001f);
            Assert.Equal(3f, MathHelper.RandomPointOnSphere(3f).Length(), 3);
            Assert.Equal(1f, MathHelper.RandomPointOnCircleEdge_XY(Vector2.Zero, 1f).Length(), 3);
        }

        // In the XZ form angle 0 points along +Z; the flat form on the next line reaches +Y at 90
        // degrees.
        AssertNear(new Vector3(0f, 0f, 2f), MathHelper.GetPosOnCircle(Vector3.Zero, 0f, 2f));
        Assert.Equal(2f, MathHelper.GetPosOnCircle(90f, 2f).Y, 5);
    }

    /// <summary>
    /// Sine and cosine leave tiny residues where the exact result is 0, so vectors are compared by
    /// distance, and the message shows both since Assert.True would not.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

/*
 * Checks the axis-aligned box type Bounds: the corners derived from centre and size, growth to
 * take in points or other boxes, and the containment and overlap tests. Faces count as part of the
 * box throughout, so a point on a face is contained and boxes that only touch intersect.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class BoundsTests
{
    [Fact]
    public void Extents_min_and_max_come_from_centre_and_size()
    {
        var box = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        // Extents are half the size, so Min is 1 - 1 = 0 and Max is 1 + 1 = 2 on the x axis.
        Assert.Equal(new Vector3(1f, 2f, 3f), box.Extents);
        Assert.Equal(new Vector3(0f, 0f, 0f), box.Min);
        Assert.Equal(new Vector3(2f, 4f, 6f), box.Max);
        // The corners are passed in swapped order on purpose: FromMinMax must sort them.
        Assert.Equal(box, Bounds.FromMinMax(box.Max, box.Min));
    }

    [Fact]
    public void Encapsulate_grows_just_enough()
    {
        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        box.Encapsulate(new Vector3(2f, -1f, 0f));
        box.Encapsulate(new Vector3(-2f, 1f, 4f));
        Assert.Equal(new Vector3(-2f, -1f, 0f), box.Min);
        Assert.Equal(new Vector3(2f, 1f, 4f), box.Max);

        // Only the new box's z of -6 lies outside, so Min.Z alone may move.
        box.Encapsulate(Bounds.FromMinMax(new Vector3(0f, 0f, -6f), new Vector3(1f, 1f, 1f)));
        Assert.Equal(new Vector3(-2f, -1f, -6f), box.Min);
        Assert.Equal(new Vector3(2f, 1f, 4f), box.Max);

        var before = box;
        box.Encapsulate(Vector3.Zero);
        // A point already inside must leave the box exactly as it was.
        Assert.Equal(before, box);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, true)]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(1.01f, 0f, 0f, false)]
    [InlineData(0f, 0f, -0.01f, false)]
    public void Contains_counts_the_faces(float x, float y, float z, bool expected)
    {
        var unit = Bounds.FromMinMax(Vector3.Zero, Vector3.One);
        Assert.Equal(expected, unit.Contains(new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(0.5f, 0f, 0f, true)]
    [InlineData(1f, 0f, 0f, true)]
    [InlineData(1.01f, 0f, 0f, false)]
    [InlineData(0f, -1.5f, 0f, false)]
    public void Intersects_counts_touching(float dx, float dy, float dz, bool expected)
    {
        var unit = Bounds.FromMinMax(Vector3.Zero, Vector3.One);
        // An offset of 1 makes the cubes share the face at x = 1, while 1.01 leaves a gap. At -1.5
        // the moved cube ends at y = -0.5, below the unit cube.
        var moved = Bounds.FromMinMax(new Vector3(dx, dy, dz), new Vector3(dx, dy, dz) + Vector3.One);
        Assert.Equal(expected, unit.Intersects(moved));
        Assert.Equal(expected, moved.Intersects(unit));
    }
}

/*
 * Checks Rect, which is given as a corner plus a size, through its derived corners and its hit
 * tests. Box spans x from 10 to 40 and y from 20 to 60, and the cases are placed around those
 * edges.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class RectTests
{
    private static readonly Rect Box = new(10f, 20f, 30f, 40f);

    [Fact]
    public void Corners_centre_and_size()
    {
        Assert.Equal(new Vector2(10f, 20f), Box.Min);
        Assert.Equal(new Vector2(40f, 60f), Box.Max);
        Assert.Equal(new Vector2(25f, 40f), Box.Center);
        Assert.Equal(new Vector2(30f, 40f), Box.Size);
        Assert.Equal(Box, Rect.MinMax(10f, 20f, 40f, 60f));
    }

    [Theory]
    [InlineData(25f, 40f, true)]
    [InlineData(10f, 20f, true)]
    [InlineData(40f, 40f, false)]
    [InlineData(25f, 60f, false)]
    [InlineData(9.99f, 40f, false)]
    public void Contains_includes_the_lower_left_edges_only(float x, float y, bool expected)
    {
        // The upper and right edges are left out, so rects laid side by side do not both claim a
        // point on their common edge.
        Assert.Equal(expected, Box.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void A_rect_with_negative_size_covers_the_same_area_read_in_order()
    {
        // Starting from the opposite corner, 40 - 30 = 10 and 60 - 40 = 20, so Min and Max must
        // sort the ends.
        var flipped = new Rect(40f, 60f, -30f, -40f);
        Assert.Equal(Box.Min, flipped.Min);
        Assert.Equal(Box.Max, flipped.Max);
        Assert.True(flipped.Contains(new Vector2(25f, 40f)));
    }

    [Theory]
    [InlineData(30f, 50f, 20f, 20f, true)]
    [InlineData(0f, 0f, 100f, 100f, true)]
    [InlineData(40f, 20f, 10f, 10f, false)]
    [InlineData(0f, 0f, 5f, 5f, false)]
    public void Overlaps_needs_more_than_a_shared_edge(float x, float y, float width, float height, bool expected)
    {
        var other = new Rect(x, y, width, height);
        // The rect starting at x = 40 only touches Box and does not count. Both directions are
        // asked because the answer must not depend on which rect is the receiver.
        Assert.Equal(expected, Box.Overlaps(other));
        Assert.Equal(expected, other.Overlaps(Box));
    }
}

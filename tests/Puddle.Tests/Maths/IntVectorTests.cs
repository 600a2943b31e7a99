/*
 * Checks the integer vectors Int2 and Int3: componentwise arithmetic, equality, lengths, and
 * conversions to and from the float vectors of System.Numerics. The tests share no state.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class IntVectorTests
{
    [Fact]
    public void Int2_arithmetic_and_equality()
    {
        var a = new Int2(3, -4);
        Assert.Equal(new Int2(4, -3), a + Int2.One);
        Assert.Equal(new Int2(-3, 4), -a);
        Assert.Equal(new Int2(6, -8), a * 2);
        Assert.Equal(new Int2(6, -8), 2 * a);
        // Two vectors multiply per component, (3 * 3, -4 * 2), not as a dot product.
        Assert.Equal(new Int2(9, -8), a * new Int2(3, 2));
        Assert.Equal(new Int2(1, -2), a / 2);
        Assert.True(a == new Int2(3, -4));
        Assert.True(a != new Int2(3, 4));
        Assert.Equal(5f, a.Magnitude);
        Assert.Equal(new Int2(3, -4).GetHashCode(), a.GetHashCode());
        var (x, y) = a;
        Assert.Equal((3, -4), (x, y));
    }

    [Fact]
    public void Int3_arithmetic_and_equality()
    {
        var a = new Int3(1, 2, 3);
        Assert.Equal(new Int3(0, 1, 2), a - Int3.One);
        Assert.Equal(new Int3(2, 4, 6), a * 2);
        Assert.Equal(Int3.Zero, a - a);
        Assert.Equal(new Int3(1, 2, 3), Int3.Max(a, Int3.Zero));
        Assert.Equal(14, a.SqrMagnitude);
        Assert.Equal("(1, 2, 3)", a.ToString());
    }

    [Fact]
    public void Squared_length_does_not_overflow()
    {
        // The sum of two squares of int.MaxValue is 2^63 - 2^33 + 2, which just fits in a long;
        // squaring in int would wrap before the result was widened.
        Assert.Equal(2L * int.MaxValue * (long)int.MaxValue, new Int2(int.MaxValue, int.MaxValue).SqrMagnitude);
    }

    [Theory]
    [InlineData(2.5f, -2.5f, 2, -3, 3, -2, 2, -2)]
    [InlineData(3.5f, 0.2f, 3, 0, 4, 1, 4, 0)]
    public void Conversions_from_floats_floor_ceil_and_round_halves_to_even(
        float x, float y, int floorX, int floorY, int ceilX, int ceilY, int roundX, int roundY)
    {
        var v = new Vector2(x, y);
        Assert.Equal(new Int2(floorX, floorY), Int2.FloorToInt(v));
        Assert.Equal(new Int2(ceilX, ceilY), Int2.CeilToInt(v));
        Assert.Equal(new Int2(roundX, roundY), Int2.RoundToInt(v));
        // Halves go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4 and -2.5 becomes -2, so
        // the z of 2.5 gives 2 in both rows.
        Assert.Equal(new Int3(roundX, roundY, 2), Int3.RoundToInt(new Vector3(x, y, 2.5f)));
    }

    [Fact]
    public void Conversions_between_integer_and_float_vectors()
    {
        // These three declarations compile only while the conversions are implicit; going from
        // Int3 to Int2 below takes a cast, as it drops z.
        Vector2 v2 = new Int2(1, 2);
        Vector3 v3 = new Int3(1, 2, 3);
        Int3 widened = new Int2(4, 5);
        Assert.Equal(new Vector2(1f, 2f), v2);
        Assert.Equal(new Vector3(1f, 2f, 3f), v3);
        Assert.Equal(new Int3(4, 5, 0), widened);
        Assert.Equal(new Int2(1, 2), (Int2)new Int3(1, 2, 3));
    }
}

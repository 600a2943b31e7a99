/*
 * Pins down the numeric rules of the vector extension methods with hand-worked values. Where a
 * method has a Vector2 form as well, several tests run both on the same numbers. Much of the
 * weight is on degenerate input: zero vectors, opposite directions, a target already reached and
 * factors above one. The tests share no state, and float results are compared within a tolerance.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class VectorExtensionsTests
{
    /// <summary>
    /// The limit applies to the length, not to single components: (0.7e-5, 0.7e-5) is about 0.99e-5
    /// long and gives zero, while 1.2e-5 along x gives a full unit vector. z stays 0 in these rows
    /// so that the Vector2 form can share the expected values.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f)]
    [InlineData(1e-5f, 0f, 0f, 0f, 0f)]
    [InlineData(0.7e-5f, 0.7e-5f, 0f, 0f, 0f)]
    [InlineData(1.2e-5f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    public void Normalising_gives_zero_at_a_length_of_1e5_or_less(float x, float y, float z, float nx, float ny)
    {
        Near.Equal(new Vector3(nx, ny, 0f), new Vector3(x, y, z).Normalized());
        Near.Equal(new Vector2(nx, ny), new Vector2(x, y).Normalized());
        var v4 = new Vector4(x, y, z, 0f).Normalized();
        Near.Equal(new Vector3(nx, ny, 0f), new Vector3(v4.X, v4.Y, v4.Z));
    }

    /// <summary>
    /// Inputs need not be unit length. Parallel (1,1,0) and (3,3,0) must give 0, not NaN, even if
    /// rounding lifts a cosine slightly above 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -2f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 3f, 3f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void Angle_is_unsigned_degrees_and_zero_for_a_zero_vector(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, new Vector3(ax, ay, az).Angle(new Vector3(bx, by, bz)), 3);
    }

    /// <summary>
    /// The sign follows the cross product: Z cross X is +Y, so that turn is positive about Y, and
    /// swapping the ends negates it. In two dimensions, X towards Y is positive.
    /// </summary>
    [Fact]
    public void SignedAngle_is_positive_for_a_turn_from_forward_to_right_about_up()
    {
        Assert.Equal(90f, Vector3.UnitZ.SignedAngle(Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, Vector3.UnitX.SignedAngle(Vector3.UnitZ, Vector3.UnitY), 3);
        Assert.Equal(90f, Vector2.UnitX.SignedAngle(Vector2.UnitY), 3);
        Assert.Equal(-45f, Vector2.UnitX.SignedAngle(new Vector2(1f, -1f)), 3);
    }

    [Fact]
    public void Projections_split_a_vector_along_a_normal()
    {
        var v = new Vector3(2f, 3f, 4f);
        // A normal of length 5 shows that callers need not normalise: the dot product 15 over the
        // squared length 25 is 0.6, and 0.6 times 5 gives y = 3. A zero normal leaves the vector
        // whole and projects to zero.
        var normal = new Vector3(0f, 5f, 0f);
        Near.Equal(new Vector3(2f, 0f, 4f), v.ProjectOnPlane(normal));
        Near.Equal(new Vector3(0f, 3f, 0f), v.Project(normal));
        Near.Equal(v, v.ProjectOnPlane(Vector3.Zero));
        Near.Equal(Vector3.Zero, v.Project(Vector3.Zero));
    }

    [Fact]
    public void ClampMagnitude_shortens_only_long_vectors()
    {
        Near.Equal(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 5f).ClampMagnitude(2f));
        Near.Equal(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 0f).ClampMagnitude(2f));
        // Length 5 cut to 2 scales by 0.4, which keeps the direction: (3, 4) becomes (1.2, 1.6).
        Near.Equal(new Vector2(1.2f, 1.6f), new Vector2(3f, 4f).ClampMagnitude(2f));
    }

    /// <summary>
    /// The second row has 5 to go and a step of 10, so it lands on the target. The third starts on
    /// its target, where the direction has no length to divide by.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f, 4f, 4f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 3f, 4f, 0f, 10f, 3f, 4f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f)]
    public void MoveTowards_steps_by_distance_without_overshooting(
        float cx, float cy, float cz, float tx, float ty, float tz, float step, float ex, float ey, float ez)
    {
        Near.Equal(new Vector3(ex, ey, ez), new Vector3(cx, cy, cz).MoveTowards(new Vector3(tx, ty, tz), step));
        Near.Equal(new Vector2(ex, ey), new Vector2(cx, cy).MoveTowards(new Vector2(tx, ty), step));
    }

    [Fact]
    public void Slerp_turns_along_the_arc_and_interpolates_length()
    {
        var a = new Vector3(2f, 0f, 0f);
        var b = new Vector3(0f, 4f, 0f);
        var half = a.Slerp(b, 0.5f);
        Assert.Equal(3f, half.Length(), 4);
        Assert.Equal(45f, half.Angle(a), 2);
        Near.Equal(a, a.Slerp(b, 0f));
        Near.Equal(b, a.Slerp(b, 1f));
        // A factor of 3 is clamped to 1 and ends on b.
        Near.Equal(b, a.Slerp(b, 3f));
    }

    /// <summary>
    /// Opposite vectors have a zero cross product and so give no turning axis; a perpendicular has
    /// to be picked. Halfway, the length is (1 + 3) / 2 = 2 and the angle 90 degrees.
    /// </summary>
    [Fact]
    public void Slerp_of_opposite_vectors_turns_through_a_perpendicular()
    {
        var a = new Vector3(0f, 0f, 1f);
        var b = new Vector3(0f, 0f, -3f);
        var half = a.Slerp(b, 0.5f);
        Assert.Equal(2f, half.Length(), 4);
        Assert.Equal(90f, half.Angle(a), 2);
        Near.Equal(b, a.Slerp(b, 1f), 1e-4f);
        Assert.False(float.IsNaN(a.Slerp(b, 0.25f).X));
    }

    /// <summary>
    /// A zero vector has no direction to turn from, so only the components are blended: 0.25 of 4
    /// is 1.
    /// </summary>
    [Fact]
    public void Slerp_with_a_zero_end_is_a_plain_lerp()
    {
        Near.Equal(new Vector3(0f, 1f, 0f), Vector3.Zero.Slerp(new Vector3(0f, 4f, 0f), 0.25f));
    }

    [Fact]
    public void Lerp_clamps_t_unlike_the_system_lerp()
    {
        Near.Equal(new Vector3(10f, 0f, 0f), Vector3.Zero.Lerp(new Vector3(10f, 0f, 0f), 2f));
        Near.Equal(new Vector2(5f, 0f), Vector2.Zero.Lerp(new Vector2(10f, 0f), 0.5f));
    }

    [Fact]
    public void Approximately_allows_about_1e5()
    {
        Assert.True(Vector3.One.Approximately(Vector3.One + new Vector3(5e-6f, 0f, 0f)));
        Assert.False(Vector3.One.Approximately(Vector3.One + new Vector3(2e-5f, 0f, 0f)));
        Assert.True(Vector2.One.Approximately(Vector2.One + new Vector2(0f, 5e-6f)));
    }

    [Fact]
    public void Reflect_and_scale()
    {
        Near.Equal(new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f).Reflect(Vector3.UnitY));
        Near.Equal(new Vector3(2f, 6f, 12f), new Vector3(1f, 2f, 3f).Scale(new Vector3(2f, 3f, 4f)));
    }
}

/*
 * Checks the scalar helpers of Mathx: clamping, rounding, interpolation, wrapping, angles in
 * degrees and damped motion. Much of it pins behaviour at the edges, such as NaN, inverted or
 * empty ranges, saturation and exact halves, since callers can come to depend on those results.
 * The SmoothDamp tests differ from the rest in that they run a simulation, feeding the value and
 * velocity of one frame into the next.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class MathxTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(float.PositiveInfinity, 0f, 10f, 10f)]
    [InlineData(float.NaN, 0f, 10f, float.NaN)]
    // Inverted range: below min gives min, everything else max; it never throws.
    [InlineData(-1f, 10f, 0f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)]
    [InlineData(20f, 10f, 0f, 0f)]
    public void Clamp_follows_comparisons_and_never_throws(float value, float min, float max, float expected)
    {
        // The value is compared with min first, then with max. In the range 10 to 0, 5 is below
        // min and gives 10, while 20 is not below min but is above max and gives 0. NaN fails both
        // comparisons and comes back unchanged.
        Assert.Equal(expected, Mathx.Clamp(value, min, max));
    }

    [Fact]
    public void Integer_clamp_uses_the_same_rule()
    {
        // The float argument selects the float overload even though the bounds are ints; the
        // integer overload is exercised from the next line on.
        Assert.Equal(1f, Mathx.Clamp(1.5f, 0, 1));
        Assert.Equal(int.MaxValue, Mathx.Clamp(int.MaxValue, int.MinValue, int.MaxValue));
        Assert.Equal(3, Mathx.Clamp(3, 0, 5));
        Assert.Equal(0, Mathx.Clamp(-3, 0, 5));
        Assert.Equal(10, Mathx.Clamp(-3, 10, 0));
        Assert.Equal(10, Mathx.Clamp(7, 10, 0));
        Assert.Equal(0, Mathx.Clamp(12, 10, 0));
    }

    [Fact]
    public void Min_and_max_keep_the_comparison_rule_for_nan()
    {
        // A share over a zero count is NaN; capping it with Min(x, 1) gives the cap, as the comparison is false.
        var share = 0f / 0f;
        // Min yields its first argument only if that is less than the second, and otherwise the
        // second. Argument order therefore decides whether a NaN is replaced or passed on, and
        // swapping the arguments changes the result.
        Assert.Equal(1f, Mathx.Min(share, 1f));
        Assert.True(float.IsNaN(Mathx.Min(1f, share)));
        Assert.Equal(0f, Mathx.Max(share, 0f));
        Assert.True(float.IsNaN(Mathx.Max(0f, share)));
        Assert.True(float.IsNaN(Mathx.Clamp01(share)));
        Assert.Equal(2f, Mathx.Min(2f, 3f));
        Assert.Equal(3f, Mathx.Max(2f, 3f));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(2.5000002f, 3)]
    [InlineData(-0.4f, 0)]
    [InlineData(1e20f, int.MaxValue)]
    [InlineData(-1e20f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void RoundToInt_takes_halves_to_even_and_saturates(float value, int expected)
    {
        // Values beyond the int range stick at its nearest end and NaN becomes 0. The cases
        // 2.4999998 and 2.5000002 sit right beside a half, so adding 0.5 and truncating would be
        // too crude.
        Assert.Equal(expected, Mathx.RoundToInt(value));
    }

    [Theory]
    [InlineData(2.7f, 2, 3)]
    [InlineData(-2.2f, -3, -2)]
    [InlineData(4f, 4, 4)]
    public void FloorToInt_and_CeilToInt(float value, int floor, int ceiling)
    {
        Assert.Equal(floor, Mathx.FloorToInt(value));
        Assert.Equal(ceiling, Mathx.CeilToInt(value));
    }

    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f, 15f)]
    [InlineData(0f, 10f, -1f, 0f, -10f)]
    [InlineData(10f, 0f, 0.25f, 7.5f, 7.5f)]
    public void Lerp_clamps_t_and_LerpUnclamped_does_not(float a, float b, float t, float lerp, float unclamped)
    {
        Assert.Equal(lerp, Mathx.Lerp(a, b, t), 5);
        Assert.Equal(unclamped, Mathx.LerpUnclamped(a, b, t), 5);
    }

    [Theory]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, 20f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(5f, 5f, 5f, 0f)]
    public void InverseLerp_is_clamped_and_zero_for_an_empty_range(float a, float b, float value, float expected)
    {
        // A reversed range works with the same formula: (2.5 - 10) / (0 - 10) = 0.75. When both
        // ends are equal that would divide by zero, and the result must be 0.
        Assert.Equal(expected, Mathx.InverseLerp(a, b, value), 5);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_steps_without_overshooting(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Mathx.MoveTowards(current, target, maxDelta), 5);
    }

    [Theory]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(-1e-10f, 360f, 0f)]
    [InlineData(720f, 360f, 0f)]
    public void Repeat_wraps_into_the_half_open_range(float t, float length, float expected)
    {
        var wrapped = Mathx.Repeat(t, length);
        Assert.Equal(expected, wrapped, 4);
        Assert.InRange(wrapped, 0f, length);
        // InRange accepts its upper end, so this line is what keeps length itself out. The case
        // -1e-10 with length 360 needs it: -1e-10 + 360 rounds to exactly 360 in single precision,
        // and the result must be 0 instead.
        Assert.NotEqual(length, wrapped);
    }

    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5f, 2f, 1f)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected)
    {
        // The motion repeats after twice the length: with length 2, a t of 3 is on the way back at
        // 4 - 3 = 1, and 5 is one past the restart at 4.
        Assert.Equal(expected, Mathx.PingPong(t, length), 4);
    }

    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void DeltaAngle_takes_the_short_way(float current, float target, float expected)
    {
        // From 350 to 10 the plain difference is -340, which wraps to 20. An exact half turn comes
        // out as +180, not -180.
        Assert.Equal(expected, Mathx.DeltaAngle(current, target), 3);
    }

    [Fact]
    public void Angles_interpolate_and_step_the_short_way_round()
    {
        // The result runs on from the start angle without being wrapped: 350 plus half of 20 is
        // 360, not 0. With t = 2 it stops at the full 20 degrees, giving 370.
        Assert.Equal(360f, Mathx.LerpAngle(350f, 10f, 0.5f), 3);
        Assert.Equal(370f, Mathx.LerpAngle(350f, 10f, 2f), 3);
        Assert.Equal(355f, Mathx.MoveTowardsAngle(350f, 10f, 5f), 3);
        // A step that covers the remaining 20 degrees returns the target as it was given, 10
        // rather than 370.
        Assert.Equal(10f, Mathx.MoveTowardsAngle(350f, 10f, 50f), 3);
    }

    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.3f, -1f)]
    [InlineData(float.NaN, -1f)]
    public void Sign_is_never_zero(float value, float expected)
    {
        // Zero counts as positive, and NaN lands on -1 because it fails a comparison with zero.
        Assert.Equal(expected, Mathx.Sign(value));
    }

    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000000f, 1000000.06f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-6f, false)]
    public void Approximately_is_relative_with_a_floor_near_zero(float a, float b, bool expected)
    {
        // Near 1000000 neighbouring floats are 0.0625 apart, so a fixed small tolerance would
        // reject even adjacent values there. The second call, with the arguments swapped, requires
        // the tolerance to be symmetric.
        Assert.Equal(expected, Mathx.Approximately(a, b));
        Assert.Equal(expected, Mathx.Approximately(b, a));
    }

    [Fact]
    public void SmoothDamp_reaches_the_target_without_passing_it()
    {
        float value = 0f, velocity = 0f, previous = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            // The velocity passed by reference carries the motion from frame to frame, so it must
            // be kept between calls and not reset. The 120 frames cover 2 seconds, well over six
            // smoothing times.
            value = Mathx.SmoothDamp(value, 10f, ref velocity, smoothTime: 0.3f, deltaTime: 1f / 60f);
            Assert.True(value <= 10f, $"overshot to {value} at frame {frame}");
            Assert.True(value >= previous, "moved backwards");
            previous = value;
        }

        Assert.Equal(10f, value, 2);
    }

    [Fact]
    public void SmoothDamp_respects_the_speed_limit()
    {
        float velocity = 0f;
        var value = Mathx.SmoothDamp(0f, 100f, ref velocity, smoothTime: 0.1f, deltaTime: 0.1f, maxSpeed: 5f);
        // At 5 units per second a step of 0.1 seconds may cover at most 0.5, although the target
        // is 100 away. The small extra allows for rounding.
        Assert.InRange(value, 0f, 0.5f + 1e-4f);
    }

    [Fact]
    public void SmoothDamp_in_3D_arrives_along_the_line_without_passing_the_target()
    {
        var target = new Vector3(3, -4, 12);
        Vector3 value = Vector3.Zero, velocity = Vector3.Zero;
        var previous = float.MaxValue;
        for (var frame = 0; frame < 120; frame++)
        {
            value = Mathx.SmoothDamp(value, target, ref velocity, smoothTime: 0.3f, deltaTime: 1f / 60f);
            var left = Vector3.Distance(value, target);
            Assert.True(left <= previous, $"moved away at frame {frame}");
            // The motion starts at the origin, so the straight line to the target holds exactly
            // the vectors parallel to it, and their cross product with the target is zero.
            Assert.True(Vector3.Cross(value, target).Length() < 1e-3f, "left the straight line");
            previous = left;
        }

        Assert.True(Vector3.Distance(value, target) < 0.01f, $"ended at {value}");
    }

    [Fact]
    public void SmoothDamp_in_3D_caps_the_length_of_the_change_not_each_axis()
    {
        var velocity = Vector3.Zero;
        var value = Mathx.SmoothDamp(Vector3.Zero, new Vector3(60, 80, 0), ref velocity, smoothTime: 0.1f, deltaTime: 0.1f, maxSpeed: 5f);
        Assert.InRange(value.Length(), 0f, 0.5f + 1e-4f);
        // The target direction has y / x = 80 / 60, and capping the length keeps that ratio.
        // Capping the axes one by one would cut both to the same amount and give a ratio of 1.
        Assert.Equal(4f / 3f, value.Y / value.X, 3);
    }
}

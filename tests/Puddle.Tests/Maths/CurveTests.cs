/*
 * Checks how a Curve of keyframes is evaluated, edited and used as an ease. The tests build curves
 * through the factories, the constructor or AddKey, then compare Evaluate with values worked out
 * by hand. Between two keys the result is a cubic shaped by their tangents; outside the keys it
 * holds the nearest key's value.
 */
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class CurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void A_linear_curve_is_a_line_clamped_outside_its_keys(float time, float expected)
    {
        Assert.Equal(expected, Curve.Linear().Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_give_smoothstep(float time, float expected)
    {
        // 3t^2 - 2t^3.
        Assert.Equal(expected, Curve.EaseInOut().Evaluate(time), 5);
    }

    [Fact]
    public void Segments_use_the_keys_tangents_scaled_to_the_segment()
    {
        // Over [2, 4] from 10 to 20, leaving at slope 5 and arriving at slope 5: exactly the straight line.
        var curve = new Curve(new Keyframe(2f, 10f, 0f, 5f), new Keyframe(4f, 20f, 5f, 0f));
        // The tangent 5 times the segment length 2 equals the rise of 10, so the cubic collapses
        // to a line: 10 + 5 * 0.5 = 12.5. Tangents left unscaled would give about 12.03.
        Assert.Equal(12.5f, curve.Evaluate(2.5f), 4);

        // Leaving steeply up and arriving flat bulges above the line.
        var bulge = new Curve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        Assert.True(bulge.Evaluate(0.25f) > 0.25f);
        Assert.Equal(1f, bulge.Evaluate(1f));
    }

    [Fact]
    public void Three_keys_pass_through_every_key_and_clamp_at_both_ends()
    {
        var curve = Curve.Linear(0f, 0f, 1f, 2f);
        // AddKey returns the index where the key landed, here 1, between the keys at 0 and 1.
        Assert.Equal(1, curve.AddKey(0.5f, 5f));
        Assert.Equal(3, curve.KeyCount);
        Assert.Equal(5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0f, curve.Evaluate(-10f));
        Assert.Equal(2f, curve.Evaluate(10f));
        Assert.True(curve.Evaluate(0.25f) is > 0f and < 5f);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_a_second_key_at_a_time_is_refused()
    {
        var curve = new Curve();
        Assert.Equal(0, curve.AddKey(3f, 30f));
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(1, curve.AddKey(2f, 20f));
        // A refused key returns -1 and leaves the old one alone, so the value at index 1 is still
        // 20 below.
        Assert.Equal(-1, curve.AddKey(2f, 99f));
        Assert.Equal([1f, 2f, 3f], curve.Keys.Select(key => key.Time));
        Assert.Equal(20f, curve[1].Value);

        curve.RemoveKey(0);
        Assert.Equal(2, curve.KeyCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.AddKey(float.NaN, 1f));
    }

    [Fact]
    public void Empty_single_key_constant_and_stepped_curves()
    {
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
        Assert.Equal(4f, new Curve(new Keyframe(1f, 4f)).Evaluate(-3f));
        Assert.Equal(4f, new Curve(new Keyframe(1f, 4f)).Evaluate(3f));
        Assert.Equal(7f, Curve.Constant(0f, 2f, 7f).Evaluate(1.3f));

        // An infinite outgoing tangent makes a step: the value 1 holds right up to the next key,
        // which takes over at exactly its own time.
        var stepped = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 2f));
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(2f, stepped.Evaluate(1f));
        Assert.True(float.IsNaN(Curve.Linear().Evaluate(float.NaN)));
    }

    [Fact]
    public void A_curve_serves_as_an_ease()
    {
        var curve = Curve.EaseInOut();
        Assert.Equal(curve.Evaluate(0.3f), Eases.Evaluate(curve, 0.3f));
        Assert.Equal(1f, Eases.Evaluate(curve, 1.5f));
    }
}

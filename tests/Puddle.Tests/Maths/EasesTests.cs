/*
 * Checks the easing functions, which map progress from 0 to 1 onto a shaped value. Properties
 * shared by the whole enum, fixed ends and no jumps, run over AllEases; the shapes themselves are
 * pinned at hand-worked points. Separate tests cover overshoot, the default and an undefined enum
 * value.
 */
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class EasesTests
{
    /// <summary>
    /// The list comes from the enum itself, so a newly added member enters the end-point and
    /// continuity tests without being listed here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous(Ease ease)
    {
        // Piecewise shapes (in-out halves, bounces) must join without a jump; the circular ends are the steepest parts.
        const int Steps = 2000;
        var previous = Eases.Evaluate(ease, 0f);
        for (var i = 1; i <= Steps; i++)
        {
            var value = Eases.Evaluate(ease, i / (float)Steps);
            // The limit must leave room for the steepest regular step: the first one of OutCirc
            // rises by sqrt(1 - 0.9995^2), about 0.032, so 0.05 lets it pass yet still catches a
            // larger jump.
            Assert.True(MathF.Abs(value - previous) < 0.05f, $"{ease} jumps from {previous} to {value} at {i / (float)Steps}");
            previous = value;
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    public void Eases_have_their_shapes(Ease ease, float t, float expected)
    {
        // Worked samples: InExpo at 0.5 is 2^(10 * 0.5 - 10) = 0.03125, OutCirc at 0.4 is sqrt(1 -
        // 0.6^2) = 0.8, and InBounce mirrors OutBounce as 1 - 0.765625 = 0.234375.
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_and_elastic_shapes_overshoot_on_the_right_side()
    {
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Eases.Evaluate(Ease.InOutBack, 0.1f) < 0f);
        Assert.True(Eases.Evaluate(Ease.InOutBack, 0.9f) > 1f);
        Assert.True(Eases.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        Assert.True(Eases.Evaluate(Ease.InElastic, 0.9f) < 0f);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        Assert.Equal(Ease.OutQuad, Eases.Default);
    }

    [Fact]
    public void An_unknown_ease_is_an_error()
    {
        // A cast can produce a value outside the enum, and it must throw rather than fall back to
        // some shape.
        Assert.Throws<ArgumentOutOfRangeException>(() => Eases.Evaluate((Ease)999, 0.5f));
    }
}

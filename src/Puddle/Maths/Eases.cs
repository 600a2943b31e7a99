/*
 * Maps linear progress to eased progress with pure functions that share only constants. One
 * Evaluate overload clamps t and dispatches on the named shape, working simple formulas inline and
 * passing the rest to private helpers. Those helpers don't clamp, so they rely on that entry point
 * for a t in [0, 1]. The other overload hands t to a Curve as it is, so its result need not start
 * at 0 or end at 1.
 */
namespace Puddle.Maths;

/// <summary>Evaluates eases: progress t in [0, 1] to eased progress, 0 at the start and 1 at the end.</summary>
/// <remarks>Back and elastic shapes overshoot below 0 or above 1 on the way; every shape starts at 0 and ends at 1.</remarks>
public static class Eases
{
    /// <summary>The ease of a tween that names none.</summary>
    public const Ease Default = Ease.OutQuad;

    // Overshoot of the back shapes (about 10%), its in-out form, and the elastic periods.
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Multiplies 10t as an angular rate, so the sine repeats every 3 units of 10t, or 0.3 of
    /// progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress at t, which is clamped to [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Keeps the circular shapes' square roots off negative inputs and lets the exact end tests
        // catch out-of-range progress. NaN passes through.
        t = Mathx.Clamp01(t);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    /// <summary>A curve used as an ease: its value at t, which is not clamped (the curve holds its end values).</summary>
    public static float Evaluate(Curve curve, float t) => curve.Evaluate(t);

    private static float In(float t, int power) => Power(t, power);

    /// <summary>
    /// In turned about the centre: OutQuad at 0.25 is 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Out(float t, int power) => 1f - Power(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the halves meet at 0.5. For power 3, t = 0.25 gives 4 ×
    /// 0.015625 = 0.0625 and t = 0.75 gives 0.9375.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Power(2f, power - 1) * Power(t, power) : 1f - (Power(2f - (2f * t), power) / 2f);

    /// <summary>
    /// Needs a power of at least 1; anything lower returns x unchanged.
    /// </summary>
    private static float Power(float x, int power)
    {
        var result = x;
        for (var i = 1; i < power; i++)
        {
            result *= x;
        }

        return result;
    }

    private static float InOutExpo(float t)
    {
        // The exponentials only approach the ends: at t = 0 the formula would give 2^-10 / 2,
        // about 0.0005, so both ends are returned exactly.
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
    }

    private static float InOutCirc(float t)
    {
        var u = 2f * t;
        return t < 0.5f
            ? (1f - MathF.Sqrt(1f - (u * u))) / 2f
            : (MathF.Sqrt(1f - ((2f - u) * (2f - u))) + 1f) / 2f;
    }

    private static float OutBack(float t)
    {
        // u runs from -1 to 0; the curve peaks near 1.1 at t of about 0.58, then settles back to
        // 1.
        var u = t - 1f;
        return 1f + ((BackOvershoot + 1f) * u * u * u) + (BackOvershoot * u * u);
    }

    private static float InOutBack(float t)
    {
        var u = 2f * t;
        return t < 0.5f
            ? u * u * (((BackOvershootInOut + 1f) * u) - BackOvershootInOut) / 2f
            : (((u - 2f) * (u - 2f) * (((BackOvershootInOut + 1f) * (u - 2f)) + BackOvershootInOut)) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        // Without this, t = 0 would give about -0.0005, since the decayed wave is not at a zero
        // there.
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * ElasticPeriod);
    }

    private static float OutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * ElasticPeriod)) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        // At t = 0.5 the angle is -1.125 × 80° = -90°, so wave is -1 and both branches give 0.5.
        var wave = MathF.Sin(((20f * t) - 11.125f) * ElasticPeriodInOut);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    private static float OutBounce(float t)
    {
        // Four parabolic hops, each lower than the last, landing at 1.
        const float Strength = 7.5625f;
        const float Width = 2.75f;
        if (t < 1f / Width)
        {
            return Strength * t * t;
        }

        if (t < 2f / Width)
        {
            t -= 1.5f / Width;
            return (Strength * t * t) + 0.75f;
        }

        if (t < 2.5f / Width)
        {
            t -= 2.25f / Width;
            return (Strength * t * t) + 0.9375f;
        }

        t -= 2.625f / Width;
        return (Strength * t * t) + 0.984375f;
    }
}

// Stand-ins for the maths types the tweens, animator and particles are written against, until the real ones land
// in this folder. Delete this whole file when Ease, Eases, Curve and Color arrive; nothing else here depends on more
// than what these declare.

namespace Puddle.Maths;

/// <summary>The standard easing functions.</summary>
public enum Ease
{
    /// <summary>
    /// The zero value, so an Ease field left unset runs linearly, which is also what Evaluate
    /// returns for a value it has no case for.
    /// </summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    /// <summary>
    /// Back and Elastic curves leave [0, 1] between their ends, so whatever takes the result must
    /// accept values a little below 0 or above 1.
    /// </summary>
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>Evaluates an <see cref="Ease"/> at a progress in [0, 1].</summary>
public static class Eases
{
    /// <summary>
    /// t is used as given, not clamped: outside [0, 1] the Circ cases can take the root of a
    /// negative number and give NaN.
    /// </summary>
    public static float Evaluate(Ease e, float t)
    {
        // Sets how far the Back curves overshoot: InBack dips to about -0.1 near t = 0.42, yet
        // still ends at (back + 1) - back = 1.
        const float back = 1.70158f;
        // InOutBack halves its output, which would halve the overshoot too; the larger factor
        // brings the dip back to about 0.1.
        const float backInOut = back * 1.525f;
        // The sine is fed t * 10, so this makes one swing last 3 / 10 = 0.3 of the progress.
        const float elastic = 2f * MathF.PI / 3f;
        // Here the sine is fed t * 20, so a swing lasts 4.5 / 20 = 0.225. At t = 0.5 its argument
        // is -1.125 * elasticInOut = -pi/2, where both halves give 0.5 and join without a jump.
        const float elasticInOut = 2f * MathF.PI / 4.5f;
        // The Expo and Elastic cases test the ends first because their powers never reach zero:
        // InExpo at 0 would otherwise give 2^-10, about 0.001.
        return e switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InQuart => MathF.Pow(t, 4f),
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * MathF.Pow(t, 4f) : 1f - (MathF.Pow((-2f * t) + 2f, 4f) / 2f),
            Ease.InQuint => MathF.Pow(t, 5f),
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
            Ease.InOutQuint => t < 0.5f ? 16f * MathF.Pow(t, 5f) : 1f - (MathF.Pow((-2f * t) + 2f, 5f) / 2f),
            Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - MathF.Pow(t - 1f, 2f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - MathF.Pow(2f * t, 2f))) / 2f
                : (MathF.Sqrt(1f - MathF.Pow((-2f * t) + 2f, 2f)) + 1f) / 2f,
            Ease.InBack => ((back + 1f) * t * t * t) - (back * t * t),
            Ease.OutBack => 1f + ((back + 1f) * MathF.Pow(t - 1f, 3f)) + (back * MathF.Pow(t - 1f, 2f)),
            Ease.InOutBack => t < 0.5f
                ? MathF.Pow(2f * t, 2f) * (((backInOut + 1f) * 2f * t) - backInOut) / 2f
                : ((MathF.Pow((2f * t) - 2f, 2f) * (((backInOut + 1f) * ((t * 2f) - 2f)) + backInOut)) + 2f) / 2f,
            Ease.InElastic => t <= 0f ? 0f : t >= 1f ? 1f
                : -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * elastic),
            Ease.OutElastic => t <= 0f ? 0f : t >= 1f ? 1f
                : (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * elastic)) + 1f,
            Ease.InOutElastic => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * elasticInOut)) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * elasticInOut) / 2f) + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Four parabolas of equal steepness. As n equals d * d, the first reaches exactly 1 at t = 1 /
    /// d, and each later one starts and ends at 1, so the pieces join. InBounce and InOutBounce
    /// mirror and halve this curve.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Recentres t on the middle of this arc, its low point of 0.75; the edges lie 0.5 / d
            // away and add n * 0.25 / (d * d) = 0.25, giving 1.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}

/// <summary>A value over time through keys, straight between them and flat beyond the ends.</summary>
[Serializable]
public sealed class Curve
{
    // Stored, so that template copies of what holds a curve carry it.
    [Serialized]
    private (float Time, float Value)[] m_keys;

    /// <summary>
    /// Keys may come in any order. The sort is stable, so keys sharing a time keep the order given,
    /// which decides the values on either side of a jump.
    /// </summary>
    public Curve(params (float Time, float Value)[] keys)
    {
        m_keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public float Evaluate(float t)
    {
        if (m_keys.Length == 0)
        {
            return 0f;
        }

        // Also ensures that the loop below, starting at 1, has an earlier key to interpolate from.
        if (t <= m_keys[0].Time)
        {
            return m_keys[0].Value;
        }

        // Stops at the first key at or after t. With keys (0, 0), (1, 10), (1, 20), (2, 20), t = 1
        // gives 10 and anything just past it starts from 20.
        for (var i = 1; i < m_keys.Length; i++)
        {
            if (t <= m_keys[i].Time)
            {
                var a = m_keys[i - 1];
                var b = m_keys[i];
                var span = b.Time - a.Time;
                return span <= 0f ? b.Value : a.Value + ((b.Value - a.Value) * (t - a.Time) / span);
            }
        }

        return m_keys[^1].Value;
    }
}

/// <summary>A colour as red, green, blue and alpha in [0, 1].</summary>
public struct Color
{
    public float R;
    public float G;
    public float B;
    public float A;

    /// <summary>
    /// Components are stored unclamped. Alpha is 1 when omitted here, but default(Color) has alpha
    /// 0.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }
}

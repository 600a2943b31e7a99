using Puddle.Maths;

namespace Puddle.Particles;

/// <summary>
/// A colour over a progress in [0, 1], blended between colour keys and, separately, alpha keys; beyond the first and
/// last key it holds their values.
/// </summary>
[Serializable]
public sealed class Gradient
{
    // Stored (not read-only) so template copies carry the keys.
    [Serialized]
    private (float Time, Color Color)[] m_colors = [];

    [Serialized]
    private (float Time, float Alpha)[] m_alphas = [];

    public Gradient(IEnumerable<(float Time, Color Color)> colors, IEnumerable<(float Time, float Alpha)>? alphas = null)
    {
        m_colors = [.. colors.OrderBy(static k => k.Time)];
        m_alphas = [.. (alphas ?? []).OrderBy(static k => k.Time)];
        if (m_colors.Length == 0)
        {
            throw new ArgumentException("a gradient needs at least one colour key", nameof(colors));
        }
    }

    /// <summary>From one colour to another, alpha included.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([(0f, from), (1f, to)], [(0f, from.A), (1f, to.A)]);

    public IReadOnlyList<(float Time, Color Color)> ColorKeys => m_colors;

    /// <summary>The alpha keys; with none, the colour keys' own alpha is used.</summary>
    public IReadOnlyList<(float Time, float Alpha)> AlphaKeys => m_alphas;

    public Color Evaluate(float t)
    {
        var (i, u) = Locate(m_colors.Length, k => m_colors[k].Time, t);
        var a = m_colors[i].Color;
        var b = m_colors[Math.Min(i + 1, m_colors.Length - 1)].Color;
        var color = new Color(Lerp(a.R, b.R, u), Lerp(a.G, b.G, u), Lerp(a.B, b.B, u), Lerp(a.A, b.A, u));
        if (m_alphas.Length > 0)
        {
            var (j, w) = Locate(m_alphas.Length, k => m_alphas[k].Time, t);
            color.A = Lerp(m_alphas[j].Alpha, m_alphas[Math.Min(j + 1, m_alphas.Length - 1)].Alpha, w);
        }

        return color;
    }

    /// <summary>Multiplies two colours channel by channel (a tint over a start colour).</summary>
    internal static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    internal static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>The key at or before <paramref name="t"/> and how far it is towards the next one.</summary>
    private static (int Index, float Fraction) Locate(int count, Func<int, float> timeOf, float t)
    {
        if (t <= timeOf(0))
        {
            return (0, 0f);
        }

        for (var i = 0; i < count - 1; i++)
        {
            var t1 = timeOf(i + 1);
            if (t < t1)
            {
                var t0 = timeOf(i);
                return (i, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }

        return (count - 1, 0f);
    }
}

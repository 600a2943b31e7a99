using Puddle.Maths;

namespace Puddle.Particles;

/// <summary>How an emitter picks a particle's start colour: one colour, at random between two, or at random on a gradient.</summary>
public readonly record struct ParticleColor
{
    private readonly Color m_a;
    private readonly Color m_b;
    private readonly Gradient? m_gradient;
    private readonly bool m_between;

    private ParticleColor(Color a, Color b, Gradient? gradient, bool between)
    {
        m_a = a;
        m_b = b;
        m_gradient = gradient;
        m_between = between;
    }

    /// <summary>The single colour, or the first of the two picked between.</summary>
    public Color Color => m_a;

    /// <summary>The lower of the two colours picked between (the single colour otherwise).</summary>
    public Color Min => m_a;

    /// <summary>The upper of the two colours picked between (the single colour otherwise).</summary>
    public Color Max => m_b;

    /// <summary>The gradient picked on, when the colour is one.</summary>
    public Gradient? Gradient => m_gradient;

    public static ParticleColor White => Single(new Color(1f, 1f, 1f, 1f));

    public static ParticleColor Single(Color color) => new(color, color, null, false);

    public static ParticleColor Between(Color a, Color b) => new(a, b, null, true);

    public static ParticleColor FromGradient(Gradient gradient) =>
        new(default, default, gradient ?? throw new ArgumentNullException(nameof(gradient)), false);

    public Color Pick(Random random)
    {
        if (m_gradient is { } g)
        {
            return g.Evaluate(random.NextSingle());
        }

        return m_between ? Gradient.Lerp(m_a, m_b, random.NextSingle()) : m_a;
    }
}

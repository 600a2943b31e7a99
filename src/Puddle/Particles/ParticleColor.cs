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

namespace Gloopvale.Tools.Sound;

/// <summary>A seeded white-noise source (xorshift64*): the same seed gives the same samples everywhere.</summary>
public sealed class Noise(ulong seed)
{
    private ulong m_state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A uniform value in [0, 1).</summary>
    public double NextUnit()
    {
        m_state ^= m_state >> 12;
        m_state ^= m_state << 25;
        m_state ^= m_state >> 27;
        return ((m_state * 2685821657736338717UL) >> 11) * (1.0 / 9007199254740992.0);
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public double Next() => (2.0 * NextUnit()) - 1.0;

    /// <summary>A uniform value in [min, max).</summary>
    public double Range(double min, double max) => min + ((max - min) * NextUnit());
}

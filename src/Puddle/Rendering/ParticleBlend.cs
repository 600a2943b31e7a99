namespace Puddle.Rendering;

/// <summary>How particles mix with what is under them.</summary>
public enum ParticleBlend
{
    Alpha,
    Additive,
}

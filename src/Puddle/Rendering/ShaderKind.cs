namespace Puddle.Rendering;

/// <summary>Which of the renderer's shaders draws a material.</summary>
public enum ShaderKind
{
    /// <summary>Vertex colour times material colour, lit by the sun and the sky, with shadows and a gloss highlight.</summary>
    Lit,

    /// <summary>Lit like <see cref="Lit"/>, with a soft procedural pattern on the world xz plane (the level's ground).</summary>
    Ground,

    /// <summary>Colour only: no light, no shadow (effects, markers).</summary>
    Unlit,
}

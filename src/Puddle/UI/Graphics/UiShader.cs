namespace Puddle.UI.Graphics;

/// <summary>The shading a UI material asks of the renderer.</summary>
public enum UiShader
{
    /// <summary>Texture times vertex colour.</summary>
    Default,

    /// <summary>As default, then blended towards grey by the material's intensity.</summary>
    Greyscale,

    /// <summary>Glyphs with the material's outline and shadow.</summary>
    Text,
}

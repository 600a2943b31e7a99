using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>What the open tags say about a stretch of text; null members leave the label's own setting.</summary>
public readonly record struct RichTextFormat
{
    public bool Bold { get; init; }

    public RichTextSize? Size { get; init; }

    public Color32? Color { get; init; }

    /// <summary>A gradient preset's name.</summary>
    public string? Gradient { get; init; }

    /// <summary>A font's name or alias.</summary>
    public string? Font { get; init; }

    /// <summary>A font material's name, given with a font tag.</summary>
    public string? Material { get; init; }
}

using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>A character's settings once tags and style are combined and every name is looked up.</summary>
internal sealed class CharacterFormat
{
    public required FontAsset Font { get; init; }

    public required bool Bold { get; init; }

    /// <summary>The character's size as a multiple of the label's (auto-sized) size.</summary>
    public required float SizeFactor { get; init; }

    /// <summary>The face colour, tint included.</summary>
    public required Color32 Color { get; init; }

    public required TextGradient? Gradient { get; init; }

    public required float OutlineWidth { get; init; }

    public required Color32 OutlineColor { get; init; }

    public required System.Numerics.Vector2 ShadowOffset { get; init; }

    public required Color32 ShadowColor { get; init; }
}

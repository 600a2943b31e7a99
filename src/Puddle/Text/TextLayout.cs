using System.Numerics;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>
/// Text laid out in a box whose bottom-left corner is the origin (reference pixels, y up): glyph quads to draw,
/// characters, inline sprites, lines, the size used (after auto-size) and the size the text would like.
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(
        IReadOnlyList<TextQuad> quads,
        IReadOnlyList<TextCharacter> characters,
        IReadOnlyList<InlineSprite> sprites,
        IReadOnlyList<TextLine> lines,
        float fontSize,
        Vector2 preferredSize,
        bool truncated)
    {
        Quads = quads;
        Characters = characters;
        Sprites = sprites;
        Lines = lines;
        FontSize = fontSize;
        PreferredSize = preferredSize;
        IsTruncated = truncated;
    }

    /// <summary>Shadows first, then outlines, then faces, so that no outline covers a neighbour's face.</summary>
    public IReadOnlyList<TextQuad> Quads { get; }

    public IReadOnlyList<TextCharacter> Characters { get; }

    public IReadOnlyList<InlineSprite> Sprites { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The label's size after auto-size; the style's size otherwise.</summary>
    public float FontSize { get; }

    /// <summary>The width of the longest line without wrapping, and the height of the text at the box's width.</summary>
    public Vector2 PreferredSize { get; }

    /// <summary>True when overflow handling left something out.</summary>
    public bool IsTruncated { get; }

    /// <summary>The textures the quads use, each once.</summary>
    public IEnumerable<Texture> Textures => Quads.Select(q => q.Texture).Distinct();
}

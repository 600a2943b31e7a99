using System.Numerics;

namespace Puddle.UI.Graphics;

/// <summary>The result of setting a text: its glyph quads, its size and the font size used after auto-sizing.</summary>
public sealed class UiTextLayout
{
    public List<UiGlyph> Glyphs { get; } = [];

    /// <summary>The size the text takes, in canvas units.</summary>
    public Vector2 Size { get; set; }

    public float FontSizeUsed { get; set; }

    public int LineCount { get; set; }

    /// <summary>The text as shown, with any tags removed.</summary>
    public string ShownText { get; set; } = "";
}

namespace Puddle.Text;

/// <summary>
/// Characters [Start, End) of the visible text in one face, script and bidi level, with their glyphs in visual order
/// (right-to-left runs come out of the shaper already reversed). An inline sprite is a run of its own with no glyphs.
/// </summary>
internal sealed class ShapedRun(int start, int end, byte level, FontFace? face, bool syntheticBold, bool connected, ShapedGlyph[] glyphs)
{
    public int Start { get; } = start;

    public int End { get; } = end;

    public byte Level { get; } = level;

    public FontFace? Face { get; } = face;

    /// <summary>Bold asked for where the font has no bold face: the glyphs are grown a little.</summary>
    public bool SyntheticBold { get; } = syntheticBold;

    /// <summary>A joined script (Arabic): no character spacing between its letters.</summary>
    public bool Connected { get; } = connected;

    public ShapedGlyph[] Glyphs { get; } = glyphs;
}

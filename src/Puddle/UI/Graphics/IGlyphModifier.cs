namespace Puddle.UI.Graphics;

/// <summary>A component beside a label that moves or recolours its glyphs before they are drawn (text effects).</summary>
public interface IGlyphModifier
{
    void ModifyGlyphs(UiLabel label, List<UiGlyph> glyphs);
}

using Puddle.Text;

namespace Puddle.UI.Graphics;

/// <summary>
/// A component beside a label that moves, hides or recolours its glyph quads before they are drawn (text effects).
/// Quads are in the label's local space; <see cref="TextQuad.Character"/> indexes the layout's characters.
/// </summary>
public interface IGlyphModifier
{
    void ModifyQuads(UiLabel label, TextLayout layout, List<TextQuad> quads);
}

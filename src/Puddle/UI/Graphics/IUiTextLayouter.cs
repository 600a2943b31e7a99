using System.Numerics;

namespace Puddle.UI.Graphics;

/// <summary>
/// Sets text for labels: shaping, fallback, wrapping and tags belong to the implementation registered in
/// <see cref="UiText.Layouter"/>.
/// </summary>
public interface IUiTextLayouter
{
    /// <summary>
    /// Lays the text out in a box of the given size whose top left corner is at <paramref name="boxTopLeft"/> of the
    /// label's local space. Glyph corners come back in that local space.
    /// </summary>
    void Layout(in UiTextSettings settings, Vector2 boxTopLeft, Vector2 boxSize, UiTextLayout into);

    /// <summary>The size the text wants: unwrapped, or wrapped at <paramref name="widthLimit"/> when that is finite.</summary>
    Vector2 PreferredSize(in UiTextSettings settings, float widthLimit);
}

using System.Numerics;

namespace Puddle.Text;

/// <summary>
/// A character as laid out: where it came from in the source, its line, its pen position on the baseline and its
/// advance (reference pixels, y up), and whether it draws anything. Spaces and characters joined into another's
/// glyph are listed too, so counting characters for an effect matches the text.
/// </summary>
public readonly record struct TextCharacter(int SourceIndex, int Line, Vector2 Origin, float Advance, float Size, bool IsVisible)
{
    /// <summary>The middle of the character's box, for effects that turn or scale it about its centre.</summary>
    public Vector2 Center => Origin + new Vector2(Advance / 2f, Size * 0.35f);
}

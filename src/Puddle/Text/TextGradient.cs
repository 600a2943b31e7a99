using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>A named colour gradient over each character, given by its four corners; it multiplies the text colour.</summary>
public sealed class TextGradient(string name, Color32 topLeft, Color32 topRight, Color32 bottomLeft, Color32 bottomRight)
{
    public string Name { get; } = name;

    public Color32 TopLeft { get; } = topLeft;

    public Color32 TopRight { get; } = topRight;

    public Color32 BottomLeft { get; } = bottomLeft;

    public Color32 BottomRight { get; } = bottomRight;

    public static TextGradient Vertical(string name, Color32 top, Color32 bottom) => new(name, top, top, bottom, bottom);

    public static TextGradient Horizontal(string name, Color32 left, Color32 right) => new(name, left, right, left, right);

    public override string ToString() => Name;
}

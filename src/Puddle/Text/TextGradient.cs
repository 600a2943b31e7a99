using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>A named colour gradient over each character, given by its four corners; it multiplies the text colour.</summary>
public sealed class TextGradient(string name, TextureColor topLeft, TextureColor topRight, TextureColor bottomLeft, TextureColor bottomRight)
{
    public string Name { get; } = name;

    public TextureColor TopLeft { get; } = topLeft;

    public TextureColor TopRight { get; } = topRight;

    public TextureColor BottomLeft { get; } = bottomLeft;

    public TextureColor BottomRight { get; } = bottomRight;

    public static TextGradient Vertical(string name, TextureColor top, TextureColor bottom) => new(name, top, top, bottom, bottom);

    public static TextGradient Horizontal(string name, TextureColor left, TextureColor right) => new(name, left, right, left, right);

    public override string ToString() => Name;
}

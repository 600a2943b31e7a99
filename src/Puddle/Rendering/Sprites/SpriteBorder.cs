namespace Puddle.Rendering.Sprites;

/// <summary>The fixed edges of a nine-sliced sprite, in reference pixels: left, bottom, right, top.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder None => default;

    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

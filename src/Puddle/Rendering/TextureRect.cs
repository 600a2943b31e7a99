namespace Puddle.Rendering;

/// <summary>A rectangle of whole texels in a texture: x to the right and y downwards from the top-left texel.</summary>
public readonly record struct TextureRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(TextureRect other) =>
        other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    public override string ToString() => $"({X}, {Y}, {Width} x {Height})";
}

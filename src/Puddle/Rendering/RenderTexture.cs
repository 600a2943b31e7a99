using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>
/// An image on the GPU that a camera draws into, and that quads and UI geometry can show (a live preview).
/// The desktop renderer makes the GPU side on first use; headless runs only carry it in the draw list.
/// </summary>
public sealed class RenderTexture : Asset
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(name)
    {
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a render texture is 1 to 8192 pixels a side, not {width} x {height}");
        }

        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }
}

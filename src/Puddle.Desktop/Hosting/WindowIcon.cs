using Puddle.Rendering;
using Puddle.Rendering.Sprites;

namespace Puddle.Desktop.Hosting;

/// <summary>A window icon drawn from an SVG picture: a square of <see cref="Size"/> pixels, the picture fitted inside.</summary>
public static class WindowIcon
{
    /// <summary>The icon's side in pixels: large enough for a task switcher, which scales it down for the title bar.</summary>
    public const int Size = 128;

    public static Texture Draw(string svgPath)
    {
        var drawn = SvgSprites.Rasterise(svgPath, 1f, out var nominal);
        if (drawn.Width != Size && drawn.Height != Size)
        {
            drawn = SvgSprites.Rasterise(svgPath, Size / MathF.Max(nominal.X, nominal.Y), out _);
        }

        if (drawn.Width == Size && drawn.Height == Size)
        {
            return drawn;
        }

        // A picture that is not square sits in the middle of a clear square.
        var icon = new Texture(Size, Size, drawn.Name);
        var width = Math.Min(drawn.Width, Size);
        var height = Math.Min(drawn.Height, Size);
        icon.CopyFrom(drawn, new TextureRect(0, 0, width, height), (Size - width) / 2, (Size - height) / 2);
        return icon;
    }
}

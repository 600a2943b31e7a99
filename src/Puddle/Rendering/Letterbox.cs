using System.Numerics;

namespace Puddle.Rendering;

/// <summary>
/// Fits the portrait canvas into a window as large as it goes, centred, with bars on the other sides. Window
/// pixels count from the top left corner down; canvas units from the bottom left corner up.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        var scale = Math.Min(WindowWidth / (double)CanvasSpace.Width, WindowHeight / (double)CanvasSpace.Height);
        var w = Math.Clamp((int)Math.Round(CanvasSpace.Width * scale), 1, WindowWidth);
        var h = Math.Clamp((int)Math.Round(CanvasSpace.Height * scale), 1, WindowHeight);
        CanvasPixels = new PixelRect((WindowWidth - w) / 2, (WindowHeight - h) / 2, w, h);
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Where the canvas lies in the window, in whole pixels.</summary>
    public PixelRect CanvasPixels { get; }

    /// <summary>Window pixels per canvas unit across.</summary>
    public double ScaleX => CanvasPixels.Width / (double)CanvasSpace.Width;

    public double ScaleY => CanvasPixels.Height / (double)CanvasSpace.Height;

    /// <summary>A window position (pixels, y down) as canvas units (y up); outside the canvas beyond its range.</summary>
    /// <remarks>Multiplying before dividing keeps the edges exact: 1920 units are exactly the canvas's height.</remarks>
    public Vector2 WindowToCanvas(Vector2 window) => new(
        (float)((window.X - CanvasPixels.X) * (double)CanvasSpace.Width / CanvasPixels.Width),
        (float)((CanvasPixels.Bottom - (double)window.Y) * CanvasSpace.Height / CanvasPixels.Height));

    public Vector2 CanvasToWindow(Vector2 canvas) => new(
        (float)(CanvasPixels.X + (canvas.X * (double)CanvasPixels.Width / CanvasSpace.Width)),
        (float)(CanvasPixels.Bottom - (canvas.Y * (double)CanvasPixels.Height / CanvasSpace.Height)));

    public bool ContainsWindowPoint(Vector2 window) =>
        window.X >= CanvasPixels.X && window.X < CanvasPixels.Right && window.Y >= CanvasPixels.Y && window.Y < CanvasPixels.Bottom;

    /// <summary>The largest window of this aspect inside <paramref name="maxWidth"/> x <paramref name="maxHeight"/> (the starting size).</summary>
    public static (int Width, int Height) FitWindow(int maxWidth, int maxHeight)
    {
        // Whole-number arithmetic, so that a height of 1024 gives exactly 576 across.
        var w = (long)maxHeight * CanvasSpace.Width / CanvasSpace.Height;
        return w <= maxWidth
            ? (Math.Max(1, (int)w), Math.Max(1, maxHeight))
            : (Math.Max(1, maxWidth), Math.Max(1, (int)((long)maxWidth * CanvasSpace.Height / CanvasSpace.Width)));
    }
}

using System.Numerics;

namespace Puddle.Rendering;

/// <summary>
/// The 1080 x 1920 portrait canvas the game is drawn on (one unit a reference pixel, origin bottom left, y up) and
/// where it lies in the window. The UI's own screen, spaces and canvas modes build on it.
/// </summary>
public static class CanvasSpace
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>How the canvas sits in the window; set by the host, a window exactly the canvas's size headless.</summary>
    public static Letterbox Letterbox { get; set; } = new(Width, Height);

    /// <summary>The canvas's rectangle in window pixels.</summary>
    public static PixelRect PixelRect => Letterbox.CanvasPixels;

    /// <summary>Window pixels per canvas unit.</summary>
    public static float Scale => (float)Letterbox.ScaleX;

    /// <summary>A window position in pixels as canvas units.</summary>
    public static Vector2 WindowToCanvas(Vector2 window) => Letterbox.WindowToCanvas(window);
}

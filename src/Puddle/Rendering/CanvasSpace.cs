using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>
/// The 1080 x 1920 portrait canvas the game is laid out on (one unit a reference pixel, origin bottom left, y up),
/// where it lies in the window, and conversions between screen points and the planes of canvas rects.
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

    /// <summary>What "screen size" reports: the canvas itself.</summary>
    public static Vector2 Size => new(Width, Height);

    /// <summary>The area safe from notches and rounded corners: the whole canvas on a desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>
    /// Where a screen point (canvas units) meets the plane of a rect (a point on it and its normal): straight through
    /// for an overlay canvas, along the camera's ray otherwise. False when the plane is not hit.
    /// </summary>
    public static bool ScreenPointToPlane(Vector2 screen, CanvasMode mode, Camera? camera, Vector3 planePoint, Vector3 planeNormal, out Vector3 world)
    {
        Ray ray;
        if (mode == CanvasMode.Overlay || camera is null)
        {
            if (mode != CanvasMode.Overlay)
            {
                world = default;
                return false;
            }

            ray = new Ray(new Vector3(screen, planePoint.Z - 1e6f), Vector3.UnitZ);
        }
        else
        {
            ray = camera.ScreenPointToRay(screen);
        }

        if (ray.IntersectPlane(planePoint, planeNormal, out var distance))
        {
            world = ray.GetPoint(distance);
            return true;
        }

        world = default;
        return false;
    }

    /// <summary>A world point as a canvas point through a camera (the HUD following the slime's mouth); z is the distance.</summary>
    public static Vector3 WorldToCanvas(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world);

    /// <summary>A window position in pixels as canvas units.</summary>
    public static Vector2 WindowToCanvas(Vector2 window) => Letterbox.WindowToCanvas(window);
}

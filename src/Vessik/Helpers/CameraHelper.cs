using System.Numerics;
using Puddle.Input;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.UI;

namespace Vessik;

/// <summary>
/// Conversions between the pointer, the screen, a camera's view and a canvas, and tests of what a camera sees. The
/// screen is what the camera draws to: the UI's portrait canvas, in its units, unless it renders to a texture.
/// </summary>
public static class CameraHelper
{
    /// <summary>The pointer's screen position as a world point of the camera, flattened to z 0.</summary>
    public static Vector3 MousePointToWorldPoint(this Camera camera) => camera.ScreenToWorldPoint(new Vector3(Pointer, 0f)) with { Z = 0f };

    /// <summary>The orthographic view's width and height in world units.</summary>
    public static Vector2 Size(this Camera camera) => new(2f * camera.orthographicSize * camera.Aspect, 2f * camera.orthographicSize);

    /// <summary>The orthographic view about the camera's position, flat.</summary>
    public static Bounds OrthographicBounds(this Camera camera) =>
        new(camera.Transform.Position, new Vector3(Aspect(camera) * 2f * camera.orthographicSize, 2f * camera.orthographicSize, 0f));

    /// <summary>A screen point as a point of the orthographic view, flattened to z 0.</summary>
    public static Vector3 ScreenPointToWorldPoint(this Camera camera, Vector3 screenPoint)
    {
        var size = camera.Size();
        var c = camera.Transform.Position;
        return new Vector3(
            (screenPoint.X / camera.PixelSize.X * size.X) + c.X - (size.X / 2f),
            (screenPoint.Y / camera.PixelSize.Y * size.Y) + c.Y - (size.Y / 2f),
            0f);
    }

    /// <summary>Whether the point lies in the orthographic view, edges included; depth is ignored.</summary>
    public static bool InsideOrthographicCamera(this Camera camera, Vector3 pWorldPosition)
    {
        var halfHeight = camera.orthographicSize;
        var halfWidth = Aspect(camera) * halfHeight;
        var c = camera.Transform.Position;
        return c.X - halfWidth <= pWorldPosition.X && pWorldPosition.X <= c.X + halfWidth
            && c.Y - halfHeight <= pWorldPosition.Y && pWorldPosition.Y <= c.Y + halfHeight;
    }

    /// <summary>Whether the point is in front of the camera and in its view, widened by the ratios on each side.</summary>
    public static bool InsideCamera(this Camera camera, Vector3 pPosition, float pExtXRatio = 0f, float pExtYRatio = 0f)
    {
        var v = camera.WorldToViewportPoint(pPosition);
        return v.Z > 0f && -pExtXRatio <= v.X && v.X <= 1f + pExtXRatio && -pExtYRatio <= v.Y && v.Y <= 1f + pExtYRatio;
    }

    /// <summary>Where the camera sees a world point, in the coordinates of a canvas rect centred on its middle.</summary>
    public static Vector3 WorldPointToCanvasPoint(this Camera camera, Vector3 worldPos, UiRect canvasRect)
    {
        var v = camera.WorldToViewportPoint(worldPos);
        var size = canvasRect.Size;
        return new Vector3((v.X * size.X) - (size.X / 2f), (v.Y * size.Y) - (size.Y / 2f), 0f);
    }

    /// <summary>Whether the pointer, turned into a world point by the camera, lies on any of the rects (of an overlay canvas).</summary>
    public static bool PointerOnRects(this Camera camera, UiRect[] rects)
    {
        ArgumentNullException.ThrowIfNull(rects);
        var world = camera.MousePointToWorldPoint();
        var point = new Vector2(world.X, world.Y);
        foreach (var rect in rects)
        {
            if (MathHelper.IsPointInPolygon([.. rect.GetScreenCoordinateOfUIRect()], point))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 Pointer => InputModule.Current.PointerPosition;

    // The screen's aspect, as the camera draws to it.
    private static float Aspect(Camera camera) => camera.PixelSize.X / camera.PixelSize.Y;
}

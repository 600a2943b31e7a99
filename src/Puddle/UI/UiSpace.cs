using System.Numerics;

namespace Puddle.UI;

/// <summary>
/// Conversions between screen points, world points and a rect's local space. A null camera stands for an overlay
/// canvas, whose world space is screen space (x and y in screen units).
/// </summary>
public static class UiSpace
{
    /// <summary>The screen point of a world point, seen by <paramref name="camera"/> (or on an overlay).</summary>
    public static Vector3 WorldToScreenPoint(IUiCamera? camera, Vector3 world) =>
        camera is null ? world with { Z = 0f } : camera.WorldToScreenPoint(world);

    /// <summary>The ray through a screen point: the camera's, or for an overlay one running along +z.</summary>
    public static (Vector3 Origin, Vector3 Direction) ScreenRay(IUiCamera? camera, Vector2 screen) =>
        camera is null ? (new Vector3(screen, -100000f), Vector3.UnitZ) : camera.ScreenPointToRay(screen);

    /// <summary>Where the ray through a screen point meets the rect's plane, in world space.</summary>
    public static bool ScreenPointToWorldPointInRect(UiRect rect, Vector2 screen, IUiCamera? camera, out Vector3 world)
    {
        var ray = ScreenRay(camera, screen);
        var normal = rect.TransformDirection(Vector3.UnitZ);
        var denominator = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            // The rect is seen edge on (a turn of 90 degrees about y): nothing of it is under the point.
            world = default;
            return false;
        }

        var t = Vector3.Dot(rect.Position - ray.Origin, normal) / denominator;
        if (t < 0f)
        {
            world = default;
            return false;
        }

        world = ray.Origin + (ray.Direction * t);
        return true;
    }

    /// <summary>The point of the rect's plane under a screen point, in the rect's local space (pivot at 0).</summary>
    public static bool ScreenPointToLocalPointInRect(UiRect rect, Vector2 screen, IUiCamera? camera, out Vector2 local)
    {
        if (!ScreenPointToWorldPointInRect(rect, screen, camera, out var world))
        {
            local = default;
            return false;
        }

        var p = rect.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when the screen point falls inside the rect as drawn.</summary>
    public static bool RectContainsScreenPoint(UiRect rect, Vector2 screen, IUiCamera? camera) =>
        ScreenPointToLocalPointInRect(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>
    /// Places a world point (seen by <paramref name="worldCamera"/>) into a UI rect's local space: how a HUD marker
    /// follows a 3D object. False when the point is behind the camera.
    /// </summary>
    public static bool WorldToRectLocal(IUiCamera worldCamera, Vector3 world, UiRect rect, out Vector2 local)
    {
        var screen = worldCamera.WorldToScreenPoint(world);
        var canvas = rect.SceneObject.GetComponentInParent<UiCanvas>();
        var ok = ScreenPointToLocalPointInRect(rect, new Vector2(screen.X, screen.Y), canvas?.EventCamera, out local);
        return ok && screen.Z > 0f;
    }

    /// <summary>The screen point under the centre of a rect: where a player taps it.</summary>
    public static Vector2 ScreenCenterOf(UiRect rect)
    {
        var canvas = rect.SceneObject.GetComponentInParent<UiCanvas>();
        var s = WorldToScreenPoint(canvas?.EventCamera, rect.WorldPointAt(new Vector2(0.5f)));
        return new Vector2(s.X, s.Y);
    }
}

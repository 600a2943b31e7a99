using System.Numerics;

namespace Puddle.UI;

/// <summary>
/// What the UI needs of a camera: projecting world points to the screen and screen points back to rays. Screen
/// points are in screen units (see <see cref="UiScreen"/>), origin bottom left, y up.
/// </summary>
public interface IUiCamera
{
    /// <summary>The screen point of a world point; z is the distance in front of the camera (negative behind it).</summary>
    Vector3 WorldToScreenPoint(Vector3 world);

    /// <summary>The ray through a screen point: its origin and its (unit) direction, in world space.</summary>
    (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen);

    /// <summary>The camera's world position.</summary>
    Vector3 Position { get; }

    /// <summary>The camera's viewing direction in world space.</summary>
    Vector3 Forward { get; }
}

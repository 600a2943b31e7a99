using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Events;

namespace Vessik.UI;

/// <summary>
/// An on-screen stick dragged by a finger: the knob follows the finger within <see cref="radius"/>, and every
/// physics step while it is off centre <see cref="onDrag"/> hears the direction, each axis in -1..1.
/// </summary>
public class Joystick : Component, IDragBeginListener, IDragListener, IDragEndListener
{
    public Action onDragBegin = static () => { };

    /// <summary>The direction (x, y, 0), every physics step while the stick is off centre.</summary>
    public Action<Vector3> onDrag = static _ => { };

    public Action onDragEnd = static () => { };

    /// <summary>The knob.</summary>
    public UiRect? thumb;

    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float radius = 50f;

    /// <summary>The current direction, each axis in -1..1.</summary>
    public Vector2 position;

    public void OnBeginDrag(PointerEvent e) => onDragBegin();

    public void OnDrag(PointerEvent e)
    {
        if (thumb is null)
        {
            return;
        }

        if (UiSpace.ScreenPointToWorldPointInRect((UiRect)Transform, e.Position, e.PressCamera, out var world))
        {
            thumb.Position = world;
        }

        var offset = new Vector2(thumb.LocalPosition.X, thumb.LocalPosition.Y);
        if (offset.Length() > radius)
        {
            offset = Vector2.Normalize(offset) * radius;
            thumb.LocalPosition = new Vector3(offset, thumb.LocalPosition.Z);
        }

        position = offset / radius * Reach(radius);
    }

    public void OnEndDrag(PointerEvent e) => Release();

    void IDragBeginListener.OnDragBegin(PointerEvent e) => OnBeginDrag(e);

    void IDragEndListener.OnDragEnd(PointerEvent e) => OnEndDrag(e);

    protected override void OnPhysicsStep()
    {
        if (position != Vector2.Zero)
        {
            onDrag(new Vector3(position, 0f));
        }
    }

    protected override void OnDisable() => Release();

    // The share of the knob's offset that counts: the whole of it for every stick of a usable size.
    private static float Reach(float radius)
    {
        if (radius == 2f)
        {
            return 0f;
        }

        return radius > 2f ? 1f : Math.Clamp((1f - radius) / (2f - radius), 0f, 1f);
    }

    private void Release()
    {
        position = Vector2.Zero;
        if (thumb is not null)
        {
            thumb.Position = Transform.Position;
        }

        onDragEnd();
    }
}

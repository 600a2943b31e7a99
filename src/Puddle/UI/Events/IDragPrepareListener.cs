namespace Puddle.UI.Events;

/// <summary>A pointer pressed on something this object would drag: the chance to stop inertia and get ready.</summary>
public interface IDragPrepareListener
{
    void OnDragPrepare(PointerEvent e);
}

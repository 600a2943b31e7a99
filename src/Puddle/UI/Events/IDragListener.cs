namespace Puddle.UI.Events;

/// <summary>The dragging pointer moved.</summary>
public interface IDragListener
{
    void OnDrag(PointerEvent e);
}

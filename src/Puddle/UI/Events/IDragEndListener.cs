namespace Puddle.UI.Events;

/// <summary>The dragging pointer was released.</summary>
public interface IDragEndListener
{
    void OnDragEnd(PointerEvent e);
}

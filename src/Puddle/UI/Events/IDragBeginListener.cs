namespace Puddle.UI.Events;

/// <summary>The pressed pointer moved past the drag threshold.</summary>
public interface IDragBeginListener
{
    void OnDragBegin(PointerEvent e);
}

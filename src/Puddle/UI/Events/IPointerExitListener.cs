namespace Puddle.UI.Events;

/// <summary>A pointer left the object and all its descendants.</summary>
public interface IPointerExitListener
{
    void OnPointerExit(PointerEvent e);
}

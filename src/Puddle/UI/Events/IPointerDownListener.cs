namespace Puddle.UI.Events;

/// <summary>A pointer pressed on the object (or below it, bubbling up to the nearest listener).</summary>
public interface IPointerDownListener
{
    void OnPointerDown(PointerEvent e);
}

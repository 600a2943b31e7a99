namespace Puddle.UI.Events;

/// <summary>A pointer came over the object or one of its descendants.</summary>
public interface IPointerEnterListener
{
    void OnPointerEnter(PointerEvent e);
}

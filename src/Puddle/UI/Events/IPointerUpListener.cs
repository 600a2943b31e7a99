namespace Puddle.UI.Events;

/// <summary>The pointer that pressed the object was released, or left it for a drag.</summary>
public interface IPointerUpListener
{
    void OnPointerUp(PointerEvent e);
}

namespace Puddle.UI.Events;

/// <summary>A press and release on the same object, not cancelled by a drag.</summary>
public interface IPointerClickListener
{
    void OnPointerClick(PointerEvent e);
}

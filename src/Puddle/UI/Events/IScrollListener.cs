namespace Puddle.UI.Events;

/// <summary>A scroll wheel or trackpad scroll over the object.</summary>
public interface IScrollListener
{
    void OnScroll(PointerEvent e);
}

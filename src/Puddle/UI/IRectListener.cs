namespace Puddle.UI;

/// <summary>A component that hears when the rect of its object changes size (graphics, layout, scroll views).</summary>
public interface IRectListener
{
    void OnRectChanged();
}

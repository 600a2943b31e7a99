using Puddle.Scenes;
using Puddle.UI.Events;

namespace Puddle.UI.Controls;

/// <summary>A control that raises <see cref="Clicked"/> when tapped while interactable.</summary>
public class UiButton : UiControl, IPointerClickListener
{
    [Serialized]
    private Response m_clicked = new();

    /// <summary>Raised on each tap (bindings are carried into template copies; listeners are not).</summary>
    public Response Clicked => m_clicked;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
        {
            Press();
        }
    }

    /// <summary>What a tap does: raise <see cref="Clicked"/>.</summary>
    protected virtual void Press() => m_clicked.Invoke();
}

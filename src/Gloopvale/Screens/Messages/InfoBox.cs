using System.Numerics;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Messages;

/// <summary>An info bubble anchored to a screen element; a tap outside it closes it unless it waits to be hidden by code.</summary>
public abstract class InfoBox : Component
{
    /// <summary>The bubble's rect: what is shown, placed and tested against taps.</summary>
    public UiRect? m_container;

    /// <summary>Set: a tap outside does not close the bubble; only <see cref="Hide"/> does.</summary>
    public bool m_manualDisable;

    /// <summary>The arrow on the bubble's top edge (the bubble below its target) and the one on its bottom edge.</summary>
    public UiImage? m_arrowUp;
    public UiImage? m_arrowDown;

    /// <summary>Whether the bubble is showing.</summary>
    public bool Shown => Enabled && m_container is { } c && c.SceneObject.ActiveInHierarchy;

    public void Hide()
    {
        m_container?.SceneObject.SetActive(false);
        Enabled = false;
    }

    protected override void OnFrame()
    {
        var input = InputModule.Current;
        if (!input.PointerWentDown || m_manualDisable || m_container is null)
        {
            return;
        }

        if (!UiSpace.RectContainsScreenPoint(m_container, input.PointerPosition, null))
        {
            Hide();
        }
    }

    /// <summary>
    /// Shows the arrow that points at the target, shows the container and puts it on the target's centre, then above
    /// the target (the down arrow) or below it (the up arrow); without a target at the middle of its parent.
    /// </summary>
    protected void Place(UiRect? target, bool upOrDown)
    {
        m_arrowDown?.SceneObject.SetActive(upOrDown);
        m_arrowUp?.SceneObject.SetActive(!upOrDown);
        if (m_container is not { } container)
        {
            return;
        }

        container.SceneObject.SetActive(true);
        if (target is null)
        {
            container.AnchoredPosition = Vector2.Zero;
            return;
        }

        container.Position = target.Position;
        container.AnchoredPosition += new Vector2((0.5f - target.Pivot.X) * target.Width, (0.5f - target.Pivot.Y) * target.Height);
        var t = target.Bounds().Extents.Y;
        var b = container.Bounds().Extents.Y;
        container.SetY(container.AnchoredPosition.Y + (upOrDown ? t + b : -t - b));
    }
}

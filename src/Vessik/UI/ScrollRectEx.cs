using Puddle.UI.Controls;
using Puddle.UI.Events;

namespace Vessik.UI;

/// <summary>
/// A scroll view that hands a drag along the direction it cannot scroll to the scroll views around it, so a list
/// scrolling one way can sit inside a view scrolling the other.
/// </summary>
public class ScrollRectEx : UiScrollView
{
    // The drag under way belongs to the views around this one.
    private bool m_routeToParent;

    public override void OnDragPrepare(PointerEvent e)
    {
        PointerEvents.SendToAncestors<IDragPrepareListener>(SceneObject, e, static (l, ev) => l.OnDragPrepare(ev));
        base.OnDragPrepare(e);
    }

    public override void OnDragBegin(PointerEvent e)
    {
        var dx = Math.Abs(e.Delta.X);
        var dy = Math.Abs(e.Delta.Y);
        m_routeToParent = (!Horizontal && dx > dy) || (!Vertical && dx < dy);
        if (m_routeToParent)
        {
            PointerEvents.SendToAncestors<IDragBeginListener>(SceneObject, e, static (l, ev) => l.OnDragBegin(ev));
        }
        else
        {
            base.OnDragBegin(e);
        }
    }

    public override void OnDrag(PointerEvent e)
    {
        if (m_routeToParent)
        {
            PointerEvents.SendToAncestors<IDragListener>(SceneObject, e, static (l, ev) => l.OnDrag(ev));
        }
        else
        {
            base.OnDrag(e);
        }
    }

    public override void OnDragEnd(PointerEvent e)
    {
        if (m_routeToParent)
        {
            PointerEvents.SendToAncestors<IDragEndListener>(SceneObject, e, static (l, ev) => l.OnDragEnd(ev));
        }
        else
        {
            base.OnDragEnd(e);
        }

        m_routeToParent = false;
    }
}

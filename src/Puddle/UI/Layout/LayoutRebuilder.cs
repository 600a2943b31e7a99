using Puddle.Scenes;

namespace Puddle.UI.Layout;

/// <summary>
/// One layout pass over a rect and the children its groups arrange: widths (inputs children first, then
/// controllers parents first), then heights the same way, since a height may depend on a width (wrapped text).
/// </summary>
internal static class LayoutRebuilder
{
    public static void Rebuild(UiRect root)
    {
        if (!root.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Inputs(root, 0);
        Controllers(root, 0);
        Inputs(root, 1);
        Controllers(root, 1);
    }

    private static void Inputs(UiRect rect, int axis)
    {
        if (UiLayout.HasGroup(rect))
        {
            foreach (var child in rect.Children)
            {
                if (child is UiRect r && r.SceneObject.ActiveInHierarchy)
                {
                    Inputs(r, axis);
                }
            }
        }

        foreach (var c in rect.SceneObject.Components)
        {
            if (c is ILayoutElement e && c.IsActiveAndEnabled)
            {
                if (axis == 0)
                {
                    e.CalculateLayoutInputHorizontal();
                }
                else
                {
                    e.CalculateLayoutInputVertical();
                }
            }
        }
    }

    private static void Controllers(UiRect rect, int axis)
    {
        // Self controllers first: a fitted group knows its size before it places children.
        Run(rect, axis, self: true);
        Run(rect, axis, self: false);
        if (!UiLayout.HasGroup(rect))
        {
            return;
        }

        foreach (var child in rect.Children)
        {
            if (child is UiRect r && r.SceneObject.ActiveInHierarchy)
            {
                Controllers(r, axis);
            }
        }
    }

    private static void Run(UiRect rect, int axis, bool self)
    {
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is ILayoutController controller && c.IsActiveAndEnabled && (c is ILayoutSelfController) == self)
            {
                if (axis == 0)
                {
                    controller.SetLayoutHorizontal();
                }
                else
                {
                    controller.SetLayoutVertical();
                }
            }
        }
    }
}

using Puddle.Scenes;

namespace Puddle.UI.Layout;

/// <summary>
/// Entry points of layout: marking rects for the rebuild after the late frame, a forced rebuild now, and the sizes
/// an element asks for.
/// </summary>
public static class UiLayout
{
    /// <summary>
    /// Notes that a rect's layout inputs changed: the outermost group chain above it (or the rect itself, with its
    /// own controllers) is laid out again after the late frame.
    /// </summary>
    public static void MarkDirty(UiRect rect)
    {
        if (rect.IsDestroyed || rect.OwnerOrNull is null)
        {
            return;
        }

        var module = UiModule.Current;
        if (module.IsRebuildingLayout)
        {
            return;
        }

        var root = rect;
        while (root.Parent is UiRect parent && HasGroup(parent))
        {
            root = parent;
        }

        if (HasController(root) || HasGroup(root))
        {
            module.MarkLayoutDirty(root);
        }
    }

    /// <summary>Marks the rect of a component's object, when it has one (layout components call this on any change).</summary>
    public static void MarkDirty(Component component)
    {
        if (component.OwnerOrNull is not null && !component.IsDestroyed && component.Transform is UiRect rect)
        {
            MarkDirty(rect);
        }
    }

    /// <summary>Lays out the rect and everything its groups arrange, now (also when it is not marked dirty).</summary>
    public static void ForceRebuild(UiRect rect) => UiModule.Current.Rebuild(rect);

    public static float GetMinSize(UiRect rect, int axis) =>
        Read(rect, axis == 0 ? static e => e.MinWidth : static e => e.MinHeight, 0f);

    /// <summary>The preferred size on an axis, never below the minimum.</summary>
    public static float GetPreferredSize(UiRect rect, int axis) =>
        Math.Max(GetMinSize(rect, axis), Read(rect, axis == 0 ? static e => e.PreferredWidth : static e => e.PreferredHeight, 0f));

    public static float GetFlexibleSize(UiRect rect, int axis) =>
        Read(rect, axis == 0 ? static e => e.FlexibleWidth : static e => e.FlexibleHeight, 0f);

    internal static bool HasGroup(UiRect rect)
    {
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is ILayoutGroup && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    internal static bool HasController(UiRect rect)
    {
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is ILayoutController && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the rect's object has an enabled layout element asking to be left out of layout.</summary>
    internal static bool IsIgnored(UiRect rect)
    {
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true })
            {
                return true;
            }
        }

        return false;
    }

    // The value of the highest-priority element with an opinion (0 or more); among equals, the largest.
    private static float Read(UiRect rect, Func<ILayoutElement, float> value, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is not ILayoutElement e || !c.IsActiveAndEnabled)
            {
                continue;
            }

            var v = value(e);
            if (v < 0f)
            {
                continue;
            }

            if (e.LayoutPriority > bestPriority)
            {
                best = v;
                bestPriority = e.LayoutPriority;
            }
            else if (e.LayoutPriority == bestPriority && v > best)
            {
                best = v;
            }
        }

        return best;
    }
}

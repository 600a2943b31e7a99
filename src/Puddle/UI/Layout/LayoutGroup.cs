using System.Numerics;
using Puddle.Scenes;

namespace Puddle.UI.Layout;

/// <summary>
/// Base of the groups that arrange the active children of their object: padding, child alignment, and the sizes
/// the group itself asks for (summed from its children).
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup, IRectListener
{
    [Serialized]
    private UiPadding m_padding;

    [Serialized]
    private UiAlignment m_childAlignment = UiAlignment.UpperLeft;

    private readonly List<UiRect> m_children = [];
    private Vector2 m_totalMin;
    private Vector2 m_totalPreferred;
    private Vector2 m_totalFlexible;

    public UiPadding Padding
    {
        get => m_padding;
        set => Set(ref m_padding, value);
    }

    public UiAlignment ChildAlignment
    {
        get => m_childAlignment;
        set => Set(ref m_childAlignment, value);
    }

    public float MinWidth => m_totalMin.X;

    public float PreferredWidth => m_totalPreferred.X;

    public float FlexibleWidth => m_totalFlexible.X;

    public float MinHeight => m_totalMin.Y;

    public float PreferredHeight => m_totalPreferred.Y;

    public float FlexibleHeight => m_totalFlexible.Y;

    public int LayoutPriority => 0;

    /// <summary>The children the group arranges now: active, with a rect, not ignoring layout; in sibling order.</summary>
    protected IReadOnlyList<UiRect> RectChildren => m_children;

    protected UiRect Rect => (UiRect)Transform;

    public virtual void CalculateLayoutInputHorizontal()
    {
        m_children.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is UiRect r && r.SceneObject.ActiveInHierarchy && !UiLayout.IsIgnored(r))
            {
                m_children.Add(r);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    public void OnRectChanged() => MarkDirty();

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    /// <summary>Asks for the group to be laid out again after the late frame.</summary>
    protected void MarkDirty() => UiLayout.MarkDirty(this);

    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkDirty();
        }
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            m_totalMin.X = min;
            m_totalPreferred.X = preferred;
            m_totalFlexible.X = flexible;
        }
        else
        {
            m_totalMin.Y = min;
            m_totalPreferred.Y = preferred;
            m_totalFlexible.Y = flexible;
        }
    }

    protected float TotalMin(int axis) => axis == 0 ? m_totalMin.X : m_totalMin.Y;

    protected float TotalPreferred(int axis) => axis == 0 ? m_totalPreferred.X : m_totalPreferred.Y;

    protected float TotalFlexible(int axis) => axis == 0 ? m_totalFlexible.X : m_totalFlexible.Y;

    protected float PaddingOn(int axis) => axis == 0 ? m_padding.Horizontal : m_padding.Vertical;

    /// <summary>0 for start (left or top), 0.5 centre, 1 end, from the child alignment.</summary>
    protected float AlignmentOn(int axis) => axis == 0 ? m_childAlignment.FromTopLeft().X : m_childAlignment.FromTopLeft().Y;

    /// <summary>Where content of the given size starts on an axis, measured from the left or the top.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        var available = axis == 0 ? Rect.Width : Rect.Height;
        var surplus = available - (requiredWithoutPadding + PaddingOn(axis));
        return (axis == 0 ? m_padding.Left : m_padding.Top) + (surplus * AlignmentOn(axis));
    }

    /// <summary>Places a child on an axis at a distance from the left or top edge, optionally with a new size.</summary>
    protected static void SetChildAlongAxis(UiRect child, int axis, float position, float? size = null)
    {
        var length = size ?? (axis == 0 ? child.Width : child.Height);
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, length);
    }
}

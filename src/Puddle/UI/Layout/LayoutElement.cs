/*
 * Supplies fixed layout sizes for its object, which UiLayout reads next to those of other elements
 * on it, such as a group. Negative values are skipped there, so each size can be overridden on its
 * own. The setters and the enable and disable hooks mark the rect, because a parent group may have
 * to arrange its children again.
 */
using Puddle.Scenes;

namespace Puddle.UI.Layout;

/// <summary>
/// Overrides the sizes layout reads for its object (negative: no override), or keeps the object out of its
/// parent's layout.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    [Serialized]
    private bool m_ignoreLayout;

    [Serialized]
    private float m_minWidth = -1f;

    [Serialized]
    private float m_minHeight = -1f;

    [Serialized]
    private float m_preferredWidth = -1f;

    [Serialized]
    private float m_preferredHeight = -1f;

    [Serialized]
    private float m_flexibleWidth = -1f;

    [Serialized]
    private float m_flexibleHeight = -1f;

    /// <summary>
    /// Groups report priority 0, so 1 lets these values win even when smaller: a preferred width of
    /// 200 here beats a group's 300. Between equal priorities the larger value wins.
    /// </summary>
    [Serialized]
    private int m_layoutPriority = 1;

    public bool IgnoreLayout
    {
        get => m_ignoreLayout;
        // Groups check this flag while collecting children, so a change shows at the next layout
        // pass.
        set => Set(ref m_ignoreLayout, value);
    }

    public float MinWidth
    {
        get => m_minWidth;
        set => Set(ref m_minWidth, value);
    }

    public float MinHeight
    {
        get => m_minHeight;
        set => Set(ref m_minHeight, value);
    }

    public float PreferredWidth
    {
        get => m_preferredWidth;
        set => Set(ref m_preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => m_preferredHeight;
        set => Set(ref m_preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => m_flexibleWidth;
        set => Set(ref m_flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => m_flexibleHeight;
        set => Set(ref m_flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => m_layoutPriority;
        set => Set(ref m_layoutPriority, value);
    }

    /// <summary>
    /// Nothing to compute, as the sizes are stored values and not sums over children.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkDirty();
        }
    }

    private void MarkDirty() => UiLayout.MarkDirty(this);
}

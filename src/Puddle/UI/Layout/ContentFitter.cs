/*
 * Resizes its rect on each axis to a size UiLayout reads from the layout elements on the same
 * object. The rebuild gathers those sizes first and runs this fitter before any group there, so
 * the group places children in the fitted rect. Heights follow once widths are set, because they
 * may depend on them.
 */
using Puddle.Scenes;

namespace Puddle.UI.Layout;

/// <summary>Sizes its own rect to the minimum or preferred size of what is on it (a group's content, a label's text).</summary>
public sealed class ContentFitter : Component, ILayoutSelfController, IRectListener
{
    [Serialized]
    private FitMode m_horizontalFit;

    [Serialized]
    private FitMode m_verticalFit;

    public FitMode HorizontalFit
    {
        get => m_horizontalFit;
        set
        {
            m_horizontalFit = value;
            MarkDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => m_verticalFit;
        set
        {
            m_verticalFit = value;
            MarkDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(0, m_horizontalFit);

    public void SetLayoutVertical() => Fit(1, m_verticalFit);

    public void OnRectChanged() => MarkDirty();

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Transform is not UiRect rect)
        {
            return;
        }

        // When no enabled element has an opinion, both reads return 0 and the rect shrinks to 0 on
        // this axis.
        var size = mode == FitMode.MinSize ? UiLayout.GetMinSize(rect, axis) : UiLayout.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    private void MarkDirty() => UiLayout.MarkDirty(this);
}

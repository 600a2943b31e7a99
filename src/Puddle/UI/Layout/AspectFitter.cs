/*
 * Sizes its own rect from a width-to-height ratio during a layout pass, taking the known length
 * from one side or from the parent. Deriving height from width waits for the vertical step, when
 * widths have been set; the other modes do all their work in the horizontal step. Changes only
 * mark the rect, and UiLayout drops marks made during a rebuild, so the fitter's own resizing does
 * not queue another pass.
 */
using System.Numerics;
using Puddle.Scenes;

namespace Puddle.UI.Layout;

/// <summary>Keeps its rect at a width-to-height ratio, following one side or fitting the parent.</summary>
public sealed class AspectFitter : Component, ILayoutSelfController, IRectListener
{
    [Serialized]
    private AspectMode m_mode;

    [Serialized]
    private float m_aspectRatio = 1f;

    public AspectMode Mode
    {
        get => m_mode;
        set
        {
            m_mode = value;
            MarkDirty();
        }
    }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio
    {
        get => m_aspectRatio;
        set
        {
            // The lower bound keeps the ratio above zero, because heights are found by dividing by
            // it.
            m_aspectRatio = Math.Clamp(value, 0.001f, 1000f);
            MarkDirty();
        }
    }

    public void SetLayoutHorizontal()
    {
        if (Transform is not UiRect rect)
        {
            return;
        }

        switch (m_mode)
        {
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(0, rect.Height * m_aspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent when rect.Parent is UiRect parent:
                var size = parent.Size;
                var delta = Vector2.Zero;
                // A 400 by 100 parent at ratio 2 is too wide (200 < 400): fitting gives delta.X =
                // -200, so 200 by 100; enveloping gives delta.Y = 100, so 400 by 200.
                var tooWide = size.Y * m_aspectRatio < size.X;

                // Fitting shrinks the side that is too long; enveloping grows the side that is too short.
                if (tooWide ^ (m_mode == AspectMode.FitInParent))
                {
                    delta.Y = (size.X / m_aspectRatio) - size.Y;
                }
                else
                {
                    delta.X = (size.Y * m_aspectRatio) - size.X;
                }

                rect.Place(Vector2.Zero, Vector2.One, rect.Pivot, Vector2.Zero, delta);
                break;
        }
    }

    public void SetLayoutVertical()
    {
        if (m_mode == AspectMode.WidthControlsHeight && Transform is UiRect rect)
        {
            rect.SetSizeWithCurrentAnchors(1, rect.Width / m_aspectRatio);
        }
    }

    public void OnRectChanged() => MarkDirty();

    protected override void OnEnable() => MarkDirty();

    private void MarkDirty() => UiLayout.MarkDirty(this);
}

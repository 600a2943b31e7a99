using System.Numerics;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>
/// Sizes a content rect to the box of its children (the origin always inside), can re-centre the children in it,
/// and moves the content so a chosen child comes to the middle.
/// </summary>
public class ContentRectSizeFilter : Component
{
    public UiRect? m_Content;

    /// <summary>The bounds of a move's length, in seconds.</summary>
    public float m_mMinTweenTime = 0.25f;

    public float m_mMaxTweenTime = 0.75f;

    /// <summary>The speed a move is timed by, in canvas units per frame.</summary>
    public float m_TransitionSpeed = 10f;

    /// <summary>Taken off a move's target.</summary>
    public Vector2 m_ChildPosOffset;

    /// <summary>Added to the fitted size.</summary>
    public Vector2 m_ContentSizeBonus;

    private List<UiRect>? m_Children;
    private int m_Index;
    private Vector2 m_ChildTopRight;
    private Vector2 m_ChilBotLeft;

    /// <summary>The child last moved to.</summary>
    public int Index => m_Index;

    private object TweenId => InstanceId;

    // All the content's children, active or not; the list is kept while their count stays the same.
    private List<UiRect> Children(UiRect content)
    {
        if (m_Children is null || m_Children.Count != content.ChildCount)
        {
            m_Children = [.. content.Children.OfType<UiRect>()];
        }

        return m_Children;
    }

    /// <summary>Fits the content's size to its children's box plus the bonus.</summary>
    public void AutoSize()
    {
        if (m_Content is null)
        {
            return;
        }

        var children = Children(m_Content);
        m_ChildTopRight = Vector2.Zero;
        m_ChilBotLeft = Vector2.Zero;
        foreach (var child in children)
        {
            m_ChildTopRight = Vector2.Max(m_ChildTopRight, child.TopRight());
            m_ChilBotLeft = Vector2.Min(m_ChilBotLeft, child.BotLeft());
        }

        m_Content.SizeDelta = m_ChildTopRight - m_ChilBotLeft + m_ContentSizeBonus;
    }

    /// <summary>Fits, shifts the children so their box sits in the middle with half the bonus on each side, and fits again.</summary>
    public void RepositionChildren()
    {
        AutoSize();
        if (m_Content is null || m_Children is null)
        {
            return;
        }

        var (w, h) = (m_Content.Width, m_Content.Height);
        var (p, q) = (m_Content.Pivot.X, m_Content.Pivot.Y);
        var shift = new Vector2(
            -(m_ChildTopRight.X - (w * (1f - p)) + (m_ContentSizeBonus.X / 2f) - (w * (p - 0.5f))),
            -((m_ContentSizeBonus.Y / 2f) + m_ChildTopRight.Y - (h * (1f - q)) - (h * (q - 0.5f))));
        foreach (var child in m_Children)
        {
            child.AnchoredPosition += shift;
        }

        AutoSize();
    }

    /// <summary>Moves the content so child <paramref name="pIndex"/> comes to the middle, at once or smoothly (y first, then x).</summary>
    public void MoveContentToChild(int pIndex, bool pSmooth = false)
    {
        if (m_Content is not { } content || pIndex < 0 || pIndex >= Children(content).Count)
        {
            Debug.LogError("Index is invalid");
            return;
        }

        m_Index = pIndex;
        var target = Children(content)[pIndex].CovertAnchoredPosFromChildToParent(content) - m_ChildPosOffset;
        if (!pSmooth)
        {
            content.AnchoredPosition = target;
            return;
        }

        var start = content.AnchoredPosition;
        var frame = GameTime.UnscaledDeltaTime;
        var seconds = frame > 0f ? (target - start).Length() / (m_TransitionSpeed / frame) : 0f;
        if (seconds == 0f)
        {
            return;
        }

        Tweens.KillId(TweenId);
        var t = 0f;
        Tweens.To(() => t, v =>
            {
                t = v;
                content.AnchoredPosition = new Vector2(start.X, start.Y + ((target.Y - start.Y) * Math.Clamp(v, 0f, 1f)));
            }, 1f, Math.Clamp(seconds, m_mMinTweenTime, m_mMaxTweenTime), this)
            .SetUnscaled()
            .SetId(TweenId)
            .OnComplete(() => content.AnchoredPosition = target);
    }
}

using System.Numerics;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;

namespace Vessik.UI;

/// <summary>
/// A horizontal strip of items of any widths that snaps so an item's left edge meets the viewport's left edge;
/// a release within 20 units of either end of the range is left where it is.
/// </summary>
public class LeftSnapScrollView : Component, IDragBeginListener, IDragListener, IDragEndListener
{
    /// <summary>The lowest speed a snap is timed by, in canvas units per frame.</summary>
    public const float MIN_SPRING_SPEED = 5f;

    // The margin at each end of the range inside which the strip counts as out of bounds.
    private const float END_ZONE = 20f;

    public UiScrollView? m_scrollView;

    /// <summary>The content's active children, in order.</summary>
    public List<UiRect> m_items = [];

    /// <summary>The per-frame speed below which a coasting strip snaps.</summary>
    public float m_springSpeed = 10f;

    /// <summary>The drag distance above which a release may go one item further.</summary>
    public float m_scrollReaction = 50f;

    private int m_nearestIndex;
    private bool m_isSnapping;
    private bool m_isDragging;
    private float m_contentAnchoredXMin;
    private float m_contentAnchoredXMax;
    private float m_distance;
    private Vector2 m_previousPosition;
    private Vector2 m_velocity;
    private Vector2 m_beginDragPosition;
    private float m_dragDistance;
    private bool m_dragLeftToRight;

    /// <summary>The content's allowed anchored x range.</summary>
    public (float Min, float Max) Range => (m_contentAnchoredXMin, m_contentAnchoredXMax);

    public int NearestIndex => m_nearestIndex;

    public bool IsSnapping => m_isSnapping;

    private UiRect? Content => m_scrollView?.Content;

    private object SnapId => InstanceId;

    /// <summary>Recollects the items and, shortly after, the range; with no items the view hides itself.</summary>
    public void Refresh()
    {
        if (Content is not { } content)
        {
            return;
        }

        m_items = [.. content.Children.OfType<UiRect>().Where(static c => c.SceneObject.ActiveSelf)];
        if (m_items.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        Tweens.KillId(SnapId);
        m_isSnapping = false;
        m_isDragging = false;

        // The range waits for the items' layout to settle.
        TimerEventsInScene.Instance.WaitForSeconds(0.03f, () =>
        {
            if (this.IsAlive() && Content is not null)
            {
                ComputeRange();
            }
        });
    }

    /// <summary>Puts item <paramref name="pIndex"/>'s left edge at the viewport's at once; an index outside the items is ignored.</summary>
    public void MoveToItem(int pIndex)
    {
        if (Content is not { } content || pIndex < 0 || pIndex >= m_items.Count)
        {
            return;
        }

        m_scrollView!.StopMovement();
        if (Clamped(-LeftEdge(pIndex)) is { } x)
        {
            content.SetX(x);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content is null)
        {
            return;
        }

        Tweens.KillId(SnapId);
        m_isSnapping = false;
        m_isDragging = true;
        m_beginDragPosition = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
        m_isDragging = false;
        if (Content is not { } content || OutOfBounds())
        {
            return;
        }

        var x = content.AnchoredPosition.X;
        m_dragLeftToRight = m_beginDragPosition.X < x;
        m_dragDistance = Math.Abs(m_beginDragPosition.X - x);
        var speed = Math.Abs(m_velocity.X);
        if (speed <= m_springSpeed)
        {
            FindNearest();
            ReactionCheck();
            MoveToNearest(speed, false);
        }
    }

    void IDragBeginListener.OnDragBegin(PointerEvent e) => OnBeginDrag(e);

    void IDragEndListener.OnDragEnd(PointerEvent e) => OnEndDrag(e);

    protected override void OnEnable() => Refresh();

    protected override void OnFrame()
    {
        if (Content is not { } content)
        {
            return;
        }

        var position = content.AnchoredPosition;
        m_velocity = position - m_previousPosition;
        m_previousPosition = position;
        if (m_isSnapping || m_isDragging || m_velocity.X == 0f || m_items.Count == 0 || OutOfBounds())
        {
            return;
        }

        // A slow strip whose left edge is in the left half of an item snaps; in its right half it coasts on.
        var speed = Math.Abs(m_velocity.X);
        if (speed < m_springSpeed && InLeftHalfOfAnItem(position.X))
        {
            FindNearest();
            MoveToNearest(speed, false);
        }
    }

    private void ComputeRange()
    {
        var view = m_scrollView!.ViewRect.Rect.Width;
        var left = 100000f;
        var right = -100000f;
        foreach (var item in m_items)
        {
            left = Math.Min(left, item.BotLeft().X);
            right = Math.Max(right, item.TopRight().X - view);
        }

        m_contentAnchoredXMin = -right;
        m_contentAnchoredXMax = -left;
        m_scrollView.StopMovement();
        Content!.SetX(m_contentAnchoredXMax);
        m_previousPosition = Content!.AnchoredPosition;
    }

    private bool OutOfBounds()
    {
        var x = Content!.AnchoredPosition.X;
        return x >= m_contentAnchoredXMax - END_ZONE || x <= m_contentAnchoredXMin + END_ZONE;
    }

    private float LeftEdge(int i) => m_items[i].AnchoredPosition.X - (m_items[i].Width * m_items[i].Pivot.X);

    private bool InLeftHalfOfAnItem(float x)
    {
        for (var i = 0; i < m_items.Count; i++)
        {
            var edge = LeftEdge(i);
            if (x < -edge && x > -edge - (m_items[i].Width / 2f))
            {
                return true;
            }
        }

        return false;
    }

    private void FindNearest()
    {
        var best = 1000000f;
        m_nearestIndex = 0;
        var x = Content!.AnchoredPosition.X;
        for (var i = 0; i < m_items.Count; i++)
        {
            var d = Math.Abs(LeftEdge(i) + x);
            if (d < best)
            {
                best = d;
                m_nearestIndex = i;
            }
        }

        m_distance = best;
    }

    private void ReactionCheck()
    {
        if (m_dragDistance <= m_scrollReaction)
        {
            return;
        }

        var x = Content!.AnchoredPosition.X;
        var edge = LeftEdge(m_nearestIndex);
        if (m_dragLeftToRight && -edge < x && m_nearestIndex > 0)
        {
            m_nearestIndex--;
            m_distance = Math.Abs(edge + x);
        }
        else if (!m_dragLeftToRight && -edge > x && m_nearestIndex < m_items.Count - 1)
        {
            m_nearestIndex++;
            m_distance = Math.Abs(edge + x);
        }
    }

    // Null when the target lies outside the range of a scroll view that keeps its content in range.
    private float? Clamped(float target)
    {
        if (target >= m_contentAnchoredXMin && target <= m_contentAnchoredXMax)
        {
            return target;
        }

        return m_scrollView!.MovementType == MovementType.Unrestricted
            ? Math.Clamp(target, m_contentAnchoredXMin, Math.Max(m_contentAnchoredXMin, m_contentAnchoredXMax))
            : null;
    }

    private void MoveToNearest(float speed, bool immediately)
    {
        var content = Content!;
        m_scrollView!.StopMovement();
        if (Clamped(-LeftEdge(m_nearestIndex)) is not { } target)
        {
            return;
        }

        if (immediately)
        {
            content.SetX(target);
            return;
        }

        var frame = GameTime.UnscaledDeltaTime;
        var duration = frame > 0f ? m_distance / (Math.Max(speed, MIN_SPRING_SPEED) / frame) : 0f;
        if (duration <= 0f)
        {
            return;
        }

        Tweens.KillId(SnapId);
        var requested = content.AnchoredPosition;
        var from = requested;
        var progress = 0f;
        Tweens.To(() => progress, v =>
            {
                progress = v;
                content.AnchoredPosition = requested with { X = from.X + ((target - from.X) * Math.Clamp(v, 0f, 1f)) };
            }, 1f, duration, this)
            .SetId(SnapId)
            .SetUnscaled()
            .OnStart(() =>
            {
                from = content.AnchoredPosition;
                m_isSnapping = true;
            })
            .OnComplete(() =>
            {
                m_isSnapping = false;
                content.SetX(target);
            });
    }
}

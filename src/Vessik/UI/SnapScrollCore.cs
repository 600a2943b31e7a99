using System.Numerics;
using Puddle;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;

namespace Vessik.UI;

/// <summary>
/// The core the snapping scroll views share along their axis: per-frame speed tracking, the nearest item to a
/// reference point, the reaction distance that carries a release one item further, and the spring to an item's
/// centring position, timed by the speed it started at. Positions are the content's anchored position.
/// </summary>
public abstract class SnapScrollCore : Component, IDragBeginListener, IDragListener, IDragEndListener
{
    /// <summary>The focused index changed.</summary>
    public Action<int>? onIndexChanged;

    protected float m_ContentAnchoredMin;
    protected float m_ContentAnchoredMax;
    protected int m_FocusedItemIndex = -1;
    protected bool m_IsSnapping;
    protected bool m_IsDragging;
    protected bool m_Validated;
    protected Vector2 m_previousPosition;
    protected Vector2 m_velocity;
    protected float m_dragDistance;
    protected float m_distance;
    protected Vector2 m_beginDragPosition;

    /// <summary>The last drag moved the content towards +axis.</summary>
    protected bool m_dragForward;
    protected bool m_checkBoundary;
    protected bool m_checkStop;

    public UiRect? Content => Scroll?.Content;

    public bool IsSnapping => m_IsSnapping;

    public bool IsDragging => m_IsDragging;

    /// <summary>How far the last drag moved the content, in canvas units.</summary>
    public float DragDistance => m_dragDistance;

    /// <summary>The scroll view the content belongs to.</summary>
    protected abstract UiScrollView? Scroll { get; }

    /// <summary>0 for x, 1 for y.</summary>
    protected abstract int Axis { get; }

    protected abstract int ItemCount { get; }

    protected abstract float MinSpringTime { get; }

    protected abstract float MaxSpringTime { get; }

    protected abstract float SpringThreshold { get; }

    protected abstract float ReactionDistance { get; set; }

    protected abstract bool AutoReaction { get; }

    protected abstract Vector2 TargetPosOffset { get; }

    protected abstract bool ReverseList { get; }

    protected abstract UiRect? ReferencePoint { get; }

    /// <summary>Whether the snap tween runs in unscaled time.</summary>
    protected abstract bool UnscaledSnap { get; }

    /// <summary>Moving the content towards +axis brings the previous item into view (true along x, false along y).</summary>
    protected abstract bool ForwardRevealsPrevious { get; }

    protected abstract UiRect ItemRect(int index);

    private object SnapId => InstanceId;

    public virtual void OnBeginDrag(PointerEvent e)
    {
        Tweens.KillId(SnapId);
        m_IsSnapping = false;
        m_IsDragging = true;
        m_beginDragPosition = Content!.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        m_IsDragging = true;
        FindNearestItem();
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        m_IsDragging = false;
        if (m_checkBoundary && OutOfBounds())
        {
            return;
        }

        var now = Along(Content!.AnchoredPosition);
        var start = Along(m_beginDragPosition);
        m_dragDistance = Math.Abs(start - now);
        m_dragForward = start < now;
    }

    void IDragBeginListener.OnDragBegin(PointerEvent e) => OnBeginDrag(e);

    void IDragEndListener.OnDragEnd(PointerEvent e) => OnEndDrag(e);

    /// <summary>The content's allowed range along the axis, for a content of length <paramref name="length"/>.</summary>
    protected void SetRange(float length)
    {
        var pivot = Along(Content!.Pivot);
        var view = Along(Scroll!.ViewRect.Rect.Size);
        m_ContentAnchoredMin = (view / 2f) - (length * (1f - pivot));
        m_ContentAnchoredMax = (length * pivot) - (view / 2f);
        ReactionDistance = Math.Max(10f, ReactionDistance);
    }

    /// <summary>The item's length along the axis.</summary>
    protected float ItemLength(int index) => Along(ItemRect(index).Rect.Size);

    protected float Along(Vector2 v) => Axis == 0 ? v.X : v.Y;

    protected Vector2 WithAlong(Vector2 v, float value) => Axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>One frame of the coast-then-snap rule; true when the caller's frame is done with.</summary>
    protected void StepFrame()
    {
        var position = Content!.AnchoredPosition;
        m_velocity = position - m_previousPosition;
        m_previousPosition = position;
        if (m_IsDragging || m_IsSnapping || ItemCount == 0)
        {
            return;
        }

        var speedAlong = Along(m_velocity);
        if (speedAlong == 0f)
        {
            if (m_checkStop)
            {
                FindNearestItem();
                m_checkStop = false;
            }

            return;
        }

        m_checkStop = true;
        if (m_checkBoundary && OutOfBounds())
        {
            return;
        }

        var speed = Math.Abs(speedAlong);
        if (speed > SpringThreshold)
        {
            return;
        }

        FindNearestItem();
        var k = Math.Max(0, m_FocusedItemIndex);
        var centre = Along(CentringPosition(k));
        var at = Along(position);

        // Past the nearest item by more than the reaction distance, the release carries one item further.
        var back = ForwardRevealsPrevious ? -1 : 1;
        if (m_dragForward && at > centre + ReactionDistance)
        {
            k += ReverseList ? -back : back;
        }
        else if (!m_dragForward && at < centre - ReactionDistance)
        {
            k += ReverseList ? back : -back;
        }

        SetFocusedIndex(Math.Clamp(k, 0, ItemCount - 1));
        MoveToFocusedItem(false, speed);
    }

    protected bool OutOfBounds()
    {
        var at = Along(Content!.AnchoredPosition);
        if (at < m_ContentAnchoredMin || at > m_ContentAnchoredMax)
        {
            Debug.Log("Out of boundary");
            return true;
        }

        return false;
    }

    /// <summary>The content position that puts the item at the centre of the view.</summary>
    protected Vector2 CentringPosition(int index) => ItemRect(index).CovertAnchoredPosFromChildToParent(Content!);

    protected Vector2 SnapTarget(int index)
    {
        var target = CentringPosition(index) - TargetPosOffset;
        var at = Along(target);
        if (at > m_ContentAnchoredMax)
        {
            at = m_ContentAnchoredMax;
        }

        if (at < m_ContentAnchoredMin)
        {
            at = m_ContentAnchoredMin;
        }

        return WithAlong(target, at);
    }

    /// <summary>The item nearest the reference point becomes the focused one; ties go to the lower index.</summary>
    protected void FindNearestItem()
    {
        if (ReferencePoint is null)
        {
            return;
        }

        var best = 1000000f;
        var index = -1;
        for (var i = 0; i < ItemCount; i++)
        {
            var d = PlanarDistance(i);
            if (d < best)
            {
                best = d;
                index = i;
            }
        }

        if (index >= 0)
        {
            m_distance = best;
            SetFocusedIndex(index);
        }
    }

    protected void SetFocusedIndex(int index)
    {
        if (index == m_FocusedItemIndex)
        {
            return;
        }

        m_FocusedItemIndex = index;
        onIndexChanged?.Invoke(index);
        if (AutoReaction)
        {
            ReactionDistance = ItemLength(index) / 20f;
        }
    }

    /// <summary>Springs (or jumps) to the focused item; a snap's time is its distance over the speed, within the spring times.</summary>
    protected void MoveToFocusedItem(bool pImmediately, float pSpeed)
    {
        if (Content is not { } content || m_FocusedItemIndex < 0 || m_FocusedItemIndex >= ItemCount)
        {
            return;
        }

        Scroll!.StopMovement();
        var target = SnapTarget(m_FocusedItemIndex);
        if (pImmediately)
        {
            content.AnchoredPosition = WithAlong(content.AnchoredPosition, Along(target));
            OnMovedImmediately();
            return;
        }

        m_IsSnapping = false;
        if (m_distance == 0f && ReferencePoint is not null)
        {
            m_distance = PlanarDistance(m_FocusedItemIndex);
        }

        var frame = UnscaledSnap ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        var seconds = pSpeed > 0f && frame > 0f ? m_distance / (pSpeed / frame) : 0f;
        if (seconds == 0f)
        {
            return;
        }

        var duration = Math.Clamp(seconds, MinSpringTime, MaxSpringTime);
        BeforeSnap(Along(content.AnchoredPosition) >= Along(target));
        Tweens.KillId(SnapId);
        var requested = content.AnchoredPosition;
        var from = requested;
        var end = Along(target);
        var progress = 0f;
        var tween = Tweens.To(() => progress, v =>
            {
                progress = v;
                var start = Along(from);
                content.AnchoredPosition = WithAlong(requested, start + ((end - start) * Math.Clamp(v, 0f, 1f)));
            }, 1f, duration, this)
            .SetId(SnapId)
            .OnStart(() =>
            {
                from = content.AnchoredPosition;
                m_IsSnapping = true;
                OnSnapStarted();
            })
            .OnComplete(() =>
            {
                m_IsSnapping = false;
                content.AnchoredPosition = WithAlong(content.AnchoredPosition, end);
                OnSnapEnded();
            });
        if (UnscaledSnap)
        {
            tween.SetUnscaled();
        }
    }

    /// <summary>An immediate move was made.</summary>
    protected virtual void OnMovedImmediately()
    {
    }

    /// <summary>A snap is about to start; <paramref name="towardsLower"/> when the content moves down the axis.</summary>
    protected virtual void BeforeSnap(bool towardsLower)
    {
    }

    protected virtual void OnSnapStarted()
    {
    }

    protected virtual void OnSnapEnded()
    {
    }

    private float PlanarDistance(int index)
    {
        var a = ReferencePoint!.Position;
        var b = ItemRect(index).Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }
}

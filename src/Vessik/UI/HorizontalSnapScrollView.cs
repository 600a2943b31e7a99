using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Puddle.UI.Layout;

namespace Vessik.UI;

/// <summary>
/// Full-width pages side by side in a horizontal scroll view: after a swipe the content coasts until it slows to
/// <see cref="m_SpringThreshold"/>, then springs so the chosen page sits in place; only the focused page shows
/// once a move ends. Sits beside the scroll view, whose content holds one <see cref="SnapScrollItem"/> per page.
/// </summary>
public class HorizontalSnapScrollView : Component, IDragBeginListener, IDragListener, IDragEndListener
{
    /// <summary>The focused index changed.</summary>
    public Action<int>? onIndexChanged;

    /// <summary>A snap finished, or an immediate move was made.</summary>
    public Action? onScrollEnd;

    /// <summary>A drag or a snap began.</summary>
    public Action? onScrollStart;

    /// <summary>The page shown first.</summary>
    public int m_StartIndex;

    /// <summary>The shortest snap, in seconds.</summary>
    public float m_MinSpringTime = 0.5f;

    /// <summary>The longest snap, in seconds.</summary>
    public float m_MaxSpringTime = 1f;

    /// <summary>The speed, in canvas units per frame, at or below which a coasting content snaps; also the speed of <see cref="MoveToItem(int, bool)"/>.</summary>
    public float m_SpringThreshold = 15f;

    /// <summary>Derives <see cref="m_MinScrollReaction"/> from the focused page's width (a twentieth of it).</summary>
    public bool m_AutoSetMinScrollReaction = true;

    /// <summary>How far past a page's snap point the content must be, in canvas units, to go one page further.</summary>
    public float m_MinScrollReaction = 10f;

    /// <summary>Taken off every snap target.</summary>
    public Vector2 m_TargetPosOffset;

    public UiScrollView? m_ScrollView;

    public SnapScrollItem[] m_Items = [];

    /// <summary>The pages are laid out right to left.</summary>
    public bool m_ReverseList;

    /// <summary>The point whose distance to each page decides which page is nearest.</summary>
    public UiRect? m_PointToCheckDistanceToCenter;

    private float m_ContentAnchoredXMin;
    private float m_ContentAnchoredXMax;
    private int m_FocusedItemIndex = -1;
    private int m_PreviousItemIndex = -1;
    private bool m_IsSnapping;
    private bool m_IsDragging;
    private bool m_Validated;
    private Vector2 m_previousPosition;
    private Vector2 m_velocity;
    private float m_dragDistance;
    private float m_distance;
    private Vector2 m_beginDragPosition;
    private bool m_dragFromLeft;
    private bool m_checkBoundary;
    private bool m_checkStop;

    public UiRect? Content => m_ScrollView?.Content;

    public int FocusedItemIndex => m_FocusedItemIndex;

    public int TotalItems => m_Items.Length;

    public bool IsSnapping => m_IsSnapping;

    public bool IsDragging => m_IsDragging;

    public IReadOnlyList<SnapScrollItem> Items => m_Items;

    public SnapScrollItem? FocusedItem => m_FocusedItemIndex >= 0 && m_FocusedItemIndex < m_Items.Length ? m_Items[m_FocusedItemIndex] : null;

    /// <summary>How far the last drag moved the content, in canvas units.</summary>
    public float DragDistance => m_dragDistance;

    private bool Horizontal => m_ScrollView is { Horizontal: true } && Content is not null;

    private object SnapId => InstanceId;

    /// <summary>Collects the active pages and computes the content's range; run again after showing or hiding pages.</summary>
    public void Validate()
    {
        m_Items = GetComponentsInChildren<SnapScrollItem>();
        if (Content is not { } content || m_ScrollView is null)
        {
            return;
        }

        var width = content.Rect.Width;
        if (content.SceneObject.GetComponent<ContentFitter>() is not null)
        {
            var row = content.SceneObject.GetComponent<RowLayout>();
            var padding = row?.Padding.Horizontal ?? 0f;
            var spacing = row?.Spacing ?? 0f;
            width = padding + (spacing * Math.Max(0, m_Items.Length - 1)) + m_Items.Sum(static i => i.RectTransform.Rect.Width);
        }

        var pivot = content.Pivot.X;
        var view = m_ScrollView.ViewRect.Rect.Width;
        m_ContentAnchoredXMin = (view / 2f) - (width * (1f - pivot));
        m_ContentAnchoredXMax = (width * pivot) - (view / 2f);
        m_MinScrollReaction = Math.Max(10f, m_MinScrollReaction);
        m_Validated = true;
        if (m_StartIndex != m_PreviousItemIndex)
        {
            MoveToItem(m_StartIndex, true);
        }
    }

    /// <summary>Focuses page <paramref name="pIndex"/> and moves there, at once or by a snap; ignored out of range or before validation.</summary>
    public void MoveToItem(int pIndex, bool pImmediately = false)
    {
        if (!m_Validated || pIndex < 0 || pIndex >= m_Items.Length)
        {
            return;
        }

        SetFocusedIndex(pIndex);
        MoveToFocusedItem(pImmediately, m_SpringThreshold);
    }

    /// <summary>The same for a page given by reference; ignored when it is not a page of this view.</summary>
    public void MoveToItem(SnapScrollItem item, bool pImmediately = false)
    {
        var index = m_Items.IndexOf(item);
        if (index >= 0)
        {
            MoveToItem(index, pImmediately);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!Horizontal || m_IsSnapping)
        {
            return;
        }

        Tweens.KillId(SnapId);
        m_IsSnapping = false;
        m_IsDragging = true;
        m_beginDragPosition = Content!.AnchoredPosition;
        onScrollStart?.Invoke();
        MarkPagesForRefresh();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Horizontal)
        {
            return;
        }

        // A drag that began during a snap registers here.
        if (!m_IsDragging)
        {
            onScrollStart?.Invoke();
            MarkPagesForRefresh();
        }

        m_IsDragging = true;
        FindNearestItem();
        var x = Content!.AnchoredPosition.X;
        if (x != m_beginDragPosition.X && m_Items.Length > 0)
        {
            var next = x > m_beginDragPosition.X ? m_PreviousItemIndex - 1 : m_PreviousItemIndex + 1;
            m_Items[Math.Clamp(next, 0, m_Items.Length - 1)].Show();
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!Horizontal)
        {
            return;
        }

        m_IsDragging = false;
        if (m_checkBoundary && OutOfBounds())
        {
            return;
        }

        var x = Content!.AnchoredPosition.X;
        m_dragDistance = Math.Abs(m_beginDragPosition.X - x);
        m_dragFromLeft = m_beginDragPosition.X < x;
    }

    void IDragBeginListener.OnDragBegin(PointerEvent e) => OnBeginDrag(e);

    void IDragEndListener.OnDragEnd(PointerEvent e) => OnEndDrag(e);

    protected override void OnEnable() => m_checkBoundary = m_ScrollView is { MovementType: MovementType.Unrestricted };

    protected override void OnStart()
    {
        if (m_ScrollView is not null)
        {
            var view = m_ScrollView.ViewRect.Rect.Width;
            foreach (var item in GetComponentsInChildren<SnapScrollItem>())
            {
                item.RectTransform.SetSizeWithCurrentAnchors(0, view);
            }
        }

        Validate();
        m_PreviousItemIndex = m_StartIndex;
        MoveToItem(m_StartIndex, true);
    }

    protected override void OnFrame()
    {
        if (!m_Validated || !Horizontal)
        {
            return;
        }

        var position = Content!.AnchoredPosition;
        m_velocity = position - m_previousPosition;
        m_previousPosition = position;
        if (m_IsDragging || m_IsSnapping)
        {
            return;
        }

        if (m_velocity.X == 0f)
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

        var speed = Math.Abs(m_velocity.X);
        if (speed > m_SpringThreshold)
        {
            return;
        }

        FindNearestItem();
        var k = m_FocusedItemIndex;
        var centre = CentringPosition(m_Items[k]).X;
        var x = position.X;
        if (m_dragFromLeft && x > centre + m_MinScrollReaction)
        {
            k += m_ReverseList ? 1 : -1;
        }
        else if (!m_dragFromLeft && x < centre - m_MinScrollReaction)
        {
            k += m_ReverseList ? -1 : 1;
        }

        SetFocusedIndex(Math.Clamp(k, 0, m_Items.Length - 1));
        MoveToFocusedItem(false, speed);
    }

    private void MarkPagesForRefresh()
    {
        foreach (var item in m_Items)
        {
            if (item.IsAlive() && item.SceneObject.ActiveInHierarchy)
            {
                item.OnBeginDrag();
            }
        }
    }

    private bool OutOfBounds()
    {
        var x = Content!.AnchoredPosition.X;
        if (x < m_ContentAnchoredXMin || x > m_ContentAnchoredXMax)
        {
            Debug.Log("Out of boundary");
            return true;
        }

        return false;
    }

    // The content position that puts the page at the centre of the view.
    private Vector2 CentringPosition(SnapScrollItem item) => item.RectTransform.CovertAnchoredPosFromChildToParent(Content!);

    private Vector2 SnapTarget(SnapScrollItem item)
    {
        var target = CentringPosition(item) - m_TargetPosOffset;
        if (target.X > m_ContentAnchoredXMax)
        {
            target.X = m_ContentAnchoredXMax;
        }

        if (target.X < m_ContentAnchoredXMin)
        {
            target.X = m_ContentAnchoredXMin;
        }

        return target;
    }

    // The page nearest the reference point becomes the focused one; ties go to the lower index.
    private void FindNearestItem()
    {
        if (m_PointToCheckDistanceToCenter is null)
        {
            return;
        }

        var best = 1000000f;
        var index = -1;
        for (var i = 0; i < m_Items.Length; i++)
        {
            var d = PlanarDistance(m_Items[i]);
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

    private float PlanarDistance(SnapScrollItem item)
    {
        var a = m_PointToCheckDistanceToCenter!.Position;
        var b = item.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    private void SetFocusedIndex(int index)
    {
        if (index == m_FocusedItemIndex)
        {
            return;
        }

        m_FocusedItemIndex = index;
        onIndexChanged?.Invoke(index);
        if (m_AutoSetMinScrollReaction)
        {
            m_MinScrollReaction = m_Items[index].RectTransform.Rect.Width / 20f;
        }
    }

    private void ShowOnly(int index)
    {
        for (var i = 0; i < m_Items.Length; i++)
        {
            if (i == index)
            {
                m_Items[i].Show();
            }
            else
            {
                m_Items[i].Hide();
            }
        }
    }

    private void MoveToFocusedItem(bool pImmediately, float pSpeed)
    {
        if (Content is not { } content || FocusedItem is not { } focused)
        {
            return;
        }

        m_ScrollView!.StopMovement();
        var target = SnapTarget(focused);
        if (pImmediately)
        {
            content.AnchoredPosition = content.AnchoredPosition with { X = target.X };
            onScrollEnd?.Invoke();
            ShowOnly(m_FocusedItemIndex);
            m_PreviousItemIndex = m_FocusedItemIndex;
            return;
        }

        m_IsSnapping = false;
        if (m_distance == 0f && m_PointToCheckDistanceToCenter is not null)
        {
            m_distance = PlanarDistance(focused);
        }

        var frame = GameTime.DeltaTime;
        var seconds = pSpeed > 0f && frame > 0f ? m_distance / (pSpeed / frame) : 0f;
        if (seconds == 0f)
        {
            return;
        }

        var duration = Math.Clamp(seconds, m_MinSpringTime, m_MaxSpringTime);

        // The pages the content slides past stay visible while it moves.
        var x = content.AnchoredPosition.X;
        var (low, high) = x >= target.X
            ? (m_PreviousItemIndex, m_FocusedItemIndex)
            : (m_FocusedItemIndex, m_PreviousItemIndex);
        for (var i = 0; i < m_Items.Length; i++)
        {
            if (i >= low && i <= high)
            {
                m_Items[i].Show();
            }
            else
            {
                m_Items[i].Hide();
            }
        }

        Tweens.KillId(SnapId);
        var y = content.AnchoredPosition.Y;
        var from = content.AnchoredPosition;
        var progress = 0f;
        Tweens.To(() => progress, v =>
            {
                progress = v;
                content.AnchoredPosition = new Vector2(from.X + ((target.X - from.X) * Math.Clamp(v, 0f, 1f)), y);
            }, 1f, duration, this)
            .SetId(SnapId)
            .OnStart(() =>
            {
                from = content.AnchoredPosition;
                m_IsSnapping = true;
                onScrollStart?.Invoke();
                MarkPagesForRefresh();
            })
            .OnComplete(() =>
            {
                ShowOnly(m_FocusedItemIndex);
                m_PreviousItemIndex = m_FocusedItemIndex;
                m_IsSnapping = false;
                content.AnchoredPosition = content.AnchoredPosition with { X = target.X };
                onScrollEnd?.Invoke();
            });
    }
}

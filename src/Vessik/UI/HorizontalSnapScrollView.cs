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
public class HorizontalSnapScrollView : SnapScrollCore
{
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

    private int m_PreviousItemIndex = -1;

    public int FocusedItemIndex => m_FocusedItemIndex;

    public int TotalItems => m_Items.Length;

    public IReadOnlyList<SnapScrollItem> Items => m_Items;

    public SnapScrollItem? FocusedItem => m_FocusedItemIndex >= 0 && m_FocusedItemIndex < m_Items.Length ? m_Items[m_FocusedItemIndex] : null;

    protected override UiScrollView? Scroll => m_ScrollView;

    protected override int Axis => 0;

    protected override int ItemCount => m_Items.Length;

    protected override float MinSpringTime => m_MinSpringTime;

    protected override float MaxSpringTime => m_MaxSpringTime;

    protected override float SpringThreshold => m_SpringThreshold;

    protected override float ReactionDistance
    {
        get => m_MinScrollReaction;
        set => m_MinScrollReaction = value;
    }

    protected override bool AutoReaction => m_AutoSetMinScrollReaction;

    protected override Vector2 TargetPosOffset => m_TargetPosOffset;

    protected override bool ReverseList => m_ReverseList;

    protected override UiRect? ReferencePoint => m_PointToCheckDistanceToCenter;

    protected override bool UnscaledSnap => false;

    protected override bool ForwardRevealsPrevious => true;

    private bool Horizontal => m_ScrollView is { Horizontal: true } && Content is not null;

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

        SetRange(width);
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

    public override void OnBeginDrag(PointerEvent e)
    {
        if (!Horizontal || m_IsSnapping)
        {
            return;
        }

        base.OnBeginDrag(e);
        onScrollStart?.Invoke();
        MarkPagesForRefresh();
    }

    public override void OnDrag(PointerEvent e)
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

        base.OnDrag(e);
        var x = Content!.AnchoredPosition.X;
        if (x != m_beginDragPosition.X && m_Items.Length > 0)
        {
            var next = x > m_beginDragPosition.X ? m_PreviousItemIndex - 1 : m_PreviousItemIndex + 1;
            m_Items[Math.Clamp(next, 0, m_Items.Length - 1)].Show();
        }
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (Horizontal)
        {
            base.OnEndDrag(e);
        }
    }

    protected override UiRect ItemRect(int index) => m_Items[index].RectTransform;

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
        if (m_Validated && Horizontal)
        {
            StepFrame();
        }
    }

    protected override void OnMovedImmediately()
    {
        onScrollEnd?.Invoke();
        ShowOnly(m_FocusedItemIndex);
        m_PreviousItemIndex = m_FocusedItemIndex;
    }

    // The pages the content slides past stay visible while it moves.
    protected override void BeforeSnap(bool towardsLower)
    {
        var (low, high) = towardsLower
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
    }

    protected override void OnSnapStarted()
    {
        onScrollStart?.Invoke();
        MarkPagesForRefresh();
    }

    protected override void OnSnapEnded()
    {
        ShowOnly(m_FocusedItemIndex);
        m_PreviousItemIndex = m_FocusedItemIndex;
        onScrollEnd?.Invoke();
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
}

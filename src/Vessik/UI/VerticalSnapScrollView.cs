using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Puddle.UI.Layout;

namespace Vessik.UI;

/// <summary>
/// A vertical list that snaps so the item nearest a reference point is centred: the content coasts after a swipe
/// until it slows to <see cref="m_SpringThreshold"/>, then springs (in unscaled time) to the chosen item.
/// </summary>
public class VerticalSnapScrollView : SnapScrollCore
{
    /// <summary>The shortest snap, in seconds.</summary>
    public float m_MinSpringTime = 0.25f;

    /// <summary>The longest snap, in seconds.</summary>
    public float m_MaxSpringTime = 0.75f;

    public UiScrollView? m_ScrollView;

    /// <summary>The items, top to bottom.</summary>
    public List<UiRect> m_Items = [];

    /// <summary>The per-frame speed, in canvas units, at or below which a coasting content snaps.</summary>
    public float m_SpringThreshold = 15f;

    /// <summary>Derives <see cref="m_MinScrollReaction"/> from the focused item's height (a twentieth of it).</summary>
    public bool m_AutoSetMinScollRection = true;

    /// <summary>How far past an item's centring position the content must be, in canvas units, to go one item further.</summary>
    public float m_MinScrollReaction = 10f;

    /// <summary>Taken off every snap target.</summary>
    public Vector2 m_TargetPosOffset;

    /// <summary>The items are laid out bottom to top.</summary>
    public bool m_ReverseList;

    /// <summary>The point whose distance to each item decides which item is nearest.</summary>
    public UiRect? m_PointToCheckDistanceToCenter;

    public int CurrentIndex => m_FocusedItemIndex;

    public int TotalItems => m_Items.Count;

    protected override UiScrollView? Scroll => m_ScrollView;

    protected override int Axis => 1;

    protected override int ItemCount => m_Items.Count;

    protected override float MinSpringTime => m_MinSpringTime;

    protected override float MaxSpringTime => m_MaxSpringTime;

    protected override float SpringThreshold => m_SpringThreshold;

    protected override float ReactionDistance
    {
        get => m_MinScrollReaction;
        set => m_MinScrollReaction = value;
    }

    protected override bool AutoReaction => m_AutoSetMinScollRection;

    protected override Vector2 TargetPosOffset => m_TargetPosOffset;

    protected override bool ReverseList => m_ReverseList;

    protected override UiRect? ReferencePoint => m_PointToCheckDistanceToCenter;

    protected override bool UnscaledSnap => true;

    protected override bool ForwardRevealsPrevious => false;

    /// <summary>Takes the items (top to bottom) and computes the content's range.</summary>
    public void Init(List<UiRect> pItems)
    {
        m_Items = pItems ?? [];
        Validate();
    }

    /// <summary>Focuses item <paramref name="pIndex"/> and moves there; before the first validation the move waits for it.</summary>
    public void MoveToItem(int pIndex, bool pImmediately)
    {
        if (pIndex < 0 || pIndex >= m_Items.Count)
        {
            return;
        }

        if (!m_Validated)
        {
            TimerEventsInScene.Instance.WaitForCondition(() => m_Validated || !this.IsAlive(), () =>
            {
                if (this.IsAlive())
                {
                    MoveToItem(pIndex, pImmediately);
                }
            });
            return;
        }

        SetFocusedIndex(pIndex);
        MoveToFocusedItem(pImmediately, m_SpringThreshold);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (Content is not null)
        {
            base.OnEndDrag(e);
        }
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (Content is not null)
        {
            base.OnBeginDrag(e);
        }
    }

    public override void OnDrag(PointerEvent e)
    {
        if (Content is not null)
        {
            base.OnDrag(e);
        }
    }

    protected override UiRect ItemRect(int index) => m_Items[index];

    protected override void OnEnable()
    {
        m_Validated = false;
        m_checkBoundary = m_ScrollView is { MovementType: MovementType.Unrestricted };
    }

    protected override void OnFrame()
    {
        if (Content is null || m_ScrollView is null)
        {
            return;
        }

        // Validation waits for the first frame after enabling, when the layout has settled.
        if (!m_Validated)
        {
            Validate();
            return;
        }

        StepFrame();
    }

    private void Validate()
    {
        if (Content is not { } content || m_ScrollView is null)
        {
            return;
        }

        var height = content.Rect.Height;
        if (content.SceneObject.GetComponent<ContentFitter>() is not null)
        {
            var column = content.SceneObject.GetComponent<ColumnLayout>();
            var padding = column?.Padding.Vertical ?? 0f;
            var spacing = column?.Spacing ?? 0f;
            var active = m_Items.Where(static i => i.SceneObject.ActiveSelf).ToList();
            height = padding + (spacing * Math.Max(0, m_Items.Count - 1)) + active.Sum(static i => i.Rect.Height);
        }

        SetRange(height);
        m_previousPosition = content.AnchoredPosition;
        m_Validated = true;
    }
}

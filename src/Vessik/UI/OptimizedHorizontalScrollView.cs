using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Vessik.UI;

/// <summary>
/// A horizontal pooled list, one cell to a column, with optional border pieces at both ends of the content: only
/// the cells that fit the viewport plus two spares exist. It follows the scroll view's horizontal scrollbar.
/// </summary>
public class OptimizedHorizontalScrollView : PooledListView
{
    public UiRect? container;

    /// <summary>The viewport rect the ring is sized to.</summary>
    public UiRect? viewRect;

    /// <summary>Pieces at the content's ends; each counts only while its object is active.</summary>
    public UiRect? borderLeft;

    public UiRect? borderRight;

    private float m_cellSizeX;
    private float m_rightBarOffset;
    private float m_leftBarOffset;

    public UiRect? content => scrollView?.Content;

    protected override UiRect? Container => container;

    protected override UiRect? Viewport => viewRect ?? base.Viewport;

    private UiScrollbar? Bar => scrollView?.HorizontalScrollbar;

    private float BarValue => Bar?.Value ?? scrollView?.HorizontalNormalizedPosition ?? 0f;

    /// <summary>Builds the list for <paramref name="pTotalItems"/> entries; an unchanged count is left alone unless forced.</summary>
    public void Init(int pTotalItems, bool pForce)
    {
        if (pTotalItems == total && !pForce)
        {
            return;
        }

        ResetPool();
        if (container is null || scrollView?.Content is not { } contentRect)
        {
            return;
        }

        total = pTotalItems;
        contentRect.AnchoredPosition3D = Vector3.Zero;
        var cell = CellSize();
        m_cellSizeX = cell.X + spacing;
        contentRect.SizeDelta = new Vector2((m_cellSizeX * total) + BorderWidth(borderLeft) + BorderWidth(borderRight), cell.Y);
        m_halfSizeContainer = contentRect.Width / 2f;
        var view = Viewport?.Width ?? 0f;
        m_totalVisible = m_cellSizeX > 0f ? (int)MathF.Ceiling(view / m_cellSizeX) : 0;
        m_offsetVec = new Vector3(1f, 0f, 0f);
        StartFromOrigin(cell.X);
        m_startPos += contentRect.AnchoredPosition3D;
        m_optimizedTotal = Math.Min(total, m_totalVisible + m_totalBuffer);
        BarOffsets(contentRect.Width);
        BuildRing();
        contentRect.AnchoredPosition3D += m_offsetVec * (m_halfSizeContainer - (view / 2f));
    }

    /// <summary>Takes a new template for the next build.</summary>
    public void Init(OptimizedScrollItem pPrefab, int pTotalItems, bool pForce)
    {
        prefab = pPrefab;
        Init(pTotalItems, pForce);
    }

    /// <summary>Runs the re-placement with the current scrollbar value.</summary>
    public void RefreshScrollBar() => ScrollBarChanged(BarValue);

    /// <summary>Adds <paramref name="pTotalSlot"/> entries at the end without making cells.</summary>
    public void Expand(int pTotalSlot)
    {
        if (scrollView?.Content is not { } contentRect)
        {
            return;
        }

        total += pTotalSlot;
        contentRect.SizeDelta += new Vector2(m_cellSizeX * pTotalSlot, 0f);
        m_halfSizeContainer = contentRect.Width / 2f;
        StartFromOrigin(CellSize().X);
        m_optimizedTotal = Math.Min(total, m_totalBuffer + m_totalVisible);

        // A ring that outgrew the cells built so far takes more from the pool.
        while (m_itemsRect.Count < m_optimizedTotal)
        {
            var cell = GetListItem().Obtain(container);
            cell.SceneObject.SetActive(true);
            m_itemsRect.Add((UiRect)cell.Transform);
        }

        BarOffsets(contentRect.Width);
        RefreshScrollBar();
    }

    /// <summary>Scrolls so entry <paramref name="pIndex"/> (clamped into the list) starts at the viewport's left.</summary>
    public void ScrollToTarget(int pIndex)
    {
        if (scrollView?.Content is not { } contentRect || total <= 0)
        {
            return;
        }

        scrollView.StopMovement();
        var k = Math.Clamp(pIndex, 0, total - 1);
        var q = prefab?.Transform is UiRect template ? template.Pivot.X : 0.5f;
        var w = CellSize().X;
        var (width, p, view) = (contentRect.Width, contentRect.Pivot.X, Viewport?.Width ?? 0f);
        var x = ((width * p) - (view / 2f)) - (m_cellSizeX * k) + ((q - 0.5f) * w);
        contentRect.SetX(ClampToContent(x, width, p, view));
    }

    /// <summary>Scrolls so entry <paramref name="pIndex"/> (clamped into the list) sits at the viewport's centre.</summary>
    public void CenterChild(int pIndex)
    {
        if (scrollView?.Content is not { } contentRect || total <= 0)
        {
            return;
        }

        var k = Math.Clamp(pIndex, 0, total - 1);
        var x = -(m_startPos.X + (m_offsetVec.X * m_cellSizeX * k));
        contentRect.SetX(ClampToContent(x, contentRect.Width, contentRect.Pivot.X, Viewport?.Width ?? 0f));
    }

    /// <summary>How many whole cells fit the viewport.</summary>
    public int TotalFullCellVisible()
    {
        var pitch = CellSize().X + spacing;
        return pitch > 0f ? (int)MathF.Floor((Viewport?.Width ?? 0f) / pitch) : 0;
    }

    public void ScrollToTop(bool tween = false) => ScrollToEnd(0f, tween);

    public void ScrollToBot(bool tween = false) => ScrollToEnd(1f, tween);

    /// <summary>Slides the data window to the scrollbar value (0 at the start), corrected for the borders.</summary>
    public void ScrollBarChanged(float value)
    {
        if (m_optimizedTotal <= 0)
        {
            Debug.LogError("m_OptimizedTotal should not be Zero");
            return;
        }

        var p = (value * (1f + m_rightBarOffset)) - ((1f - value) * m_leftBarOffset);
        Replace(FirstVisibleAt(p));
    }

    protected override void MoveItemByIndex(UiRect rect, int k) =>
        rect.AnchoredPosition3D = m_startPos + (m_offsetVec * (m_cellSizeX * k));

    protected override void OnStart()
    {
        if (Bar is { } bar)
        {
            bar.ValueChanged.AddListener(ScrollBarChanged);
        }
        else
        {
            scrollView?.ValueChanged.AddListener(OnScrolled);
        }
    }

    protected override void OnDestroy()
    {
        Bar?.ValueChanged.RemoveListener(ScrollBarChanged);
        scrollView?.ValueChanged.RemoveListener(OnScrolled);
    }

    private static float BorderWidth(UiRect? border) => border is not null && border.SceneObject.ActiveSelf ? border.Width : 0f;

    private static float ClampToContent(float x, float width, float p, float view)
    {
        var low = (view / 2f) - (width * (1f - p));
        var high = (width * p) - (view / 2f);
        return high < low ? high : Math.Clamp(x, low, high);
    }

    private void OnScrolled(Vector2 position) => ScrollBarChanged(position.X);

    // The first cell's centre half a cell in from the content's left edge, after an active left border.
    private void StartFromOrigin(float cellWidth) =>
        m_startPos = new Vector3(-m_halfSizeContainer + (cellWidth / 2f) + BorderWidth(borderLeft), 0f, 0f);

    private void BarOffsets(float width)
    {
        m_leftBarOffset = width > 0f ? BorderWidth(borderLeft) / width : 0f;
        m_rightBarOffset = width > 0f ? BorderWidth(borderRight) / width : 0f;
    }

    private void ScrollToEnd(float value, bool tween)
    {
        if (scrollView is null)
        {
            return;
        }

        scrollView.StopMovement();
        if (!tween)
        {
            SetBar(value);
            return;
        }

        var from = BarValue;
        TweenScroll(from, value, 2f * Math.Abs(value - from), SetBar);
    }

    private void SetBar(float value)
    {
        if (Bar is { } bar)
        {
            bar.Value = value;
        }
        else if (scrollView is not null)
        {
            scrollView.HorizontalNormalizedPosition = value;
        }
    }
}

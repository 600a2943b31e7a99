using System.Collections;
using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>
/// A vertical pooled list, several cells to a row when asked: only the rows that fit the viewport plus two spare
/// rows exist, whatever the entry count. It can fit its own height to the content and scroll to an entry.
/// </summary>
public class OptimizedVerticalScrollView : PooledListView
{
    /// <summary>Invoked after every re-placement of the ring.</summary>
    public Action? onContentUpdated;

    /// <summary>The content rect the cells are placed in.</summary>
    public UiRect? container;

    /// <summary>Cells to a row: 1 is a plain list, more a grid.</summary>
    public int totalCellOnRow = 1;

    /// <summary>Fits the scroll view's own height to the content, between the two bounds.</summary>
    public bool autoMatchHeight;

    public float minViewHeight;

    /// <summary>The fitted height's upper bound; 0 or less sets none.</summary>
    public float maxViewHeight;

    private float m_cellSizeY;
    private float m_prefabSizeX;

    public UiRect? content => scrollView?.Content;

    /// <summary>The row pitch: a cell's height plus the spacing.</summary>
    public float CellSizeY => m_cellSizeY;

    protected override UiRect? Container => container;

    /// <summary>Builds the list for <paramref name="pTotalItems"/> entries; an unchanged count is left alone unless forced.</summary>
    public void Init(int pTotalItems, bool pForce, int startIndex = 0)
    {
        if (pTotalItems == total && !pForce)
        {
            return;
        }

        m_totalBuffer = 2;
        ResetPool();
        if (container is null || scrollView?.Content is not { } contentRect)
        {
            return;
        }

        total = pTotalItems;
        contentRect.AnchoredPosition3D = Vector3.Zero;
        var cell = CellSize();
        var columns = Math.Max(1, totalCellOnRow);
        m_cellSizeY = cell.Y + spacing;
        m_prefabSizeX = columns < 2 ? cell.X : cell.X + spacing;
        var rows = MathF.Ceiling(total / (float)columns);
        contentRect.SizeDelta = new Vector2(m_prefabSizeX * columns, m_cellSizeY * rows);
        m_halfSizeContainer = contentRect.Height / 2f;
        if (autoMatchHeight)
        {
            var height = contentRect.Height + (2f * spacing);
            var upper = maxViewHeight > 0f ? maxViewHeight : height;
            var own = (UiRect)scrollView.Transform;
            own.SizeDelta = own.SizeDelta with { Y = Math.Clamp(height, minViewHeight, Math.Max(minViewHeight, upper)) };
        }

        var view = ViewHeight;
        m_totalVisible = m_cellSizeY > 0f ? columns * (int)MathF.Ceiling(view / m_cellSizeY) : 0;
        m_totalBuffer = columns * 2;
        m_offsetVec = new Vector3(0f, -1f, 0f);
        m_startPos = contentRect.AnchoredPosition3D - (m_offsetVec * m_halfSizeContainer) + (m_offsetVec * cell.Y / 2f);
        m_optimizedTotal = Math.Min(total, m_totalVisible + m_totalBuffer);
        BuildRing();
        if (startIndex > 0)
        {
            ScrollToIndex(startIndex);
            return;
        }

        contentRect.AnchoredPosition3D += (m_offsetVec * (m_halfSizeContainer - (view / 2f))) + new Vector3(0f, m_cellSizeY, 0f);
    }

    /// <summary>Takes a new template first: every pooled cell is switched off and flagged, then the list is built.</summary>
    public void Init(OptimizedScrollItem pPrefab, int pTotalItems, bool pForce, int startIndex)
    {
        prefab = pPrefab;
        foreach (var cell in GetListItem())
        {
            cell.SceneObject.SetActive(false);
            cell.Refresh();
        }

        Init(pTotalItems, pForce, startIndex);
    }

    /// <summary>Brings the row of entry <paramref name="pIndex"/> (clamped into the list) to the top of the viewport.</summary>
    public void ScrollToIndex(int pIndex, bool pTween = false, Action? pOnComplete = null)
    {
        if (scrollView?.Content is not { } contentRect || total <= 0)
        {
            // An empty list is already wherever it was asked to go.
            pOnComplete?.Invoke();
            return;
        }

        var k = Math.Clamp(pIndex, 0, total - 1);
        var row = k / Math.Max(1, totalCellOnRow);

        // Content no taller than the view has nowhere to scroll: it stays at the top and the call is done.
        var range = contentRect.Height - ViewHeight;
        if (range <= 0f)
        {
            pOnComplete?.Invoke();
            ScrollBarChanged(new Vector2(scrollView.HorizontalNormalizedPosition, 1f));
            return;
        }

        var target = row * m_cellSizeY / range;
        if (pTween)
        {
            target = Math.Clamp(target, 0f, 1f);
            var current = 1f - scrollView.VerticalNormalizedPosition;
            if (target == current)
            {
                pOnComplete?.Invoke();
                return;
            }

            TweenScroll(current, target, 2f * Math.Abs(target - current), v => scrollView.VerticalNormalizedPosition = 1f - v)
                .OnComplete(() => pOnComplete?.Invoke());
            return;
        }

        scrollView.VerticalNormalizedPosition = 1f - Math.Clamp(target, 0f, 1f);
        pOnComplete?.Invoke();
        ScrollBarChanged(scrollView.NormalizedPosition);
    }

    public void ScrollToTop(bool tween = false) => ScrollToEnd(1f, tween);

    public void ScrollToBot(bool tween = false) => ScrollToEnd(0f, tween);

    /// <summary>Scrolls to entry <paramref name="a"/>, then on to <paramref name="b"/>.</summary>
    public void TestMoveItemToIndex(int a, int b) => StartRoutine(MoveItemToIndex(a, b));

    /// <summary>Slides the data window to the scroll position (y 1 at the top) and marks which cells show.</summary>
    public void ScrollBarChanged(Vector2 position)
    {
        if (m_optimizedTotal <= 0)
        {
            return;
        }

        var f = 1f - position.Y;
        if (totalCellOnRow >= 2)
        {
            f += 0.06f;
        }

        var viewport = Viewport;
        Replace(FirstVisibleAt(Math.Clamp(f, 0f, 1f)), (cell, rect) => cell.visible = viewport is not null && Overlaps(rect, viewport));
        onContentUpdated?.Invoke();
    }

    protected override void MoveItemByIndex(UiRect rect, int k)
    {
        var columns = Math.Max(1, totalCellOnRow);
        var row = k / columns;
        var column = k % columns;
        var p = m_startPos + (m_offsetVec * (row * m_cellSizeY));
        var width = scrollView?.Content?.Width ?? 0f;
        rect.AnchoredPosition3D = p with { X = (m_prefabSizeX * column) + (m_prefabSizeX / 2f) - (width / 2f) };
    }

    protected override void OnStart() => scrollView?.ValueChanged.AddListener(ScrollBarChanged);

    protected override void OnDestroy() => scrollView?.ValueChanged.RemoveListener(ScrollBarChanged);

    private float ViewHeight => Viewport?.Height ?? 0f;

    // Strict overlap of the two rects' world boxes on both axes.
    private static bool Overlaps(UiRect a, UiRect b)
    {
        var (amin, amax) = WorldBox(a);
        var (bmin, bmax) = WorldBox(b);
        return amin.X < bmax.X && bmin.X < amax.X && amin.Y < bmax.Y && bmin.Y < amax.Y;
    }

    private static (Vector2 Min, Vector2 Max) WorldBox(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }

        return (min, max);
    }

    private void ScrollToEnd(float y, bool tween)
    {
        if (scrollView is null)
        {
            return;
        }

        scrollView.StopMovement();
        if (!tween)
        {
            scrollView.VerticalNormalizedPosition = y;
            return;
        }

        var from = scrollView.VerticalNormalizedPosition;
        if (from == y)
        {
            return;
        }

        TweenScroll(from, y, Math.Abs(y - from), v => scrollView.VerticalNormalizedPosition = v);
    }

    private IEnumerator MoveItemToIndex(int a, int b)
    {
        if (a < 0 || a >= total || b < 0 || b >= total || a == b)
        {
            yield break;
        }

        var arrived = false;
        ScrollToIndex(a, true, () => arrived = true);
        while (!arrived)
        {
            yield return null;
        }

        ScrollToIndex(b, true);
    }
}

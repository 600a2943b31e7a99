using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>The older pooled list along one configurable axis, with two spare cells and a mask as its viewport.</summary>
public class OptimizedScrollView : PooledListView
{
    /// <summary>The axis the list runs along.</summary>
    public enum ScrollDirection
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public ScrollDirection Direction = ScrollDirection.Vertical;

    /// <summary>The component whose rect serves as the viewport.</summary>
    public Component? mask;

    private UiRect? m_maskRect;
    private float m_prefabSize;

    protected override UiRect? Container => scrollView?.Content;

    protected override UiRect? Viewport => m_maskRect ??= mask?.Transform as UiRect ?? base.Viewport;

    private bool Vertical => Direction == ScrollDirection.Vertical;

    /// <summary>Builds the list for <paramref name="pTotalItems"/> entries; an unchanged count is left alone.</summary>
    public void Initialize(int pTotalItems)
    {
        if (pTotalItems == total)
        {
            return;
        }

        Build(pTotalItems);
    }

    /// <summary>Slides the data window to a scrollbar value (1 at the top of a vertical list).</summary>
    public void ScrollBarChanged(float value)
    {
        if (m_optimizedTotal <= 0)
        {
            return;
        }

        var p = Vertical ? 1f - value : value;
        if (p <= 0f)
        {
            return;
        }

        Replace(FirstVisibleAt(Math.Min(p, 1f)));
    }

    protected override void MoveItemByIndex(UiRect rect, int k) =>
        rect.AnchoredPosition3D = m_startPos + (m_offsetVec * (m_prefabSize * k));

    protected override void OnStart()
    {
        scrollView?.ValueChanged.AddListener(OnScrolled);

        // The first build runs for the configured count even though it is already the list's.
        Build(total);
    }

    protected override void OnDestroy() => scrollView?.ValueChanged.RemoveListener(OnScrolled);

    private void OnScrolled(Vector2 position) => ScrollBarChanged(Vertical ? position.Y : position.X);

    private void Build(int count)
    {
        m_totalBuffer = 2;
        ResetPool();
        if (scrollView?.Content is not { } contentRect)
        {
            return;
        }

        total = count;
        contentRect.AnchoredPosition3D = Vector3.Zero;
        var cell = CellSize();
        m_prefabSize = (Vertical ? cell.Y : cell.X) + spacing;
        contentRect.SizeDelta = Vertical ? new Vector2(cell.X, m_prefabSize * total) : new Vector2(m_prefabSize * total, cell.Y);
        m_offsetVec = Vertical ? new Vector3(0f, -1f, 0f) : new Vector3(1f, 0f, 0f);
        var along = Vertical ? contentRect.Height : contentRect.Width;
        m_halfSizeContainer = along / 2f;
        var view = Viewport is { } v ? (Vertical ? v.Height : v.Width) : 0f;
        m_totalVisible = m_prefabSize > 0f ? (int)MathF.Ceiling(view / m_prefabSize) : 0;
        m_startPos = -(m_offsetVec * m_halfSizeContainer) + (m_offsetVec * ((Vertical ? cell.Y : cell.X) / 2f));
        m_optimizedTotal = Math.Min(total, m_totalVisible + m_totalBuffer);
        BuildRing();
        contentRect.AnchoredPosition3D += m_offsetVec * (m_halfSizeContainer - (view / 2f));
    }
}

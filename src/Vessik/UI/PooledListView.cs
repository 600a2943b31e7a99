using System.Numerics;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Vessik.UI;

/// <summary>
/// The core of the pooled lists: a pool of cell copies that only grows, a ring of as many cells as fit the view
/// plus spares, and the re-placement that slides the data window along the ring as the list scrolls. Cells are
/// anchored at the content's centre; positions are anchored positions in the content, in canvas units.
/// </summary>
public abstract class PooledListView : Component
{
    /// <summary>The scroll view whose content holds the cells.</summary>
    public UiScrollView? scrollView;

    /// <summary>The template of one cell; it seeds the pool at the first build.</summary>
    public OptimizedScrollItem? prefab;

    /// <summary>How many data entries the list shows.</summary>
    public int total = 1;

    /// <summary>The gap between cells, in canvas units.</summary>
    public float spacing;

    /// <summary>Every cell ever made, in creation order; the list owns them and never destroys them.</summary>
    protected List<OptimizedScrollItem>? m_itemsScrolled;

    /// <summary>The ring's rects, in ring order.</summary>
    protected List<UiRect> m_itemsRect = [];

    protected int m_totalVisible;
    protected int m_totalBuffer = 2;
    protected float m_halfSizeContainer;
    protected int m_optimizedTotal;
    protected Vector3 m_startPos;
    protected Vector3 m_offsetVec;

    /// <summary>How many cells the ring holds.</summary>
    public int RingSize => m_optimizedTotal;

    /// <summary>How many cells fit the viewport.</summary>
    public int TotalVisible => m_totalVisible;

    /// <summary>The pool, active and inactive cells alike.</summary>
    public List<OptimizedScrollItem> GetListItem() => m_itemsScrolled ??= [];

    /// <summary>The rect the cells are placed in.</summary>
    protected abstract UiRect? Container { get; }

    /// <summary>The viewport the ring is sized to.</summary>
    protected virtual UiRect? Viewport => scrollView?.ViewRect;

    /// <summary>Puts a cell's rect where data entry <paramref name="k"/> belongs.</summary>
    protected abstract void MoveItemByIndex(UiRect rect, int k);

    /// <summary>Frees every pooled cell under the container, or makes the first five under the container's parent.</summary>
    protected void ResetPool()
    {
        m_itemsRect = [];
        if (m_itemsScrolled is { Count: > 0 })
        {
            m_itemsScrolled.Free(Container);
        }
        else if (prefab is not null)
        {
            m_itemsScrolled = [];
            m_itemsScrolled.Prepare(prefab, Container?.Parent, 5);
        }
    }

    /// <summary>The size of one cell, read from the first pooled cell (the template's when none was made).</summary>
    protected Vector2 CellSize()
    {
        var first = m_itemsScrolled is { Count: > 0 } pool ? pool[0] : prefab;
        return first?.Transform is UiRect rect ? rect.Size : Vector2.Zero;
    }

    /// <summary>Obtains the ring's cells for the entries 0 to <see cref="m_optimizedTotal"/> - 1 and hides the template.</summary>
    protected void BuildRing()
    {
        var pool = GetListItem();
        if (pool.Count == 0 && prefab is null)
        {
            // Nothing to make cells from: the ring stays empty and scrolling changes nothing.
            m_optimizedTotal = 0;
            return;
        }

        for (var i = 0; i < m_optimizedTotal; i++)
        {
            var cell = pool.Count > 0 ? pool.Obtain(Container) : pool.Obtain(prefab!, Container);
            var rect = (UiRect)cell.Transform;
            MoveItemByIndex(rect, i);
            m_itemsRect.Add(rect);
            cell.SceneObject.SetActive(true);
            cell.UpdateContent(i, true);
        }

        if (prefab is not null && !prefab.IsDestroyed)
        {
            prefab.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Slides the data window to start at <paramref name="firstVisible"/> less the spares: the slot holding an entry
    /// is always the entry modulo the ring size, so only the cells that wrap change index.
    /// </summary>
    protected void Replace(int firstVisible, Action<OptimizedScrollItem, UiRect>? each = null)
    {
        var first = Math.Max(0, firstVisible - m_totalBuffer);
        var pool = GetListItem();
        var s0 = first % m_optimizedTotal;
        for (var n = 0; n < m_optimizedTotal; n++)
        {
            var slot = (s0 + n) % m_optimizedTotal;
            var entry = first + n;
            var rect = m_itemsRect[slot];
            MoveItemByIndex(rect, entry);
            var cell = pool[slot];
            if (cell.Index != entry)
            {
                cell.UpdateContent(entry);
            }

            each?.Invoke(cell, rect);
        }
    }

    /// <summary>Tweens a scroll value (a normalised position or a scrollbar's) over <paramref name="seconds"/>, never less than a tenth of a second.</summary>
    protected Tween TweenScroll(float from, float to, float seconds, Action<float> set)
    {
        if (seconds is > 0f and < 0.1f)
        {
            seconds = 0.1f;
        }

        var value = from;
        return Tweens.To(() => value, v =>
        {
            value = v;
            set(v);
        }, to, seconds, this);
    }

    /// <summary>The first visible entry at a position along the list (0 at its start, 1 at its end).</summary>
    protected int FirstVisibleAt(float p) => (int)MathF.Ceiling(p * (total - m_totalVisible));

    protected override void OnLateFrame()
    {
        if (m_itemsScrolled is null)
        {
            return;
        }

        foreach (var cell in m_itemsScrolled)
        {
            if (cell.IsAlive())
            {
                cell.ManualUpdate();
            }
        }
    }
}

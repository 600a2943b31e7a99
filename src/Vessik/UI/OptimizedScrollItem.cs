using Puddle.Scenes;

namespace Vessik.UI;

/// <summary>
/// A cell of a pooled list: it is told the data index it shows and redraws its content once, in the late frame
/// after the index changed, and only while it is active.
/// </summary>
public abstract class OptimizedScrollItem : Component
{
    protected int m_index = -1;
    protected bool m_refresh;

    /// <summary>The cell's rect overlaps the viewport; kept up to date by the vertical list only.</summary>
    public bool visible { get; set; }

    /// <summary>The data index the cell shows; -1 before the first.</summary>
    public int Index => m_index;

    /// <summary>Whether a redraw is waiting for the next late frame.</summary>
    public bool RefreshPending => m_refresh;

    /// <summary>Content handed in by a caller; nothing unless a cell overrides it.</summary>
    public virtual void UpdateContent(object data)
    {
    }

    /// <summary>Takes a new index (or the same one when forced) and flags a redraw; false when nothing changed.</summary>
    public bool UpdateContent(int pIndex, bool pForced = false)
    {
        if (!pForced && pIndex == m_index)
        {
            return false;
        }

        m_index = pIndex;
        m_refresh = true;
        return true;
    }

    /// <summary>Redraws a flagged cell that is active; an inactive one keeps its flag.</summary>
    public void ManualUpdate()
    {
        if (m_refresh && SceneObject.ActiveInHierarchy)
        {
            OnUpdateContent();
            m_refresh = false;
        }
    }

    public void Refresh() => m_refresh = true;

    /// <summary>Draws the content for <see cref="Index"/>.</summary>
    protected abstract void OnUpdateContent();
}

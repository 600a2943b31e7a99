using Puddle;
using Puddle.Scenes;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>
/// A page of a snapping scroll view: owns the page's main content, which shows and hides with the page, and
/// refreshes itself in the frame after a drag or a snap starts.
/// </summary>
public abstract class SnapScrollItem : Component
{
    /// <summary>The page's main content, shown and hidden.</summary>
    [Serialized]
    protected UiRect? m_Main;

    /// <summary>Hiding leaves the main content active.</summary>
    [Serialized]
    protected bool m_keepVisible;

    /// <summary>The per-frame step stays enabled after a refresh.</summary>
    [Serialized]
    protected bool m_keepActive;

    private UiRect? m_rectTransform;
    private bool m_refreshed;

    /// <summary>The main content is active.</summary>
    public bool Showing => m_Main?.SceneObject.ActiveSelf ?? false;

    public UiRect RectTransform => m_rectTransform ??= (UiRect)Transform;

    public UiRect? Main
    {
        get => m_Main;
        set => m_Main = value;
    }

    public bool KeepVisible
    {
        get => m_keepVisible;
        set => m_keepVisible = value;
    }

    public bool KeepActive
    {
        get => m_keepActive;
        set => m_keepActive = value;
    }

    /// <summary>Deactivates the main content, unless the page keeps it visible.</summary>
    public virtual void Hide() => m_Main?.SceneObject.SetActive(m_keepVisible);

    public virtual void Show() => m_Main?.SceneObject.SetActive(true);

    /// <summary>Brings the page's content up to date; runs in the frame after a drag or a snap started.</summary>
    public abstract void Refresh();

    /// <summary>Marks the page for a refresh and wakes its per-frame step.</summary>
    public void OnBeginDrag()
    {
        m_refreshed = true;
        Enabled = true;
    }

    protected override void OnFrame()
    {
        if (!m_refreshed)
        {
            return;
        }

        Refresh();
        m_refreshed = false;
        Enabled = m_keepActive;
    }
}

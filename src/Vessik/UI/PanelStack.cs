using Puddle.Scenes;

namespace Vessik.UI;

/// <summary>
/// A stack of child panels: the push and pop family, the stack it was pushed into, and the copies it makes of
/// panel templates. Every panel is one, so panels open over panels; a <see cref="PanelRoot"/> is the top of a tree.
/// </summary>
public abstract class PanelStack : Component
{
    /// <summary>The child panels; the top is the one pushed last. Run-time state, never copied.</summary>
    public readonly Stack<PanelController> panelStack = new();

    // Template identity (instance id) to the copies made from it: the last one of a use-once template, the single
    // one of any other.
    private readonly Dictionary<int, PanelController> m_cachedOnceUsePanels = [];
    private readonly Dictionary<int, PanelController> m_createdPanels = [];

    /// <summary>How a requested panel is opened.</summary>
    public enum PushMode
    {
        /// <summary>Over the current top.</summary>
        OnTop = 0,

        /// <summary>In place of the current top.</summary>
        Replacement = 1,

        /// <summary>Queued on the root until it is free.</summary>
        Queued = 2,
    }

    /// <summary>The stack this one was pushed into; none until a push sets it.</summary>
    public PanelStack? ParentPanel { get; internal set; }

    /// <summary>The panel on top, or none (a destroyed copy counts as none).</summary>
    public virtual PanelController? TopPanel => panelStack.TryPeek(out var top) && top.IsAlive() ? top : null;

    public int StackCount => panelStack.Count;

    /// <summary>0 without a parent; else this stack's place in the parent's stack counted from its top.</summary>
    public int Index
    {
        get
        {
            if (ParentPanel is null)
            {
                return 0;
            }

            var i = 0;
            foreach (var panel in ParentPanel.panelStack)
            {
                if (ReferenceEquals(panel, this))
                {
                    return i;
                }

                i++;
            }

            return ParentPanel.StackCount;
        }
    }

    /// <summary>1 without a parent; else the top panel has the highest value and the bottom one 1.</summary>
    public int DisplayOrder => ParentPanel is null ? 1 : ParentPanel.StackCount - Index;

    /// <summary>
    /// Resolves what is to be pushed: a fresh copy of a use-once template (the reference keeps the template), the
    /// one copy of any other template (written back into the reference), or a scene panel as it is.
    /// </summary>
    public T? CreatePanel<T>(ref T? panel)
        where T : PanelController
    {
        if (!panel.IsAlive())
        {
            return null;
        }

        if (panel.useOnce)
        {
            if (!panel.SceneObject.IsTemplate)
            {
                Debug.LogWarning("Once used panel must be prefab!");
            }

            var copy = MakeCopy(panel);
            copy.useOnce = true;
            m_cachedOnceUsePanels[panel.InstanceId] = copy;
            return copy;
        }

        if (!panel.SceneObject.IsTemplate)
        {
            return panel;
        }

        var id = panel.SceneObject.InstanceId;
        if (m_createdPanels.TryGetValue(id, out var made) && made.IsAlive())
        {
            panel = made as T;
            return panel;
        }

        // A copy that was destroyed is forgotten, so the template gets a new one rather than a copy per opening.
        var created = MakeCopy(panel);
        m_createdPanels[id] = created;
        panel = created;
        return panel;
    }

    /// <summary>Resolves the panel and opens it in place of the current top (see <see cref="PushPanel(PanelController, bool, bool, bool)"/>).</summary>
    public virtual T? PushPanel<T>(ref T? panel, bool keepCurrentInStack, bool onlyInactivePanel = true, bool instantPopAndPush = true)
        where T : PanelController
    {
        var resolved = CreatePanel(ref panel);
        if (resolved is not null)
        {
            PushPanel(resolved, keepCurrentInStack, onlyInactivePanel, instantPopAndPush);
        }

        return resolved;
    }

    /// <summary>
    /// Opens <paramref name="panel"/> in place of the current top, which hides and, unless
    /// <paramref name="keepCurrentInStack"/>, leaves the stack. A top that cannot pop stays, and the panel opens
    /// over it. <paramref name="instantPopAndPush"/> shows the panel without waiting for the old top to hide.
    /// </summary>
    public void PushPanel(PanelController? panel, bool keepCurrentInStack, bool onlyInactivePanel = true, bool instantPopAndPush = true)
    {
        if (!panel.IsAlive() || panel.Transiting || (onlyInactivePanel && panel.IsShown && panelStack.Contains(panel))
            || ReferenceEquals(TopPanel, panel))
        {
            return;
        }

        var top = TopPanel;
        if (top is not null && !top.CanPop(out _))
        {
            PushPanelToTop(panel);
            return;
        }

        panel.EnterStack(this);
        if (top is null)
        {
            panelStack.Push(panel);
            panel.Show();
            OnAnyChildShow(panel);
            return;
        }

        if (!top.IsShown)
        {
            Switch(top, panel, keepCurrentInStack);
            return;
        }

        top.Hide(() =>
        {
            if (!instantPopAndPush)
            {
                Switch(top, panel, keepCurrentInStack);
            }

            OnAnyChildHide(top);
        });
        if (instantPopAndPush)
        {
            Switch(top, panel, keepCurrentInStack);
        }
    }

    /// <summary>
    /// Opens the panel over the current top, which stays visible. With <paramref name="hidePusher"/> on a stack
    /// that has a parent, the parent opens it in place of this stack instead, keeping this one below.
    /// </summary>
    public virtual T? PushPanelToTop<T>(ref T? panel, bool hidePusher = false)
        where T : PanelController
    {
        if (hidePusher && ParentPanel is not null)
        {
            return ParentPanel.PushPanel(ref panel, true, true, true);
        }

        var resolved = CreatePanel(ref panel);
        PushPanelToTop(resolved);
        return resolved;
    }

    /// <summary>Closes every panel of this stack except locked ones.</summary>
    public virtual void PopAllPanels()
    {
        if (panelStack.Count == 0)
        {
            return;
        }

        var last = TakeOff(() => panelStack.Count > 0);
        if (last is not null)
        {
            OnAnyChildHide(last);
        }
    }

    /// <summary><see cref="PopAllPanels"/>, then opens <paramref name="panel"/> in place of what is left.</summary>
    public void PopAllThenPush(PanelController panel)
    {
        PopAllPanels();
        PushPanel(panel, false, true, true);
    }

    /// <summary>Closes panels until one is left, and shows that one.</summary>
    public void PopTillOneLeft()
    {
        if (panelStack.Count == 0)
        {
            return;
        }

        var last = TakeOff(() => panelStack.Count > 1);
        if (TopPanel is { Displayed: false } top)
        {
            top.Show();
            OnAnyChildShow(top);
        }

        if (last is not null)
        {
            OnAnyChildHide(last);
        }
    }

    /// <summary>Closes the panels above <paramref name="panel"/> and shows it again; nothing when it is not in this stack.</summary>
    public void PopTillPanel(PanelController panel)
    {
        if (!panelStack.Contains(panel))
        {
            return;
        }

        TakeOff(() => panelStack.Count > 0 && !ReferenceEquals(panelStack.Peek(), panel));
        ReshowTop();
        OnAnyChildHide(panel);
    }

    /// <summary>Closes the panels down to and including <paramref name="panel"/>; nothing when it is not in this stack.</summary>
    public void PopTillNoPanel(PanelController panel)
    {
        if (!panelStack.Contains(panel))
        {
            return;
        }

        var reached = false;
        var last = TakeOff(() =>
        {
            if (reached || panelStack.Count == 0)
            {
                return false;
            }

            reached = ReferenceEquals(panelStack.Peek(), panel);
            return true;
        });
        ReshowTop();
        if (last is not null)
        {
            OnAnyChildHide(last);
        }
    }

    /// <summary>The back action: closes the deepest open panel at or below this stack.</summary>
    public void PopChildrenThenParent()
    {
        PanelStack stack = this;
        while (stack.TopPanel is { TopPanel: not null } top)
        {
            stack = top;
        }

        stack.PopPanel(true);
    }

    /// <summary>Follows the tops down from this stack as far as they go; this stack when it has no top.</summary>
    public PanelStack GetHighestPanel()
    {
        PanelStack stack = this;
        while (stack.TopPanel is { } top)
        {
            stack = top;
        }

        return stack;
    }

    /// <summary>Follows the parents up to the stack that has none.</summary>
    public PanelStack GetRootPanel()
    {
        var stack = this;
        while (stack.ParentPanel is { } parent)
        {
            stack = parent;
        }

        return stack;
    }

    /// <summary>For a use-once template the last copy made from it (none if never made); any other panel as given.</summary>
    protected T? GetCachedPanel<T>(T? panel)
        where T : PanelController
    {
        if (panel is null)
        {
            return null;
        }

        if (!panel.useOnce)
        {
            return panel;
        }

        return m_cachedOnceUsePanels.TryGetValue(panel.InstanceId, out var copy) && copy.IsAlive() ? copy as T : null;
    }

    /// <summary>Pushes an instance over the current top and shows it; the top below stays shown.</summary>
    protected virtual void PushPanelToTop(PanelController? panel)
    {
        if (!panel.IsAlive() || (ReferenceEquals(TopPanel, panel) && panel.Displayed))
        {
            return;
        }

        panelStack.Push(panel);
        panel.EnterStack(this);
        panel.Show();
        OnAnyChildShow(panel);
    }

    /// <summary>Closes the top panel and shows the one below again (after the hide unless <paramref name="instant"/>).</summary>
    protected void PopPanel(bool instant = true)
    {
        if (TopPanel is not { } top || !top.CanPop(out _))
        {
            return;
        }

        panelStack.Pop();
        if (top.Displayed)
        {
            top.Hide(() =>
            {
                if (!instant)
                {
                    ReshowTop();
                }

                OnAnyChildHide(top);
            });
            if (!instant)
            {
                return;
            }
        }

        ReshowTop();
    }

    /// <summary>A panel somewhere below was shown; the notice travels up to the root.</summary>
    protected internal virtual void OnAnyChildShow(PanelController panel) => ParentPanel?.OnAnyChildShow(panel);

    /// <summary>A panel somewhere below was hidden; the notice travels up to the root.</summary>
    protected internal virtual void OnAnyChildHide(PanelController panel) => ParentPanel?.OnAnyChildHide(panel);

    protected void Log(string message) => Debug.Log($"<color=yellow><b>[{Name}]:</b></color>{message}");

    protected void LogError(string message) => Debug.LogError($"<color=red><b>[{Name}]:</b></color>{message}");

    // The switch of a replacement push: the old top leaves the stack unless kept, whatever is left hides, and the
    // new panel opens.
    private void Switch(PanelController previous, PanelController panel, bool keepCurrentInStack)
    {
        if (!keepCurrentInStack && panelStack.TryPeek(out var top) && ReferenceEquals(top, previous))
        {
            panelStack.Pop();
        }

        foreach (var left in panelStack.ToArray())
        {
            if (left.IsAlive())
            {
                left.Hide();
            }
        }

        panelStack.Push(panel);
        panel.EnterStack(this);
        panel.Show();
        OnAnyChildShow(panel);
    }

    // Takes entries off the top while asked: a locked one is set aside and put back afterwards in its old order,
    // every other one hides (one still showing hides when its show ends). Returns the last entry taken off.
    private PanelController? TakeOff(Func<bool> more)
    {
        PanelController? last = null;
        var setAside = new List<PanelController>();
        while (more())
        {
            var panel = panelStack.Pop();
            if (!panel.IsAlive())
            {
                continue;
            }

            last = panel;
            if (panel.IsLocked())
            {
                setAside.Add(panel);
            }
            else
            {
                panel.HideOnceShown();
            }
        }

        for (var i = setAside.Count - 1; i >= 0; i--)
        {
            panelStack.Push(setAside[i]);
        }

        return last;
    }

    // A copy of a template under this stack, named as the template, inactive and initialised.
    private T MakeCopy<T>(T template)
        where T : PanelController
    {
        var copy = Instantiate(template, Transform, false);
        copy.SceneObject.SetActive(false);
        copy.Init();
        copy.SceneObject.Name = template.SceneObject.Name;
        return copy;
    }

    private void ReshowTop()
    {
        if (TopPanel is { Displayed: false } top)
        {
            top.Show();
            top.OnReshow();
            OnAnyChildShow(top);
        }
    }
}

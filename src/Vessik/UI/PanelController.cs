using System.Collections;
using Puddle;
using Puddle.Animation;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Vessik.UI;

/// <summary>
/// One panel or popup: its show and hide sequences with optional effects, the actions around them, its lock, its
/// back action and back button. A panel is a stack too, so panels open over it.
/// </summary>
public class PanelController : PanelStack
{
    private static readonly int m_AnimClose = StateAnimator.Hash("close");
    private static readonly int m_AnimOpen = StateAnimator.Hash("open");

    /// <summary>Every opening uses a fresh copy of the template, destroyed 0.1 s after it hides.</summary>
    public bool useOnce;

    /// <summary>Runs the show and hide effects, and keeps the panel's group non-interactable while it transits.</summary>
    public bool enableFXTransition;

    /// <summary>The panel carries its own canvas and hit-testing (see <see cref="Validate"/>).</summary>
    public bool nested = true;

    /// <summary>The back button, wired to <see cref="BtnBack_Pressed"/> when the panel wakes.</summary>
    public UiButton? btnBack;

    public Action? onWillShow;
    public Action? onWillHide;
    public Action? onDidShow;
    public Action? onDidHide;

    /// <summary>While set the panel refuses to be popped or replaced.</summary>
    [Serialized]
    protected bool m_locked;

    private bool m_showed;
    private bool m_isShowing;
    private bool m_isHiding;
    private UiGroup? m_canvasGroup;

    // Set when a closing operation took the panel off while it was still showing: it hides once the show ends.
    private bool m_hideWhenShown;

    /// <summary>Shown or being shown.</summary>
    public bool Displayed => m_showed || m_isShowing;

    /// <summary>Showing or hiding.</summary>
    public bool Transiting => m_isShowing || m_isHiding;

    /// <summary>The group on the panel's object, added on first use.</summary>
    public UiGroup CanvasGroup => m_canvasGroup.IsAlive()
        ? m_canvasGroup
        : m_canvasGroup = GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();

    /// <summary>Shown, hiding included (a show has completed and no hide has yet).</summary>
    internal bool IsShown => m_showed;

    /// <summary>Starts the show unless the panel is shown or being shown.</summary>
    public void Show(Action? pOnDidShow = null)
    {
        if (m_showed || m_isShowing)
        {
            return;
        }

        if (ParentPanel.IsAlive() && !ReferenceEquals(Transform.Parent, ParentPanel.Transform))
        {
            Transform.SetParent(ParentPanel.Transform, true);
        }

        // On the scene's timer host, so the sequence outlives the panel's own deactivation.
        TimerEventsInScene.Instance.StartRoutine(IE_Show(pOnDidShow));
    }

    /// <summary>Starts the hide when the panel is shown and not already hiding (a panel still showing ignores it).</summary>
    public void Hide(Action? pOnDidHide = null)
    {
        if (!m_showed || m_isHiding)
        {
            return;
        }

        TimerEventsInScene.Instance.StartRoutine(IE_Hide(pOnDidHide));
    }

    /// <summary>The back action: the parent closes its deepest open panel; without a parent, the own top goes back.</summary>
    public virtual void Back()
    {
        if (ParentPanel is not null)
        {
            ParentPanel.PopChildrenThenParent();
        }
        else
        {
            TopPanel?.Back();
        }
    }

    /// <summary>Called once on every copy made from a template, before it is first shown.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Called when the panel becomes the top again because the panel over it was popped.</summary>
    public virtual void OnReshow()
    {
    }

    /// <summary>False, with the blocking panel, when a direct child or the panel itself is locked or transiting.</summary>
    public bool CanPop(out PanelController? blocking)
    {
        foreach (var child in panelStack)
        {
            if (child.IsAlive() && (child.m_locked || child.Transiting))
            {
                blocking = child;
                return false;
            }
        }

        if (m_locked || Transiting)
        {
            blocking = this;
            return false;
        }

        blocking = null;
        return true;
    }

    /// <summary>Without child panels the own lock; with some, whether any child is locked (the own lock not asked).</summary>
    public bool IsLocked()
    {
        if (panelStack.Count == 0)
        {
            return m_locked;
        }

        foreach (var child in panelStack)
        {
            if (child.IsAlive() && child.IsLocked())
            {
                return true;
            }
        }

        return false;
    }

    public void Lock(bool value) => m_locked = value;

    /// <summary>Open below another panel: the parent stack has a parent of its own.</summary>
    public bool IsChildPanel() => ParentPanel?.ParentPanel is not null;

    public bool Contains<T>(T panel)
        where T : PanelController => panelStack.Contains(panel);

    /// <summary>
    /// The authoring check: a nested panel gets its own canvas and hit-testing, and an animator on real time so the
    /// effects play while the game is paused. Layouts call it once they are built.
    /// </summary>
    public virtual void Validate()
    {
        if (nested && GetComponent<UiCanvas>() is null)
        {
            SceneObject.AddComponent<UiCanvas>();
        }

        if (nested && GetComponent<UiHitTester>() is null)
        {
            SceneObject.AddComponent<UiHitTester>();
        }

        if (GetComponent<StateAnimator>() is { } animator)
        {
            animator.Unscaled = true;
        }
    }

    /// <summary>Taken off a stack by a closing operation: hides now, or as soon as a running show ends.</summary>
    internal void HideOnceShown()
    {
        if (m_isShowing)
        {
            m_hideWhenShown = true;
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Pushed onto <paramref name="stack"/>: its parent from now on, and a pending close is forgotten.</summary>
    internal void EnterStack(PanelStack stack)
    {
        ParentPanel = stack;
        m_hideWhenShown = false;
    }

    protected override void OnWake()
    {
        base.OnWake();
        btnBack?.Clicked.AddListener(BtnBack_Pressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LockWhileTransiting();
    }

    protected virtual void BtnBack_Pressed() => Back();

    protected virtual void SetActivePanel(bool value) => SceneObject.SetActive(value);

    protected virtual void BeforeShowing()
    {
    }

    protected virtual void AfterShowing()
    {
    }

    protected virtual void BeforeHiding()
    {
    }

    protected virtual void AfterHiding()
    {
    }

    /// <summary>The show effect: the animator's "open" trigger and its state's length, in real time; none without one.</summary>
    protected virtual IEnumerator IE_ShowFX() => PlayTrigger("open", m_AnimOpen);

    /// <summary>The hide effect: the animator's "close" trigger and its state's length, in real time; none without one.</summary>
    protected virtual IEnumerator IE_HideFX() => PlayTrigger("close", m_AnimClose);

    protected IEnumerator IE_Show(Action? pOnDidShow)
    {
        m_isShowing = true;
        onWillShow?.Invoke();
        BeforeShowing();
        LockWhileTransiting();
        Transform.SetAsLastSibling();
        SetActivePanel(true);
        yield return enableFXTransition ? IE_ShowFX() : null;
        if (!this.IsAlive())
        {
            yield break;
        }

        m_showed = true;
        m_isShowing = false;
        LockWhileTransiting();
        AfterShowing();
        pOnDidShow?.Invoke();
        onDidShow?.Invoke();
        if (m_hideWhenShown)
        {
            m_hideWhenShown = false;
            Hide();
        }
    }

    protected IEnumerator IE_Hide(Action? pOnDidHide)
    {
        m_isHiding = true;
        onWillHide?.Invoke();
        BeforeHiding();
        LockWhileTransiting();

        // Child panels close one after another, top first, without notices.
        while (panelStack.Count > 0)
        {
            var child = panelStack.Pop();
            if (child.IsAlive())
            {
                yield return child.IE_Hide(null);
            }
        }

        yield return enableFXTransition ? IE_HideFX() : null;
        if (!this.IsAlive())
        {
            yield break;
        }

        m_isHiding = false;
        m_showed = false;
        SetActivePanel(false);
        LockWhileTransiting();
        AfterHiding();
        if (useOnce)
        {
            Destroy(SceneObject, 0.1f);
        }

        pOnDidHide?.Invoke();
        onDidHide?.Invoke();
    }

    private IEnumerator PlayTrigger(string name, int hash)
    {
        var animator = GetComponent<StateAnimator>();
        if (animator is null || !animator.HasParameter(name))
        {
            yield break;
        }

        animator.SetTrigger(hash);
        yield return null;
        yield return Wait.RealSeconds(animator.GetCurrentStateInfo(0).Length - GameTime.DeltaTime);
    }

    private void LockWhileTransiting()
    {
        if (enableFXTransition)
        {
            CanvasGroup.Interactable = !Transiting;
        }
    }
}

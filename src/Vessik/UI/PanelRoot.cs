using System.Numerics;
using System.Reflection;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>
/// The top of a panel tree: the stack a screen's panels and popups open in, with a queue of panels that open one at
/// a time when nothing else is open, a dimmer under the highest open panel that closes it when tapped, and bus
/// events through which code without a reference to the root asks it to open or hand out a panel.
/// </summary>
public abstract class PanelRoot : PanelStack
{
    /// <summary>The dimmer's name in the tree.</summary>
    public const string DIMMER_NAME = "BtnBackBackground";

    /// <summary>While set, no queued panel opens; the game sets and clears it directly.</summary>
    public bool m_blockQueue;

    /// <summary>Panels waiting to open, first in first out.</summary>
    protected readonly List<PanelController> m_panelsInQueue = [];

    private UiButton? m_dimmerOverlay;

    /// <summary>The dimmer, once the first show or hide made it.</summary>
    public UiButton? DimmerOverlay => m_dimmerOverlay.IsAlive() ? m_dimmerOverlay : null;

    /// <summary>The dimmer's colour: black at 0.96 alpha; a root with a theme of its own gives its shade.</summary>
    protected virtual Color DimmerColor => new(0f, 0f, 0f, 0.96f);

    /// <summary>The panels waiting to open, in order.</summary>
    public IReadOnlyList<PanelController> PanelsInQueue => m_panelsInQueue;

    /// <summary>Raises a <see cref="PushPanelEvent"/> carrying <paramref name="panel"/>; returns the panel pushed.</summary>
    public static T? PushOuterPanel<T>(Type rootType, T panel, PushMode pPushMode = PushMode.OnTop, bool pKeepCurrentAndReplace = true)
        where T : PanelController
    {
        var e = new PushPanelEvent(rootType, panel, pPushMode, pKeepCurrentAndReplace);
        EventDispatcher.Raise(e);
        return e.panel as T;
    }

    /// <summary>Raises a <see cref="PushPanelEvent"/> naming the panel's type; returns the panel pushed.</summary>
    public static T? PushInternalPanel<T>(Type rootType, Type panelType, PushMode pPushMode = PushMode.OnTop, bool pKeepCurrentAndReplace = true)
        where T : PanelController
    {
        var e = new PushPanelEvent(rootType, panelType, pPushMode, pKeepCurrentAndReplace);
        EventDispatcher.Raise(e);
        return e.panel as T;
    }

    /// <summary>Raises a <see cref="RequestPanelEvent"/>; returns the root's answer.</summary>
    public static T? RequestPanel<T>(Type rootType, Type panelType, object? value)
        where T : PanelController
    {
        var e = new RequestPanelEvent(rootType, panelType, value);
        EventDispatcher.Raise(e);
        return e.panel as T;
    }

    /// <summary>Queues a panel, or opens it at once when nothing is open; the panel itself when it is already the top.</summary>
    public virtual T? AddPanelToQueue<T>(ref T? panel)
        where T : PanelController
    {
        if (!panel.IsAlive())
        {
            return null;
        }

        if (ReferenceEquals(TopPanel, panel))
        {
            return panel;
        }

        if (TopPanel is null)
        {
            return PushPanelToTop(ref panel, false);
        }

        var resolved = CreatePanel(ref panel);
        if (resolved is not null && !m_panelsInQueue.Contains(resolved))
        {
            m_panelsInQueue.Add(resolved);
        }

        return resolved;
    }

    /// <summary>Opens the first queued panel when the root is free and the queue not blocked.</summary>
    public virtual void PushPanelInQueue()
    {
        m_panelsInQueue.RemoveAll(static p => !p.IsAlive());
        if (m_panelsInQueue.Count == 0 || IsBusy(false) || m_blockQueue)
        {
            return;
        }

        var next = m_panelsInQueue[0];
        m_panelsInQueue.RemoveAt(0);
        PushPanelToTop(next);
    }

    public void RemovePanelInQueue(PanelController? panel)
    {
        if (panel is not null)
        {
            m_panelsInQueue.Remove(panel);
        }
    }

    /// <summary>A panel is open in the root's stack, or, with <paramref name="queueInvolved"/>, one is queued.</summary>
    public virtual bool IsBusy(bool queueInvolved = false) => TopPanel is not null || (queueInvolved && m_panelsInQueue.Count > 0);

    /// <summary>Queues an instance that is already made, or opens it at once when nothing is open.</summary>
    protected void AddPanelToQueue<T>(T panel)
        where T : PanelController
    {
        if (TopPanel is null)
        {
            PushPanelToTop(panel);
        }
        else if (!m_panelsInQueue.Contains(panel))
        {
            m_panelsInQueue.Add(panel);
        }
    }

    /// <summary>The authoring check: the root's object has a canvas and its own hit-testing.</summary>
    public virtual void Validate()
    {
        if (GetComponent<UiCanvas>() is null)
        {
            SceneObject.AddComponent<UiCanvas>();
        }

        if (GetComponent<UiHitTester>() is null)
        {
            SceneObject.AddComponent<UiHitTester>();
        }
    }

    /// <summary>The deriving root's answer to a <see cref="RequestPanelEvent"/>; none when it has no such panel.</summary>
    protected abstract PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value);

    protected internal override void OnAnyChildHide(PanelController panel)
    {
        base.OnAnyChildHide(panel);
        if (m_panelsInQueue.Count > 0 && !IsBusy(false) && !m_blockQueue)
        {
            PushPanelInQueue();
        }
        else
        {
            ToggleDimmerOverlay();
        }
    }

    protected internal override void OnAnyChildShow(PanelController panel)
    {
        base.OnAnyChildShow(panel);
        ToggleDimmerOverlay();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.AddListener<PushPanelEvent>(OnPushPanelEvent);
        EventDispatcher.AddListener<RequestPanelEvent>(OnRequestPanelEvent);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener<PushPanelEvent>(OnPushPanelEvent);
        EventDispatcher.RemoveListener<RequestPanelEvent>(OnRequestPanelEvent);
        base.OnDisable();
    }

    /// <summary>Puts the dimmer directly below the highest open panel, or away when nothing is open.</summary>
    protected void ToggleDimmerOverlay()
    {
        var dimmer = DimmerOverlay ?? CreatDimmerOverlay();
        var highest = GetHighestPanel();
        if (!ReferenceEquals(highest, this) && highest.Transform.Parent is { } parent)
        {
            dimmer.SceneObject.SetActive(true);
            dimmer.Transform.SetParent(parent, true);
            CoverRoot((UiRect)dimmer.Transform, parent);
            dimmer.Transform.SetAsLastSibling();
            highest.Transform.SetAsLastSibling();
        }
        else
        {
            dimmer.SceneObject.SetActive(false);
            dimmer.Transform.SetParent(Transform, true);
            CoverRoot((UiRect)dimmer.Transform, Transform);
        }
    }

    // Under a panel smaller than the root (a card whose child panel is open), a dimmer stretched over its parent
    // would darken the card alone: it keeps covering the whole root, and 200 units past its top and bottom.
    private void CoverRoot(UiRect dimmer, Transform parent)
    {
        if (Transform is not UiRect root || parent is not UiRect host)
        {
            return;
        }

        if (ReferenceEquals(host, root))
        {
            dimmer.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(0f, 400f));
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        root.GetWorldCorners(corners);
        var min = host.InverseTransformPoint(corners[0]);
        var max = host.InverseTransformPoint(corners[2]);
        var centre = new Vector2((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f);
        var size = new Vector2(Math.Abs(max.X - min.X), Math.Abs(max.Y - min.Y) + 400f);
        dimmer.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), centre - host.Rect.Center, size);
    }

    // A sheet of the dimmer's colour over the whole root, reaching 200 units past its top and bottom, that sends a tap to the back
    // action of the root's top panel.
    private UiButton CreatDimmerOverlay()
    {
        var rect = UiRect.Create(DIMMER_NAME, Transform);
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Color = DimmerColor;
        rect.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = new Vector2(0f, 400f);
        rect.SceneObject.SetActive(false);
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;
        button.TargetGraphic = image;
        button.Clicked.AddListener(() => TopPanel?.Back());
        m_dimmerOverlay = button;
        return button;
    }

    private void OnPushPanelEvent(PushPanelEvent e)
    {
        if (e.rootType != GetType().FullName)
        {
            return;
        }

        if (e.panel is not null)
        {
            Push(ref e.panel, e.pushMode, e.keepCurrentAndReplace);
            return;
        }

        if (string.IsNullOrEmpty(e.panelType))
        {
            return;
        }

        if (FindPanelField(e.panelType) is not { } field || field.GetValue(this) is not PanelController held || !held.IsAlive())
        {
            LogError("Property or field of type " + e.panelType + " not found in " + GetType().Name + ".");
            return;
        }

        // Through a local, so the root's own field keeps the template it holds.
        PanelController? local = held;
        e.panel = Push(ref local, e.pushMode, e.keepCurrentAndReplace);
    }

    private PanelController? Push(ref PanelController? panel, PushMode mode, bool keepCurrent) => mode switch
    {
        PushMode.Queued => AddPanelToQueue(ref panel),
        PushMode.Replacement => PushPanel(ref panel, keepCurrent, true, true),
        PushMode.OnTop => PushPanelToTop(ref panel, false),
        _ => null,
    };

    // The first instance field, in declaration order from the root's own type down to the framework's, whose
    // declared type has the full name asked for.
    private FieldInfo? FindPanelField(string typeFullName)
    {
        for (var type = GetType(); type is not null && type != typeof(PanelRoot); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken))
            {
                if (field.FieldType.FullName == typeFullName)
                {
                    return field;
                }
            }
        }

        return null;
    }

    private void OnRequestPanelEvent(RequestPanelEvent e)
    {
        if (e.rootType == GetType().FullName)
        {
            e.panel = OnReceivedPanelRequest(e.panelType, e.value);
        }
    }
}

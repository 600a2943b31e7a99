using System.Numerics;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.UI.Events;

/// <summary>
/// Turns pointer samples into events each frame: enter and exit along the hovered chain, down to the nearest down
/// listener, drag prepare at the press, begin drag past a threshold (which cancels the click and releases a press
/// held elsewhere), drag, end drag, up, click on release over the pressed object, and scroll.
/// </summary>
public sealed class PointerDispatcher
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly UiModule m_module;
    private readonly Dictionary<int, PointerState> m_states = [];
    private readonly List<PointerSample> m_samples = [];
    private readonly HashSet<int> m_seen = [];

    internal PointerDispatcher(UiModule module)
    {
        m_module = module;
    }

    /// <summary>How far, in screen units, a pressed pointer moves before it drags.</summary>
    public float DragThreshold { get; set; } = 16f;

    /// <summary>The event data of a pointer that is down or hovering now, if any.</summary>
    public PointerEvent? Get(int pointerId) => m_states.TryGetValue(pointerId, out var s) ? s.Event : null;

    /// <summary>True when any pointer is over a graphic that takes input (the game ignores such taps).</summary>
    public bool IsOverUi(int pointerId = -1) => m_states.TryGetValue(pointerId, out var s) && s.Event.Hovered is not null;

    internal void Process(IPointerSource? source)
    {
        m_samples.Clear();
        m_seen.Clear();
        source?.ReadPointers(m_samples);
        foreach (var sample in m_samples)
        {
            m_seen.Add(sample.Id);
            if (!m_states.TryGetValue(sample.Id, out var state))
            {
                state = new PointerState(new PointerEvent(sample.Id) { Position = sample.Position });
                m_states[sample.Id] = state;
            }

            Step(state, sample);
        }

        foreach (var (id, state) in m_states.ToArray())
        {
            if (!m_seen.Contains(id))
            {
                // A pointer that is no longer reported lets go where it last was.
                Step(state, new PointerSample(id, state.Event.Position, false));
                Hover(state, null);
                m_states.Remove(id);
            }
        }
    }

    private void Step(PointerState state, PointerSample sample)
    {
        var e = state.Event;
        e.ResetUsed();
        e.Delta = sample.Position - e.Position;
        e.Position = sample.Position;
        e.ScrollDelta = sample.Scroll;
        var hit = m_module.RaycastTop(sample.Position);
        e.CurrentHit = hit;
        var target = hit?.SceneObject;

        var isTouch = sample.Id >= 0;
        Hover(state, target);

        if (sample.Pressed && !state.WasPressed)
        {
            Press(e, hit, target);
        }

        if (sample.Pressed)
        {
            Drag(e);
        }
        else if (state.WasPressed)
        {
            Release(e, target);
            if (isTouch)
            {
                Hover(state, null);
            }
        }

        if (sample.Scroll != Vector2.Zero)
        {
            PointerEvents.Bubble<IScrollListener>(target, e, static (l, ev) => l.OnScroll(ev));
        }

        state.WasPressed = sample.Pressed;
    }

    private static void Press(PointerEvent e, UiHit? hit, SceneObject? target)
    {
        e.PressPosition = e.Position;
        e.PressHit = hit;
        e.PressCamera = hit?.Camera;
        e.PressWorldPosition = hit?.WorldPosition ?? Vector3.Zero;
        e.EligibleForClick = true;
        e.IsDragging = false;
        e.Delta = Vector2.Zero;
        e.RawPressTarget = target;
        Controls.UiTextField.OnAnyPress(target);

        var pressed = PointerEvents.Bubble<IPointerDownListener>(target, e, static (l, ev) => l.OnPointerDown(ev))
            ?? PointerEvents.FindHandler<IPointerClickListener>(target);
        var now = GameTime.UnscaledTime;
        if (pressed is not null && ReferenceEquals(pressed, e.LastClicked) && now - e.ClickTime < DoubleClickSeconds)
        {
            e.ClickCount++;
        }
        else
        {
            e.ClickCount = 1;
        }

        e.ClickTime = now;
        e.PressTarget = pressed;
        e.DragTarget = PointerEvents.FindHandler<IDragListener>(target);
        PointerEvents.Send<IDragPrepareListener>(e.DragTarget, e, static (l, ev) => l.OnDragPrepare(ev));
    }

    private void Drag(PointerEvent e)
    {
        if (e.DragTarget is null)
        {
            return;
        }

        if (!e.IsDragging && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            PointerEvents.Send<IDragBeginListener>(e.DragTarget, e, static (l, ev) => l.OnDragBegin(ev));
            e.IsDragging = true;
            e.EligibleForClick = false;

            // The object that took the press (a button inside a scrolling page) lets go: the drag is not its.
            if (e.PressTarget is { } pressed && !ReferenceEquals(pressed, e.DragTarget))
            {
                PointerEvents.Send<IPointerUpListener>(pressed, e, static (l, ev) => l.OnPointerUp(ev));
                e.PressTarget = null;
            }
        }

        if (e.IsDragging && e.Delta != Vector2.Zero)
        {
            PointerEvents.Send<IDragListener>(e.DragTarget, e, static (l, ev) => l.OnDrag(ev));
        }
    }

    private static void Release(PointerEvent e, SceneObject? target)
    {
        var pressed = e.PressTarget;
        PointerEvents.Send<IPointerUpListener>(pressed, e, static (l, ev) => l.OnPointerUp(ev));
        var clickHandler = PointerEvents.FindHandler<IPointerClickListener>(target);
        if (pressed is not null && ReferenceEquals(pressed, clickHandler) && e.EligibleForClick)
        {
            PointerEvents.Send<IPointerClickListener>(clickHandler, e, static (l, ev) => l.OnPointerClick(ev));
        }

        if (e.IsDragging)
        {
            PointerEvents.Send<IDragEndListener>(e.DragTarget, e, static (l, ev) => l.OnDragEnd(ev));
        }

        e.IsDragging = false;
        e.DragTarget = null;
        e.EligibleForClick = false;
        e.LastClicked = pressed;
        e.PressTarget = null;
    }

    // Exits go to the objects left (deepest first) up to the first one still hovered; enters likewise.
    private static void Hover(PointerState state, SceneObject? target)
    {
        var e = state.Event;
        if (ReferenceEquals(e.Hovered, target) && (target is null || !target.IsDestroyed))
        {
            return;
        }

        var common = CommonAncestor(e.Hovered, target);
        for (var t = e.Hovered is { IsDestroyed: false } old ? old.Transform : null; t is not null && !ReferenceEquals(t, common); t = t.Parent)
        {
            PointerEvents.Send<IPointerExitListener>(t.SceneObject, e, static (l, ev) => l.OnPointerExit(ev));
        }

        e.Hovered = target;
        for (var t = target?.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
        {
            PointerEvents.Send<IPointerEnterListener>(t.SceneObject, e, static (l, ev) => l.OnPointerEnter(ev));
        }
    }

    private static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null || a.IsDestroyed || b.IsDestroyed)
        {
            return null;
        }

        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }

    private sealed class PointerState(PointerEvent e)
    {
        public PointerEvent Event { get; } = e;

        public bool WasPressed { get; set; }
    }
}

using System.Numerics;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.UI.Events;

namespace Puddle.UI.Controls;

/// <summary>
/// An on-screen stick: a press inside its area puts the ring under the finger and the knob follows the drag, giving
/// horizontal and vertical axes in [-1, 1]. With no finger down the arrows and WASD feed the same axes, and a
/// scripted feed (tests, the bot) overrides both; those show as the knob pushed from the ring's rest place. Hiding
/// or releasing it acts as if the finger were lifted.
/// </summary>
public class TouchJoystick : Component, IPointerDownListener, IPointerUpListener, IDragListener, IDragEndListener
{
    [Serialized]
    private float m_range = 150f;

    [Serialized]
    private float m_deadZone = 0.08f;

    [Serialized]
    private bool m_floating = true;

    [Serialized]
    private bool m_showIdle;

    [Serialized]
    private UiRect? m_ring;

    [Serialized]
    private UiRect? m_knob;

    private PointerEvent? m_pointer;
    private Vector2 m_origin;
    private Vector2 m_rest;
    private bool m_restKnown;
    private Vector2 m_stick;
    private Vector2? m_fed;

    /// <summary>How far the knob travels from the ring's centre for a full axis, in canvas units.</summary>
    public float Range
    {
        get => m_range;
        set => m_range = MathF.Max(1f, value);
    }

    /// <summary>The share of the range near the centre that reads as no input.</summary>
    public float DeadZone
    {
        get => m_deadZone;
        set => m_deadZone = Math.Clamp(value, 0f, 0.95f);
    }

    /// <summary>When set, the ring jumps to where the finger went down; otherwise it stays at its rest place.</summary>
    public bool Floating
    {
        get => m_floating;
        set => m_floating = value;
    }

    /// <summary>When set, the ring and knob show at their rest place while no finger is down.</summary>
    public bool ShowIdle
    {
        get => m_showIdle;
        set
        {
            m_showIdle = value;
            ShowVisuals();
        }
    }

    /// <summary>The ring, a child of the joystick's area anchored at its centre.</summary>
    public UiRect? Ring
    {
        get => m_ring;
        set
        {
            m_ring = value;
            m_restKnown = false;
            ShowVisuals();
        }
    }

    /// <summary>The knob, a child of the joystick's area anchored at its centre.</summary>
    public UiRect? Knob
    {
        get => m_knob;
        set
        {
            m_knob = value;
            ShowVisuals();
        }
    }

    /// <summary>Left -1 to right 1.</summary>
    public float Horizontal => Direction.X;

    /// <summary>Down -1 to up (forward) 1.</summary>
    public float Vertical => Direction.Y;

    /// <summary>Both axes, at most length 1: the scripted feed, else the finger, else the keys; zero while hidden.</summary>
    public Vector2 Direction
    {
        get
        {
            if (!IsShown)
            {
                return Vector2.Zero;
            }

            if (m_fed is { } fed)
            {
                return fed;
            }

            return m_pointer is not null ? m_stick : InputModule.Current.JoystickAxes;
        }
    }

    /// <summary>A finger holds the stick.</summary>
    public bool IsHeld => m_pointer is not null;

    /// <summary>The stick's object is active, so it takes presses and gives axes.</summary>
    public bool IsShown => IsActiveAndEnabled;

    /// <summary>Shows the stick; a finger that held it before it was hidden does not hold it again.</summary>
    public void Show() => SceneObject.SetActive(true);

    /// <summary>Lets go of the finger and the feed and hides the stick.</summary>
    public void Hide()
    {
        Release();
        SceneObject.SetActive(false);
    }

    /// <summary>As if the finger were lifted: the axes drop to zero (the scripted feed ends too) and the knob returns.</summary>
    public void Release()
    {
        m_pointer = null;
        m_stick = Vector2.Zero;
        m_fed = null;
        ShowVisuals();
    }

    /// <summary>Drives the axes from code until <see cref="StopFeed"/> or a release; longer than 1 is cut to length 1.</summary>
    public void Feed(Vector2 axes) => m_fed = axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;

    /// <summary>Ends the scripted feed; the finger or the keys drive the axes again.</summary>
    public void StopFeed() => m_fed = null;

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsShown || m_pointer is not null || !TryLocal(e, out var local))
        {
            return;
        }

        m_pointer = e;
        RememberRest();
        m_origin = m_floating ? local : m_rest;
        Follow(local);
    }

    public void OnDrag(PointerEvent e)
    {
        if (ReferenceEquals(e, m_pointer) && TryLocal(e, out var local))
        {
            Follow(local);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (ReferenceEquals(e, m_pointer) && !e.IsDragging)
        {
            Release();
        }
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (ReferenceEquals(e, m_pointer))
        {
            Release();
        }
    }

    protected override void OnEnable() => ShowVisuals();

    protected override void OnDisable()
    {
        // Hidden by a parent, or disabled: no stale direction survives it.
        m_pointer = null;
        m_stick = Vector2.Zero;
        m_fed = null;
    }

    protected override void OnFrame()
    {
        // A drag reports only once it passes the threshold; until then the knob follows the pointer from here.
        if (m_pointer is { } e)
        {
            // A press that no longer belongs to the stick (its release went elsewhere) must not leave it pushed.
            if (!ReferenceEquals(e.PressTarget, SceneObject) && !ReferenceEquals(e.DragTarget, SceneObject))
            {
                Release();
            }
            else if (TryLocal(e, out var local))
            {
                Follow(local);
            }

            return;
        }

        // Keys and the scripted feed show on the stick at its rest place, so a watcher sees where it is pushed.
        var direction = Direction;
        if (direction != Vector2.Zero)
        {
            RememberRest();
            Place(m_rest, m_rest + (direction * m_range), visible: true);
        }
        else
        {
            ShowVisuals();
        }
    }

    private bool TryLocal(PointerEvent e, out Vector2 local)
    {
        if (Transform is not UiRect area || !UiSpace.ScreenPointToLocalPointInRect(area, e.Position, e.PressCamera, out local))
        {
            local = default;
            return false;
        }

        local -= area.Rect.Center;
        return true;
    }

    private void Follow(Vector2 local)
    {
        var offset = local - m_origin;
        var length = offset.Length();
        if (length > m_range)
        {
            offset *= m_range / length;
            length = m_range;
        }

        // Beyond the dead zone the axes ramp from 0 so a small move does not jump.
        var amount = length / m_range;
        m_stick = amount <= m_deadZone || length <= 0f
            ? Vector2.Zero
            : offset / length * ((amount - m_deadZone) / (1f - m_deadZone));
        Place(m_origin, m_origin + offset, visible: true);
    }

    private void RememberRest()
    {
        if (!m_restKnown && m_ring is { IsDestroyed: false } ring)
        {
            m_rest = ring.AnchoredPosition;
            m_restKnown = true;
        }
    }

    private void ShowVisuals()
    {
        RememberRest();
        if (m_pointer is null)
        {
            Place(m_rest, m_rest, m_showIdle);
        }
    }

    private void Place(Vector2 ringAt, Vector2 knobAt, bool visible)
    {
        if (m_ring is { IsDestroyed: false } ring)
        {
            ring.AnchoredPosition = ringAt;
            ring.SceneObject.SetActive(visible);
        }

        if (m_knob is { IsDestroyed: false } knob)
        {
            knob.AnchoredPosition = knobAt;
            knob.SceneObject.SetActive(visible);
        }
    }
}

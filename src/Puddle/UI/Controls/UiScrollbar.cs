using Puddle.Scenes;
using Puddle.UI.Events;

namespace Puddle.UI.Controls;

/// <summary>A handle along a track showing a position (value 0 to 1) and the visible share (size); dragging it scrolls.</summary>
public class UiScrollbar : UiControl, IDragPrepareListener, IDragBeginListener, IDragListener
{
    [Serialized]
    private float m_value;

    [Serialized]
    private float m_size = 0.2f;

    [Serialized]
    private int m_numberOfSteps;

    [Serialized]
    private SlideDirection m_direction = SlideDirection.LeftToRight;

    [Serialized]
    private UiRect? m_handleRect;

    [Serialized]
    private Response<float> m_valueChanged = new();

    private float m_grabOffset;

    public Response<float> ValueChanged => m_valueChanged;

    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a share of the track, 0 to 1.</summary>
    public float Size
    {
        get => m_size;
        set
        {
            m_size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>When 2 or more, the value snaps to that many evenly spaced positions.</summary>
    public int NumberOfSteps
    {
        get => m_numberOfSteps;
        set
        {
            m_numberOfSteps = Math.Max(0, value);
            Set(m_value, notify: true);
        }
    }

    public SlideDirection Direction
    {
        get => m_direction;
        set
        {
            m_direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The handle; its parent is the track.</summary>
    public UiRect? HandleRect
    {
        get => m_handleRect;
        set
        {
            m_handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public virtual void OnDragPrepare(PointerEvent e)
    {
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable() || m_handleRect?.Parent is not UiRect track)
        {
            return;
        }

        // Grabbed on the handle: keep the grab point under the pointer. Pressed on the track: centre the handle there.
        m_grabOffset = 0f;
        if (UiSpace.RectContainsScreenPoint(m_handleRect, e.Position, e.PressCamera)
            && UiSpace.ScreenPointToLocalPointInRect(m_handleRect, e.Position, e.PressCamera, out var inHandle))
        {
            var axis = SlideTrack.Axis(m_direction);
            var r = m_handleRect.Rect;
            m_grabOffset = axis == 0 ? inHandle.X - r.Center.X : inHandle.Y - r.Center.Y;
            m_grabOffset *= SlideTrack.Reversed(m_direction) ? -1f : 1f;
        }
        else
        {
            Follow(e, track);
        }
    }

    public virtual void OnDragBegin(PointerEvent e)
    {
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (IsInteractable() && m_handleRect?.Parent is UiRect track)
        {
            Follow(e, track);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Follow(PointerEvent e, UiRect track)
    {
        var axis = SlideTrack.Axis(m_direction);
        var length = axis == 0 ? track.Width : track.Height;
        var handle = length * m_size;
        var free = length - handle;
        if (free <= 0f || SlideTrack.Fraction(track, e, m_direction, m_grabOffset) is not { } f)
        {
            return;
        }

        // The handle's centre follows the pointer; its centre can travel over the track less half a handle at each end.
        var centre = f * length;
        Value = (centre - (handle * 0.5f)) / free;
    }

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (m_numberOfSteps > 1)
        {
            value = MathF.Round(value * (m_numberOfSteps - 1), MidpointRounding.ToEven) / (m_numberOfSteps - 1);
        }

        SlideTrack.Commit(ref m_value, value, UpdateVisuals, m_valueChanged, notify);
    }

    private void UpdateVisuals()
    {
        if (m_handleRect is { IsDestroyed: false } handle)
        {
            var start = m_value * (1f - m_size);
            SlideTrack.Span(handle, m_direction, start, start + m_size);
        }
    }
}

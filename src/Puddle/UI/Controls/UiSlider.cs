/*
 * Maps a press or drag along a track to a number between two bounds and draws that number as a
 * fill and a handle. Pointer events go through Follow, which turns the position into a fraction
 * and assigns NormalizedValue; that scales it to the range and passes it to Value. Set then clamps
 * and optionally rounds before SlideTrack.Commit receives the field, the redraw callback and the
 * change event. UpdateVisuals works the other way, from the stored value back to a fraction.
 */
using Puddle.Scenes;
using Puddle.UI.Events;

namespace Puddle.UI.Controls;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the slider; a fill and a handle show it.</summary>
public class UiSlider : UiControl, IDragPrepareListener, IDragListener
{
    [Serialized]
    private float m_minValue;

    [Serialized]
    private float m_maxValue = 1f;

    [Serialized]
    private bool m_wholeNumbers;

    [Serialized]
    private float m_value;

    [Serialized]
    private SlideDirection m_direction;

    [Serialized]
    private UiRect? m_fillRect;

    [Serialized]
    private UiRect? m_handleRect;

    [Serialized]
    private Response<float> m_valueChanged = new();

    public Response<float> ValueChanged => m_valueChanged;

    public float MinValue
    {
        get => m_minValue;
        set
        {
            m_minValue = value;
            // Passing the current value through Set again pulls it inside the new bounds: with a
            // value of 2, raising the minimum to 5 gives 5.
            Set(m_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => m_maxValue;
        set
        {
            m_maxValue = value;
            Set(m_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => m_wholeNumbers;
        set
        {
            m_wholeNumbers = value;
            Set(m_value, notify: true);
        }
    }

    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0. A reversed range still works: from
        // 10 down to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => m_maxValue == m_minValue ? 0f : Math.Clamp((m_value - m_minValue) / (m_maxValue - m_minValue), 0f, 1f);
        set => Value = float.Lerp(m_minValue, m_maxValue, Math.Clamp(value, 0f, 1f));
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

    /// <summary>A rect stretched from the start to the value (a bar's fill).</summary>
    public UiRect? FillRect
    {
        get => m_fillRect;
        set
        {
            m_fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>A rect placed at the value; its parent is the track that presses map onto.</summary>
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

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
        {
            Follow(e);
        }
    }

    public virtual void OnDragPrepare(PointerEvent e)
    {
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (IsInteractable())
        {
            Follow(e);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Serialized fields are filled without running the property setters, so the fill and
        // handle are placed here.
        UpdateVisuals();
    }

    private void Follow(PointerEvent e)
    {
        // The handle's parent is preferred as the track, then the fill's parent, then the slider's
        // own rect, so a slider with neither part still responds.
        var track = m_handleRect?.Parent as UiRect ?? m_fillRect?.Parent as UiRect ?? (UiRect)Transform;
        // A null fraction leaves the value as it was.
        if (SlideTrack.Fraction(track, e, m_direction) is { } f)
        {
            NormalizedValue = f;
        }
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are ordered first.
        var lo = Math.Min(m_minValue, m_maxValue);
        var hi = Math.Max(m_minValue, m_maxValue);
        value = Math.Clamp(value, lo, hi);
        if (m_wholeNumbers)
        {
            // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            value = MathF.Round(value, MidpointRounding.ToEven);
        }

        SlideTrack.Commit(ref m_value, value, UpdateVisuals, m_valueChanged, notify);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (m_fillRect is { IsDestroyed: false } fill)
        {
            SlideTrack.Span(fill, m_direction, 0f, n);
        }

        if (m_handleRect is { IsDestroyed: false } handle)
        {
            // Start and end are the same fraction, so the handle marks a point, while the fill
            // covers the stretch from 0 to n.
            SlideTrack.Span(handle, m_direction, n, n);
        }
    }
}

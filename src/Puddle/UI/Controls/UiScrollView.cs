/*
 * Moves a content rect behind a viewport in response to drags, the wheel, scrollbars and code. The
 * drag and wheel handlers place the content at once, while LateStep, registered in OnEnable and
 * removed in OnDisable, runs the spring and coasting, measures drag speed, updates the scrollbars
 * and raises the change event. These steps share m_viewBounds and m_contentBounds, which are only
 * as fresh as the last UpdateBounds call, so that call must come before CalculateOffset or any
 * other reader. Changes are found by comparing with the values saved in the previous LateStep, so
 * it does not matter who moved the content.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Events;

namespace Puddle.UI.Controls;

/// <summary>
/// A content rect dragged inside a viewport rect: horizontal and vertical switches, unrestricted, elastic or clamped
/// ends, inertia after release, wheel scrolling and optional scrollbars. <see cref="ValueChanged"/> reports the
/// normalised position (1 at the top and 1 at the right) after every move, by a finger or by code.
/// </summary>
public class UiScrollView : Component, IDragPrepareListener, IDragBeginListener, IDragListener, IDragEndListener, IScrollListener, IUiLateStep
{
    [Serialized]
    private UiRect? m_content;

    [Serialized]
    private UiRect? m_viewport;

    [Serialized]
    private bool m_horizontal = true;

    [Serialized]
    private bool m_vertical = true;

    [Serialized]
    private MovementType m_movementType = MovementType.Elastic;

    [Serialized]
    private float m_elasticity = 0.1f;

    [Serialized]
    private bool m_inertia = true;

    [Serialized]
    private float m_decelerationRate = 0.135f;

    [Serialized]
    private float m_scrollSensitivity = 50f;

    [Serialized]
    private UiScrollbar? m_horizontalScrollbar;

    [Serialized]
    private UiScrollbar? m_verticalScrollbar;

    [Serialized]
    private Response<Vector2> m_valueChanged = new();

    /// <summary>
    /// In canvas units per second. It is measured during a drag, then used up by coasting or handed
    /// to the spring after release.
    /// </summary>
    private Vector2 m_velocity;
    private bool m_dragging;
    /// <summary>
    /// The pointer in viewport space and the content's position, both fixed when the drag begins;
    /// OnDrag works from this pair rather than from the previous frame.
    /// </summary>
    private Vector2 m_pointerStart;
    private Vector2 m_contentStart;
    private Rect m_viewBounds;
    private Rect m_contentBounds;
    /// <summary>
    /// NaN equals nothing, itself included, so the first LateStep counts as a move and reports the
    /// position. It also marks that there is no earlier position to measure a speed from.
    /// </summary>
    private Vector2 m_prevPosition = new(float.NaN);
    private Rect m_prevViewBounds;
    private Rect m_prevContentBounds;
    /// <summary>
    /// The bars that currently carry this view's listeners, which can differ from the assigned ones
    /// until the next LateStep.
    /// </summary>
    private UiScrollbar? m_boundHorizontal;
    private UiScrollbar? m_boundVertical;

    /// <summary>Raised with <see cref="NormalizedPosition"/> after a frame in which the content or the bounds moved.</summary>
    public Response<Vector2> ValueChanged => m_valueChanged;

    public UiRect? Content
    {
        get => m_content;
        set => m_content = value;
    }

    /// <summary>The visible area; the scroll view's own rect when unset.</summary>
    public UiRect? Viewport
    {
        get => m_viewport;
        set => m_viewport = value;
    }

    /// <summary>
    /// With no viewport set, the view's own transform must be a UiRect or the cast throws.
    /// </summary>
    public UiRect ViewRect => m_viewport ?? (UiRect)Transform;

    public bool Horizontal
    {
        get => m_horizontal;
        set => m_horizontal = value;
    }

    public bool Vertical
    {
        get => m_vertical;
        set => m_vertical = value;
    }

    public MovementType MovementType
    {
        get => m_movementType;
        set => m_movementType = value;
    }

    /// <summary>Seconds an elastic view takes to spring back (roughly).</summary>
    public float Elasticity
    {
        get => m_elasticity;
        // The floor keeps the spring's smoothing time above zero.
        set => m_elasticity = Math.Max(0.001f, value);
    }

    public bool Inertia
    {
        get => m_inertia;
        set => m_inertia = value;
    }

    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float DecelerationRate
    {
        get => m_decelerationRate;
        set => m_decelerationRate = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas units moved per unit of wheel scroll.</summary>
    public float ScrollSensitivity
    {
        get => m_scrollSensitivity;
        set => m_scrollSensitivity = value;
    }

    public UiScrollbar? HorizontalScrollbar
    {
        get => m_horizontalScrollbar;
        set => m_horizontalScrollbar = value;
    }

    public UiScrollbar? VerticalScrollbar
    {
        get => m_verticalScrollbar;
        set => m_verticalScrollbar = value;
    }

    /// <summary>The coasting speed, canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => m_velocity;
        set => m_velocity = value;
    }

    public bool IsDragging => m_dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // Places both axes even when Horizontal or Vertical is off, because SetNormalized writes
        // the position without going through SetContentPosition.
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 with the content's left edge at the viewport's, 1 with its right edge at the viewport's.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>1 with the content's top at the viewport's top, 0 with its bottom at the viewport's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops any coasting at once.</summary>
    public void StopMovement() => m_velocity = Vector2.Zero;

    public virtual void OnDragPrepare(PointerEvent e)
    {
        if (IsActiveAndEnabled)
        {
            m_velocity = Vector2.Zero;
        }
    }

    public virtual void OnDragBegin(PointerEvent e)
    {
        if (!IsActiveAndEnabled || m_content is null)
        {
            return;
        }

        UpdateBounds();

        // From where the finger went down, so that the content catches up with the distance the drag threshold took.
        if (!UiSpace.ScreenPointToLocalPointInRect(ViewRect, e.PressPosition, e.PressCamera, out m_pointerStart))
        {
            return;
        }

        m_contentStart = m_content.AnchoredPosition;
        m_dragging = true;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!m_dragging || m_content is null
            || !UiSpace.ScreenPointToLocalPointInRect(ViewRect, e.Position, e.PressCamera, out var local))
        {
            return;
        }

        UpdateBounds();
        // Worked out from the start of the drag, so resistance past an end does not build up from
        // event to event, and a finger moving back retraces the same positions.
        var position = m_contentStart + (local - m_pointerStart);
        var offset = CalculateOffset(position - m_content.AnchoredPosition);
        // This puts the content exactly at the end it passed, which is the final place for a
        // clamped view. The elastic branch then lets part of the overshoot back in.
        position += offset;
        if (m_movementType == MovementType.Elastic)
        {
            // Pulled past an end, the content follows the finger less and less.
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, m_viewBounds.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, m_viewBounds.Height);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is left alone here, since it is what LateStep coasts with.
    /// </summary>
    public virtual void OnDragEnd(PointerEvent e) => m_dragging = false;

    public virtual void OnScroll(PointerEvent e)
    {
        if (!IsActiveAndEnabled || m_content is null)
        {
            return;
        }

        UpdateBounds();
        var delta = e.ScrollDelta;

        // A wheel over a view that only scrolls one way scrolls that way.
        if (m_vertical && !m_horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y))
        {
            delta.Y = delta.X;
        }

        if (m_horizontal && !m_vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            delta.X = delta.Y;
        }

        // Y is negated so that a positive wheel step lowers the content and brings its upper part
        // into view: a step of 1 at sensitivity 50 changes Y by -50. Only a clamped view is held
        // at the ends here; an elastic one may overshoot and is sprung back by LateStep.
        var position = m_content.AnchoredPosition + (new Vector2(delta.X, -delta.Y) * m_scrollSensitivity);
        if (m_movementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - m_content.AnchoredPosition);
        }

        SetContentPosition(position);
        UpdateBounds();
    }

    /// <summary>Settles the content after layout each frame: springs, coasting, clamping, scrollbars and the change event.</summary>
    public void LateStep()
    {
        if (m_content is null || m_content.IsDestroyed)
        {
            return;
        }

        var rebound = BindScrollbars();
        UpdateBounds();
        var dt = GameTime.UnscaledDeltaTime;
        // Taken before the content moves. It drives the spring below and later shortens the
        // scrollbar handles by the same overshoot.
        var offset = CalculateOffset(Vector2.Zero);
        if (!m_dragging && dt > 0f && (offset != Vector2.Zero || m_velocity != Vector2.Zero))
        {
            var position = m_content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = Get(m_velocity, axis);
                var p = Get(position, axis);
                if (m_movementType == MovementType.Elastic && Get(offset, axis) != 0f)
                {
                    // The target is the nearest allowed position, and the current velocity is
                    // carried into the spring, so content that coasts past an end slows and turns
                    // back without a jump.
                    p = Mathx.SmoothDamp(p, p + Get(offset, axis), ref speed, m_elasticity, dt);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }
                }
                else if (m_inertia)
                {
                    // Raising the rate to the power of the frame time makes the slowdown
                    // independent of frame rate. At 0.135 a speed of 1000 falls to 135 after one
                    // second and about 18 after two. Such decay does not reach zero by itself, so
                    // speeds below 1 are cut to zero.
                    speed *= MathF.Pow(m_decelerationRate, dt);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }

                    p += speed * dt;
                }
                else
                {
                    speed = 0f;
                }

                m_velocity = With(m_velocity, axis, speed);
                position = With(position, axis, p);
            }

            if (m_movementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - m_content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (m_dragging && m_inertia && dt > 0f && !float.IsNaN(m_prevPosition.X))
        {
            var newVelocity = (m_content.AnchoredPosition - m_prevPosition) / dt;
            // Blends in the latest speed with a weight of ten times the frame time, about 0.17 at
            // 60 frames per second and the full value from 0.1 seconds up. One uneven frame thus
            // hardly changes the release speed, while a finger held still lets it drain away.
            m_velocity = Vector2.Lerp(m_velocity, newVelocity, Math.Clamp(dt * 10f, 0f, 1f));
        }

        UpdateBounds();
        // Bounds are compared as well as position, so resizing the viewport or the content also
        // updates the bars and raises the event.
        var moved = m_viewBounds != m_prevViewBounds || m_contentBounds != m_prevContentBounds || m_content.AnchoredPosition != m_prevPosition;
        if (moved || rebound)
        {
            UpdateScrollbars(offset);
        }

        if (moved)
        {
            // Saved before the event is raised, so a listener that moves the content causes a new
            // change in the next LateStep instead of having its move swallowed.
            m_prevPosition = m_content.AnchoredPosition;
            m_prevViewBounds = m_viewBounds;
            m_prevContentBounds = m_contentBounds;
            m_valueChanged.Invoke(NormalizedPosition);
        }
    }

    protected override void OnEnable()
    {
        UiModule.Current.AddLateStep(this);
        // Forces a report in the first LateStep after enabling, and keeps a position from before
        // the view was disabled out of the speed measurement.
        m_prevPosition = new Vector2(float.NaN);
    }

    protected override void OnDisable()
    {
        UiModule.Current.RemoveLateStep(this);
        m_dragging = false;
        m_velocity = Vector2.Zero;
    }

    /// <summary>
    /// Drags, the wheel and LateStep all place the content through here, which is where a
    /// switched-off axis keeps its current position.
    /// </summary>
    protected virtual void SetContentPosition(Vector2 position)
    {
        if (m_content is null)
        {
            return;
        }

        var current = m_content.AnchoredPosition;
        if (!m_horizontal)
        {
            position.X = current.X;
        }

        if (!m_vertical)
        {
            position.Y = current.Y;
        }

        m_content.AnchoredPosition = position;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>
    /// Turns a distance past the end into the smaller distance shown, keeping its sign. With a view
    /// of 100, an overshoot of 100 gives (1 - 1 / 1.55) * 100, about 35.5, and the result stays
    /// below the view size however far the finger goes.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / Math.Max(1f, viewSize)) + 1f))) * viewSize * MathF.Sign(overStretching);

    private float Normalized(int axis)
    {
        UpdateBounds();
        var contentMin = axis == 0 ? m_contentBounds.XMin : m_contentBounds.YMin;
        var viewMin = axis == 0 ? m_viewBounds.XMin : m_viewBounds.YMin;
        var hidden = (axis == 0 ? m_contentBounds.Width - m_viewBounds.Width : m_contentBounds.Height - m_viewBounds.Height);
        if (hidden <= 0f)
        {
            // Content that fits has no scroll range, and dividing by it would fail. The answer is
            // then 1 if the content starts more than 0.001 before the view's lower edge, otherwise
            // 0.
            return viewMin > contentMin + 0.001f ? 1f : 0f;
        }

        // With a view from 0 to 100 and content 300 high, a content bottom at -200 gives 200 / 200
        // = 1, the top, and a bottom at 0 gives 0. Content pulled past an end reads outside 0 to
        // 1.
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (m_content is null)
        {
            return;
        }

        UpdateBounds();
        var hidden = axis == 0 ? m_contentBounds.Width - m_viewBounds.Width : m_contentBounds.Height - m_viewBounds.Height;
        var viewMin = axis == 0 ? m_viewBounds.XMin : m_viewBounds.YMin;
        var contentMin = axis == 0 ? m_contentBounds.XMin : m_contentBounds.YMin;
        // The inverse of Normalized. For a view starting at 0 with 200 hidden, 0.5 wants the
        // content to start at -100, so content starting at -200 moves by +100. The value is not
        // clamped, so one outside 0 to 1 places the content past an end.
        var wantedMin = viewMin - (value * hidden);
        var anchored = m_content.AnchoredPosition;
        var moved = With(anchored, axis, Get(anchored, axis) + (wantedMin - contentMin));
        if (moved != anchored)
        {
            m_content.AnchoredPosition = moved;
            // Otherwise coasting would carry the content away from the position just set. The
            // other axis keeps its speed.
            m_velocity = With(m_velocity, axis, 0f);
            UpdateBounds();
        }
    }

    // Bounds in the viewport's local space; content smaller than the view counts as view-sized, placed by its pivot.
    private void UpdateBounds()
    {
        var view = ViewRect;
        m_viewBounds = view.Rect;
        if (m_content is null)
        {
            m_contentBounds = default;
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        m_content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var w in corners)
        {
            // Taking the extremes of all four transformed corners gives an upright box even when
            // the content is rotated or scaled against the viewport.
            var p = Vector3.Transform(w, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var size = max - min;
        var centre = (min + max) * 0.5f;
        var excess = m_viewBounds.Size - size;
        var pivot = m_content.Pivot;
        if (excess.X > 0f)
        {
            // Grows the box to the view's size while holding the pivot side in place. In a view
            // from -50 to 50, content 60 wide with pivot 0 and its left edge at -50 has its centre
            // at -20; the excess of 40 moves that to 0, so the box matches the view and needs no
            // correction.
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = m_viewBounds.Width;
        }

        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = m_viewBounds.Height;
        }

        m_contentBounds = new Rect(centre - (size * 0.5f), size);
    }

    /// <summary>
    /// Returns the correction that brings the content, once moved by delta, back to the nearest
    /// end, or zero when it still covers the view. With a view from 0 to 100 and content from 0 to
    /// 300, a delta of 20 gives -20. UpdateBounds makes the content at least view-sized, so both
    /// ends of an axis cannot be short at once and the else branches suffice.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (m_movementType == MovementType.Unrestricted)
        {
            return offset;
        }

        var min = m_contentBounds.Min + delta;
        var max = m_contentBounds.Max + delta;
        if (m_horizontal)
        {
            if (min.X > m_viewBounds.XMin)
            {
                offset.X = m_viewBounds.XMin - min.X;
            }
            else if (max.X < m_viewBounds.XMax)
            {
                offset.X = m_viewBounds.XMax - max.X;
            }
        }

        if (m_vertical)
        {
            if (max.Y < m_viewBounds.YMax)
            {
                offset.Y = m_viewBounds.YMax - max.Y;
            }
            else if (min.Y > m_viewBounds.YMin)
            {
                offset.Y = m_viewBounds.YMin - min.Y;
            }
        }

        return offset;
    }

    /// <summary>
    /// The scrollbar setters only store a bar; listeners are moved from the old bar to the new one
    /// here, at the next LateStep. Returning true makes LateStep fill in a new bar even when
    /// nothing has moved.
    /// </summary>
    private bool BindScrollbars()
    {
        var rebound = false;
        if (!ReferenceEquals(m_boundHorizontal, m_horizontalScrollbar))
        {
            m_boundHorizontal?.ValueChanged.RemoveListener(OnHorizontalBar);
            m_boundHorizontal = m_horizontalScrollbar;
            m_boundHorizontal?.ValueChanged.AddListener(OnHorizontalBar);
            rebound = true;
        }

        if (!ReferenceEquals(m_boundVertical, m_verticalScrollbar))
        {
            m_boundVertical?.ValueChanged.RemoveListener(OnVerticalBar);
            m_boundVertical = m_verticalScrollbar;
            m_boundVertical?.ValueChanged.AddListener(OnVerticalBar);
            rebound = true;
        }

        return rebound;
    }

    private void OnHorizontalBar(float value) => SetNormalized(value, 0);

    private void OnVerticalBar(float value) => SetNormalized(value, 1);

    private void UpdateScrollbars(Vector2 offset)
    {
        if (m_horizontalScrollbar is { IsDestroyed: false } h)
        {
            // The handle shows the visible share of the content, less any overshoot: a view of 100
            // over content of 300 gives 0.33, and 20 past an end gives 80 / 300, about 0.27.
            h.Size = m_contentBounds.Width > 0f ? Math.Clamp((m_viewBounds.Width - MathF.Abs(offset.X)) / m_contentBounds.Width, 0f, 1f) : 1f;
            // Set without notifying, because a notification would come back through
            // OnHorizontalBar and SetNormalized, moving the content and stopping its coasting.
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (m_verticalScrollbar is { IsDestroyed: false } v)
        {
            v.Size = m_contentBounds.Height > 0f ? Math.Clamp((m_viewBounds.Height - MathF.Abs(offset.Y)) / m_contentBounds.Height, 0f, 1f) : 1f;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }
}

using Puddle.Scenes;
using Puddle.UI.Events;

namespace Puddle.UI.Controls;

/// <summary>The geometry shared by sliders and scrollbars: a value along a direction within a track rect.</summary>
internal static class SlideTrack
{
    public static int Axis(SlideDirection d) => d is SlideDirection.BottomToTop or SlideDirection.TopToBottom ? 1 : 0;

    public static bool Reversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>The pointer's place along the track as a fraction 0 to 1 in the value's direction; null when off the plane.</summary>
    public static float? Fraction(UiRect track, PointerEvent e, SlideDirection direction, float offset = 0f)
    {
        if (!UiSpace.ScreenPointToLocalPointInRect(track, e.Position, e.PressCamera, out var local))
        {
            return null;
        }

        var axis = Axis(direction);
        var r = track.Rect;
        var length = axis == 0 ? r.Width : r.Height;
        if (length <= 0f)
        {
            return null;
        }

        var along = ((axis == 0 ? local.X - r.XMin : local.Y - r.YMin) - offset) / length;
        along = Math.Clamp(along, 0f, 1f);
        return Reversed(direction) ? 1f - along : along;
    }

    /// <summary>
    /// Stores a new value (already clamped and snapped by the caller), redraws, and reports it when it changed and
    /// <paramref name="notify"/> is set; an unchanged value only redraws.
    /// </summary>
    public static void Commit(ref float field, float value, Action redraw, Response<float> changed, bool notify)
    {
        if (value == field)
        {
            redraw();
            return;
        }

        field = value;
        redraw();
        if (notify)
        {
            changed.Invoke(value);
        }
    }

    /// <summary>Anchors a rect to span <paramref name="from"/> to <paramref name="to"/> of its parent along the direction.</summary>
    public static void Span(UiRect rect, SlideDirection direction, float from, float to)
    {
        var axis = Axis(direction);
        if (Reversed(direction))
        {
            (from, to) = (1f - to, 1f - from);
        }

        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        if (axis == 0)
        {
            min.X = from;
            max.X = to;
        }
        else
        {
            min.Y = from;
            max.Y = to;
        }

        rect.Place(min, max, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);
    }
}

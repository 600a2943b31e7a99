using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.UI;

namespace Vessik;

// Corners, bounds, anchors and pivots of UI rects; w and h are the rect's width and height.
public static partial class TransformExtension
{
    /// <summary>Replaces the x of the anchored position.</summary>
    public static void SetX(this UiRect rect, float value) => rect.AnchoredPosition = rect.AnchoredPosition with { X = value };

    /// <summary>Replaces the y of the anchored position.</summary>
    public static void SetY(this UiRect rect, float value) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };

    public static UiRect SetAnchoredPosX(this UiRect rect, float x)
    {
        rect.SetX(x);
        return rect;
    }

    public static Vector2 TopLeftWithPivot(this UiRect rect, Vector2 pivot) =>
        Local(rect) + new Vector2(-pivot.X * rect.Width, (1f - pivot.Y) * rect.Height);

    public static Vector2 TopRightWithPivot(this UiRect rect, Vector2 pivot) =>
        Local(rect) + new Vector2((1f - pivot.X) * rect.Width, (1f - pivot.Y) * rect.Height);

    public static Vector2 BotLeftWithPivot(this UiRect rect, Vector2 pivot) =>
        Local(rect) - (pivot * rect.Size);

    public static Vector2 BotRightWithPivot(this UiRect rect, Vector2 pivot) =>
        Local(rect) + new Vector2((1f - pivot.X) * rect.Width, -pivot.Y * rect.Height);

    public static Vector2 TopLeft(this UiRect rect) => rect.TopLeftWithPivot(rect.Pivot);

    public static Vector2 TopRight(this UiRect rect) => rect.TopRightWithPivot(rect.Pivot);

    public static Vector2 BotLeft(this UiRect rect) => rect.BotLeftWithPivot(rect.Pivot);

    public static Vector2 BotRight(this UiRect rect) => rect.BotRightWithPivot(rect.Pivot);

    /// <summary>The bottom-left corner from the anchored position, measured against the anchor <paramref name="pAnchor"/>.</summary>
    public static Vector2 BotLeft(this UiRect rect, Vector2 pAnchor) =>
        rect.AnchoredPosition - (rect.Pivot * rect.Size) + (rect.Size * (rect.AnchorMin - pAnchor));

    /// <summary>The bottom-right corner from the anchored position, measured against the anchor <paramref name="pAnchor"/>.</summary>
    public static Vector2 BotRight(this UiRect rect, Vector2 pAnchor) =>
        rect.AnchoredPosition + new Vector2((1f - rect.Pivot.X) * rect.Width, -rect.Pivot.Y * rect.Height)
        + (rect.Size * (rect.AnchorMin - pAnchor));

    /// <summary>The centre, from the anchored position.</summary>
    public static Vector2 Center(this UiRect rect) => rect.AnchoredPosition - (rect.Pivot * rect.Size) + (rect.Size / 2f);

    /// <summary>The box of the rect about its centre, flat at depth 0.</summary>
    public static Bounds Bounds(this UiRect rect) => new(new Vector3(rect.Center(), 0f), new Vector3(rect.Size, 0f));

    /// <summary>The box from the lowest bottom-left corner to the highest top-right one, the origin always inside.</summary>
    public static Bounds GetBounds(this List<UiRect> rects)
    {
        ArgumentNullException.ThrowIfNull(rects);
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        foreach (var rect in rects)
        {
            min = Vector2.Min(min, rect.BotLeft());
            max = Vector2.Max(max, rect.TopRight());
        }

        return Puddle.Maths.Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(max, 0f));
    }

    /// <summary>The anchored position that brings the child into the middle of the parent (scroll views move their content so).</summary>
    public static Vector2 CovertAnchoredPosFromChildToParent(this UiRect child, UiRect parent) =>
        CovertAnchoredPosFromChildToParent(child.AnchoredPosition, child.AnchorMax, parent);

    public static Vector2 CovertAnchoredPosFromChildToParent(Vector2 childAnchoredPos, Vector2 childAnchorMax, UiRect parent)
    {
        var size = parent.Size;
        var pivot = parent.Pivot;
        return new Vector2(
            (size.X * (pivot.X - 0.5f)) - childAnchoredPos.X - (size.X * (childAnchorMax.X - 0.5f)),
            (size.Y * (pivot.Y - 0.5f)) - childAnchoredPos.Y - (size.Y * (childAnchorMax.Y - 0.5f)));
    }

    /// <summary>Where the main camera sees a world point, in the coordinates of a canvas centred on its middle.</summary>
    public static Vector3 WorldToCanvasPoint(this UiRect mainCanvas, Vector3 worldPos)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("there is no main camera to see the point");
        var v = camera.WorldToViewportPoint(worldPos);
        var s = mainCanvas.SizeDelta;
        return new Vector3((v.X * s.X) - (s.X / 2f), (v.Y * s.Y) - (s.Y / 2f), 0f);
    }

    /// <summary>The four world corners (bottom left, top left, top right, bottom right) as screen points of an overlay canvas.</summary>
    public static List<Vector2> GetScreenCoordinateOfUIRect(this UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return [new(corners[0].X, corners[0].Y), new(corners[1].X, corners[1].Y), new(corners[2].X, corners[2].Y), new(corners[3].X, corners[3].Y)];
    }

    /// <summary>Which edge, corner or centre of the parent the anchors sit on; <see cref="AnchorType.Stretch"/> for anything else.</summary>
    public static AnchorType GetAnchorType(this UiRect rect)
    {
        var (min, max) = (rect.AnchorMin, rect.AnchorMax);
        var x0 = min.X == max.X && min.X == 0f;
        var x1 = min.X == max.X && min.X == 1f;
        var y0 = min.Y == max.Y && min.Y == 0f;
        var y1 = min.Y == max.Y && min.Y == 1f;
        var center = min == max && min == new Vector2(0.5f, 0.5f);
        return (y0, y1, x0, x1) switch
        {
            (true, _, true, _) => AnchorType.BotLeft,
            (true, _, _, true) => AnchorType.BotRight,
            (_, true, _, true) => AnchorType.TopRight,
            (_, true, true, _) => AnchorType.TopLeft,
            _ when center => AnchorType.Center,
            (true, _, _, _) => AnchorType.Bot,
            (_, _, true, _) => AnchorType.Left,
            (_, _, _, true) => AnchorType.Right,
            (_, true, _, _) => AnchorType.Top,
            _ => AnchorType.Stretch,
        };
    }

    /// <summary>Sets the named pivot without moving the rect.</summary>
    public static void RefreshPivot(this UiRect? rect, UIPivot pivot)
    {
        if (rect is null)
        {
            return;
        }

        var size = rect.Size;
        var old = rect.Pivot;
        var q = PivotOf(pivot);
        rect.Pivot = q;
        rect.LocalPosition += new Vector3(-size.X * (old.X - q.X), -size.Y * (old.Y - q.Y), 0f);
    }

    /// <summary>
    /// Moves the anchors onto the rect's corners and zeroes its offsets. Nothing without a parent rect, or one with
    /// a side of length 0, against which no anchor fraction exists.
    /// </summary>
    public static void AdjustAnchorsToCorners(this UiRect? rect)
    {
        if (ParentSizeOf(rect) is not { } parent)
        {
            return;
        }

        rect!.Place(rect.AnchorMin + (rect.OffsetMin / parent), rect.AnchorMax + (rect.OffsetMax / parent), rect.Pivot, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Moves both anchors onto the rect's pivot, keeping its size as the size delta; the same preconditions as the corner form.</summary>
    public static void AdjustAnchorsToPivot(this UiRect? rect)
    {
        if (ParentSizeOf(rect) is not { } parent)
        {
            return;
        }

        var size = rect!.Size;
        var pivot = rect.Pivot;
        var min = rect.AnchorMin + (((pivot * size) + rect.OffsetMin) / parent);
        var max = rect.AnchorMax + ((rect.OffsetMax - (size * (Vector2.One - pivot))) / parent);
        rect.Place(min, max, pivot, Vector2.Zero, size);
    }

    private static Vector2 Local(UiRect rect) => new(rect.LocalPosition.X, rect.LocalPosition.Y);

    private static Vector2? ParentSizeOf(UiRect? rect) =>
        rect?.Parent is UiRect parent && parent.Size is { X: not 0f, Y: not 0f } size ? size : null;

    private static Vector2 PivotOf(UIPivot pivot) => pivot switch
    {
        UIPivot.Bot => new(0.5f, 0f),
        UIPivot.Top => new(0.5f, 1f),
        UIPivot.TopLeft => new(0f, 1f),
        UIPivot.BotLeft => new(0f, 0f),
        UIPivot.TopRight => new(1f, 1f),
        UIPivot.BotRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };
}

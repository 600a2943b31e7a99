using System.Numerics;
using Puddle.Maths;
using Puddle.Tweening;
using Puddle.UI.Graphics;

namespace Puddle.UI;

/// <summary>Tweens of UI values: a rect's anchored position and size, a group's alpha, a graphic's colour and alpha.</summary>
public static class UiTweens
{
    public static ValueTween<Vector2> AnchorMoveTo(this UiRect rect, Vector2 end, float duration) =>
        Tweens.Size(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration, rect);

    public static ValueTween<float> AnchorMoveXTo(this UiRect rect, float end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration, rect);

    public static ValueTween<float> AnchorMoveYTo(this UiRect rect, float end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration, rect);

    /// <summary>Tweens the size delta (the size, for a rect whose anchors meet).</summary>
    public static ValueTween<Vector2> SizeTo(this UiRect rect, Vector2 end, float duration) =>
        Tweens.Size(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration, rect);

    public static ValueTween<float> FadeTo(this UiGroup group, float end, float duration) =>
        Tweens.Fade(() => group.Alpha, a => group.Alpha = a, end, duration, group);

    public static ValueTween<float> FadeTo(this UiGraphic graphic, float end, float duration) =>
        Tweens.Fade(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, end, duration, graphic);

    /// <summary>Tweens the colour, all four channels, in a straight line.</summary>
    public static ValueTween<Color> ColorTo(this UiGraphic graphic, Color end, float duration) =>
        new(graphic, () => graphic.Color, c => graphic.Color = c, end, duration, static (a, b, t) => a + ((b - a) * t));
}

using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Tweening;
using Puddle.UI.Graphics;

namespace Vessik;

// Sizing of UI images by their sprites. A sprite's native size is its size in reference pixels; an image's size is
// its rect's size delta, and each sizing operation returns the size delta it set.
public static partial class ComponentExtension
{
    /// <summary>The colour's alpha, red, green and blue kept.</summary>
    public static void SetAlpha(this UiGraphic img, float alpha) => img.Color = img.Color.SetAlpha(alpha);

    /// <summary>The sprite's size in pixels: its bounds times its pixels per unit.</summary>
    public static Vector2 NativeSize(this Sprite sprite) => sprite.Bounds * sprite.PixelsPerUnit;

    /// <summary>The pivot as a fraction of the native size, each axis rounded to 4 decimals.</summary>
    /// <remarks>The engine keeps sprite pivots as fractions already, so only the rounding is left to do.</remarks>
    public static Vector2 NormalizedPivot(this Sprite sprite) => MathHelper.Round(sprite.Pivot, 4);

    /// <summary>
    /// The preferred height with the sprite's aspect; the native size instead when asked for and smaller. Without a
    /// sprite, nothing changes and the height is returned for both sides.
    /// </summary>
    public static Vector2 SketchByHeight(this UiImage image, float pPreferredHeight, bool pPreferNative = false) =>
        SketchAlong(image, pPreferredHeight, pPreferNative, axis: 1);

    /// <inheritdoc cref="SketchByHeight"/>
    public static Vector2 SketchByWidth(this UiImage image, float pPreferredWith, bool pPreferNative = false) =>
        SketchAlong(image, pPreferredWith, pPreferNative, axis: 0);

    /// <summary>The largest size with the sprite's aspect inside the preferred size; the native size instead when asked for and smaller.</summary>
    public static Vector2 Sketch(this UiImage image, Vector2 pPreferredSize, bool pPreferNative = false)
    {
        if (image.Sprite is not { } sprite)
        {
            return pPreferredSize;
        }

        var native = sprite.NativeSize();
        var f = MathF.Min(pPreferredSize.X / native.X, pPreferredSize.Y / native.Y);
        return SetSize(image, pPreferNative && f > 1f ? native : native * f);
    }

    /// <summary>Each axis the smaller of the native size and the maximum (the aspect is not kept); the maximum without a sprite.</summary>
    public static Vector2 SetNativeSize(this UiImage image, Vector2 pMaxSize) =>
        SetSize(image, image.Sprite is { } sprite ? Vector2.Min(sprite.NativeSize(), pMaxSize) : pMaxSize);

    /// <summary>
    /// A sliced image gets the pixels-per-unit multiplier that fits its borders into its rect; any other image grows
    /// one side until it has the sprite's aspect.
    /// </summary>
    public static void PerfectRatio(this UiImage? image)
    {
        if (image?.Sprite is not { } sprite)
        {
            return;
        }

        var native = sprite.NativeSize();
        if (image.Type == ImageType.Sliced)
        {
            var size = image.Rect.Size;
            image.PixelsPerUnitMultiplier = size.Y > 0f && native.Y > size.Y ? native.Y / size.Y
                : size.X > 0f && native.X > size.X ? native.X / size.X
                : 1f;
            return;
        }

        var (w, h) = (image.Rect.SizeDelta.X, image.Rect.SizeDelta.Y);
        var spriteAspect = native.X / native.Y;
        var aspect = w / h;
        if (spriteAspect > aspect)
        {
            w = native.X * h / native.Y;
        }
        else if (spriteAspect < aspect)
        {
            h = native.Y * w / native.X;
        }

        image.Rect.SizeDelta = new Vector2(w, h);
    }

    /// <summary>
    /// Tweens the fill amount to <paramref name="pFill"/> in |change| × <paramref name="durationFull"/> seconds (at
    /// least <paramref name="durationMin"/>) of unscaled time; a new fill of the same image replaces a running one.
    /// </summary>
    public static void FillSmooth(this UiImage image, float pFill, float durationFull, float durationMin)
    {
        var from = image.FillAmount;
        if (durationFull <= 0f || from == pFill)
        {
            return;
        }

        var id = image.InstanceId;
        Tweens.KillId(id);
        var duration = MathF.Abs(from - pFill) * durationFull;
        if (durationMin > 0f && duration < durationMin)
        {
            duration = durationMin;
        }

        var value = from;
        Tweens.To(() => value, v => image.FillAmount = value = v, pFill, duration, image)
            .SetUnscaled()
            .SetId(id)
            .OnComplete(() => image.FillAmount = pFill);
    }

    // One side (0 width, 1 height) at the preferred length, the other scaled by the same factor.
    private static Vector2 SketchAlong(UiImage image, float preferred, bool preferNative, int axis)
    {
        if (image.Sprite is not { } sprite)
        {
            return new Vector2(preferred, preferred);
        }

        var native = sprite.NativeSize();
        var side = axis == 0 ? native.X : native.Y;
        return SetSize(image, preferNative && side < preferred ? native : native * (preferred / side));
    }

    private static Vector2 SetSize(UiImage image, Vector2 size)
    {
        image.Rect.SizeDelta = size;
        return size;
    }
}

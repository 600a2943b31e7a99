using System.Numerics;
using Puddle.Rendering.Sprites;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>How an icon with a label takes the size of a new sprite within a fixed box.</summary>
internal static class ImageSizing
{
    /// <summary>
    /// Both sides above 0: the sprite's pixel size capped per axis by the box. One side: that side, and the other
    /// from the sprite's aspect. Neither: no sizing.
    /// </summary>
    public static void Fit(UiImage image, Sprite sprite, Vector2 box)
    {
        var native = sprite.NativeSize;
        if (native.X <= 0f || native.Y <= 0f)
        {
            return;
        }

        var aspect = native.X / native.Y;
        if (box.X > 0f && box.Y > 0f)
        {
            image.Rect.SizeDelta = Vector2.Min(native, box);
        }
        else if (box.X > 0f)
        {
            image.Rect.SizeDelta = new Vector2(box.X, box.X / aspect);
        }
        else if (box.Y > 0f)
        {
            image.Rect.SizeDelta = new Vector2(box.Y * aspect, box.Y);
        }
    }
}

using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Vessik;

public static partial class VUtil
{
    /// <summary>A sliced image narrower than its sprite gets the pixels-per-unit multiplier that fits the sprite's width.</summary>
    public static void PerfectRatioImageByWidth(UiImage? image) => PerfectRatio(image, byWidth: true);

    /// <summary>A sliced image lower than its sprite gets the pixels-per-unit multiplier that fits the sprite's height.</summary>
    public static void PerfectRatioImageByHeight(UiImage? image) => PerfectRatio(image, byWidth: false);

    /// <summary>The width form for every image on or under the objects, inactive ones included.</summary>
    public static void PerfectRatioImagesByWidth(SceneObject[] objects) => ForEachImage(objects, PerfectRatioImageByWidth);

    /// <summary>The height form for every image on or under the objects, inactive ones included.</summary>
    public static void PerfectRatioImagesByHeight(SceneObject[] objects) => ForEachImage(objects, PerfectRatioImageByHeight);

    private static void PerfectRatio(UiImage? image, bool byWidth)
    {
        if (image?.Sprite is not { } sprite || image.Type != ImageType.Sliced)
        {
            return;
        }

        var nativeSize = sprite.NativeSize();
        var native = byWidth ? nativeSize.X : nativeSize.Y;
        var size = byWidth ? image.Rect.SizeDelta.X : image.Rect.SizeDelta.Y;
        image.PixelsPerUnitMultiplier = size > 0f && size < native ? native / size : 1f;
        Debug.Log("Perfect ratio " + image.Name);
    }

    private static void ForEachImage(SceneObject[] objects, Action<UiImage> apply)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var obj in objects)
        {
            foreach (var image in obj.GetComponentsInChildren<UiImage>(includeInactive: true))
            {
                apply(image);
            }
        }
    }
}

using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>Keeps an image's fill at another image's, every frame.</summary>
public sealed class SyncFillAmount : Component
{
    public UiImage? image;
    public UiImage? targetImage;

    protected override void OnFrame()
    {
        if (image is not null && targetImage.IsAlive())
        {
            image.FillAmount = targetImage!.FillAmount;
        }
    }
}

using Gloopvale.Data;
using Puddle.Scenes;

namespace Gloopvale.Screens.Pages;

/// <summary>Hides its object for good once the player owns no-ads.</summary>
public sealed class NoAdsDisabler : Component
{
    protected override void OnFrame()
    {
        if (SaveDataCollection.Instance.player.data.noAds)
        {
            SceneObject.SetActive(false);
        }
    }
}

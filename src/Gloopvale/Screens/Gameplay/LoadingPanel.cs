using Gloopvale.Data;
using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>The full-window cover shown while the menu or a level loads; when it goes, unused assets are freed and a save is asked for.</summary>
public sealed class LoadingPanel : Component
{
    protected override void OnDisable()
    {
        Puddle.Engine.Current.GetModule<AssetLibrary>()?.UnloadUnusedAssets();
        DataManager.Instance?.Save(false, 0f);
    }
}

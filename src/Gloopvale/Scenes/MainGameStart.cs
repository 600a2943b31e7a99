using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Scenes;
using Vessik.Service;

namespace Gloopvale.Scenes;

/// <summary>
/// Starts what the boot would have started when the main scene is the first one: the save manager, then remote
/// configuration over the game's defaults.
/// </summary>
public sealed class MainGameStart : Component
{
    protected override void OnStart()
    {
        // The live save manager: on a second load of the scene its new one has already given way to the first.
        DataManager.Instance?.Init();
        if (!VFirebaseRemote.Fetched)
        {
            VFirebaseRemote.Init(DataConfigCollection.Instance.remote);
        }
    }
}

using Gloopvale.Boot;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Scenes;
using Vessik.Service;

namespace Gloopvale.Scenes;

/// <summary>
/// Starts what the boot starts when the main scene is the first one (tests, tools): the save manager, then remote
/// configuration over the game's defaults. After a boot it does nothing: both are the boot's.
/// </summary>
public sealed class MainGameStart : Component
{
    protected override void OnStart()
    {
        if (GameBoostrap.HasRun)
        {
            return;
        }

        // The live save manager: on a second load of the scene its new one has already given way to the first.
        DataManager.Instance?.Init();
        if (!VFirebaseRemote.Fetched)
        {
            VFirebaseRemote.Init(DataConfigCollection.Instance.remote);
        }
    }
}

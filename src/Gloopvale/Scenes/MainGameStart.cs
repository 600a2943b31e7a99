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
    public DataManager? dataManager;

    protected override void OnStart()
    {
        dataManager?.Init();
        if (!VFirebaseRemote.Fetched)
        {
            VFirebaseRemote.Init(DataConfigCollection.Instance.remote);
        }
    }
}

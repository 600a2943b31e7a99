using Puddle.Assets;
using Puddle.Scenes;

namespace Vessik;

public static partial class AddressableUtil
{
    /// <summary>The load priority of scenes started here.</summary>
    private const int SCENE_PRIORITY = 100;

    /// <summary>Starts loading the scene (it activates once loaded); <paramref name="pOnComplete"/> gets it, or none on failure.</summary>
    public static AssetHandle<Scene> LoadSceneAsync(string pAddress, LoadMode pMode, Action<Scene?>? pOnComplete, Action<float>? pProgress = null)
    {
        var handle = Library.LoadSceneAsync(pAddress, pMode, SCENE_PRIORITY);
        WaitLoadTask(handle, pOnComplete, pProgress);
        return handle;
    }

    /// <summary>The loaded scene; a failure throws its error.</summary>
    public static async Task<Scene> LoadSceneAsync(string pAddress, LoadMode pMode) =>
        await Library.LoadSceneAsync(pAddress, pMode, SCENE_PRIORITY);

    /// <summary>Starts unloading the scene; <paramref name="pOnComplete"/> is told whether it succeeded. The handle releases itself.</summary>
    public static AssetHandle<Scene> UnloadSceneAsync(Scene pScene, Action<bool>? pOnComplete, Action<float>? pProgress = null)
    {
        var handle = Library.UnloadSceneAsync(pScene, autoRelease: true);
        WaitUnloadTask(handle, pOnComplete, pProgress);
        return handle;
    }

    /// <summary>Unloads the scene; a failure throws its error.</summary>
    public static async Task<Scene> UnloadSceneAsync(Scene pScene) => await Library.UnloadSceneAsync(pScene, autoRelease: true);
}

using Puddle.Scenes;

namespace Puddle.Assets;

public sealed partial class AssetLibrary
{
    /// <summary>The load priority of a scene when none is given.</summary>
    public const int DefaultScenePriority = 100;

    /// <summary>Loads a registered scene in the background; the handle completes with the scene once it is awake.</summary>
    public AssetHandle<Scene> LoadSceneAsync(string name, LoadMode mode = LoadMode.Single, int priority = DefaultScenePriority)
    {
        var scenes = Engine.Current.Scenes;
        return scenes.IsRegistered(name)
            ? Hold<Scene>(new SceneOperation(this, scenes.LoadAsync(name, mode, priority)))
            : Failure<Scene>(name, "no scene has this name");
    }

    /// <summary>Unloads an open scene on the next frame; the handle releases itself once done unless told otherwise.</summary>
    public AssetHandle<Scene> UnloadSceneAsync(Scene scene, bool autoRelease = true)
    {
        var scenes = Engine.Current.Scenes;
        return scene.IsLoaded && scenes.OpenScenes.Contains(scene)
            ? Hold<Scene>(new SceneOperation(this, scenes.UnloadAsync(scene)), autoRelease)
            : Failure<Scene>(scene.Name, "the scene is not loaded", autoRelease);
    }
}

using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>A scene load or unload of the scene loader, seen as an asset operation; it completes with the scene.</summary>
internal sealed class SceneOperation(AssetLibrary library, SceneLoadHandle scene)
    : AssetOperation(library, scene.SceneName)
{
    public override float Progress => IsDone ? 1f : scene.Progress;

    public override void Step()
    {
        if (scene.IsDone)
        {
            Succeed(scene.Scene ?? scene.Unloading);
        }
    }

    public override void CompleteNow() =>
        throw new InvalidOperationException($"the scene '{Key}' loads over frames; yield or await its handle instead");
}

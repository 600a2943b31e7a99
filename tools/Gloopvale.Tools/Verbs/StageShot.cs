using System.Numerics;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Tools;

/// <summary>
/// A shipped level's stage as built for play, in place of the lit test scene: its family floor, its edibles and, on
/// hard levels, its spikes, seen from high above the start at the game camera's pitch.
/// </summary>
public static class StageShot
{
    /// <summary>Builds the stage of the level with this catalogue key; the shot's frames let the build finish.</summary>
    public static void Show(string levelKey)
    {
        KeepOnlyLightAndCamera();

        var library = AssetLibrary.Current;
        ModelLoader.Install(library);
        HazardTemplates.Register(library.Catalogue);
        var database = library.LoadAsync<Database>("Database").WaitForCompletion()!;
        database.Init();
        var level = library.LoadAsync<LevelDefinition>(levelKey).WaitForCompletion()!;
        var stage = EngineObject.Instantiate(StageTemplate.Build(database)).GetComponent<Stage>()!;
        stage.levelDefinition = level;
        stage.loadStageParameter = new LoadStageParameter { levelDefinition = level };
        _ = stage.BakeAsync(false, true);

        var camera = Camera.Main!;
        camera.GetComponent<FollowRig>()!.Enabled = false;
        camera.farClip = 300f;
        camera.clearColor = new Vector4(1f, 0.86f, 0.9f, 1f);
        camera.Transform.Rotation = Rotations.FromEuler(new Vector3(50f, 0f, 0f));
        camera.Transform.Position = new Vector3(0f, 1f, 0f) - (camera.Transform.Forward * 42f);
    }

    /// <summary>Empties the lit test scene but for its sun and camera, for a shot to build its own.</summary>
    internal static void KeepOnlyLightAndCamera()
    {
        foreach (var root in SceneManagerRoots())
        {
            if (root.GetComponent<DirectionalLight>() is null && root.GetComponent<Camera>() is null)
            {
                EngineObject.DestroyImmediate(root);
            }
        }
    }

    private static SceneObject[] SceneManagerRoots() =>
        [.. Puddle.Engine.Current.Scenes.ActiveScene.GetRootObjects()];
}

using System.Numerics;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Tools;

/// <summary>
/// The menu's skin previewer on its round stage, in place of the lit test scene, until the menu itself exists: one
/// skin standing, or after a won level with the eaten edibles raining around it.
/// </summary>
public static class SkinPreviewShot
{
    /// <summary>Shows a skin; with <paramref name="rain"/> the eaten edibles rain once the model stands. Gives the previewer.</summary>
    public static SkinPreviewer Show(string skinId, params string[] rain)
    {
        StageShot.KeepOnlyLightAndCamera();

        var library = AssetLibrary.Current;
        ModelLoader.Install(library);
        SlimeSkins.Register(library.Catalogue);
        var database = library.LoadAsync<Database>("Database").WaitForCompletion()!;
        database.Init();

        Stage();
        var stand = new SceneObject("SkinPreviewer");
        stand.SetActive(false);
        var previewer = stand.AddComponent<SkinPreviewer>();
        previewer.database = database;
        previewer.onSkinPreview = new ScriptableEventScriptableObject();
        previewer.onSkinSelected = new ScriptableEventScriptableObject();
        var falling = SkinRain.Build(stand.Transform);
        previewer.fallingObject = falling.SceneObject;
        previewer.edibleSpawnPoses = falling.points;
        stand.SetActive(true);
        previewer.onSkinPreview.Raise(database.GetSkin(skinId) ?? throw new InvalidOperationException("no skin " + skinId));
        if (rain.Length > 0)
        {
            stand.AddComponent<RainWhenShown>().ids = [.. rain];
        }

        var camera = Camera.Main!;
        camera.GetComponent<FollowRig>()!.Enabled = false;
        camera.fieldOfView = rain.Length > 0 ? 40f : 34f;
        camera.farClip = 100f;
        camera.clearColor = new Vector4(0.78f, 0.86f, 1f, 1f);
        camera.Transform.Position = rain.Length > 0 ? new Vector3(0f, 4.2f, -11.5f) : new Vector3(0f, 3.1f, -8.6f);
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 1.05f, 0f) - camera.Transform.Position, Vector3.UnitY);
        return previewer;
    }

    // A soft round stage with a lighter rim, as the menu's slime stands on.
    private static void Stage()
    {
        var stage = new SceneObject("Stage");
        var r = stage.AddComponent<MeshRenderer>();
        r.mesh = MeshShapes.Lathe([new(0f, -0.3f), new(7.2f, -0.3f), new(7.4f, -0.12f), new(7.3f, 0f), new(0f, 0f)], new Color32(255, 214, 236), segments: 96, name: "Stage");
        r.material = new Material("Stage").SetFloat(Material.Gloss, 0.3f);
        r.castShadows = false;
    }

    /// <summary>Starts the rain in the first frame the previewed model stands.</summary>
    private sealed class RainWhenShown : Component
    {
        public List<string> ids = [];
        private bool m_started;

        protected override void OnFrame()
        {
            if (!m_started && GetComponent<SkinPreviewer>() is { currentModel: not null } previewer)
            {
                m_started = true;
                _ = previewer.ShowMenuStageCompleteAnimation(ids);
            }
        }
    }
}

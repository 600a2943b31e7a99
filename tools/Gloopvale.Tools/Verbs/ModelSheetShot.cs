using System.Numerics;
using Gloopvale.Theme;
using Puddle;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tools;

/// <summary>
/// Every edible model of the catalogue at eat level 1 on a toy-box floor, lit and seen from the level camera's angle
/// (high and from behind), each named underneath; and a close-up of a few of them.
/// </summary>
public static class ModelSheetShot
{
    /// <summary>The ones a close-up looks at: round, boxy, glowing and dangerous.</summary>
    public static readonly string[] CloseUpIds = ["Strawberry", "Cupcake", "ToyCar", "Malus_Bomb", "Coin", "Bonus_Chrono", "Bonus_Lightning", "Donut"];

    private const float SPACING = 2f;
    private const float ROW_SPACING = 1.9f;

    // The level camera looks down this steeply at the slime from behind it.
    private const float CAMERA_PITCH = 50f;

    public static void Sheet() => Show(null, columns: 5, cameraDistance: 31f, fieldOfView: 40f);

    public static void CloseUp() => Show(CloseUpIds, columns: 2, cameraDistance: 10.5f, fieldOfView: 40f);

    private static void Show(string[]? ids, int columns, float cameraDistance, float fieldOfView)
    {
        foreach (var root in Engine.Current.Scenes.ActiveScene.GetRootObjects())
        {
            EngineObject.DestroyImmediate(root);
        }

        var library = AssetLibrary.Current;
        ModelLoader.Install(library);
        var database = library.LoadAsync<Database>(ModelLoader.DATABASE_KEY).WaitForCompletion()
            ?? throw new InvalidOperationException("the content catalogue could not be loaded");
        var edibles = ids is null ? database.allEdibles : [.. ids.Select(id => database.allEdibles.First(e => e.id == id))];

        var rows = (edibles.Count + columns - 1) / columns;
        var width = columns * SPACING;
        var depth = rows * ROW_SPACING;
        var placed = new List<(Vector3 At, string Name)>();
        for (var i = 0; i < edibles.Count; i++)
        {
            var definition = edibles[i];
            var template = library.LoadAsync<SceneObject>(definition.prefabAssetReference.key).WaitForCompletion()
                ?? throw new InvalidOperationException($"the model of {definition.id} could not be loaded");

            // The catalogue's order read like a page: left to right, the first row farthest from the camera.
            var at = new Vector3(((i % columns) - ((columns - 1) / 2f)) * SPACING, 0f, (((rows - 1) / 2f) - (i / columns)) * ROW_SPACING);
            var copy = EngineObject.Instantiate(template);
            copy.Transform.Position = at;
            copy.Transform.LocalEulerAngles = new Vector3(0, -20f, 0);
            placed.Add((at, definition.id));
        }

        var light = new SceneObject("Sun");
        light.Transform.LocalEulerAngles = new Vector3(55f, 150f, 0f);
        light.AddComponent<DirectionalLight>();
        Floor(width + 2f, depth + 2f);

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.farClip = 200f;
        camera.clearColor = new Vector4(1f, 0.86f, 0.9f, 1f);
        cam.Transform.Rotation = Rotations.FromEuler(new Vector3(CAMERA_PITCH, 0f, 0f));
        cam.Transform.Position = new Vector3(0f, 0.4f, 0f) - (cam.Transform.Forward * cameraDistance);

        ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
        var screen = Kit.Screen("Model names");
        foreach (var (at, name) in placed)
        {
            var point = camera.WorldToScreenPoint(at + new Vector3(0f, 0f, -0.55f));
            var rect = UiRect.Create(name, screen.Rect).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(point.X, point.Y), new Vector2(300f, 60f));
            var label = Kit.Box(rect).Label(TextStyle.Caption, name);
            label.FontSize = ids is null ? 26f : 40f;
            label.Rect.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        }
    }

    private static void Floor(float width, float depth)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
        var r = floor.AddComponent<MeshRenderer>();
        r.mesh = MeshShapes.RoundedBox(new Vector3(width, 0.5f, depth), 0.2f, new Color32(170, 232, 206), smooth: true);
        r.castShadows = false;
        var m = new Material("Ground", ShaderKind.Ground);
        m.SetFloat(Material.Pattern, 1);
        m.SetFloat(Material.PatternScale, 1.6f);
        m.SetColor(Material.PatternColor, new Vector4(1f, 1f, 1f, 0.4f));
        m.SetFloat(Material.Gloss, 0.05f);
        r.material = m;

        // The power-ups wake as soon as they start; the floor holds them up as the level's ground does.
        floor.AddComponent<Puddle.Physics.BoxShape>().Size = new Vector3(width, 0.5f, depth);
    }
}

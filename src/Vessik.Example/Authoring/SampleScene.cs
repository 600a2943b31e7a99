/*
 * Builds the sample scene in code. Definition carries Build as a callback, and Build runs one
 * private step per group of objects, each creating its objects, adding components and then filling
 * their inputs. The steps share no mutable fields: what links them is the floor height, the
 * Addressables list and its label. Meshes, templates and plain placed objects come from
 * SampleShapes, while the components added here do the work once the scene runs.
 */
using System.Numerics;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Vessik.Example.Data.JObject;
using Vessik.Example.Data.KeyValue;
using Vessik.Example.UI;
using Vessik.ModulePattern.Example;

namespace Vessik.Example.Authoring;

/// <summary>
/// The framework's sample scene: pooled toys spawning at five pads while a row re-spaces itself, addressable toys
/// loaded, placed and pooled over a back wall, a sparkle flying to a star, a corner of debug shapes, the sample data
/// managers, the scene-bound module sample and the sample panels over it all.
/// </summary>
public static class SampleScene
{
    public const string Name = "Samples";

    /// <summary>The label of the addressable sample's catalogue entries.</summary>
    public const string LABEL = "example";

    /// <summary>The addressable sample's templates, registered in the catalogue by code.</summary>
    public static readonly IReadOnlyList<(string Key, Func<Transform> Build)> Addressables =
    [
        ("Example_Mushroom", SampleShapes.Mushroom),
        ("Example_Donut", SampleShapes.Donut),
        ("Example_Gift", SampleShapes.Gift),
    ];

    /// <summary>
    /// Height of the floor's top surface. The pads, row, sparkle source and debug corner are placed
    /// from it and move with it, but the wall, camera and sparkle target use fixed heights and
    /// would need changing by hand.
    /// </summary>
    private const float FLOOR_Y = -11f;

    /// <summary>
    /// Build is passed as a delegate, so reading this property creates no scene objects; they
    /// appear when the delegate is invoked.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, 0, Build);

    /// <summary>
    /// The scene argument is discarded: objects are made with new SceneObject and not handed to it
    /// here, so this relies on the framework putting new objects into the scene being built.
    /// RegisterAddressables runs first so that the keys exist before Addressable makes references
    /// to them.
    /// </summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        RegisterAddressables();
        World();
        Pools();
        Addressable();
        Effects();
        Data();
        var modules = new SceneObject("Modules");
        modules.AddComponent<SceneBoundModuleExample>();
        modules.AddComponent<ModuleSampleRun>();
        SampleScreen.Build();
        new SceneObject("ExampleScene").AddComponent<ExampleScene>();
    }

    /// <summary>The catalogue entries of the addressable sample, once per library.</summary>
    public static void RegisterAddressables()
    {
        var catalogue = AssetLibrary.Current.Catalogue;
        foreach (var (key, build) in Addressables)
        {
            // Skipping known keys lets the scene be built again over the same library without
            // registering an entry twice.
            if (!catalogue.Contains(key))
            {
                // The template is given as a function, so the toy is built when the catalogue
                // calls it, not during registration.
                catalogue.RegisterTemplate(key, () => build().SceneObject, LABEL);
            }
        }
    }

    private static void World()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(45f, 25f, 0f);
        sun.AddComponent<DirectionalLight>();

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 62f;
        camera.farClip = 200f;
        camera.clearColor = new Vector4(1f, 0.88f, 0.92f, 1f);
        cam.Transform.Position = new Vector3(0f, 1f, -33f);
        // The position has to be set before LookAt, which works out the direction from where the
        // camera stands. From height 1 to -5.5 over 33 units of depth, it tilts down about 11
        // degrees.
        cam.Transform.LookAt(new Vector3(0f, -5.5f, 0f));

        // The box is 1 unit thick, so its centre sits half a unit under FLOOR_Y: centre -11.5, top
        // -11. The wall, 26 high and centred at 1.5, reaches down to -11.5 and so leaves no gap at
        // the floor.
        var floor = SampleShapes.Place("Floor", MeshShapes.RoundedBox(new Vector3(34f, 1f, 30f), 0.45f, new Color32(170, 232, 206)), Ground(1, 1.6f), new Vector3(0f, FLOOR_Y - 0.5f, -8f));
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
        SampleShapes.Place("Wall", MeshShapes.RoundedBox(new Vector3(34f, 26f, 1f), 0.45f, new Color32(255, 214, 230)), new Material("Wall").SetFloat(Material.Gloss, 0.15f), new Vector3(0f, 1.5f, 2.5f));
    }

    private static void Pools()
    {
        var managerObject = new SceneObject("Pools");
        var manager = managerObject.AddComponent<ExamplePoolsManager>();
        manager.sphereTemplate = SampleShapes.Ball();
        var authored = new CustomPool<Transform>(SampleShapes.Dice(), 2, managerObject.Transform, "Authored", true);
        manager.SetSerializedPool(authored);

        var pad = MeshShapes.Cylinder(1.1f, 0.2f, new Color32(255, 255, 255), 16, "Pad");
        var padMaterial = new Material("Pad").SetFloat(Material.Gloss, 0.2f);
        var points = new Transform[5];
        for (var i = 0; i < points.Length; i++)
        {
            // Five pads, 4 units apart and centred on x = 0: i = 0 gives -8, i = 2 gives 0 and i =
            // 4 gives 8. Each spawn point floats 0.7 above its pad's position, at height -10.3.
            // Changing the array's length alone would put the line off centre.
            var at = new Vector3(-8f + (i * 4f), FLOOR_Y, -7f);
            SampleShapes.Place($"Pad {i + 1}", pad, padMaterial, at);
            var point = new SceneObject($"Spawn {i + 1}");
            point.Transform.Position = at + new Vector3(0f, 0.7f, 0f);
            points[i] = point.Transform;
        }

        var row = new SceneObject("Row");
        row.Transform.Position = new Vector3(0f, FLOOR_Y + 0.6f, -2f);
        var colours = new[] { new Color32(255, 120, 130), new Color32(255, 200, 90), new Color32(120, 220, 150), new Color32(110, 180, 255), new Color32(200, 150, 255) };
        var toy = new Material("Row toy").SetFloat(Material.Gloss, 0.5f);
        for (var i = 0; i < colours.Length; i++)
        {
            // The number of colours sets the number of beads. They all start at the row's origin,
            // on top of each other, and depend on the alignment added below to spread them out.
            SampleShapes.Place($"Bead {i + 1}", MeshShapes.RoundedBox(new Vector3(0.9f), 0.3f, colours[i]), toy, Vector3.Zero, row.Transform);
        }

        var alignment = row.AddComponent<HorizontalAlignment>();
        alignment.alignmentType = HorizontalAlignment.Alignment.Center;
        alignment.cellDistance = 2f;
        alignment.tweenTime = 0.4f;
        alignment.autoWhenStart = true;

        var spawner = managerObject.AddComponent<ExampleSpawner>();
        spawner.spawnPositions = points;
        spawner.alignment = alignment;
        spawner.templates = [SampleShapes.Cube(), SampleShapes.Pyramid(), SampleShapes.Gem()];
        spawner.templatesBuiltin = [SampleShapes.Drum(), SampleShapes.Cup(), SampleShapes.Hex()];
    }

    private static void Addressable()
    {
        var obj = new SceneObject("Addressables");
        var sample = obj.AddComponent<ExampleAddressable>();
        sample.label = LABEL;
        // The references are made from the same list that RegisterAddressables reads, so a new
        // entry in Addressables is both registered and referenced without a change here.
        sample.templateReferences = [.. Addressables.Select(a => new AssetRef(a.Key))];
    }

    private static void Effects()
    {
        var star = SampleShapes.Place("Sparkle Target", MeshShapes.Sphere(0.5f, new Color32(255, 220, 90), rings: 3, segments: 8), new Material("Target").SetFloat(Material.Gloss, 0.9f), new Vector3(7f, 7f, -4f));
        var source = new SceneObject("Sparkle Source");
        source.Transform.Position = new Vector3(6f, FLOOR_Y + 1f, -11f);
        var flight = source.AddComponent<SparkleFlight>();
        flight.effect = SparkleFlight.Build(source.Transform);
        flight.target = star.Transform;

        var corner = new SceneObject("Debug Corner");
        corner.Transform.Position = new Vector3(-5.5f, FLOOR_Y, -11f);
        corner.AddComponent<DebugCorner>();
    }

    private static void Data()
    {
        var data = new SceneObject("Data");
        data.AddComponent<ExampleKeyValueDBManager>();
        // Each manager calls Init from OnStart, so its collection has to be set before then; that
        // is why SetCollection follows straight after AddComponent.
        data.AddComponent<ExampleJObjectDBManager>().SetCollection(new ExampleJObjectDataCollection());
        data.AddComponent<ExampleJObjectDBManagerV2>().SetCollection(new ExampleJObjectModelCollection());
    }

    /// <summary>
    /// A null colour falls back to white and a null pattern colour to white at 40 percent opacity;
    /// World passes neither and gets both defaults.
    /// </summary>
    private static Material Ground(int pattern, float scale, Vector4? color = null, Vector4? patternColor = null)
    {
        var m = new Material("Ground", ShaderKind.Ground) { Color = color ?? Vector4.One };
        m.SetFloat(Material.Pattern, pattern);
        m.SetFloat(Material.PatternScale, scale);
        m.SetColor(Material.PatternColor, patternColor ?? new Vector4(1f, 1f, 1f, 0.4f));
        m.SetFloat(Material.Gloss, 0.05f);
        return m;
    }
}

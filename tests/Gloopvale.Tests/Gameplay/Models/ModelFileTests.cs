/*
 * Feeds small JSON model files to the model loader and checks the template built or the error
 * reported. The constructor writes a catalogue and a one-edible database into a temporary folder,
 * then starts an asset library on it and installs the loader there. Each test writes its model
 * file before asking for the key, since the catalogue names files that do not exist yet.
 */
using System.Numerics;
using Puddle.Assets;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Gameplay.Models;

/// <summary>Model files read into templates on a content folder of their own: what they build, and how a bad one fails.</summary>
public sealed class ModelFileTests : IDisposable
{
    /// <summary>
    /// The valid baseline that the broken cases alter by text replacement, so spacing and number
    /// formats here must match the Broken rows exactly. Part colours differ so that a row can pick
    /// out a single part.
    /// </summary>
    private const string GOOD = """
        {
          "gloss": 0.5,
          "parts": [
            {"shape": "sphere", "color": "#FF5A6E", "radius": 0.4, "at": [0, 0.4, 0]},
            {"shape": "cylinder", "color": "#6BA84A", "radius": 0.05, "height": 0.3, "at": [0, 0.9, 0]},
            {"shape": "sphere", "color": "#FFF6B0", "radius": 0.1, "at": [0, 1.1, 0], "finish": "glow"}
          ],
          "colliders": [
            {"shape": "sphere", "radius": 0.4, "at": [0, 0.4, 0]},
            {"shape": "box", "size": [0.1, 0.3, 0.1], "at": [0, 0.9, 0], "turn": [0, 0, 20]}
          ]
        }
        """;

    /// <summary>
    /// Created before the constructor body runs, so the library started there takes over as the
    /// current one from the game's.
    /// </summary>
    private readonly GameRun m_run = new();
    private readonly TempFolder m_content = new();

    public ModelFileTests()
    {
        Directory.CreateDirectory(m_content.File("models"));
        // Both models are in the catalogue, but the database names only Model_Toy, which leaves
        // Model_Stray without an edible.
        File.WriteAllText(m_content.File("catalogue.json"), """
            {"assets": {
              "Database": {"kind": "config", "path": "database.json"},
              "Model_Toy": {"kind": "model", "path": "models/toy.json"},
              "Model_Stray": {"kind": "model", "path": "models/stray.json"}
            }}
            """);
        File.WriteAllText(m_content.File("database.json"), """
            {"allEdibles": [{"id": "Toy", "size": 2, "prefabAssetReference": {"key": "Model_Toy"}}]}
            """);
        ModelLoader.Install(AssetLibrary.Start(m_content.Path));
    }

    public void Dispose()
    {
        // The game is shut down before the folder its library reads from is removed.
        m_run.Dispose();
        m_content.Dispose();
    }

    /// <summary>
    /// Each row holds "old | new" and a piece of the expected message. The old text must occur once
    /// in GOOD, because Replace changes every match: a radius of 0.4 is also in the first collider,
    /// so that row includes the colour, and the closing brace after [0, 0.9, 0] picks the stem and
    /// not the box. Messages number parts and colliders separately, from 1. The capsule row fails
    /// because 0.5 is less than twice 0.4.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        // what is changed in the good file, and what the error must say
        { """ "shape": "sphere", "color": "#FF5A6E" | "shape": "blob", "color": "#FF5A6E" """, "part 1 (blob): unknown shape 'blob'" },
        { """ "#FF5A6E", "radius": 0.4 | "#FF5A6E", "radius": -0.4 """, "part 1 (sphere): radius must be above 0 (it is -0.4)" },
        { """ "height": 0.3 | "height": 0 """, "part 2 (cylinder): height must be above 0" },
        { """ "at": [0, 0.9, 0]} | "at": [0, 0.9]} """, "part 2 (cylinder): at must be three finite numbers" },
        { """ "#6BA84A" | "green" """, "part 2 (cylinder): color must be a colour written #RRGGBB (it is 'green')" },
        { """ "finish": "glow" | "finish": "neon" """, "part 3 (sphere): unknown finish 'neon'" },
        { """ "size": [0.1, 0.3, 0.1] | "size": [0.1, 0, 0.1] """, "collider 2: size must be above 0 on every axis" },
        { """ {"shape": "sphere", "radius": 0.4, "at": [0, 0.4, 0]}, | {"shape": "cone", "radius": 0.4}, """, "collider 1: unknown collider shape 'cone'" },
        { """ {"shape": "sphere", "radius": 0.4, "at": [0, 0.4, 0]}, | {"shape": "capsule", "radius": 0.4, "height": 0.5}, """, "collider 1: a capsule's height (caps included) must be at least twice its radius" },
        { """ "gloss": 0.5 | "glos": 0.5 """, "Could not find member 'glos'" },
        { """ "gloss": 0.5 | "gloss": 1.5 """, "gloss and rim must be from 0 to 1" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_model_file_fails_its_load_naming_the_file_and_what_is_wrong(string change, string expected)
    {
        // Splitting on the bar means neither half may contain one; Trim drops the padding that
        // keeps the inner quotes apart from the raw string's delimiters.
        var (from, to) = (change.Split('|')[0].Trim(), change.Split('|')[1].Trim());
        // Without this check a row that no longer matches would leave the good file unchanged, and
        // the test would fail for a misleading reason.
        Assert.Contains(from, GOOD);
        File.WriteAllText(m_content.File("models/toy.json"), GOOD.Replace(from, to));

        var handle = AssetLibrary.Current.LoadAsync<SceneObject>("Model_Toy");
        handle.WaitForCompletion();

        // A failed load ends with a null Result and a filled Error on the handle; waiting for it
        // does not throw.
        Assert.Null(handle.Result);
        Assert.Contains("'models/toy.json'", handle.Error!.Message);
        Assert.Contains(expected, handle.Error.Message);
    }

    [Fact]
    public void A_model_no_edible_names_fails_its_load()
    {
        // The file itself is valid, so the missing edible is the only cause left for the failure.
        File.WriteAllText(m_content.File("models/stray.json"), GOOD);

        var handle = AssetLibrary.Current.LoadAsync<SceneObject>("Model_Stray");
        handle.WaitForCompletion();

        Assert.Contains("no edible of the catalogue names the model 'Model_Stray'", handle.Error!.Message);
    }

    [Fact]
    public void A_model_builds_the_edible_a_kinematic_body_and_a_first_child_holding_the_meshes_and_colliders()
    {
        File.WriteAllText(m_content.File("models/toy.json"), GOOD);

        var template = AssetLibrary.Current.LoadAsync<SceneObject>("Model_Toy").WaitForCompletion()!;

        // The template takes its name from the edible's id, not from the asset key Model_Toy.
        Assert.Equal("Toy", template.Name);
        Assert.Equal("Toy", template.GetComponent<Edible>()!.edibleDefinition!.id);
        Assert.True(template.GetComponent<Body>()!.IsKinematic);
        var model = template.Transform.Children[0].SceneObject;
        Assert.Equal("Model", model.Name);

        // One lit mesh for the body and the stem, the glowing bead apart under an unlit material.
        var renderers = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal([ShaderKind.Lit, ShaderKind.Unlit], renderers.Select(r => r.material!.Shader));
        // The stem is centred at 0.9 and 0.3 high, so its top is at 1.05. The bead reaches 1.2 and
        // would push the bound up if it were merged into this mesh.
        Assert.InRange(renderers[0].mesh!.Bounds.Max.Y, 1.04f, 1.06f);

        // A turned collider sits on a child of its own, turned and placed; the other is centred on the model.
        var sphere = model.GetComponent<SphereShape>()!;
        Assert.Equal(new Vector3(0, 0.4f, 0), sphere.Center);
        var box = model.GetComponentInChildren<BoxShape>(includeInactive: true)!;
        Assert.Equal(new Vector3(0, 0.9f, 0), box.Transform.LocalPosition);
        // Compared to three decimals, since the angle is read back from a stored rotation.
        Assert.Equal(20f, box.Transform.LocalEulerAngles.Z, 3);
    }
}

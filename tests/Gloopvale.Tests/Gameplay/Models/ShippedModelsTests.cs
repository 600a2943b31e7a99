/*
 * Loads the model of each edible in the shipped database and checks the template's structure, size
 * and weight, then the collection list and the sharing of meshes between copies. The game run
 * brings up the asset library first, and the constructor installs the model loader on it, after
 * which templates are requested by the key in each definition. Collider heights are worked out by
 * Lowest in the model's own space, so they can be compared with the ground at zero.
 */
using System.Numerics;
using Gloopvale.Config;
using Puddle.Assets;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Tests.Gameplay.Models;

/// <summary>The shipped catalogue's edibles, each loaded through its model as the level loads it.</summary>
public sealed class ShippedModelsTests : IDisposable
{
    private readonly GameRun m_run = new();

    /// <summary>
    /// The field initialiser has already created the game run, so Current is the library of that
    /// run.
    /// </summary>
    public ShippedModelsTests() => ModelLoader.Install(AssetLibrary.Current);

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Each read asks the library again. The Assert.Same checks below rely on the loader and the
    /// tests getting the same definition objects.
    /// </summary>
    private static Database Database => AssetLibrary.Current.LoadAsync<Database>("Database").WaitForCompletion()!;

    [Fact]
    public void Every_catalogue_edible_loads_a_template_with_its_edible_a_resting_body_colliders_and_a_model_at_eat_level_one()
    {
        var edibles = Database.allEdibles;
        Assert.Equal(131, edibles.Count);
        foreach (var definition in edibles)
        {
            var handle = AssetLibrary.Current.LoadAsync<SceneObject>(definition.prefabAssetReference.key);
            var template = handle.WaitForCompletion();
            // The message carries the id and the load error, because a bare null would not tell
            // which of the 131 models failed.
            Assert.True(template is not null, $"{definition.id}: {handle.Error?.Message}");

            var edible = template.GetComponent<Edible>()!;
            Assert.Same(definition, edible.edibleDefinition);
            // Compares the exact type: GetComponent also finds subclasses, so a bomb with a plain
            // Edible would otherwise pass.
            Assert.Equal(definition.id switch
            {
                "Malus_Bomb" => typeof(BoomEdible),
                "Bonus_Chrono" => typeof(ChronoPowerUp),
                "Bonus_Lightning" => typeof(LightningPowerUp),
                _ => typeof(Edible),
            }, edible.GetType());
            Assert.True(template.GetComponent<Body>() is { IsKinematic: true }, definition.id);

            // A collection item's icon loads when shown, through the collection's own list.
            Assert.True(definition.setType == GameSettings.FallingItemSetType.COLLECTION || definition.icon is not null, definition.id);

            // What the eat level scales: the first child holds every collider and the lit mesh.
            var model = template.Transform.Children[0];
            Assert.Equal(ModelTemplate.MODEL_CHILD, model.SceneObject.Name);
            var shapes = model.SceneObject.GetComponentsInChildren<Shape>(includeInactive: true);
            Assert.NotEmpty(shapes);

            // A woken edible is not pushed up out of the ground by its own colliders.
            Assert.All(shapes, shape => Assert.True(Lowest(shape, model) > -0.02f, $"{definition.id}: {shape.GetType().Name} reaches {Lowest(shape, model)}"));
            // Colliders on the root would not follow the child's scale, so they must be on the
            // model child or below it.
            Assert.Empty(template.GetComponents<Shape>());
            Assert.NotNull(model.SceneObject.GetComponent<MeshRenderer>()!.mesh);
            var meshes = model.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.mesh!.Bounds).ToList();
            // Joins the bounds of the lit and any unlit meshes, starting from the first, so that a
            // glowing part counts towards the size too.
            var bounds = (Min: meshes.Aggregate(meshes[0].Min, (a, b) => Vector3.Min(a, b.Min)), Max: meshes.Aggregate(meshes[0].Max, (a, b) => Vector3.Max(a, b.Max)));

            // At eat level 1 a model stands on the ground and is about one unit across.
            Assert.True(bounds.Min.Y is > -0.03f and < 0.03f, $"{definition.id} stands at {bounds.Min.Y}");
            // A crowd of one kind is drawn as instances of these meshes: each model stays light.
            var vertices = model.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.mesh!.VertexCount);
            Assert.True(vertices < 12000, $"{definition.id} has {vertices} vertices");

            var extent = bounds.Max - bounds.Min;
            // The longest of the three sides decides, so a tall thin model and a wide flat one are
            // held to the same range.
            var across = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
            Assert.True(across is > 0.45f and <= 1.3f, $"{definition.id} is {across} across");
        }
    }

    /// <summary>The lowest point of a collider in the model's space.</summary>
    private static float Lowest(Shape shape, Transform model)
    {
        // Numerics matrices apply left to right: collider space to world, then world to model
        // space. A collider on the model itself needs no change.
        var holder = shape.Transform == model ? Matrix4x4.Identity : shape.Transform.LocalToWorld * model.WorldToLocal;
        Vector3 At(Vector3 local) => Vector3.Transform(local + shape.Center, holder);
        return shape switch
        {
            SphereShape sphere => At(Vector3.Zero).Y - sphere.Radius,
            CapsuleShape capsule => Corners(Axis(capsule.Direction) * ((capsule.Height / 2f) - capsule.Radius)).Min(c => At(c).Y) - capsule.Radius,
            BoxShape box => Corners(box.Size / 2f).Min(c => At(c).Y),
            _ => throw new InvalidOperationException(shape.GetType().Name),
        };

        // Yields the eight sign combinations of the half extents. For a capsule's axis vector they
        // collapse to its two ends, repeated.
        static IEnumerable<Vector3> Corners(Vector3 half) =>
            from x in new[] { -1f, 1f } from y in new[] { -1f, 1f } from z in new[] { -1f, 1f } select half * new Vector3(x, y, z);

        static Vector3 Axis(CapsuleAxis axis) => axis switch { CapsuleAxis.X => Vector3.UnitX, CapsuleAxis.Y => Vector3.UnitY, _ => Vector3.UnitZ };
    }

    [Fact]
    public void The_collection_items_are_the_catalogue_s_own_edibles()
    {
        // ToDictionary throws on a repeated key, so two edibles with one id also fail here.
        var byId = Database.allEdibles.ToDictionary(e => e.id);

        Assert.All(AssetsCollection.Instance.collectionItemIcons, item =>
        {
            Assert.Same(byId[item.edibleDefinition!.id], item.edibleDefinition);
            Assert.Equal(GameSettings.FallingItemSetType.COLLECTION, item.edibleDefinition.setType);
        });
    }

    [Fact]
    public void Copies_of_a_template_share_its_meshes()
    {
        var template = AssetLibrary.Current.LoadAsync<SceneObject>(Database.allEdibles[0].prefabAssetReference.key).WaitForCompletion()!;

        var copy = EngineObject.Instantiate(template);
        // Scales the copy as an eat level would; the template must keep scale one while both still
        // point at a single mesh.
        copy.Transform.Children[0].LocalScale = new Vector3(3f);

        Assert.Same(template.Transform.Children[0].SceneObject.GetComponent<MeshRenderer>()!.mesh, copy.Transform.Children[0].SceneObject.GetComponent<MeshRenderer>()!.mesh);
        Assert.Equal(Vector3.One, template.Transform.Children[0].LocalScale);
    }
}

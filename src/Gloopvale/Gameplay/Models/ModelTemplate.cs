/*
 * Validates a parsed model file and assembles the scene objects of one edible from it. Check runs
 * while ModelLoader parses the file, before any mesh is built; Build runs later, once the
 * catalogue definition is known, and takes the finished meshes. Build relies on Check having
 * passed: it reads collider sizes without testing them again and treats a shape that is neither
 * sphere nor box as a capsule. Both go through the same Vector and Axis helpers, so a value is
 * read by the same rule in each. A new collider shape must therefore be added to both switches.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// Builds an edible's template from its model: the root holds the <see cref="Edible"/> and a kinematic body (edibles
/// rest until touched); its first child "Model" holds the meshes and the colliders at eat level 1, so that scaling
/// that child by the eat level scales what is seen and what is touched together.
/// </summary>
public static class ModelTemplate
{
    public const string MODEL_CHILD = "Model";

    /// <summary>The physics layer of every edible's objects.</summary>
    public const string LAYER = "Edible";

    /// <summary>
    /// Takes the place of the file's own gloss on glossy parts; their rim still comes from the
    /// file.
    /// </summary>
    private const float GLOSSY = 0.85f;

    /// <summary>Checks the numbers the meshes do not read: the mass and every collider.</summary>
    public static void Check(ModelFile file)
    {
        ModelMeshes.Positive(file.mass, "mass");
        // Written as negated ranges so that NaN, which fails every comparison, is rejected too.
        if (!(file.gloss is >= 0 and <= 1) || !(file.rim is >= 0 and <= 1))
        {
            throw new InvalidDataException("gloss and rim must be from 0 to 1");
        }

        if (file.colliders.Count == 0)
        {
            throw new InvalidDataException("a model needs at least one collider");
        }

        for (var i = 0; i < file.colliders.Count; i++)
        {
            var c = file.colliders[i];
            try
            {
                // Called only for its exceptions: it rejects an at or turn that is not three
                // finite numbers. Colliders have no scale, so null stands for one.
                _ = ModelMeshes.Placement(c.at, c.turn, null);
                switch (c.shape)
                {
                    case "sphere":
                        ModelMeshes.Positive(c.radius, "radius");
                        break;
                    case "box":
                        var size = ModelMeshes.Vector(c.size ?? throw new InvalidDataException("size is missing"), Vector3.Zero, "size");
                        if (size.X <= 0 || size.Y <= 0 || size.Z <= 0)
                        {
                            throw new InvalidDataException("size must be above 0 on every axis");
                        }

                        break;
                    case "capsule":
                        ModelMeshes.Positive(c.radius, "radius");
                        // The height includes both caps, so a radius of 0.5 needs a height of at
                        // least 1; exactly 1 is accepted.
                        if (ModelMeshes.Positive(c.height, "height") < 2f * c.radius)
                        {
                            throw new InvalidDataException("a capsule's height (caps included) must be at least twice its radius");
                        }

                        _ = Axis(c.axis);
                        break;
                    default:
                        throw new InvalidDataException($"unknown collider shape '{c.shape}'; the shapes are sphere, box, capsule");
                }
            }
            catch (InvalidDataException e)
            {
                // Numbers colliders from 1, matching the "Collider1" style names Build gives
                // turned ones.
                throw new InvalidDataException($"collider {i + 1}: {e.Message}", e);
            }
        }
    }

    /// <summary>The template of one edible kind, named for its id.</summary>
    public static SceneObject Build(EdibleDefinition definition, ModelFile file, ModelMeshes meshes)
    {
        var layer = Layers.Register(LAYER);
        var root = SceneObject.CreateTemplate(definition.id);
        root.Layer = layer;
        var body = root.AddComponent<Body>();
        body.Mass = file.mass;
        body.IsKinematic = true;
        Edible.AddTo(root, definition);

        var model = Child(root, MODEL_CHILD, layer);
        // The first mesh (the lit one, when any part is lit) is on the model itself: the renderer the level reads.
        foreach (var (finish, mesh) in meshes.Meshes)
        {
            // With lit and glow meshes, the lit one sits on "Model" and the glow one on a child
            // named "glow"; with glow alone, it sits on "Model" itself.
            var holder = mesh == meshes.Meshes[0].Mesh ? model : Child(model, finish, layer);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = Material(finish, file);
            renderer.castShadows = finish is ModelMeshes.LIT or ModelMeshes.GLOSSY;
        }

        for (var i = 0; i < file.colliders.Count; i++)
        {
            var c = file.colliders[i];
            var at = ModelMeshes.Vector(c.at, Vector3.Zero, "at");
            // A shape is given only a centre here, so a rotation needs a child object to carry it.
            // The test is for presence: a turn of three zeros still makes a child.
            var turned = c.turn is not null;
            var holder = model;
            if (turned)
            {
                holder = Child(model, $"Collider{i + 1}", layer);
                holder.Transform.LocalPosition = at;
                holder.Transform.LocalRotation = Rotations.FromEuler(ModelMeshes.Vector(c.turn, Vector3.Zero, "turn"));
            }

            Shape shape = c.shape switch
            {
                "sphere" => Add<SphereShape>(holder, s => s.Radius = c.radius),
                "box" => Add<BoxShape>(holder, s => s.Size = ModelMeshes.Vector(c.size, Vector3.One, "size")),
                _ => Add<CapsuleShape>(holder, s => (s.Radius, s.Height, s.Direction) = (c.radius, c.height, Axis(c.axis))),
            };
            // The offset is applied once: a turned collider's child already stands at it, so
            // adding it here as well would move the shape twice.
            shape.Center = turned ? Vector3.Zero : at;
        }

        return root;
    }

    private static T Add<T>(SceneObject holder, Action<T> set)
        where T : Shape, new()
    {
        var shape = holder.AddComponent<T>();
        set(shape);
        return shape;
    }

    private static SceneObject Child(SceneObject parent, string name, int layer)
    {
        var child = SceneObject.Create<Transform>(name, parent.Transform);
        child.Layer = layer;
        return child;
    }

    /// <summary>
    /// Case matters: "X" is rejected. Check calls this just to validate, Build to get the value.
    /// </summary>
    private static CapsuleAxis Axis(string axis) => axis switch
    {
        "x" => CapsuleAxis.X,
        "y" => CapsuleAxis.Y,
        "z" => CapsuleAxis.Z,
        _ => throw new InvalidDataException($"axis must be x, y or z (it is '{axis}')"),
    };

    /// <summary>
    /// Colours are not set here because the meshes carry them per vertex. A halo's opacity is
    /// likewise in its vertex alpha, which is why its material is marked transparent. The property
    /// names are qualified because this method's name hides the type's in expressions.
    /// </summary>
    private static Material Material(string finish, ModelFile file) => finish switch
    {
        ModelMeshes.GLOW => new Material(finish, ShaderKind.Unlit),
        ModelMeshes.HALO => new Material(finish, ShaderKind.Unlit) { Transparent = true, ReceivesShadows = false },
        ModelMeshes.GLOSSY => new Material(finish).SetFloat(Puddle.Rendering.Material.Gloss, GLOSSY).SetFloat(Puddle.Rendering.Material.Rim, file.rim),
        _ => new Material(finish).SetFloat(Puddle.Rendering.Material.Gloss, file.gloss).SetFloat(Puddle.Rendering.Material.Rim, file.rim),
    };
}

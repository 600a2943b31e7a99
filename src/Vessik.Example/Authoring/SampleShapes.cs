/*
 * Makes the sample toys from simple meshes and wraps them for use in two ways. The named toy
 * methods build a mesh and pass it to Template, which puts it on a child of a template root, while
 * Place makes a live object with the renderer on itself. Each call to a toy method makes a new
 * template, but the two static materials are shared, so changing one at run time affects every toy
 * that uses it.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Vessik.Example.Authoring;

/// <summary>The sample scene's chunky low-poly toys, each a template outside the scene, and the materials they share.</summary>
public static class SampleShapes
{
    // The addressable toys hang on the far wall, so they are made larger to read from the camera.
    private const float BOARD_SCALE = 1.6f;

    private static readonly Material Toy = new Material("Sample toy").SetFloat(Material.Gloss, 0.35f);
    private static readonly Material Shiny = new Material("Sample shiny").SetFloat(Material.Gloss, 0.8f).SetFloat(Material.Rim, 0.3f);

    public static Transform Cube() => Template("Cube", MeshShapes.RoundedBox(new Vector3(1.2f), 0.2f, new Color32(255, 140, 170)), Toy);

    public static Transform Pyramid() => Template("Pyramid", MeshShapes.Cone(0.85f, 1.4f, new Color32(255, 206, 84), 4), Toy, lift: 0.2f);

    public static Transform Gem() => Template("Gem", MeshShapes.Sphere(0.75f, new Color32(120, 214, 255), rings: 3, segments: 6), Shiny);

    public static Transform Drum() => Template("Drum", MeshShapes.Cylinder(0.65f, 1.1f, new Color32(140, 226, 150), 8), Toy);

    public static Transform Cup() => Template("Cup", MeshShapes.Frustum(0.45f, 0.75f, 1.1f, new Color32(200, 160, 255), 8), Toy);

    public static Transform Hex() => Template("Hex", MeshShapes.Cylinder(0.7f, 0.5f, new Color32(255, 170, 90), 6), Toy);

    public static Transform Ball() => Template("Sphere", MeshShapes.Sphere(0.6f, new Color32(255, 120, 130), rings: 8, segments: 12), Shiny);

    /// <summary>
    /// The box is 1 unit high, reaching 0.5 above its centre, so the points between 0.3 and 0.5
    /// turn yellow and the rest stay white.
    /// </summary>
    public static Transform Dice() =>
        Template("Dice", MeshShapes.Colorize(MeshShapes.RoundedBox(new Vector3(1f), 0.28f, Color32.White), static (p, _) => p.Y > 0.3f ? new Color32(255, 236, 120) : new Color32(255, 255, 255)), Toy);

    /// <summary>
    /// The cap's matrix scales first and moves second. The sphere's half height becomes 0.75 * 0.6
    /// = 0.45, and centred at 0.55 it spans 0.1 to 1.0; in the other order the offset would shrink
    /// too, to 0.33.
    /// </summary>
    public static Transform Mushroom() => Template(
        "Mushroom",
        MeshShapes.Merge(
            "Mushroom",
            (MeshShapes.Cylinder(0.3f, 0.8f, new Color32(255, 240, 220), 8), Matrix4x4.Identity),
            (MeshShapes.Sphere(0.75f, new Color32(255, 96, 110), rings: 5, segments: 10), Matrix4x4.CreateScale(1f, 0.6f, 1f) * Matrix4x4.CreateTranslation(0f, 0.55f, 0f))),
        Toy,
        scale: BOARD_SCALE);

    public static Transform Donut() => Template(
        "Donut",
        MeshShapes.Merge(
            "Donut",
            (MeshShapes.Frustum(0.8f, 0.7f, 0.45f, new Color32(236, 178, 110), 12), Matrix4x4.Identity),
            (MeshShapes.Frustum(0.72f, 0.6f, 0.2f, new Color32(255, 160, 210), 12), Matrix4x4.CreateTranslation(0f, 0.3f, 0f))),
        Toy,
        scale: BOARD_SCALE);

    /// <summary>
    /// The two ribbon bands are slightly larger than the box, standing out 0.03 at the sides and
    /// 0.025 above and below, so that their faces do not coincide with the box's and flicker.
    /// </summary>
    public static Transform Gift() => Template(
        "Gift",
        MeshShapes.Merge(
            "Gift",
            (MeshShapes.RoundedBox(new Vector3(1.1f, 0.9f, 1.1f), 0.1f, new Color32(110, 180, 255)), Matrix4x4.Identity),
            (MeshShapes.RoundedBox(new Vector3(1.16f, 0.95f, 0.22f), 0.05f, new Color32(255, 236, 120)), Matrix4x4.Identity),
            (MeshShapes.RoundedBox(new Vector3(0.22f, 0.95f, 1.16f), 0.05f, new Color32(255, 236, 120)), Matrix4x4.Identity)),
        Toy,
        scale: BOARD_SCALE);

    /// <summary>A plain object in the scene showing a mesh.</summary>
    public static SceneObject Place(string name, Mesh mesh, Material material, Vector3 at, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        // The parent is set before the local position, so the position is relative to the parent;
        // with a null parent it is a world position.
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return obj;
    }

    /// <summary>
    /// The lift and the 30 degree turn sit on the child, so code that moves or turns the root keeps
    /// them. The scale sits on the root: it enlarges the lift as well, and code that resets the
    /// root's scale loses it.
    /// </summary>
    private static Transform Template(string name, Mesh mesh, Material material, float lift = 0f, float scale = 1f)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Transform.LocalScale = new Vector3(scale);
        var model = new SceneObject("Model");
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        model.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return root.Transform;
    }
}

/*
 * Assembles a demo scene entirely from code. The definition hands Build to the scene system as a
 * callback; Build makes the sun, then the box, slime, toys and sparkles, and last the camera,
 * which needs the finished slime to hang its target on. Static models take their shape from
 * MeshShapes and their material from Lit or Ground, and pass through Add, which makes the object
 * and its renderer. After building, the nested motion component drives the slime's deformer each
 * frame.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>
/// The engine's own scene for looking at the renderer: a pastel toy box with a patterned floor, chunky low-poly
/// toys and treats, and a glossy slime that wobbles and gulps, under a sun with soft shadows.
/// </summary>
public static class LitTestScene
{
    public const string Name = "LitTest";

    public static SceneDefinition Definition { get; } = new(Name, 0, Build);

    /// <summary>Builds the scene into <paramref name="scene"/> (objects go to the scene being built).</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        var light = new SceneObject("Sun");
        light.Transform.LocalEulerAngles = new Vector3(55f, 150f, 0f);
        light.AddComponent<DirectionalLight>();

        BuildBox();
        var slime = BuildSlime(new Vector3(0, 0, 0));
        BuildToys();
        BuildSparkles(new Vector3(-6.5f, 0.3f, -6.5f));

        // The target is a child of the slime's root, so it inherits the slime's position and 200
        // degree yaw, and the local values below are relative to that.
        var target = new SceneObject("CameraTarget");
        target.Transform.SetParent(slime.Transform, false);
        target.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        target.Transform.LocalPosition = new Vector3(0, 0.6f, 0);

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClip = 200f;
        camera.clearColor = new Vector4(1f, 0.86f, 0.9f, 1f);
        var rig = cam.AddComponent<FollowRig>();
        rig.target = target.Transform;
        rig.Distance = 13f;
        // Comes after target and distance are assigned, since it can only work from values already
        // set.
        rig.Snap();
    }

    private static void BuildBox()
    {
        // One unit thick and centred at y = -0.5, so the top surface lies at y = 0, the level
        // other heights here are measured from.
        var floor = Add("Floor", MeshShapes.RoundedBox(new Vector3(26f, 1f, 26f), 0.45f, new Color32(170, 232, 206)), new Vector3(0, -0.5f, 0), Ground(1, 1.6f));
        floor.GetComponent<MeshRenderer>()!.castShadows = false;

        // The four walls share one mesh and material. Centred 13.1 out and 1.2 thick, each has its
        // inner face at 12.5, overlapping the floor's edge at 13; the 27 length reaches 13.5, so
        // the ends sink into the neighbouring walls and close the corners.
        var wall = MeshShapes.RoundedBox(new Vector3(27f, 1.6f, 1.2f), 0.5f, new Color32(255, 176, 204), name: "Wall");
        var wallMaterial = Lit("Wall", 0.25f);
        Add("WallNorth", wall, new Vector3(0, 0.8f, 13.1f), wallMaterial);
        Add("WallSouth", wall, new Vector3(0, 0.8f, -13.1f), wallMaterial);
        Add("WallEast", wall, new Vector3(13.1f, 0.8f, 0), wallMaterial).Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Add("WallWest", wall, new Vector3(-13.1f, 0.8f, 0), wallMaterial).Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        // Coloured tiles in the floor, one patterned patch per family of things to eat.
        var patch = MeshShapes.RoundedBox(new Vector3(7f, 0.12f, 7f), 0.3f, Color32.White, name: "Patch");
        // White vertex colours let each material's colour show unchanged. The 0.12 thickness
        // centred at 0.06 rests the patch on the floor, and RoundedBox clamps the 0.3 radius to
        // half that thickness, 0.06.
        Add("PatchFruit", patch, new Vector3(-6.5f, 0.06f, 6.5f), Ground(2, 1.2f, new Vector4(1f, 0.85f, 0.6f, 1f), new Vector4(1f, 0.62f, 0.5f, 0.5f)));
        Add("PatchToys", patch, new Vector3(6.5f, 0.06f, 6.5f), Ground(3, 1.4f, new Vector4(0.72f, 0.8f, 1f, 1f), new Vector4(0.55f, 0.62f, 1f, 0.45f)));
        Add("PatchSweets", patch, new Vector3(-6.5f, 0.06f, -6.5f), Ground(5, 1.6f, new Vector4(1f, 0.93f, 0.62f, 1f), new Vector4(1f, 0.7f, 0.35f, 0.55f)));
        Add("PatchBlocks", patch, new Vector3(6.5f, 0.06f, -6.5f), Ground(4, 1.5f, new Vector4(0.85f, 0.72f, 1f, 1f), new Vector4(0.66f, 0.5f, 0.95f, 0.45f)));
    }

    private static SceneObject BuildSlime(Vector3 at)
    {
        var slime = new SceneObject("Slime");
        slime.Transform.LocalPosition = at;
        slime.Transform.LocalEulerAngles = new Vector3(0, 200f, 0);

        // The body turns to face the camera behind it, as the game's model turns toward where it moves.
        var model = new SceneObject("Model");
        model.Transform.SetParent(slime.Transform, false);
        // Adds to the parent's 200 to make 360, a world yaw of 0. The camera target hangs from the
        // root, not from this object, so it does not take this turn.
        model.Transform.LocalEulerAngles = new Vector3(0, 160f, 0);
        var r = model.AddComponent<MeshRenderer>();
        r.material = Lit("Slime", 0.9f).SetFloat(Material.Rim, 0.45f);
        var deformer = model.AddComponent<SlimeDeformer>();
        deformer.Shape = new SlimeShape(1.4f, new Color32(96, 214, 255), new Color32(34, 30, 60), new Color32(120, 40, 90));
        model.AddComponent<TestSlimeMotion>();
        return slime;
    }

    private static void BuildToys()
    {
        // Transforms act on row vectors, so scale * translation scales a part about its own centre
        // and then moves it. Reversed, the leaf's offset (0.25, 0.95) would be scaled too, to
        // about (0.35, 0.33), inside the apple.
        var apple = MeshShapes.Merge(
            "Apple",
            (MeshShapes.Sphere(0.8f, new Color32(255, 92, 108), rings: 6, segments: 9), Matrix4x4.CreateScale(1f, 0.9f, 1f)),
            (MeshShapes.Cylinder(0.07f, 0.45f, new Color32(130, 84, 60), 5), Matrix4x4.CreateTranslation(0, 0.85f, 0)),
            (MeshShapes.Sphere(0.22f, new Color32(110, 210, 120), rings: 3, segments: 5), Matrix4x4.CreateScale(1.4f, 0.35f, 0.8f) * Matrix4x4.CreateTranslation(0.25f, 0.95f, 0)));
        var cupcake = MeshShapes.Merge(
            "Cupcake",
            (MeshShapes.Frustum(0.55f, 0.75f, 0.7f, new Color32(255, 200, 120), 8), Matrix4x4.Identity),
            (MeshShapes.Sphere(0.78f, new Color32(255, 160, 210), rings: 5, segments: 8), Matrix4x4.CreateScale(1f, 0.6f, 1f) * Matrix4x4.CreateTranslation(0, 0.45f, 0)),
            (MeshShapes.Sphere(0.18f, new Color32(240, 60, 90), rings: 3, segments: 6), Matrix4x4.CreateTranslation(0, 1.0f, 0)));
        var brick = MeshShapes.Merge(
            "Brick",
            (MeshShapes.RoundedBox(new Vector3(1.6f, 0.9f, 0.8f), 0.12f, new Color32(255, 226, 90)), Matrix4x4.Identity),
            (MeshShapes.Cylinder(0.2f, 0.2f, new Color32(255, 232, 120), 8), Matrix4x4.CreateTranslation(-0.4f, 0.5f, 0)),
            (MeshShapes.Cylinder(0.2f, 0.2f, new Color32(255, 232, 120), 8), Matrix4x4.CreateTranslation(0.4f, 0.5f, 0)));
        // The half turn puts the cone's tip at the bottom, y = -0.65, and its open-side rim at
        // 0.65, where the scoop overlaps it.
        var cone = MeshShapes.Merge(
            "IceCream",
            (MeshShapes.Cone(0.45f, 1.3f, new Color32(236, 180, 110), 7), Matrix4x4.CreateRotationX(MathF.PI)),
            (MeshShapes.Sphere(0.5f, new Color32(170, 240, 220), rings: 5, segments: 8), Matrix4x4.CreateTranslation(0, 0.75f, 0)));
        // The bevel adds to both ends, so the total depth is 0.36 + 2 * 0.14 = 0.64. Keep it below
        // the inner radius 0.42, or the cap's inner corners would pass through the centre.
        var star = MeshShapes.Extrude(StarOutline(0.9f, 0.42f), 0.36f, new Color32(255, 214, 90), "Star", bevel: 0.14f);
        // Colorize recolours this new sphere in place. With six rings the vertex heights are 0,
        // ±0.35, ±0.61 and ±0.7, so only the equator falls in the white band.
        var ball = MeshShapes.Colorize(
            MeshShapes.Sphere(0.7f, Color32.White, rings: 6, segments: 10, name: "Ball"),
            static (p, _) => p.Y > 0.12f ? new Color32(120, 170, 255) : p.Y < -0.12f ? new Color32(255, 120, 150) : new Color32(255, 255, 255));

        var fruit = Lit("Fruit", 0.35f);
        var toy = Lit("Toy", 0.25f);
        // The last argument is the height of the model's origin. The apple's 0.72 is its radius
        // 0.8 times the 0.9 squash, which puts its lowest point at y = 0; change a model's size
        // and its height here must follow.
        Place(apple, fruit, [(-6f, 5f), (-8f, 7.5f), (-4.5f, 8f), (-7.5f, 4f)], 0.72f);
        Place(cupcake, fruit, [(-6f, -6f), (-8f, -8f), (-4f, -8.5f)], 0.35f);
        Place(brick, toy, [(6f, -5.5f), (7.8f, -7.5f), (5f, -8f), (8.5f, -4.8f)], 0.45f);
        Place(cone, toy, [(5f, 5f), (7.5f, 7f)], 0.85f);
        Place(ball, toy, [(8f, 4.5f), (4.2f, 8f), (3.2f, 2.5f)], 0.7f);
        Place(star, fruit, [(-3f, 2.5f), (2.6f, -3.2f), (-2.5f, -3.5f)], 0.9f);

        // A ring of small candies: one instanced kind drawn in a single call.
        var candy = MeshShapes.RoundedBox(new Vector3(0.5f, 0.35f, 0.5f), 0.12f, Color32.White, name: "Candy");
        for (var i = 0; i < 36; i++)
        {
            var a = i * MathF.PI * 2f / 36f;
            var o = Add($"Candy{i}", candy, new Vector3(MathF.Sin(a) * 11.2f, 0.18f, MathF.Cos(a) * 11.2f), toy);
            o.Transform.LocalEulerAngles = new Vector3(0, i * 25f, 0);
            // A MeshBatch holds one tint, so the three colours split the 36 candies into three
            // batches of twelve.
            o.GetComponent<MeshRenderer>()!.tint = (i % 3) switch
            {
                0 => new Vector4(1f, 0.55f, 0.75f, 1f),
                1 => new Vector4(0.55f, 0.9f, 1f, 1f),
                _ => new Vector4(1f, 0.88f, 0.4f, 1f),
            };
        }
    }

    private static void BuildSparkles(Vector3 at)
    {
        var sparkles = new SceneObject("Sparkles");
        sparkles.Transform.LocalPosition = at;
        sparkles.Transform.LocalEulerAngles = new Vector3(-90f, 0, 0);
        var e = sparkles.AddComponent<Particles.Emitter>();
        e.StartSpeed = Particles.FloatRange.Between(0.8f, 1.6f);
        e.StartLifetime = Particles.FloatRange.Between(1f, 1.8f);
        e.StartSize = Particles.FloatRange.Between(0.25f, 0.5f);
        e.StartColor = Particles.ParticleColor.Between(new Color(1f, 0.95f, 0.6f, 0.9f), new Color(1f, 0.7f, 0.9f, 0.9f));
        e.RateOverTime = 14f;
        e.Radius = 2.5f;
        e.ConeAngle = 15f;
        e.Seed = 7;
        // Runs after every setting above, so the warm-up uses them; 2 exceeds the longest
        // lifetime, 1.8, so the effect starts already filled.
        e.Simulate(2f);
        e.Play();
    }

    private static void Place(Mesh mesh, Material material, (float X, float Z)[] spots, float y)
    {
        var i = 0;
        foreach (var (x, z) in spots)
        {
            var o = Add($"{mesh.Name}{i}", mesh, new Vector3(x, y, z), material);
            // Varies the yaw by index and position without randomness: the second apple, i = 1 at
            // x = -8, gets 47 - 104 = -57 degrees.
            o.Transform.LocalEulerAngles = new Vector3(0, (i * 47f) + (x * 13f), 0);
            i++;
        }
    }

    /// <summary>
    /// Ten points 36 degrees apart, counter-clockwise from the top, alternate outer and inner: (0,
    /// 0.9), then about (-0.25, 0.34). The count must stay even for the alternation to hold where
    /// the outline closes.
    /// </summary>
    private static List<Vector2> StarOutline(float outer, float inner)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var a = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            pts.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }

        return pts;
    }

    /// <summary>
    /// Always attaches a MeshRenderer, which callers rely on when they fetch it with a
    /// null-forgiving operator.
    /// </summary>
    private static SceneObject Add(string name, Mesh mesh, Vector3 at, Material material)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return o;
    }

    private static Material Lit(string name, float gloss) => new Material(name).SetFloat(Material.Gloss, gloss);

    /// <summary>
    /// Omitted colours fall back to a white base, which keeps the mesh's vertex colours, and a
    /// white pattern at 0.4 strength.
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

    /// <summary>Makes the test slime breathe and gulp now and then.</summary>
    private sealed class TestSlimeMotion : Component
    {
        private float m_time;
        private float m_nextGulp = 1.2f;

        protected override void OnFrame()
        {
            m_time += Timing.GameTime.DeltaTime;
            // Needs the deformer on the same object, as BuildSlime arranges.
            var d = GetComponent<SlimeDeformer>()!;
            d.squash = MathF.Sin(m_time * 3f) * 0.06f;
            if (m_time >= m_nextGulp)
            {
                d.Gulp();
                // Counts from the current time, not the missed deadline, so a long frame causes
                // one gulp rather than a burst: a gulp at 1.3 sets the next for 3.8.
                m_nextGulp = m_time + 2.5f;
            }
        }
    }
}

/*
 * Builds two hazard objects in code from generated meshes, trigger boxes and particle emitters.
 * Register gives the catalogue the two build methods under their keys, and each build method
 * assembles a tree of children with the small helpers below it. A spike set starts at rest, with
 * flat spikes, inactive hurt boxes and a sign of zero size, and its SpikeSet component receives
 * the transforms of the spikes and the sign. An explosion needs no such controller: its emitters
 * burst once, FlashSwell fades the ball and DestroyAfter ends the object. BuildSpikeSet reads the
 * current asset library, so one must be running when it is called.
 */
using System.Numerics;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;

namespace Gloopvale;

/// <summary>The hazards' templates: the spike set with its warning sign, and the bomb's explosion.</summary>
public static class HazardTemplates
{
    public const string SpikeSetKey = "SpikeSet";
    public const string ExplosionKey = "Explosion";

    /// <summary>Spike positions of a set, in the local space of the block it stands on.</summary>
    public static readonly Vector3[] SpikeSpots =
        [new(-5f, 0f, -4f), new(0f, 0f, -5.5f), new(5f, 0f, -4f), new(-5f, 0f, 4f), new(0f, 0f, 5.5f), new(5f, 0f, 4f)];

    /// <summary>Radius of one spike's plate and hurt box.</summary>
    public const float SpikeRadius = 2f;

    /// <summary>Adds the spike set and explosion templates to a catalogue once.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        // Each key is tested on its own, so a repeated call changes nothing and a catalogue that
        // holds just one of the two still gets the other.
        if (!catalogue.Contains(SpikeSetKey))
        {
            catalogue.RegisterTemplate(SpikeSetKey, BuildSpikeSet, "hazards");
        }

        if (!catalogue.Contains(ExplosionKey))
        {
            catalogue.RegisterTemplate(ExplosionKey, BuildExplosion, "hazards");
        }
    }

    /// <summary>Six spikes on warning plates and the floating sign that shows which rises next.</summary>
    public static SceneObject BuildSpikeSet()
    {
        var root = SceneObject.CreateTemplate("SpikeSet");
        var set = root.AddComponent<SpikeSet>();
        set.audioLibrary = AssetLibrary.Current.LoadResident<AudioLibrary>(AudioManager.LIBRARY_KEY);
        // The meshes and materials are made once, before the loop, and shared by all six spikes;
        // changing one of them changes the whole set.
        var plateMesh = Plate();
        var spikesMesh = Spikes();
        var metal = new Material("Spikes").SetFloat(Material.Gloss, 0.8f);
        var plate = new Material("SpikePlate").SetFloat(Material.Gloss, 0.3f);
        for (var i = 0; i < SpikeSpots.Length; i++)
        {
            // The spot stays unscaled and carries the plate and the spike as siblings, so the
            // plate keeps its shape while the spike is squashed or raised.
            var spot = Child(root, "Spot " + i);
            spot.Transform.LocalPosition = SpikeSpots[i];
            Renderer(Child(spot, "Plate"), plateMesh, plate).castShadows = false;

            var spike = Child(spot, "Spike " + i);
            // Zero height hides the spike flat in its plate; raising Y towards 1 makes it stand
            // up. X and Z stay at 1 so only the height changes.
            spike.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            Renderer(spike, spikesMesh, metal);
            // As a child of the spike, the hurt box scales with it. It is a separate object so
            // that it can be switched on and off without hiding the spike mesh.
            var hurt = Child(spike, "HurtBox");
            var box = hurt.AddComponent<BoxShape>();
            // With a radius of 2 the box measures 3.2 by 1.6 by 3.2, narrower than the plate,
            // which is 4 across. The centre at half the height keeps its base on the ground.
            box.Size = new Vector3(SpikeRadius * 1.6f, 1.6f, SpikeRadius * 1.6f);
            box.Center = new Vector3(0f, 0.8f, 0f);
            box.IsTrigger = true;
            var component = hurt.AddComponent<Spike>();
            component.hurtBox = hurt;
            // Starts inactive, so a spike that has not risen cannot touch anything.
            hurt.SetActive(false);
            // Added in the order of SpikeSpots, so index i in the list is the spike at
            // SpikeSpots[i].
            set.spikes.Add(spike.Transform);
        }

        var sign = Child(root, "WarningSign");
        // Zero scale keeps the sign out of sight until its transform, handed over below as the
        // warning label, is scaled up.
        sign.Transform.LocalScale = Vector3.Zero;
        sign.AddComponent<Billboard>();
        var face = Child(sign, "Face");
        Renderer(face, WarningSign(), new Material("Sign", ShaderKind.Unlit)).castShadows = false;
        sign.AddComponent<SignBob>();
        set.warningLabel = sign.Transform;
        return root;
    }

    /// <summary>A bright blast: a flash ball that swells and fades, fire, smoke and sparks; it removes itself.</summary>
    public static SceneObject BuildExplosion()
    {
        var root = SceneObject.CreateTemplate("Explosion");
        var flash = Child(root, "Flash");
        flash.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // The material has to be transparent because FlashSwell fades the ball through the alpha
        // of its tint.
        var flashRenderer = Renderer(flash, MeshShapes.Sphere(0.55f, new Color32(255, 240, 170), rings: 10, segments: 16, smooth: true, name: "Flash"),
            new Material("Flash", ShaderKind.Unlit) { Transparent = true, ReceivesShadows = false });
        flashRenderer.castShadows = false;
        flash.AddComponent<FlashSwell>();

        // The last argument is the gravity factor: negative values let smoke and fire drift
        // upwards, while the sparks at 1.5 fall.
        Emit(root, "Smoke", new Color(0.36f, 0.32f, 0.42f, 1f), new Color(0.55f, 0.5f, 0.6f, 1f), 30, (0.9f, 1.6f), (1.5f, 3f), (1.4f, 2.4f), -0.3f);
        Emit(root, "Fire", new Color(1f, 0.42f, 0.1f, 1f), new Color(1f, 0.85f, 0.25f, 1f), 60, (0.4f, 0.8f), (2.5f, 5f), (1.1f, 1.9f), -0.1f);
        Emit(root, "Sparks", new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 1f, 1f, 1f), 30, (0.35f, 0.7f), (6f, 10f), (0.2f, 0.35f), 1.5f);
        // The longest-lived particles, the smoke, last up to 1.6 s from a burst at time 0, so 2.2
        // s lets them finish. Raise this along with any longer lifetime.
        root.AddComponent<DestroyAfter>().seconds = 2.2f;
        return root;
    }

    private static void Emit(SceneObject parent, string name, Color a, Color b, int count, (float, float) life, (float, float) speed, (float, float) size, float gravity)
    {
        var obj = Child(parent, name);
        obj.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var e = obj.AddComponent<Emitter>();
        e.Looping = false;
        e.Duration = 0.5f;
        // No steady emission: all particles come from the single burst at time 0.
        e.RateOverTime = 0f;
        e.Bursts = [new ParticleBurst(0f, count)];
        e.Shape = EmitterShape.Sphere;
        e.Radius = 0.5f;
        e.StartLifetime = FloatRange.Between(life.Item1, life.Item2);
        e.StartSpeed = FloatRange.Between(speed.Item1, speed.Item2);
        e.StartSize = FloatRange.Between(size.Item1, size.Item2);
        e.StartColor = ParticleColor.Between(a, b);
        // Factors on the start size: a particle of size 2 appears at 1.2, is full size at 30
        // percent of its life and shrinks to nothing, so none vanishes abruptly.
        e.SizeOverLife = new Curve(new Keyframe(0f, 0.6f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f));
        e.GravityModifier = gravity;
        e.Space = SimulationSpace.Local;
    }

    // A round warning plate: a dark rim around a bright yellow disc, so the player sees where spikes can come up.
    private static Mesh Plate() => MeshShapes.Merge(
        "SpikePlate",
        (MeshShapes.Cylinder(SpikeRadius, 0.08f, new Color32(72, 58, 88), 28), Matrix4x4.CreateTranslation(0f, 0.04f, 0f)),
        (MeshShapes.Cylinder(SpikeRadius * 0.8f, 0.1f, new Color32(255, 204, 70), 28), Matrix4x4.CreateTranslation(0f, 0.06f, 0f)),
        (MeshShapes.Cylinder(SpikeRadius * 0.5f, 0.12f, new Color32(255, 150, 60), 24), Matrix4x4.CreateTranslation(0f, 0.07f, 0f)));

    // A ring of chunky spikes around a tall one: steel shafts with bright red tips, standing on y = 0.
    private static Mesh Spikes()
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        parts.AddRange(Spike(0.55f, 2.2f, Vector3.Zero));
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees around the tall spike. Each base reaches 1.15 + 0.42 = 1.57
            // from the middle, which stays within the plate's radius of 2.
            var a = i * MathF.PI / 3f;
            parts.AddRange(Spike(0.42f, 1.6f, new Vector3(MathF.Cos(a) * 1.15f, 0f, MathF.Sin(a) * 1.15f)));
        }

        return MeshShapes.Merge("Spikes", [.. parts]);

        static (Mesh, Matrix4x4)[] Spike(float radius, float height, Vector3 at)
        {
            // The shaft takes 60 percent of the height and the tip the rest: 2.2 gives 1.32 and
            // 0.88. Each piece is raised by half its own height, the tip also by the shaft, so
            // they meet at 1.32 and the point ends at 2.2.
            var shaft = height * 0.6f;
            var tip = height - shaft;
            return
            [
                (MeshShapes.Frustum(radius, radius * 0.42f, shaft, new Color32(196, 204, 222), 12, "Shaft"), Matrix4x4.CreateTranslation(at + new Vector3(0f, shaft / 2f, 0f))),
                (MeshShapes.Cone(radius * 0.42f, tip, new Color32(238, 62, 74), 12, "Tip"), Matrix4x4.CreateTranslation(at + new Vector3(0f, shaft + (tip / 2f), 0f))),
            ];
        }
    }

    // The sign is drawn at a hundred times its shown size: the spike set shows it at a scale of 0.01.
    private static Mesh WarningSign()
    {
        const float s = 100f;
        var triangle = new List<Vector2>();
        for (var i = 0; i < 3; i++)
        {
            // A triangle with rounded corners: each corner a short arc.
            var corner = (i * MathF.PI * 2f / 3f) + (MathF.PI / 2f);
            // Seven points per corner, from -0.54 to 0.54 radians (about 31 degrees) either side
            // of the corner's direction, give 21 outline points in order around the triangle.
            for (var k = -3; k <= 3; k++)
            {
                var a = corner + (k * 0.18f);
                // The arc's centre lies 100 units out and its radius is 20, so the top corner
                // reaches 120, or 1.2 when shown at a scale of 0.01.
                triangle.Add((new Vector2(MathF.Cos(corner), MathF.Sin(corner)) * 1.0f * s) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.2f * s));
            }
        }

        // The yellow face is the same outline at 80 percent, which leaves the red rim showing. It
        // is extruded deeper, 22 against 18, so that the two surfaces do not coincide.
        var inner = triangle.Select(p => p * 0.8f).ToList();
        // Bar and dot form an exclamation mark: the bar spans -19 to 43 in height and the dot -54
        // to -30, leaving a gap of 11. Both are moved 12 along Z to stand out from the face.
        var bar = MeshShapes.RoundedBox(new Vector3(0.2f * s, 0.62f * s, 0.2f * s), 0.09f * s, new Color32(50, 40, 60), 2, "Bar");
        var dot = MeshShapes.Sphere(0.12f * s, new Color32(50, 40, 60), rings: 6, segments: 10, smooth: true, name: "Dot");
        return MeshShapes.Merge(
            "WarningSign",
            (MeshShapes.Extrude(triangle, 0.18f * s, new Color32(235, 58, 72), "Rim"), Matrix4x4.Identity),
            (MeshShapes.Extrude(inner, 0.22f * s, new Color32(255, 214, 70), "Face"), Matrix4x4.Identity),
            (bar, Matrix4x4.CreateTranslation(0f, 0.12f * s, 0.12f * s)),
            (dot, Matrix4x4.CreateTranslation(0f, -0.42f * s, 0.12f * s)));
    }

    /// <summary>
    /// Returns the renderer so that callers can go on to set options such as castShadows.
    /// </summary>
    private static MeshRenderer Renderer(SceneObject obj, Mesh mesh, Material material)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }

    private static SceneObject Child(SceneObject parent, string name) => TemplateParts.Child(parent, name);
}

/*
 * Builds each skin's template from its SlimeLook and moves it while it plays. Register stores one
 * builder per look, and Build hangs the body, accessory, rolling ball and particle bursts under
 * one root and hands their references to SlimeSkin. The graph's clips put out the floats squash,
 * hop, dizzy and lean; SlimeSkinMotion binds to them in OnStart and poses the body and accessory
 * in OnLateFrame. SlimeRoll turns the ball separately, from the velocity of a physics body. Names
 * such as "Accessory", "Gulp" and the float names link these pieces as plain strings, so both ends
 * must change together.
 */
using System.Numerics;
using Puddle.Animation;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// The skins' model templates: a glossy slime with eyes and a mouth that squashes, wobbles and gulps, its rolling
/// ball for the size booster, its bite, star and level-up effects and the motion graph the slime plays.
/// </summary>
public static class SlimeSkins
{
    /// <summary>Radius of the slime's body at scale 1.</summary>
    public const float Radius = 1f;

    /// <summary>The motion graph's states.</summary>
    public static readonly string[] States =
        ["Start", "Locomotion", "Eat", "Slime_Stun", "Slime_Die", "Victory", "Magnet Booster", "Slime_Idle_Variant", "Rolling",
            "Slime_Booster_In", "Slime_Booster_Out", "MenuPose"];

    /// <summary>
    /// Must stay above Looks: static fields are initialised in textual order, so below it the looks
    /// would take the colour's default value.
    /// </summary>
    private static readonly Color32 s_ink = new(46, 35, 66);

    /// <summary>The twelve skins' looks, in catalogue order.</summary>
    public static readonly SlimeLook[] Looks =
    [
        new("Skin_00", new(92, 208, 110), SlimePattern.Plain, new(92, 208, 110), s_ink, 1f, new(120, 40, 90), SkinAccessory.Sprout, 160),
        new("Skin_01", new(110, 228, 196), SlimePattern.Swirl, new(196, 255, 236), new(24, 84, 72), 1f, new(40, 110, 96), SkinAccessory.Bow, 200),
        new("Skin_02", new(196, 96, 232), SlimePattern.Seeds, new(250, 226, 255), s_ink, 1.08f, new(110, 30, 120), SkinAccessory.LeafCap, 160),
        new("Skin_03", new(255, 118, 56), SlimePattern.Spots, new(150, 36, 20), new(70, 16, 12), 0.92f, new(120, 30, 16), SkinAccessory.Horns, 150),
        new("Skin_04", new(150, 212, 255), SlimePattern.Hem, new(250, 254, 255), new(30, 70, 130), 1.04f, new(50, 90, 150), SkinAccessory.IceCrystal, 200),
        new("Skin_05", new(92, 66, 214), SlimePattern.Specks, new(255, 240, 150), new(24, 16, 64), 1f, new(40, 24, 110), SkinAccessory.Ring, 165),
        new("Skin_06", new(255, 212, 58), SlimePattern.Cap, new(255, 240, 130), new(110, 60, 10), 1f, new(160, 80, 10), SkinAccessory.Flame, 195),
        new("Skin_07", new(255, 150, 196), SlimePattern.Spots, new(255, 236, 246), s_ink, 1.15f, new(170, 40, 100), SkinAccessory.Bubble, 160),
        new("Skin_08", new(255, 204, 40), SlimePattern.Stripes, new(52, 40, 44), s_ink, 1f, new(120, 70, 20), SkinAccessory.Antennae, 200),
        new("Skin_09", new(150, 96, 64), SlimePattern.Specks, new(255, 120, 170), new(50, 24, 14), 1.1f, new(90, 40, 24), SkinAccessory.Cherry, 155),
        new("Skin_10", new(150, 222, 92), SlimePattern.Spots, new(104, 176, 64), new(30, 70, 24), 1f, new(60, 100, 30), SkinAccessory.Flower, 205),
        new("Skin_11", new(84, 112, 236), SlimePattern.Hem, new(255, 204, 72), new(34, 24, 90), 0.96f, new(60, 30, 120), SkinAccessory.Crown, 160),
    ];

    /// <summary>The catalogue key of a skin's model template.</summary>
    public static string ModelKey(string skinId) => skinId + "_Model";

    /// <summary>Adds every skin's model template to a catalogue once.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var look in Looks)
        {
            // Keys already present are skipped, so calling this again adds nothing twice.
            if (!catalogue.Contains(ModelKey(look.Id)))
            {
                // The loop variable is new on each pass, so each builder keeps its own look.
                catalogue.RegisterTemplate(ModelKey(look.Id), () => Build(look), "skins");
            }
        }
    }

    /// <summary>The model template of Skin_00.</summary>
    public static SceneObject BuildDefault() => Build(Looks[0]);

    /// <summary>The model template of a look: body, accessory, rolling ball, effects and the motion graph.</summary>
    public static SceneObject Build(SlimeLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = SceneObject.CreateTemplate(look.Id);
        var skin = root.AddComponent<SlimeSkin>();
        skin.previewYRotation = look.PreviewYRotation;

        var body = Child(root, "Base");
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.material = new Material("Slime").SetFloat(Material.Gloss, 0.92f).SetFloat(Material.Rim, 0.5f);
        var deformer = body.AddComponent<SlimeDeformer>();
        deformer.wobble = 0.35f;
        // A plain look passes no colour function, since ColourAt would return the body colour
        // everywhere. The renderer gets no mesh in this method; the deformer gets the shape
        // instead.
        deformer.Shape = new SlimeShape(Radius, look.Body, look.Eyes, look.Mouth, look.Pattern == SlimePattern.Plain ? null : look.ColourAt, look.EyeScale);
        skin.slimeRenderer = renderer;
        skin.slimeBaseModel = body;

        // A child of the body, so it follows the hop and the lean. SlimeSkinMotion finds it by
        // this name to squash it along.
        var hat = Child(body, "Accessory");
        var hatRenderer = hat.AddComponent<MeshRenderer>();
        hatRenderer.mesh = SkinAccessories.Build(look.Accessory);
        hatRenderer.material = new Material("Accessory").SetFloat(Material.Gloss, 0.6f).SetFloat(Material.Rim, 0.25f);

        var ball = Child(root, "Rolling");
        // Raised by the ball's own radius, so it rests on y 0.
        ball.Transform.LocalPosition = new Vector3(0f, Radius * 0.85f, 0f);
        var ballRenderer = ball.AddComponent<MeshRenderer>();
        ballRenderer.material = renderer.material;
        // The pattern colour, lightened by 35 percent. A plain look takes white, as Skin_00's
        // pattern colour is the same as its body.
        var band = Color32.Lerp(look.Pattern == SlimePattern.Plain ? new Color32(255, 255, 255) : look.PatternColour, new Color32(255, 255, 255), 0.35f);
        // Vertices within 0.14 of the equator, about 9.5 degrees either side, take the band
        // colour. The rest are normalised first because ColourAt expects a unit direction. The
        // band circles the y axis while the ball turns about x, so the rolling shows.
        ballRenderer.mesh = MeshShapes.Colorize(
            MeshShapes.Sphere(Radius * 0.85f, Color32.White, rings: 24, segments: 40, smooth: true, name: "SlimeBall"),
            (p, _) => MathF.Abs(p.Y) < Radius * 0.14f ? band : look.ColourAt(Vector3.Normalize(p)));
        ball.AddComponent<SlimeRoll>();
        // The ball starts hidden, with the body showing; SlimeSkin holds the reference for
        // switching it on.
        ball.SetActive(false);
        skin.slimeBoosterModel = ball;

        skin.eatVFX = Burst(root, "EatVFX", new Vector3(0f, Radius * 0.7f, Radius), ((Color)look.Body) with { A = 0.9f }, 10, 0.18f);
        skin.collectStar = Burst(root, "CollectStar", new Vector3(0f, Radius * 1.6f, 0f), new Color(1f, 0.9f, 0.4f, 1f), 14, 0.3f);
        skin.lvUp = Burst(root, "LevelUp", new Vector3(0f, Radius * 0.4f, 0f), Color.Lerp(look.Body, Color.White, 0.55f), 32, 0.32f);

        // The animator sits on the same object as SlimeSkinMotion, which looks for it there and
        // for the deformer among the children.
        var animator = root.AddComponent<StateAnimator>();
        animator.Graph = Graph();
        skin.animator = animator;
        root.AddComponent<SlimeSkinMotion>();
        return root;
    }

    /// <summary>The slime's motion graph: named states and the "Speed" and "MagnetBooster" parameters.</summary>
    public static MotionGraph Graph()
    {
        // State names here must match the States array. The looping states, Slime_Die and
        // Slime_Booster_In have no transition of their own, so leaving them takes a request from
        // outside the graph or the any-state transition below.
        var graph = new MotionGraph("Slime");
        graph.AddParameter("Speed", ParameterKind.Float);
        graph.AddParameter("MagnetBooster", ParameterKind.Bool);
        graph.AddState("Start", new MotionClip("Start", length: 0.6f, interpolation: KeyInterpolation.Smooth)
                .Float("squash", (0f, -0.45f), (0.18f, 0.35f), (0.36f, -0.12f), (0.6f, 0f)))
            .TransitionTo("Locomotion", 0.1f, exitTime: 1f);
        // Looping clips start and end each curve on the same value; keep that when changing keys,
        // or the pose jumps at each repeat.
        graph.AddState("Locomotion", new MotionClip("Locomotion", loop: true, length: 1.2f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, 0f), (0.6f, 0.05f), (1.2f, 0f)));
        // The event at time 0 starts the gulp together with the bite, through OnAnimationEvent.
        graph.AddState("Eat", new MotionClip("Eat", length: 0.45f, interpolation: KeyInterpolation.Smooth)
                .Float("squash", (0f, 0f), (0.12f, 0.18f), (0.3f, -0.15f), (0.45f, 0f))
                .Event(0f, "Gulp"))
            .TransitionTo("Locomotion", 0.08f, exitTime: 1f);
        // Dizzy is held at 1 for the whole loop; the swaying itself is a sine in SlimeSkinMotion.
        graph.AddState("Slime_Stun", new MotionClip("Slime_Stun", loop: true, length: 0.5f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, -0.2f), (0.25f, -0.3f), (0.5f, -0.2f))
            .Float("dizzy", (0f, 1f), (0.5f, 1f)));
        // Ends flat at -0.85 without returning to 0.
        graph.AddState("Slime_Die", new MotionClip("Slime_Die", length: 0.8f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, 0.3f), (0.25f, -0.6f), (0.8f, -0.85f)));
        // The stretch peaks with the hop at 0.2, and the crouch at -0.3 joins the end of one jump
        // to the start of the next.
        graph.AddState("Victory", new MotionClip("Victory", loop: true, length: 0.7f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, -0.3f), (0.2f, 0.35f), (0.45f, 0f), (0.7f, -0.3f))
            .Float("hop", (0f, 0f), (0.2f, 0.6f), (0.45f, 0f), (0.7f, 0f)));
        graph.AddState("Magnet Booster", new MotionClip("Magnet Booster", loop: true, length: 0.6f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, 0.12f), (0.3f, 0.2f), (0.6f, 0.12f)));
        // The lean only begins at 0.9, after the hop has landed at 0.75.
        graph.AddState("Slime_Idle_Variant", new MotionClip("Slime_Idle_Variant", length: 1.6f, interpolation: KeyInterpolation.Smooth)
                .Float("squash", (0f, 0f), (0.25f, -0.25f), (0.5f, 0.3f), (0.75f, -0.1f), (1f, 0f), (1.6f, 0f))
                .Float("hop", (0f, 0f), (0.25f, 0f), (0.5f, 0.35f), (0.75f, 0f), (1.6f, 0f))
                .Float("lean", (0f, 0f), (0.9f, 0f), (1.1f, 1f), (1.3f, -1f), (1.6f, 0f)))
            .TransitionTo("Locomotion", 0.15f, exitTime: 1f);
        // Carries no curves, as SlimeRoll does the turning.
        graph.AddState("Rolling", new MotionClip("Rolling", loop: true, length: 1f));

        // The size booster: the slime curls down before it rolls, and pops back up after.
        graph.AddState("Slime_Booster_In", new MotionClip("Slime_Booster_In", length: 0.25f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, 0f), (0.12f, -0.35f), (0.25f, -0.5f)));
        // Starts at -0.45, close to the -0.5 where Slime_Booster_In ends, so the slime uncurls
        // from nearly the same pose.
        graph.AddState("Slime_Booster_Out", new MotionClip("Slime_Booster_Out", length: 0.5f, interpolation: KeyInterpolation.Smooth)
                .Float("squash", (0f, -0.45f), (0.16f, 0.3f), (0.32f, -0.1f), (0.5f, 0f))
                .Float("hop", (0f, 0f), (0.16f, 0.25f), (0.32f, 0f), (0.5f, 0f)))
            .TransitionTo("Locomotion", 0.1f, exitTime: 1f);

        // The menu's proud pose while the eaten edibles rain down: stretched tall, swaying a little.
        graph.AddState("MenuPose", new MotionClip("MenuPose", loop: true, length: 0.8f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, 0.18f), (0.4f, 0.3f), (0.8f, 0.18f))
            .Float("hop", (0f, 0f), (0.4f, 0.12f), (0.8f, 0f))
            .Float("lean", (0f, -1f), (0.4f, 1f), (0.8f, -1f)));
        graph.AddTransitionFromAnyState("Magnet Booster", 0.1f).When("MagnetBooster");
        graph.SetDefaultState("Locomotion");
        return graph;
    }

    /// <summary>
    /// Makes a one-shot emitter: the rate is 0, so particles come only from the burst at time 0,
    /// and it neither loops nor plays on enable, so something must start it.
    /// </summary>
    private static Emitter Burst(SceneObject parent, string name, Vector3 at, Color colour, int count, float size)
    {
        var obj = Child(parent, name);
        obj.Transform.LocalPosition = at;
        // Points the object's local z axis straight up.
        obj.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var e = obj.AddComponent<Emitter>();
        e.Looping = false;
        e.PlayOnEnable = false;
        e.Duration = 0.5f;
        e.RateOverTime = 0f;
        e.Bursts = [new ParticleBurst(0f, count)];
        e.StartLifetime = FloatRange.Between(0.35f, 0.7f);
        e.StartSpeed = FloatRange.Between(2f, 4.5f);
        // Sizes range from 60 percent to full, so 0.18 gives 0.108 to 0.18.
        e.StartSize = FloatRange.Between(size * 0.6f, size);
        e.StartColor = ParticleColor.Between(colour, Color.Lerp(colour, Color.White, 0.5f));
        e.GravityModifier = 0.8f;
        e.ConeAngle = 40f;
        e.Radius = 0.3f;
        // In world space, particles already thrown stay behind when the slime moves on.
        e.Space = SimulationSpace.World;
        return e;
    }

    private static SceneObject Child(SceneObject parent, string name) => TemplateParts.Child(parent, name);
}

/// <summary>
/// Carries the motion graph's named numbers to the slime's body: squash, the hop, the lean, the dizzy sway and gulps;
/// the accessory squashes with the body so it stays on its head.
/// </summary>
public class SlimeSkinMotion : Component, IAnimationEventListener
{
    private SlimeDeformer? m_body;
    private Transform? m_accessory;
    /// <summary>
    /// The latest values from the animator, kept until OnLateFrame combines them; the hop is in
    /// body radii and the lean runs from -1 to 1.
    /// </summary>
    private float m_hop;
    private float m_lean;
    private float m_dizzy;
    private float m_time;

    protected override void OnStart()
    {
        m_body = GetComponentInChildren<SlimeDeformer>(true);
        m_accessory = m_body?.Transform.Find("Accessory");
        if (GetComponent<StateAnimator>() is { } animator)
        {
            // Squash goes straight to the deformer, while the other floats are stored because they
            // share the body's transform.
            animator.BindFloat("squash", v =>
            {
                if (m_body is { } body)
                {
                    body.squash = v;
                }
            });
            animator.BindFloat("hop", v => m_hop = v);
            animator.BindFloat("dizzy", v => m_dizzy = v);
            animator.BindFloat("lean", v => m_lean = v);
        }
    }

    public void OnAnimationEvent(ClipEvent clipEvent, MotionStateInfo state)
    {
        if (clipEvent.Name == "Gulp")
        {
            m_body?.Gulp();
        }
    }

    protected override void OnLateFrame()
    {
        if (m_body is null)
        {
            return;
        }

        m_time += GameTime.DeltaTime;
        var t = m_body.Transform;
        // Position and angles are overwritten each frame, so an offset set on the body elsewhere
        // does not last.
        t.LocalPosition = new Vector3(0f, m_hop * SlimeSkins.Radius, 0f);
        // At dizzy 1 the body sways 12 degrees either way, about 1.4 times a second; a lean of 1
        // adds 7 degrees.
        t.LocalEulerAngles = new Vector3(0f, 0f, (m_dizzy * MathF.Sin(m_time * 9f) * 12f) + (m_lean * 7f));
        if (m_accessory is { } hat)
        {
            // The body's pose keeps its volume: as tall as 1 + squash, narrower by the square root.
            var tall = Math.Clamp(1f + m_body.squash, 0.3f, 2.5f);
            // Width squared times height stays 1. At the end of Slime_Die, 1 - 0.85 = 0.15 is
            // clamped to 0.3, which gives a width of about 1.83; the clamp also keeps the root
            // above zero.
            var wide = 1f / MathF.Sqrt(tall);
            hat.LocalScale = new Vector3(wide, tall, wide);
        }
    }
}

/// <summary>Spins the rolling ball as the slime moves.</summary>
public class SlimeRoll : Component
{
    private float m_angle;

    protected override void OnFrame()
    {
        var body = GetComponentInParent<Puddle.Physics.Body>();
        // Only ground speed counts, so falling does not turn the ball. Without a physics body the
        // speed is 0 and the angle holds.
        var speed = body is null ? 0f : new Vector2(body.Velocity.X, body.Velocity.Z).Length();
        // The ball's radius in world units, so a larger slime rolls more slowly at the same speed.
        // The floor of 0.01 prevents division by zero at scale 0.
        var scale = MathF.Max(0.01f, Transform.LossyScale.X * SlimeSkins.Radius * 0.85f);
        // Distance over radius is the angle in radians, then turned to degrees. At speed 1.7 and
        // scale 1, 1.7 / 0.85 is 2 radians, about 115 degrees, a second.
        m_angle += speed / scale * GameTime.DeltaTime * (180f / MathF.PI);
        Transform.LocalEulerAngles = new Vector3(m_angle % 360f, 0f, 0f);
    }
}

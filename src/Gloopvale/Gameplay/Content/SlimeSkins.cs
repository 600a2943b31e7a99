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
        ["Start", "Locomotion", "Eat", "Slime_Stun", "Slime_Die", "Victory", "Magnet Booster", "Slime_Idle_Variant", "Rolling"];

    // Body, eye and mouth colours by skin, in catalogue order.
    private static readonly (string Id, Color32 Body, Color32 Mouth)[] s_looks =
    [
        ("Skin_00", new(96, 214, 255), new(120, 40, 90)),
        ("Skin_01", new(255, 128, 178), new(130, 30, 70)),
        ("Skin_02", new(130, 232, 120), new(40, 90, 40)),
        ("Skin_03", new(255, 196, 80), new(140, 60, 30)),
        ("Skin_04", new(186, 140, 255), new(80, 30, 120)),
        ("Skin_05", new(255, 140, 96), new(130, 40, 30)),
        ("Skin_06", new(120, 240, 220), new(30, 100, 100)),
    ];

    /// <summary>The catalogue key of a skin's model template.</summary>
    public static string ModelKey(string skinId) => skinId + "_Model";

    /// <summary>Adds every skin's model template to a catalogue once.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var (id, body, mouth) in s_looks)
        {
            if (!catalogue.Contains(ModelKey(id)))
            {
                catalogue.RegisterTemplate(ModelKey(id), () => Build(id, body, mouth), "skins");
            }
        }
    }

    /// <summary>The model template of Skin_00.</summary>
    public static SceneObject BuildDefault() => Build(s_looks[0].Id, s_looks[0].Body, s_looks[0].Mouth);

    private static SceneObject Build(string id, Color32 bodyColour, Color32 mouthColour)
    {
        var root = SceneObject.CreateTemplate(id);
        var skin = root.AddComponent<SlimeSkin>();
        skin.previewYRotation = 160;

        var body = Child(root, "Base");
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.material = new Material("Slime").SetFloat(Material.Gloss, 0.92f).SetFloat(Material.Rim, 0.5f);
        var deformer = body.AddComponent<SlimeDeformer>();
        deformer.wobble = 0.35f;
        deformer.Shape = new SlimeShape(Radius, bodyColour, new Color32(34, 30, 60), mouthColour);
        skin.slimeRenderer = renderer;
        skin.slimeBaseModel = body;

        var ball = Child(root, "Rolling");
        ball.Transform.LocalPosition = new Vector3(0f, Radius * 0.85f, 0f);
        var ballRenderer = ball.AddComponent<MeshRenderer>();
        ballRenderer.material = renderer.material;
        ballRenderer.mesh = MeshShapes.Colorize(
            MeshShapes.Sphere(Radius * 0.85f, Color32.White, rings: 14, segments: 22, smooth: true, name: "SlimeBall"),
            (p, _) => MathF.Abs(p.Y) < Radius * 0.14f ? Color32.Lerp(bodyColour, new Color32(255, 255, 255), 0.55f) : bodyColour);
        ball.AddComponent<SlimeRoll>();
        ball.SetActive(false);
        skin.slimeBoosterModel = ball;

        skin.eatVFX = Burst(root, "EatVFX", new Vector3(0f, Radius * 0.7f, Radius), ((Color)bodyColour) with { A = 0.9f }, 10, 0.18f);
        skin.collectStar = Burst(root, "CollectStar", new Vector3(0f, Radius * 1.6f, 0f), new Color(1f, 0.9f, 0.4f, 1f), 14, 0.3f);
        skin.lvUp = Burst(root, "LevelUp", new Vector3(0f, Radius * 0.4f, 0f), new Color(1f, 1f, 0.75f, 1f), 28, 0.32f);

        var animator = root.AddComponent<StateAnimator>();
        animator.Graph = Graph();
        skin.animator = animator;
        root.AddComponent<SlimeSkinMotion>();
        return root;
    }

    /// <summary>The slime's motion graph: named states and the "Speed" and "MagnetBooster" parameters.</summary>
    public static MotionGraph Graph()
    {
        var graph = new MotionGraph("Slime");
        graph.AddParameter("Speed", ParameterKind.Float);
        graph.AddParameter("MagnetBooster", ParameterKind.Bool);
        graph.AddState("Start", new MotionClip("Start", length: 0.6f, interpolation: KeyInterpolation.Smooth)
                .Float("squash", (0f, -0.45f), (0.18f, 0.35f), (0.36f, -0.12f), (0.6f, 0f)))
            .TransitionTo("Locomotion", 0.1f, exitTime: 1f);
        graph.AddState("Locomotion", new MotionClip("Locomotion", loop: true, length: 1.2f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, 0f), (0.6f, 0.05f), (1.2f, 0f)));
        graph.AddState("Eat", new MotionClip("Eat", length: 0.45f, interpolation: KeyInterpolation.Smooth)
                .Float("squash", (0f, 0f), (0.12f, 0.18f), (0.3f, -0.15f), (0.45f, 0f))
                .Event(0f, "Gulp"))
            .TransitionTo("Locomotion", 0.08f, exitTime: 1f);
        graph.AddState("Slime_Stun", new MotionClip("Slime_Stun", loop: true, length: 0.5f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, -0.2f), (0.25f, -0.3f), (0.5f, -0.2f))
            .Float("dizzy", (0f, 1f), (0.5f, 1f)));
        graph.AddState("Slime_Die", new MotionClip("Slime_Die", length: 0.8f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, 0.3f), (0.25f, -0.6f), (0.8f, -0.85f)));
        graph.AddState("Victory", new MotionClip("Victory", loop: true, length: 0.7f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, -0.3f), (0.2f, 0.35f), (0.45f, 0f), (0.7f, -0.3f))
            .Float("hop", (0f, 0f), (0.2f, 0.6f), (0.45f, 0f), (0.7f, 0f)));
        graph.AddState("Magnet Booster", new MotionClip("Magnet Booster", loop: true, length: 0.6f, interpolation: KeyInterpolation.Smooth)
            .Float("squash", (0f, 0.12f), (0.3f, 0.2f), (0.6f, 0.12f)));
        graph.AddState("Slime_Idle_Variant", new MotionClip("Slime_Idle_Variant", length: 1f, interpolation: KeyInterpolation.Smooth)
                .Float("squash", (0f, 0f), (0.25f, -0.2f), (0.5f, 0.25f), (0.75f, -0.1f), (1f, 0f)))
            .TransitionTo("Locomotion", 0.15f, exitTime: 1f);
        graph.AddState("Rolling", new MotionClip("Rolling", loop: true, length: 1f));
        graph.AddTransitionFromAnyState("Magnet Booster", 0.1f).When("MagnetBooster");
        graph.SetDefaultState("Locomotion");
        return graph;
    }

    private static Emitter Burst(SceneObject parent, string name, Vector3 at, Color colour, int count, float size)
    {
        var obj = Child(parent, name);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var e = obj.AddComponent<Emitter>();
        e.Looping = false;
        e.PlayOnEnable = false;
        e.Duration = 0.5f;
        e.RateOverTime = 0f;
        e.Bursts = [new ParticleBurst(0f, count)];
        e.StartLifetime = FloatRange.Between(0.35f, 0.7f);
        e.StartSpeed = FloatRange.Between(2f, 4.5f);
        e.StartSize = FloatRange.Between(size * 0.6f, size);
        e.StartColor = ParticleColor.Between(colour, Color.Lerp(colour, Color.White, 0.5f));
        e.GravityModifier = 0.8f;
        e.ConeAngle = 40f;
        e.Radius = 0.3f;
        e.Space = SimulationSpace.World;
        return e;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}

/// <summary>Carries the motion graph's named numbers to the slime's body: squash, the hop, the dizzy sway and gulps.</summary>
public class SlimeSkinMotion : Component, IAnimationEventListener
{
    private SlimeDeformer? m_body;
    private float m_hop;
    private float m_dizzy;
    private float m_time;

    protected override void OnStart()
    {
        m_body = GetComponentInChildren<SlimeDeformer>(true);
        if (GetComponent<StateAnimator>() is { } animator)
        {
            animator.BindFloat("squash", v =>
            {
                if (m_body is { } body)
                {
                    body.squash = v;
                }
            });
            animator.BindFloat("hop", v => m_hop = v);
            animator.BindFloat("dizzy", v => m_dizzy = v);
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
        t.LocalPosition = new Vector3(0f, m_hop * SlimeSkins.Radius, 0f);
        t.LocalEulerAngles = new Vector3(0f, 0f, m_dizzy * MathF.Sin(m_time * 9f) * 12f);
    }
}

/// <summary>Spins the rolling ball as the slime moves.</summary>
public class SlimeRoll : Component
{
    private float m_angle;

    protected override void OnFrame()
    {
        var body = GetComponentInParent<Puddle.Physics.Body>();
        var speed = body is null ? 0f : new Vector2(body.Velocity.X, body.Velocity.Z).Length();
        var scale = MathF.Max(0.01f, Transform.LossyScale.X * SlimeSkins.Radius * 0.85f);
        m_angle += speed / scale * GameTime.DeltaTime * (180f / MathF.PI);
        Transform.LocalEulerAngles = new Vector3(m_angle % 360f, 0f, 0f);
    }
}

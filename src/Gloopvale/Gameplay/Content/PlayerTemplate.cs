/*
 * Assembles the player's object tree and fills the fields of its Player component before any copy
 * runs. Build takes shared variables and events from the level's channels and configs and sounds
 * from the current asset library, then adds the volumes, camera and effects and hands the result
 * to BoosterTemplates. What must turn with the slime hangs under the model, and what must keep its
 * direction, such as the camera, hangs under the root. The order matters near the end, because the
 * booster step reads Player fields set earlier.
 */
using System.Numerics;
using Gloopvale.Data;
using Orvane.Gloopvale;
using Puddle.Assets;
using Puddle.Audio;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The slime's template: its body and eat volume, the turning model parent, the mouth with its trigger, the wake-up
/// volume, the direction indicator, the camera rig, the bite sound and the effects, wired to the level's channels.
/// </summary>
public static class PlayerTemplate
{
    public const string PlayerTag = "Player";
    public const string HoleConfigKey = "HoleConfig";
    public const string PlayerConfigKey = "PlayerConfig";

    /// <summary>Solid radius of the body at scale 1; the eat volume reaches further, so what fits is swallowed first.</summary>
    public const float BodyRadius = 0.62f;
    /// <summary>
    /// Radius of the trigger that surrounds the solid body. Its centre sits 0.1 forward, so it
    /// reaches 1.15 ahead of the slime against 0.62 for the body.
    /// </summary>
    public const float EatRadius = 1.05f;
    public const float WakeRadius = 2.4f;

    /// <summary>Builds the template; the growth table, the slime's config and the clips come from the running library.</summary>
    public static SceneObject Build(LevelChannels channels, PlayerModel? playerModel)
    {
        ArgumentNullException.ThrowIfNull(channels);
        var library = AssetLibrary.Current;
        SlimeSkins.Register(library.Catalogue);
        var root = SceneObject.CreateTemplate("Player");
        root.Tag = PlayerTag;
        var body = root.AddComponent<Body>();
        body.Mass = 1f;
        // Physics may not rotate the root; facing is shown by turning the model child. A rotating
        // root would swing the camera and its target around with it.
        body.RotationLocks = Axes.All;
        body.LinearDrag = 0f;
        var solid = root.AddComponent<SphereShape>();
        solid.Radius = BodyRadius;
        // Raised by its own radius, so the sphere rests on the root's origin at ground level.
        solid.Center = new Vector3(0f, BodyRadius, 0f);

        var eat = Child(root, "EatVolume");
        var eatShape = eat.AddComponent<SphereShape>();
        eatShape.Radius = EatRadius;
        eatShape.Center = new Vector3(0f, 0.55f, 0.1f);
        eatShape.IsTrigger = true;

        var player = root.AddComponent<Player>();
        player.m_playerModel = playerModel;
        player.rb = body;
        // These are the level's own variables and events, so a template belongs to the channels it
        // was built with; another level's channels need another build.
        player.exp = channels.exp;
        player.currentLevelSize = channels.playerSize;
        player.edibleEatenEvent = channels.edibleEaten;
        player.playerLevel = channels.playerLevel;
        player.playerWordEffectEvent = channels.playerWord;
        player.playerReceiveExpEvent = channels.playerReceiveExp;
        player.playerLevelConfig = library.LoadResident<HoleConfig>(HoleConfigKey);
        player.playerConfig = library.LoadResident<PlayerConfig>(PlayerConfigKey);
        player.audioLibrary = library.LoadResident<AudioLibrary>(AudioManager.LIBRARY_KEY);
        player.gravity = 30f;

        // The slime faces the camera until it first moves.
        var model = Child(root, "Model");
        model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        player.model = model.Transform;

        var mouth = Child(model, "Mouth");
        // Placed under the model rather than the root, so the mouth stays in front of the slime
        // whichever way it faces.
        mouth.Transform.LocalPosition = new Vector3(0f, 0.7f, 0.95f);
        var mouthShape = mouth.AddComponent<SphereShape>();
        mouthShape.Radius = 0.45f;
        mouthShape.IsTrigger = true;
        mouth.AddComponent<MouthTrigger>();
        player.mouthPosition = mouth.Transform;

        var wake = Child(root, "WakeVolume");
        var wakeShape = wake.AddComponent<SphereShape>();
        wakeShape.Radius = WakeRadius;
        wakeShape.Center = new Vector3(0f, 0.6f, 0f);
        wakeShape.IsTrigger = true;
        wake.AddComponent<PlayerPhysicEnabler>();

        player.directionIndicator = DirectionIndicator(model);

        var target = Child(root, "CameraTarget");
        target.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        // The 45 degree pitch sits on a target under the root, so the viewing angle does not
        // depend on where the model faces.
        target.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        player.cameraTarget = target.Transform;
        var camera = Child(root, "Camera");
        camera.Tag = Camera.MainTag;
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = 60f;
        lens.nearClip = 0.3f;
        lens.farClip = 5000f;
        var rig = camera.AddComponent<FollowRig>();
        rig.target = target.Transform;
        rig.damping = 0.12f;
        player.cam = rig;

        var bite = root.AddComponent<SoundSource>();
        // Without an audio library the clip stays null; the sound source is still created and
        // assigned.
        bite.clip = player.audioLibrary?.slimeEat;
        bite.pitch = Player.ComboStartPitch;
        player.eatSFX = bite;

        player.levelUpVFX = Effect(root, "LevelUpVFX", new Color(1f, 0.95f, 0.55f, 1f), 36, 0.35f, 4f);
        player.useBoosterVFX = Effect(root, "UseBoosterVFX", new Color(0.55f, 0.85f, 1f, 1f), 24, 0.3f, 3f);
        player.usePowerUpVFX = Effect(root, "UsePowerUpVFX", new Color(1f, 0.75f, 0.3f, 1f), 24, 0.3f, 3f);
        player.winVFX = Effect(root, "WinVFX", new Color(1f, 0.55f, 0.8f, 1f), 60, 0.4f, 6f);
        player.stunVFX = Effect(root, "StunVFX", new Color(1f, 1f, 0.5f, 1f), 12, 0.28f, 1.5f);
        // Effect places every emitter at a height of 0.4; this one is moved up to 1.6 afterwards,
        // above the body.
        player.stunVFX.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        // A template of its own, not a child of the root, so it does not move with the slime.
        player.edibleHitVFX = HitTemplate();
        // Must come after the wiring above: Attach creates a separate word channel if
        // playerWordEffectEvent is still null, hangs the magnet on the root if the model is
        // missing, and copies audioLibrary and usePowerUpVFX as they are at that moment.
        BoosterTemplates.Attach(root, player, channels);
        return root;
    }

    // A soft arrow on the ground ahead of the slime, turning with the model.
    private static SceneObject DirectionIndicator(SceneObject model)
    {
        var arrow = Child(model, "DirectionIndicator");
        arrow.Transform.LocalPosition = new Vector3(0f, 0.04f, 1.55f);
        // Tips the upright outline onto the ground, turning its Y into the model's forward
        // direction. At model scale 1 the point lies 1.55 + 0.55 = 2.1 ahead and the tail 1.1.
        arrow.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var outline = new List<Vector2> { new(0f, 0.55f), new(0.5f, 0f), new(0.2f, 0f), new(0.2f, -0.45f), new(-0.2f, -0.45f), new(-0.2f, 0f), new(-0.5f, 0f) };
        var r = arrow.AddComponent<MeshRenderer>();
        r.mesh = MeshShapes.Extrude(outline, 0.04f, new Color32(255, 255, 255, 200), "Arrow");
        r.material = new Material("Indicator", ShaderKind.Unlit) { Color = new Color(1f, 1f, 1f, 0.7f), Transparent = true, ReceivesShadows = false };
        r.castShadows = false;
        arrow.SetActive(false);
        return arrow;
    }

    private static Emitter Effect(SceneObject parent, string name, Color colour, int count, float size, float speed)
    {
        var obj = Child(parent, name);
        obj.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // Turns the emitter's Z axis straight up, so the burst sprays upwards.
        obj.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var e = obj.AddComponent<Emitter>();
        e.Looping = false;
        // These effects belong to the slime for its whole life, so they wait to be played instead
        // of bursting as soon as the slime appears.
        e.PlayOnEnable = false;
        e.Duration = 0.6f;
        e.RateOverTime = 0f;
        e.Bursts = [new ParticleBurst(0f, count)];
        e.StartLifetime = FloatRange.Between(0.5f, 0.9f);
        // Speed and size are upper limits, with half as the lower one: a speed of 4 gives
        // particles between 2 and 4.
        e.StartSpeed = FloatRange.Between(speed * 0.5f, speed);
        e.StartSize = FloatRange.Between(size * 0.5f, size);
        e.StartColor = ParticleColor.Between(colour, Color.Lerp(colour, Color.White, 0.6f));
        e.GravityModifier = 0.6f;
        e.ConeAngle = 70f;
        e.Radius = 0.6f;
        // Particles stay where they were released while the slime moves on.
        e.Space = SimulationSpace.World;
        return e;
    }

    // A puff of crumbs where a rolling slime knocks an edible; it removes itself.
    private static SceneObject HitTemplate()
    {
        var hit = SceneObject.CreateTemplate("EdibleHit");
        var e = hit.AddComponent<Emitter>();
        e.Looping = false;
        e.Duration = 0.4f;
        e.RateOverTime = 0f;
        e.Bursts = [new ParticleBurst(0f, 12)];
        e.StartLifetime = FloatRange.Between(0.3f, 0.6f);
        e.StartSpeed = FloatRange.Between(2f, 5f);
        e.StartSize = FloatRange.Between(0.12f, 0.25f);
        e.StartColor = ParticleColor.Between(new Color(1f, 1f, 1f, 0.9f), new Color(1f, 0.9f, 0.6f, 0.9f));
        e.Shape = EmitterShape.Sphere;
        e.GravityModifier = 1f;
        // Crumbs live 0.6 s at most, so all are gone before the object is removed.
        hit.AddComponent<DestroyAfter>().seconds = 1f;
        return hit;
    }

    private static SceneObject Child(SceneObject parent, string name) => TemplateParts.Child(parent, name);
}

/// <summary>Destroys its object a while after it starts (one-shot effects).</summary>
public class DestroyAfter : Component
{
    /// <summary>
    /// Read once, when the component starts, so set it before then; a later change does not move
    /// the removal.
    /// </summary>
    public float seconds = 1f;

    protected override void OnStart() => Destroy(SceneObject, seconds);
}

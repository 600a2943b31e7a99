using System.Numerics;
using Gloopvale.Data;
using Orvane.Gloopvale;
using Puddle.Channels;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The slime's boosters and power-ups, as children of its template in the HUD's button order, with their durations,
/// words, the magnet's model, field and sparkles, and the count variables of the level's channels.
/// </summary>
public static class BoosterTemplates
{
    // Seconds a use lasts.
    public const float SIZE_SECONDS = 8f;
    public const float MAGNET_SECONDS = 10f;
    public const float NAVIGATION_SECONDS = 12f;
    public const float FREEZE_SECONDS = 10f;

    /// <summary>How far the magnet pulls, and how far its swallowing reach goes, at the slime's scale 1.</summary>
    public const float MAGNET_FIELD_RADIUS = 6f;
    public const float MAGNET_BITE_RADIUS = 1.7f;

    private static readonly Color32 s_magnetRed = new(232, 56, 64);
    private static readonly Color32 s_magnetTip = new(226, 232, 240);

    /// <summary>Adds the four boosters and two power-ups to a slime's template and fills its lists.</summary>
    public static void Attach(SceneObject root, Player player, LevelChannels channels)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(channels);
        var words = player.playerWordEffectEvent ??= new EventChannel<string>();
        var audio = player.audioLibrary;

        var size = Add<SizeBooster>(root, "SizeBooster", SIZE_SECONDS, "Roll Out!", channels.sizeBoosterCount, words);
        (size.player, size.audioLibrary) = (player, audio);

        var magnet = Add<MagnetBooster>(root, "MagnetBooster", MAGNET_SECONDS, "Magnet!", channels.magnetBoosterCount, words);
        (magnet.player, magnet.audioLibrary) = (player, audio);
        magnet.magnetModel = MagnetModel(player.model?.SceneObject ?? root);
        magnet.magnetFieldCollider = BiteReach(root);
        magnet.magnetFieldAttractor = Field(root, player);
        magnet.vfx = Sparkles(root);

        var navigation = Add<NavigationBooster>(root, "NavigationBooster", NAVIGATION_SECONDS, "Follow the Arrows!", channels.navigationBoosterCount, words);
        navigation.player = player;

        var freeze = Add<FreezeBooster>(root, "FreezeBooster", FREEZE_SECONDS, "Time Freeze!", channels.freezeBoosterCount, words);
        (freeze.levelTimer, freeze.audioLibrary) = (channels.stageTimer, audio);
        freeze.showEffect = new EventChannel<bool>();

        var exp = Child(root, "ExpPowerUp").AddComponent<ExpPowerUp>();
        (exp.player, exp.powerUpName, exp.playerWordEffectEvent, exp.audioLibrary) = (player, "Exp Boost!", words, audio);
        exp.effect = player.usePowerUpVFX;
        var time = Child(root, "TimePowerUp").AddComponent<TimePowerUp>();
        (time.player, time.powerUpName, time.playerWordEffectEvent, time.audioLibrary) = (player, "+Time!", words, audio);
        time.stageTimer = channels.stageTimer;

        player.boosters = [size, magnet, navigation, freeze];
        player.powerUps = [exp, time];

        // The HUD's buttons and the level-start choices reach the slime through the level's channels.
        Listen(root, channels.activeBooster, player, (p, i) => p.ActivateBooster(i));
        Listen(root, channels.activePowerUp, player, (p, i) => p.ActivatePowerUp(i));
    }

    private static T Add<T>(SceneObject root, string name, float seconds, string word, IntVariable count, EventChannel<string> words)
        where T : Booster, new()
    {
        var booster = Child(root, name).AddComponent<T>();
        booster.duration = new FloatVariable(seconds);
        booster.boosterTimer = new FloatVariable(-1f);
        booster.boosterName = word;
        booster.boosterCount = count;
        booster.playerWordEffectEvent = words;
        return booster;
    }

    private static void Listen(SceneObject root, EventChannel<int> channel, Player player, Action<Player, int> call)
    {
        var listener = root.AddComponent<EventChannelListener<int>>();
        listener.channel = channel;
        listener.response.Bind(player, call);
    }

    // A red horseshoe magnet with silver poles, floating over the slime's head and turning slowly.
    private static SceneObject MagnetModel(SceneObject model)
    {
        var magnet = Child(model, "MagnetModel");
        magnet.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        var holder = Child(magnet, "Shoe");
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var outline = new List<Vector2>();
        const int Steps = 28;
        const float Outer = 0.46f;
        const float Inner = 0.24f;
        const float Leg = 0.34f;
        outline.Add(new Vector2(Outer, -Leg));
        for (var i = 0; i <= Steps; i++)
        {
            var a = MathF.PI * i / Steps;
            outline.Add(new Vector2(MathF.Cos(a) * Outer, MathF.Sin(a) * Outer));
        }

        outline.Add(new Vector2(-Outer, -Leg));
        outline.Add(new Vector2(-Inner, -Leg));
        for (var i = Steps; i >= 0; i--)
        {
            var a = MathF.PI * i / Steps;
            outline.Add(new Vector2(MathF.Cos(a) * Inner, MathF.Sin(a) * Inner));
        }

        outline.Add(new Vector2(Inner, -Leg));
        var mesh = MeshShapes.Colorize(MeshShapes.Extrude(outline, 0.24f, s_magnetRed, "Magnet"),
            (p, _) => p.Y < -Leg + 0.14f ? s_magnetTip : s_magnetRed);
        var r = holder.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = new Material("Magnet").SetFloat(Material.Gloss, 0.8f).SetFloat(Material.Rim, 0.3f);
        magnet.AddComponent<MagnetHover>();
        magnet.SetActive(false);
        return magnet;
    }

    // A wider mouth while the magnet runs: what the field brings close is swallowed a little before it touches.
    private static SceneObject BiteReach(SceneObject root)
    {
        var reach = Child(root, "MagnetFieldCollider");
        var shape = reach.AddComponent<SphereShape>();
        shape.Radius = MAGNET_BITE_RADIUS;
        shape.Center = new Vector3(0f, 0.55f, 0f);
        shape.IsTrigger = true;
        reach.SetActive(false);
        return reach;
    }

    // The pulling volume leaves the slime at its first use, so what it touches is pulled, not bitten.
    private static SceneObject Field(SceneObject root, Player player)
    {
        var field = Child(root, "MagnetFieldAttractor");
        var shape = field.AddComponent<SphereShape>();
        shape.Radius = MAGNET_FIELD_RADIUS;
        shape.Center = new Vector3(0f, 0.6f, 0f);
        shape.IsTrigger = true;
        field.AddComponent<SlimeFollower>();
        field.AddComponent<MagnetFieldAttractor>().player = player;

        field.SetActive(false);
        return field;
    }

    // Sparks drawn in over the ground toward the slime from across the field.
    private static SceneObject Sparkles(SceneObject root)
    {
        var obj = Child(root, "MagnetVFX");
        obj.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var e = obj.AddComponent<Emitter>();
        e.Looping = true;
        e.PlayOnEnable = true;
        e.Duration = 1f;
        e.RateOverTime = 110f;
        e.Shape = EmitterShape.Circle;
        e.Radius = MAGNET_FIELD_RADIUS * 0.85f;
        e.StartLifetime = FloatRange.Between(0.45f, 0.7f);
        e.StartSpeed = FloatRange.Between(-5f, -3f);
        e.StartSize = FloatRange.Between(0.45f, 0.8f);

        // Gold and white read on every family's floor.
        e.StartColor = ParticleColor.Between(new Color(1f, 0.86f, 0.3f, 1f), new Color(1f, 1f, 0.92f, 1f));
        e.SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.2f);
        e.Space = SimulationSpace.Local;
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Child(SceneObject parent, string name) => TemplateParts.Child(parent, name);
}

/// <summary>Bobs the magnet over the slime and sways it a little, its poles always toward the slime.</summary>
public class MagnetHover : Component
{
    private float m_time;
    private float m_baseHeight = float.NaN;

    protected override void OnFrame()
    {
        if (float.IsNaN(m_baseHeight))
        {
            m_baseHeight = Transform.LocalPosition.Y;
        }

        m_time += Puddle.Timing.GameTime.DeltaTime;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = m_baseHeight + (MathF.Sin(m_time * 4f) * 0.08f) };
        Transform.LocalEulerAngles = new Vector3(0f, MathF.Sin(m_time * 1.7f) * 25f, MathF.Sin(m_time * 2.6f) * 8f);
    }
}

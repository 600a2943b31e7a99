using System.Numerics;
using Puddle.Timing;

namespace Puddle.Particles;

/// <summary>
/// Steps every enabled <see cref="Emitter"/> once a frame, after the frame handlers, tweens and animators, on scaled
/// or unscaled time as each asks. Holds the gravity the emitters' gravity modifiers scale.
/// </summary>
public sealed class ParticleModule : EngineModule
{
    // Seeds for emitters without their own come from one fixed sequence, so a run looks the same every time.
    private const int SeedOfSeeds = 0x9A27;

    private readonly ModuleMembers<Emitter> m_emitters = new();
    private readonly Random m_seeds = new(SeedOfSeeds);

    public override int Order => 300;

    /// <summary>The pull on particles, in units a second squared, before each emitter's modifier.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The emitters being stepped.</summary>
    public int Count => m_emitters.Count;

    internal static ParticleModule Current => Engine.Current.GetOrAddModule<ParticleModule>();

    public override void OnFrame()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;
        m_emitters.ForEach(e => e.Step(e.Unscaled ? unscaled : scaled));
    }

    internal int NextSeed() => m_seeds.Next(1, int.MaxValue);

    internal void Add(Emitter emitter) => m_emitters.Add(emitter);

    internal void Remove(Emitter emitter) => m_emitters.Remove(emitter);
}

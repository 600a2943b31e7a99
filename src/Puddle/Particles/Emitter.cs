using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Particles;

/// <summary>
/// A particle effect in the scene or, in a plane (<see cref="Planar"/>), in the UI's canvas units: births particles
/// by rate and bursts over a cycle, moves them under gravity, ages, sizes and tints them, and lets effects read and
/// write the live particles. The particle module steps it each frame while it is enabled; drawing is elsewhere.
/// </summary>
public sealed partial class Emitter : Component
{
    private const int DefaultMaxParticles = 1000;

    // Settings are stored fields, so template copies of an effect carry them.
    [field: Serialized]
    public float Duration { get; set; } = 5f;

    [field: Serialized]
    public bool Looping { get; set; } = true;

    /// <summary>Plays each time the emitter is enabled, so a pooled effect plays again when it is reactivated.</summary>
    [field: Serialized]
    public bool PlayOnEnable { get; set; } = true;

    [field: Serialized]
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units a second along the shape's direction at birth.</summary>
    [field: Serialized]
    public FloatRange StartSpeed { get; set; } = 5f;

    [field: Serialized]
    public FloatRange StartSize { get; set; } = 1f;

    [field: Serialized]
    public ParticleColor StartColor { get; set; } = ParticleColor.White;

    /// <summary>A multiplier of the start size over the particle's life (0 to 1); none keeps the size as it is.</summary>
    [field: Serialized]
    public Curve? SizeOverLife { get; set; }

    /// <summary>A tint over the start colour through the particle's life (0 to 1); none keeps the colour as it is.</summary>
    [field: Serialized]
    public Gradient? ColorOverLife { get; set; }

    /// <summary>How much of <see cref="ParticleModule.Gravity"/> pulls on the particles.</summary>
    [field: Serialized]
    public float GravityModifier { get; set; }

    [field: Serialized]
    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    [field: Serialized]
    public float Radius { get; set; } = 1f;

    /// <summary>Degrees between the cone's axis and its side.</summary>
    [field: Serialized]
    public float ConeAngle { get; set; } = 25f;

    [field: Serialized]
    public Vector3 BoxSize { get; set; } = Vector3.One;

    [field: Serialized]
    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>Keeps births and motion in the emitter's x-y plane: the UI's particles.</summary>
    [field: Serialized]
    public bool Planar { get; set; }

    /// <summary>Runs on unscaled time, so the effect plays on while the time scale is 0.</summary>
    [field: Serialized]
    public bool Unscaled { get; set; }

    /// <summary>Whether rate and bursts birth particles; the cycle's clock runs either way.</summary>
    [field: Serialized]
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second, spread evenly over the cycle.</summary>
    [field: Serialized]
    public float RateOverTime { get; set; } = 10f;

    [field: Serialized]
    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Births stop while this many particles live.</summary>
    [field: Serialized]
    public int MaxParticles { get; set; } = DefaultMaxParticles;

    /// <summary>The random seed of each play; 0 takes a new one from the particle module every time.</summary>
    [field: Serialized]
    public int Seed { get; set; }

    /// <summary>The ways the particles are drawn, each with its sorting order.</summary>
    [field: Serialized]
    public List<ParticleRenderer> Renderers { get; set; } = [new()];

    /// <summary>True while the cycle runs or particles are still alive, and not paused.</summary>
    public bool IsPlaying => !m_paused && (m_running || m_count > 0);

    /// <summary>True while the cycle runs with emission on.</summary>
    public bool IsEmitting => m_running && EmissionEnabled;

    public bool IsPaused => m_paused;

    /// <summary>True when nothing runs and no particle is left.</summary>
    public bool IsStopped => !m_running && m_count == 0;

    public int ParticleCount => m_count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)m_time;

    /// <summary>Starts the cycle from its beginning (resumes instead when paused; does nothing while running).</summary>
    public void Play()
    {
        if (m_paused)
        {
            m_paused = false;
            if (m_running)
            {
                return;
            }
        }

        if (m_running)
        {
            return;
        }

        Restart();
    }

    /// <summary>Ends the cycle: no more births; the living particles live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        m_running = false;
        m_paused = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Freezes the effect where it is until <see cref="Play"/>.</summary>
    public void Pause() => m_paused = true;

    /// <summary>Removes every living particle; the cycle goes on if it runs.</summary>
    public void Clear() => m_count = 0;

    /// <summary>
    /// Runs the effect on by <paramref name="seconds"/> at once, in steps of a frame at most, from the start of a new
    /// cycle when <paramref name="restart"/>; it is paused afterwards, as a preview is.
    /// </summary>
    public void Simulate(float seconds, bool restart = true)
    {
        if (restart)
        {
            Clear();
            m_running = false;
            Restart();
        }

        m_paused = false;
        for (var left = Math.Max(0f, seconds); left > 0f; left -= SimulationStep)
        {
            Step(Math.Min(left, SimulationStep));
        }

        m_paused = true;
    }

    /// <summary>Copies up to <c>into.Length</c> living particles into <paramref name="into"/>; returns how many.</summary>
    public int GetParticles(Span<Particle> into)
    {
        var n = Math.Min(into.Length, m_count);
        m_particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Replaces the living particles with <paramref name="particles"/> (as many as fit in the maximum).</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        var n = Math.Min(particles.Length, Math.Max(0, MaxParticles));
        EnsureCapacity(n);
        particles[..n].CopyTo(m_particles);
        m_count = n;
    }

    protected override void OnEnable()
    {
        ParticleModule.Current.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => ParticleModule.Current.Remove(this);
}

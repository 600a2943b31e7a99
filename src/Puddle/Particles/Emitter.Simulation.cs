using System.Numerics;
using Puddle.Maths;

namespace Puddle.Particles;

/// <summary>The emitter's cycle, births by shape, and the particles' motion and ageing.</summary>
public sealed partial class Emitter
{
    // Simulate() moves on in frames of this length, so a long preview births and moves as played frames would.
    private const float SimulationStep = 1f / 60f;

    // Frames add up float steps: a particle this close to the end of its life is dead, so 60 steps of 1/60 s make 1 s.
    private const float LifeTolerance = 1e-5f;

    // The shortest cycle a looping emitter runs, so a zero duration cannot spin.
    private const float MinimumDuration = 0.01f;

    private Particle[] m_particles = [];
    private int m_count;
    private bool m_running;
    private bool m_paused;
    private double m_time;
    private double m_rateCarry;
    private Random m_random = new(1);

    /// <summary>Moves the effect on by <paramref name="seconds"/>: ages and moves the living, then births new ones.</summary>
    internal void Step(float seconds)
    {
        if (m_paused || seconds <= 0f)
        {
            return;
        }

        Age(seconds);
        if (m_running)
        {
            RunCycle(seconds);
        }
    }

    private void Restart()
    {
        m_running = true;
        m_time = 0;
        m_rateCarry = 0;
        m_random = new Random(Seed != 0 ? Seed : ParticleModule.Current.NextSeed());
    }

    private void Age(float dt)
    {
        var gravity = Gravity() * (GravityModifier * dt);
        var sizing = SizeOverLife;
        var tint = ColorOverLife;
        var kept = 0;
        for (var i = 0; i < m_count; i++)
        {
            var p = m_particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= LifeTolerance)
            {
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            if (sizing is not null)
            {
                p.Size = p.StartSize * sizing.Evaluate(p.Age);
            }

            if (tint is not null)
            {
                p.Color = Gradient.Multiply(p.StartColor, tint.Evaluate(p.Age));
            }

            // Kept in birth order, so the drawing order of the living does not jump about.
            m_particles[kept++] = p;
        }

        m_count = kept;
    }

    /// <summary>Runs the cycle's clock over a step, birthing by rate and bursts, wrapping or ending at the cycle's end.</summary>
    private void RunCycle(float dt)
    {
        var duration = Math.Max(MinimumDuration, Duration);
        var from = m_time;
        var to = m_time + dt;
        while (to >= duration)
        {
            Births(from, duration);
            if (!Looping)
            {
                m_running = false;
                m_time = duration;
                return;
            }

            to -= duration;
            from = 0;
        }

        Births(from, to);
        m_time = to;
    }

    /// <summary>Births for the stretch [from, to) of the cycle.</summary>
    private void Births(double from, double to)
    {
        if (!EmissionEnabled || to <= from)
        {
            return;
        }

        // A hair of tolerance, so ten a second over sixty frames of 1/60 s make ten, not nine.
        m_rateCarry += Math.Max(0f, RateOverTime) * (to - from);
        var byRate = (int)(m_rateCarry + 1e-6);
        m_rateCarry = Math.Max(0, m_rateCarry - byRate);
        Birth(byRate);

        foreach (var burst in Bursts)
        {
            for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                var at = burst.Time + (c * burst.Interval);
                if (from <= at && at < to)
                {
                    Birth(burst.Count);
                }
            }
        }
    }

    private void Birth(int count)
    {
        count = Math.Min(count, MaxParticles - m_count);
        if (count <= 0)
        {
            return;
        }

        EnsureCapacity(m_count + count);
        var world = Space == SimulationSpace.World;
        var transform = Transform;
        for (var i = 0; i < count; i++)
        {
            var (position, direction) = SampleShape();
            var velocity = direction * StartSpeed.Pick(m_random);
            if (world)
            {
                position = transform.TransformPoint(position);
                velocity = transform.TransformDirection(velocity);
            }

            var lifetime = Math.Max(0f, StartLifetime.Pick(m_random));
            var size = StartSize.Pick(m_random);
            var color = StartColor.Pick(m_random);
            m_particles[m_count++] = new Particle
            {
                Position = position,
                Velocity = velocity,
                RemainingLifetime = lifetime,
                StartLifetime = lifetime,
                Size = size,
                StartSize = size,
                Color = color,
                StartColor = color,
            };
        }
    }

    /// <summary>A birth point and a unit direction in the emitter's own axes.</summary>
    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        var radius = Math.Max(0f, Radius);
        switch (Shape)
        {
            case EmitterShape.Sphere:
                {
                    var dir = RandomDirection();
                    var reach = Planar ? MathF.Sqrt(m_random.NextSingle()) : MathF.Cbrt(m_random.NextSingle());
                    return (dir * (radius * reach), dir);
                }

            case EmitterShape.Cone:
                {
                    var tilt = ConeAngle * MathF.PI / 180f * (Planar ? (2f * m_random.NextSingle()) - 1f : m_random.NextSingle());
                    if (Planar)
                    {
                        var across = ((2f * m_random.NextSingle()) - 1f) * radius;
                        return (new Vector3(across, 0f, 0f), new Vector3(MathF.Sin(tilt), MathF.Cos(tilt), 0f));
                    }

                    var spin = 2f * MathF.PI * m_random.NextSingle();
                    var r = radius * MathF.Sqrt(m_random.NextSingle());
                    var start = new Vector3(r * MathF.Cos(spin), 0f, r * MathF.Sin(spin));
                    var side = new Vector3(MathF.Cos(spin), 0f, MathF.Sin(spin)) * MathF.Sin(tilt);
                    return (start, Vector3.Normalize(side + new Vector3(0f, MathF.Cos(tilt), 0f)));
                }

            case EmitterShape.Box:
                {
                    var half = BoxSize / 2f;
                    var p = new Vector3(
                        ((2f * m_random.NextSingle()) - 1f) * half.X,
                        ((2f * m_random.NextSingle()) - 1f) * half.Y,
                        Planar ? 0f : ((2f * m_random.NextSingle()) - 1f) * half.Z);
                    return (p, Vector3.UnitY);
                }

            case EmitterShape.Circle:
                {
                    var angle = 2f * MathF.PI * m_random.NextSingle();
                    var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                    return (dir * (radius * MathF.Sqrt(m_random.NextSingle())), dir);
                }

            default:
                return (Vector3.Zero, RandomDirection());
        }
    }

    /// <summary>A unit direction spread evenly over the sphere (over the circle in a plane).</summary>
    private Vector3 RandomDirection()
    {
        var angle = 2f * MathF.PI * m_random.NextSingle();
        if (Planar)
        {
            return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        }

        var z = (2f * m_random.NextSingle()) - 1f;
        var r = MathF.Sqrt(Math.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>The module's gravity in the simulation space, kept in the plane for a planar emitter.</summary>
    private Vector3 Gravity()
    {
        if (GravityModifier == 0f)
        {
            return Vector3.Zero;
        }

        var g = ParticleModule.Current.Gravity;
        if (Space == SimulationSpace.Local)
        {
            g = Transform.InverseTransformDirection(g);
        }

        if (Planar)
        {
            g.Z = 0f;
        }

        return g;
    }

    private void EnsureCapacity(int needed)
    {
        if (m_particles.Length < needed)
        {
            Array.Resize(ref m_particles, Math.Max(needed, Math.Max(16, m_particles.Length * 2)));
        }
    }
}

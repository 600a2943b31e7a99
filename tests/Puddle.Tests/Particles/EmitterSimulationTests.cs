/*
 * Checks what happens to single particles: where they are born, how they move, how size and colour
 * change, and what survives copying. The constructor gives the emitter a fixed seed and one burst
 * of 200 at time zero, with a life long enough to outlast most runs. Tests then either call
 * Simulate, which replays from the start and leaves the effect paused, or Play and advance the
 * host frame by frame. Results are read back through Live.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Particles;

public sealed class EmitterSimulationTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly Emitter m_emitter;

    public EmitterSimulationTests()
    {
        m_emitter = new SceneObject("Puff").AddComponent<Emitter>();
        m_emitter.Stop(clear: true);
        m_emitter.Seed = 11;
        m_emitter.RateOverTime = 0f;
        m_emitter.StartLifetime = 10f;
        // The only source of births, so the first frame holds exactly 200 particles that share one
        // age.
        m_emitter.Bursts.Add(new ParticleBurst(0f, 200));
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Planar rows repeat a shape with z flattened to exactly 0 in both position and velocity; the
    /// limits of the shape must still hold.
    /// </summary>
    [Theory]
    [InlineData(EmitterShape.Point, false)]
    [InlineData(EmitterShape.Sphere, false)]
    [InlineData(EmitterShape.Cone, false)]
    [InlineData(EmitterShape.Box, false)]
    [InlineData(EmitterShape.Circle, false)]
    [InlineData(EmitterShape.Sphere, true)]
    [InlineData(EmitterShape.Cone, true)]
    [InlineData(EmitterShape.Box, true)]
    public void Particles_are_born_inside_their_shape_heading_its_way(EmitterShape shape, bool planar)
    {
        m_emitter.Shape = shape;
        m_emitter.Planar = planar;
        m_emitter.Radius = 2f;
        m_emitter.ConeAngle = 30f;
        m_emitter.BoxSize = new Vector3(4, 2, 6);
        m_emitter.StartSpeed = 1f;
        // Gravity is on to show that it does not touch newborns: their speed must still equal the
        // start speed of 1.
        m_emitter.GravityModifier = 1f;
        m_emitter.Simulate(1f / 60f);

        var particles = Live();
        Assert.Equal(200, particles.Length);
        foreach (var p in particles)
        {
            // Newborns have not moved yet: the birth frame only places them.
            var born = p.Position;
            var heading = Vector3.Normalize(p.Velocity);
            Assert.Equal(1f, p.Velocity.Length(), 3);
            if (planar)
            {
                Assert.Equal(0f, p.Position.Z);
                Assert.Equal(0f, p.Velocity.Z);
            }

            switch (shape)
            {
                case EmitterShape.Point:
                    Assert.True(born.Length() < 1e-4f);
                    break;
                case EmitterShape.Sphere:
                case EmitterShape.Circle:
                    Assert.True(born.Length() <= 2f + 1e-4f);
                    // Velocity must point away from the centre. A particle born almost on the
                    // centre has no usable direction, so it is let through.
                    Assert.True(born.Length() < 1e-3f || Vector3.Dot(Vector3.Normalize(born), heading) > 0.999f, "outward");
                    break;
                case EmitterShape.Cone:
                    // The cone starts from a disc of the given radius in the plane y = 0.
                    Assert.True(MathF.Abs(born.Y) < 1e-4f && new Vector2(born.X, born.Z).Length() <= 2f + 1e-4f);
                    // ConeAngle is measured from the +Y axis to the side, so a unit heading has y
                    // of at least cos 30, about 0.866.
                    Assert.True(heading.Y >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f, "inside the cone");
                    break;
                case EmitterShape.Box:
                    // BoxSize holds full edge lengths, so (4, 2, 6) reaches 2, 1 and 3 from the
                    // centre.
                    Assert.True(MathF.Abs(born.X) <= 2f + 1e-4f && MathF.Abs(born.Y) <= 1f + 1e-4f && MathF.Abs(born.Z) <= 3f + 1e-4f);
                    Assert.Equal(Vector3.UnitY, heading);
                    break;
            }
        }

        // A circle lies in the XY plane even when Planar is off.
        if (shape == EmitterShape.Circle)
        {
            Assert.All(particles, p => Assert.Equal(0f, p.Position.Z, 4));
        }
    }

    [Fact]
    public void A_fixed_seed_simulates_the_same_and_leaves_the_effect_paused()
    {
        m_emitter.StartLifetime = FloatRange.Between(1f, 3f);
        m_emitter.StartColor = ParticleColor.Between(new Color(1, 0, 0, 1), new Color(0, 0, 1, 1));
        m_emitter.Simulate(0.5f);
        var first = Live();
        // The second call must match the first, not continue to 1.0 s: Simulate starts over from
        // the seed. Half a second is below the shortest life of 1 s, so nothing has died.
        m_emitter.Simulate(0.5f);

        Assert.Equal(first, Live());
        Assert.True(m_emitter.IsPaused);
        Assert.All(first, p => Assert.InRange(p.StartLifetime, 1f, 3f));
        // Red and blue adding up to 1 shows that one random factor blends the whole colour, rather
        // than one per channel.
        Assert.All(first, p => Assert.Equal(1f, p.StartColor.R + p.StartColor.B, 4));
        // Guards against a single lifetime being drawn for the whole burst.
        Assert.True(first.Select(p => p.StartLifetime).Distinct().Count() > 100);

        // Host frames must not move a paused effect.
        m_host.Advance(10);
        Assert.Equal(first, Live());
    }

    [Fact]
    public void Effects_write_particles_back_and_the_simulation_goes_on_from_what_they_wrote()
    {
        m_emitter.StartSpeed = 0f;
        m_emitter.Play();
        m_host.Advance();
        var particles = Live();
        for (var i = 0; i < particles.Length; i++)
        {
            particles[i].Position = new Vector3(i, 0, 0);
            particles[i].Velocity = new Vector3(0, 60, 0);
            particles[i].StartColor = new Color(0, 1, 0, 1);
        }

        // Writing back 50 of the 200 also cuts the live count to 50.
        m_emitter.SetParticles(particles.AsSpan(0, 50));
        m_emitter.ColorOverLife = new Gradient([(0f, new Color(1, 1, 1, 1))], [(0f, 0.5f)]);
        m_host.Advance();

        var moved = Live();
        Assert.Equal(50, moved.Length);
        // One frame at 60 units per second moves a particle by 1, so number 49 goes from (49, 0,
        // 0) to (49, 1, 0).
        Assert.Equal(new Vector3(49, 1, 0), moved[49].Position);
        // The shown colour is the start colour times the colour over life: alpha 1 times 0.5. The
        // gradient's alpha comes from its second key list.
        Assert.Equal(new Color(0, 1, 0, 0.5f), moved[0].Color);
    }

    /// <summary>
    /// Both emitters give birth at x = 5 and then move to -5. With no start speed, any difference
    /// comes from the space alone: local positions are relative to the emitter and stay zero, while
    /// world positions keep the birthplace.
    /// </summary>
    [Fact]
    public void Local_particles_follow_their_emitter_and_world_particles_stay_behind()
    {
        m_emitter.StartSpeed = 0f;
        m_emitter.Shape = EmitterShape.Point;
        var world = EngineObject.Instantiate(m_emitter.SceneObject).GetComponent<Emitter>()!;
        world.Space = SimulationSpace.World;
        m_emitter.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        m_emitter.Play();
        world.Play();
        m_host.Advance();

        m_emitter.Transform.Position = new Vector3(-5, 0, 0);
        world.Transform.Position = new Vector3(-5, 0, 0);
        m_host.Advance();

        Assert.Equal(Vector3.Zero, Live()[0].Position);
        // A buffer shorter than the live count is enough to read just the first particle.
        var buffer = new Particle[1];
        world.GetParticles(buffer);
        Assert.Equal(new Vector3(5, 0, 0), buffer[0].Position);
    }

    [Fact]
    public void Gravity_size_and_colour_over_life_shape_each_particle()
    {
        m_emitter.StartSpeed = 0f;
        m_emitter.StartLifetime = 2f;
        m_emitter.StartSize = 4f;
        m_emitter.GravityModifier = 0.5f;
        m_emitter.SizeOverLife = Curve.Polyline((0f, 1f), (1f, 0f));
        m_emitter.StartColor = ParticleColor.FromGradient(new Gradient([(0f, new Color(1, 1, 1, 1)), (1f, new Color(1, 1, 1, 1))], [(0f, 0.8f)]));
        m_emitter.ColorOverLife = Gradient.Between(new Color(1, 1, 1, 1), new Color(1, 0, 0, 0));
        // The first frame only gives birth, so one frame more than a second makes the particles
        // exactly 1 s old, half of their 2 s life.
        m_emitter.Simulate(1f + (1f / 60f));

        var p = Live()[0];
        // Half of 9.81 acting for one second gives a speed of 4.905 downwards.
        Assert.Equal(-9.81f * 0.5f, p.Velocity.Y, 3);
        // The curve is at 0.5 halfway through life, and 4 times 0.5 is 2.
        Assert.Equal(2f, p.Size, 3);
        Assert.Equal(0.8f, p.StartColor.A, 4);
        // White fading to clear red is (1, 0.5, 0.5, 0.5) at half life; alpha is then 0.8 times
        // 0.5, which is 0.4.
        Assert.Equal((1f, 0.5f, 0.4f), (p.Color.R, MathF.Round(p.Color.G, 3), MathF.Round(p.Color.A, 3)));
    }

    [Fact]
    public void A_copy_of_an_effect_keeps_its_settings_renderers_and_gradients()
    {
        m_emitter.Renderers[0].SortingOrder = 3;
        m_emitter.Renderers.Add(new ParticleRenderer { SortingOrder = 9 });
        m_emitter.ColorOverLife = Gradient.Between(new Color(1, 0, 0, 1), new Color(0, 0, 1, 0));
        m_emitter.Shape = EmitterShape.Box;

        var copy = EngineObject.Instantiate(m_emitter.SceneObject).GetComponent<Emitter>()!;
        Assert.Equal([3, 9], copy.Renderers.Select(r => r.SortingOrder));
        // The copy needs its own list, or adding a renderer to one effect would change the other.
        Assert.NotSame(m_emitter.Renderers, copy.Renderers);
        Assert.Equal((EmitterShape.Box, 11, 1), (copy.Shape, copy.Seed, copy.Bursts.Count));
        // Blue runs from 0 to 1, so 0.5 at the middle shows that the gradient's keys came across.
        Assert.Equal(0.5f, copy.ColorOverLife!.Evaluate(0.5f).B, 4);
    }

    /// <summary>
    /// The buffer is sized to the live count, so array comparisons also catch a change in number.
    /// </summary>
    private Particle[] Live()
    {
        var buffer = new Particle[m_emitter.ParticleCount];
        m_emitter.GetParticles(buffer);
        return buffer;
    }
}

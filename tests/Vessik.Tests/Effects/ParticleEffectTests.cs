/*
 * Checks a particle effect component that drives several child emitters as one: playing and
 * hiding, recolouring, scaling, and flying particles to a target. Each test starts a host, builds
 * the same three-emitter effect through a shared helper, and moves simulated time forward by hand,
 * since hiding and flights happen over frames. Results are read from the callbacks, the emitters
 * and the active state of the effect's object.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Vessik.Tests.Effects;

public class ParticleEffectTests
{
    // An effect of two emitting systems (start lifetimes 1.5 and 2, durations 1) and one that does not emit.
    private static (CFX_ParticleComponent Effect, List<Emitter> Systems) Effect()
    {
        var root = new SceneObject("Sparkle");
        var systems = new List<Emitter>();
        // The silent system has the longest lifetime, 9, so a life time that wrongly counted it
        // would stand out.
        foreach (var (life, emits) in new[] { (1.5f, true), (2f, true), (9f, false) })
        {
            var child = new SceneObject($"System{systems.Count}");
            child.Transform.SetParent(root.Transform, false);
            var emitter = child.AddComponent<Emitter>();
            emitter.StartLifetime = life;
            emitter.Duration = 1f;
            emitter.Looping = false;
            emitter.EmissionEnabled = emits;
            emitter.StartColor = ParticleColor.Single(new Color(0, 0, 1, 0.5f));
            systems.Add(emitter);
        }

        return (root.AddComponent<CFX_ParticleComponent>(), systems);
    }

    [Theory]
    [InlineData(0f, 2.0)]
    [InlineData(0.5f, 0.5)]
    public void An_automatic_play_hides_after_its_life_time(float custom, double hidesAfter)
    {
        using var host = HeadlessHost.Start();
        var (effect, _) = Effect();
        var hidden = 0;
        effect.onHidden = () => hidden++;
        host.Advance(1);

        effect.Play(true, custom);
        // The checks fall 0.05 seconds before and after the due moment, leaving room for the frame
        // step.
        host.AdvanceSeconds(hidesAfter - 0.05);
        Assert.True(effect.SceneObject.ActiveSelf);
        host.AdvanceSeconds(0.1);

        // The life time is the longest start lifetime among the emitting systems. The duration of
        // 1 is not added, and a custom hiding time does not change it.
        Assert.Equal(2f, effect.lifeTime);
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void A_play_without_hiding_stays_and_an_effect_without_emitters_never_hides()
    {
        using var host = HeadlessHost.Start();
        var (effect, _) = Effect();
        var quiet = new SceneObject("Quiet").AddComponent<CFX_ParticleComponent>();
        host.Advance(1);

        effect.Play(false);
        quiet.Play(true);
        // Five seconds is well past the 2 second life time, so a pending hide would have run by
        // now.
        host.AdvanceSeconds(5);

        Assert.True(effect.SceneObject.ActiveSelf);
        Assert.True(quiet.SceneObject.ActiveSelf);
        Assert.Equal(0f, quiet.lifeTime);
    }

    [Fact]
    public void Set_color_keeps_each_systems_alpha_unless_told_not_to()
    {
        using var host = HeadlessHost.Start();
        var (effect, systems) = Effect();

        effect.SetColor(Color.Red);
        // The new colour supplies red, green and blue, while the 0.5 alpha set by the helper
        // survives.
        Assert.All(systems, s => Assert.Equal(new Color(1, 0, 0, 0.5f), s.StartColor.Color));

        effect.SetColor(Color.Red, false);
        Assert.All(systems, s => Assert.Equal(Color.Red, s.StartColor.Color));

        effect.SetColors(new Color(1, 1, 1, 0.2f), new Color(0, 0, 0, 0.3f), false);
        // Both ends of the range come out with alpha 1, not the 0.2 and 0.3 passed in.
        Assert.All(systems, s => Assert.Equal((1f, 1f), (s.StartColor.Min.A, s.StartColor.Max.A)));
    }

    [Fact]
    public void A_gradient_from_colours_spaces_its_keys_evenly_on_gradient_systems_only()
    {
        using var host = HeadlessHost.Start();
        var (effect, systems) = Effect();
        systems[0].StartColor = ParticleColor.FromGradient(Gradient.Between(Color.Black, Color.White));

        // Alphas are matched to colours by position, and a colour without one uses its own alpha.
        // Here 0.1 goes to the first key, then green gives 0.4 and blue 1. Three colours sit at 0,
        // 1/2 and 1.
        effect.SetGradient([Color.Red, Color.Green with { A = 0.4f }, Color.Blue], [0.1f]);

        var gradient = systems[0].StartColor.Gradient!;
        Assert.Equal([0f, 0.5f, 1f], gradient.ColorKeys.Select(k => k.Time));
        Assert.Equal([0.1f, 0.4f, 1f], gradient.AlphaKeys.Select(k => k.Alpha));
        // This system has a single colour, so the call leaves it without a gradient.
        Assert.Null(systems[1].StartColor.Gradient);
    }

    [Fact]
    public void Scaling_to_a_box_takes_a_third_of_its_width_and_depth()
    {
        using var host = HeadlessHost.Start();
        var (effect, _) = Effect();
        effect.Radius = 2f;
        var box = new SceneObject("Box").AddComponent<BoxShape>();
        box.Size = new Vector3(2, 5, 4);

        // Width 2 plus depth 4, divided by three, is a target of 2; over the effect's radius of 2
        // that is scale 1. The height of 5 plays no part.
        effect.Scale(box);
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);

        // A plain number is divided by the radius as well: 3 / 2 = 1.5. It replaces the earlier
        // scale and does not multiply it.
        effect.Scale(3f);
        Assert.Equal(new Vector3(1.5f), effect.Transform.LocalScale);
    }

    [Fact]
    public void Particles_flown_separately_arrive_one_after_another()
    {
        using var host = HeadlessHost.Start();
        var (effect, systems) = Effect();
        // The system that does not emit is used, so the four particles set by hand are the only
        // ones in it.
        var flown = systems[2];
        flown.Space = SimulationSpace.World;
        effect.ControllableParticle = flown;
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0, 10, 0);
        host.Advance(1);
        flown.Play();
        // The lifetime of 100 keeps the particles alive through the whole flight, and each starts
        // at a different X so that they are distinct.
        flown.SetParticles([.. Enumerable.Range(0, 4).Select(i => new Particle { Position = new Vector3(i, 0, 0), RemainingLifetime = 100, StartLifetime = 100, Size = 1, StartColor = Color.White, Color = Color.White })]);
        var arrived = 0;
        // Game time is not negative, so -1 marks that the flight has not finished.
        var finishedAt = -1f;
        effect.onFinishedMovementSeparately = () => arrived++;
        effect.onFinishedMovement = () => finishedAt = GameTime.Time;
        var start = GameTime.Time;

        effect.StartRoutine(effect.IE_MoveEmitsSeparately(target.Transform, 2f));
        host.AdvanceSeconds(2.1);
        // Flights take 2 seconds and start half a second apart, so arrivals come at 2, 2.5, 3 and
        // 3.5 seconds; at 2.1 only the first is in.
        Assert.Equal(1, arrived);
        host.AdvanceUntil(() => finishedAt >= 0, 3);

        Assert.Equal(4, arrived);
        Assert.Equal(3.5f, finishedAt - start, 1);
        Span<Particle> live = new Particle[4];
        flown.GetParticles(live);
        // A span cannot be captured or used as a type argument, so it is copied to an array for
        // the assertion.
        Assert.All(live.ToArray(), p => Assert.Equal(10f, p.Position.Y, 2));
    }

    [Fact]
    public void A_separate_flight_with_no_particle_finishes_at_once()
    {
        using var host = HeadlessHost.Start();
        var (effect, systems) = Effect();
        effect.ControllableParticle = systems[2];
        var finished = false;
        effect.onFinishedMovement = () => finished = true;
        host.Advance(1);

        effect.StartRoutine(effect.IE_MoveEmitsSeparately(effect.Transform, 2f));
        // One step is enough: with nothing to move, the 2 second flight time is not waited out.
        host.Advance(1);

        Assert.True(finished);
    }
}

/*
 * Checks how many particles an emitter has alive as frames pass, and which play state it reports.
 * The constructor starts a headless host and brings the emitter to a stopped, empty state with no
 * rate and a one-second life. Each test then adds bursts or a rate, plays, and steps the host by
 * frames, 60 to the second. Counts are exact, so changing the order of birth and ageing within a
 * frame would break them.
 */
using Puddle.Particles;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Puddle.Tests.Particles;

public sealed class EmitterCountTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly Emitter m_emitter;

    public EmitterCountTests()
    {
        m_emitter = new SceneObject("Sparks").AddComponent<Emitter>();
        m_emitter.Seed = 7;
        m_emitter.Clear();
        m_emitter.Stop();
        // With no steady rate, births come only from what a test adds.
        m_emitter.RateOverTime = 0f;
        m_emitter.StartLifetime = 1f;
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_burst_births_its_count_at_once_and_they_die_after_their_lifetime()
    {
        m_emitter.Looping = false;
        m_emitter.Duration = 2f;
        m_emitter.Bursts.Add(new ParticleBurst(0f, 30));
        m_emitter.Play();

        m_host.Advance();
        Assert.Equal(30, m_emitter.ParticleCount);

        // Born in the first frame, they age from the second: the 60th ageing (frame 61) ends one second of life.
        m_host.Advance(59);
        Assert.Equal(30, m_emitter.ParticleCount);
        m_host.Advance();
        Assert.Equal(0, m_emitter.ParticleCount);
        // The emitter outlives its particles: about one second of its two-second duration has
        // passed, so it still counts as playing. The further second takes it past the end.
        Assert.True(m_emitter.IsPlaying);

        m_host.AdvanceSeconds(1);
        Assert.False(m_emitter.IsPlaying);
        Assert.True(m_emitter.IsStopped);
    }

    /// <summary>
    /// The steady count is rate times lifetime: 10 per second times 0.5 s is 5, the same after one
    /// second and after two.
    /// </summary>
    [Fact]
    public void Rate_over_time_births_evenly_and_the_living_are_those_younger_than_their_lifetime()
    {
        m_emitter.RateOverTime = 10f;
        m_emitter.StartLifetime = 0.5f;
        m_emitter.Play();

        m_host.Advance(60);
        Assert.Equal(5, m_emitter.ParticleCount);
        m_host.Advance(60);
        Assert.Equal(5, m_emitter.ParticleCount);
    }

    /// <summary>
    /// By 0.6 s the burst of 5 and the singles at 0.25 and 0.5 make 7. By 1.1 s the single at 0.75
    /// and the next cycle's 5 at 1.0 make 13. The ten-second life keeps deaths out of the sum.
    /// </summary>
    [Fact]
    public void Looping_repeats_bursts_each_cycle_and_repeated_bursts_fire_at_their_interval()
    {
        m_emitter.Duration = 1f;
        m_emitter.StartLifetime = 10f;
        m_emitter.Bursts.Add(new ParticleBurst(0f, 5));
        m_emitter.Bursts.Add(new ParticleBurst(0.25f, 1, Cycles: 3, Interval: 0.25f));
        m_emitter.Play();

        m_host.AdvanceSeconds(0.6);
        Assert.Equal(7, m_emitter.ParticleCount);
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(13, m_emitter.ParticleCount);
    }

    [Fact]
    public void Stop_pause_clear_and_emission_off_each_do_only_their_own_part()
    {
        // 60 per second is one birth a frame, so ten frames give ten particles.
        m_emitter.RateOverTime = 60f;
        m_emitter.StartLifetime = 10f;
        m_emitter.Play();
        m_host.Advance(10);
        Assert.Equal(10, m_emitter.ParticleCount);

        m_emitter.EmissionEnabled = false;
        m_host.Advance(10);
        Assert.Equal(10, m_emitter.ParticleCount);
        Assert.False(m_emitter.IsEmitting);
        // Turned on again so that the steady counts below are due to Pause and Stop, not to this
        // switch.
        m_emitter.EmissionEnabled = true;

        m_emitter.Pause();
        var frozen = Snapshot();
        m_host.Advance(10);
        Assert.Equal(frozen, Snapshot());

        m_emitter.Play();
        m_emitter.Stop();
        m_host.Advance(10);
        Assert.Equal(10, m_emitter.ParticleCount);
        // A plain Stop ends births but lets the living play out, so the emitter is still playing;
        // only clearing stops it at once.
        Assert.True(m_emitter.IsPlaying);

        m_emitter.Stop(clear: true);
        Assert.True(m_emitter.IsStopped);
    }

    /// <summary>
    /// The effect needs at most 0.75 s, so it is over after one second. The full burst in the first
    /// frame after reactivation shows that it restarts from time zero.
    /// </summary>
    [Fact]
    public void A_finished_effect_plays_again_when_its_object_is_reactivated()
    {
        m_emitter.Looping = false;
        m_emitter.Duration = 0.5f;
        m_emitter.StartLifetime = 0.25f;
        m_emitter.Bursts.Add(new ParticleBurst(0f, 12));
        m_emitter.Play();
        m_host.AdvanceSeconds(1);
        Assert.True(m_emitter.IsStopped);

        m_emitter.SceneObject.SetActive(false);
        m_emitter.SceneObject.SetActive(true);
        m_host.Advance();
        Assert.Equal(12, m_emitter.ParticleCount);
    }

    [Fact]
    public void An_unscaled_emitter_plays_at_time_scale_zero()
    {
        m_emitter.RateOverTime = 60f;
        var scaled = new SceneObject("Scaled").AddComponent<Emitter>();
        scaled.RateOverTime = 60f;
        m_emitter.Unscaled = true;
        m_emitter.Play();

        // Scaled time stands still from here, yet the unscaled emitter still gets 30 frames at 60
        // per second, which is 30 births.
        GameTime.TimeScale = 0f;
        m_host.Advance(30);
        Assert.Equal(30, m_emitter.ParticleCount);
        Assert.Equal(0, scaled.ParticleCount);
    }

    /// <summary>
    /// The buffer is sized to the live count, so comparing two snapshots compares their number as
    /// well as their contents.
    /// </summary>
    private Particle[] Snapshot()
    {
        var buffer = new Particle[m_emitter.ParticleCount];
        m_emitter.GetParticles(buffer);
        return buffer;
    }
}

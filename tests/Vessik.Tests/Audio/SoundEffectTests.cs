/*
 * Pins down how the manager chooses a source for an effect. One without a limit plays on a single
 * shared source, where plays overlap; one with a limit takes a source from a pool that grows on
 * demand; a looping one uses the pool only if it already has sources. The tests read the outcome
 * from the returned source, the pool and the loudness of the mix, and a null return means that
 * nothing was played. Mute, pitch, stopping and the life of the manager are checked in the same
 * way.
 */
using Puddle.Scenes;
using Vessik.Audio;

namespace Vessik.Tests.Audio;

public sealed class SoundEffectTests
{
    [Fact]
    public void Effects_without_a_limit_overlap_on_the_shared_source()
    {
        using var rig = new AudioRig();
        var first = rig.Manager.PlaySFX(rig.Sfx("coin"));
        var second = rig.Manager.PlaySFX(rig.Sfx("coin"));

        Assert.Same(rig.Manager.UnlimitedSource, first);
        Assert.Same(first, second);
        Assert.Empty(rig.Manager.SfxSources);
        // Each tone is a constant 0.25, so only two sounding together reach 0.5; a second play
        // that restarted the first would stay at 0.25. The 1e-4 allows for float rounding.
        Assert.True(rig.Loudness() >= 0.5f - 1e-4f);
    }

    [Fact]
    public void A_limited_effect_takes_pooled_sources_until_the_limit_and_a_finished_one_frees_a_source()
    {
        using var rig = new AudioRig();
        var coin = rig.Sfx("coin");
        var a = rig.Manager.PlaySFX(coin, 2);
        var b = rig.Manager.PlaySFX(coin, 2);

        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        Assert.Null(rig.Manager.PlaySFX(coin, 2));

        // The coin lasts 0.5 s, so after 0.6 s both plays have ended and no longer count towards
        // the limit. The pool keeps the three sources it got on the first play.
        rig.Host.AdvanceSeconds(0.6);
        Assert.NotNull(rig.Manager.PlaySFX(coin, 2));
        Assert.Equal(3, rig.Manager.SfxSources.Count);
    }

    [Fact]
    public void The_first_limited_play_makes_three_numbered_sources_and_plays_on_the_first()
    {
        using var rig = new AudioRig();
        var coin = rig.Sfx("coin");
        var first = rig.Manager.PlaySFX(coin, 5);

        Assert.Equal(["Sfx_0", "Sfx_1", "Sfx_2"], rig.Manager.SfxSources.Select(s => s.Name));
        Assert.Equal("Sfx_0", first!.Name);
        Assert.Same(rig.Manager.Transform, first.Transform.Parent);
        // No time passes, so these two plays occupy the remaining sources. The fourth is still
        // under the limit of 5 and makes the pool grow to Sfx_3.
        rig.Manager.PlaySFX(coin, 5);
        rig.Manager.PlaySFX(coin, 5);
        Assert.Equal("Sfx_3", rig.Manager.PlaySFX(coin, 5)!.Name);
    }

    [Fact]
    public void A_looping_effect_never_grows_the_pool()
    {
        using var rig = new AudioRig();
        // The pool is empty at this point, so the looping effect finds no source and is refused.
        Assert.Null(rig.Manager.PlaySFX(rig.Sfx("loop"), 0, true));
        Assert.Empty(rig.Manager.SfxSources);

        // This limited play is what creates the pool; the loop below can then take one of its idle
        // sources.
        rig.Manager.PlaySFX(rig.Sfx("click"), 1);
        var looping = rig.Manager.PlaySFX(rig.Sfx("loop"), 0, true)!;
        // One second is over three lengths of the 0.3 s clip, so a source that still plays must be
        // looping.
        rig.Host.AdvanceSeconds(1);
        Assert.True(looping.IsPlaying);
        rig.Manager.StopSFX(rig.Sfx("loop"));
        Assert.False(looping.IsSounding);
        Assert.Null(looping.clip);
    }

    [Fact]
    public void With_effects_off_nothing_plays_and_sources_that_sound_go_silent()
    {
        using var rig = new AudioRig();
        rig.Manager.PlaySFX(rig.Sfx("click"), 1);
        rig.Manager.PlaySFX(rig.Sfx("loop"), 0, true);
        Assert.True(rig.Loudness() > 0f);

        rig.Manager.EnableSFX(false);

        Assert.Equal(0f, rig.Loudness());
        Assert.Null(rig.Manager.PlaySFX(rig.Sfx("coin")));
        Assert.Null(rig.Manager.PlaySFX(rig.Sfx("coin"), 3));
        Assert.Null(rig.Manager.PlaySFX("coin"));
        Assert.Null(rig.Manager.PlaySFX(2));
        Assert.True(rig.Manager.SfxSources.All(s => s.mute) && rig.Manager.UnlimitedSource.mute);

        // The sources were muted and not stopped, so the loop is heard again without a new play.
        rig.Manager.EnableSFX(true);
        Assert.True(rig.Loudness() > 0f);
    }

    [Fact]
    public void Effects_by_name_ignore_case_and_unknown_ones_play_nothing()
    {
        using var rig = new AudioRig();
        Assert.NotNull(rig.Manager.PlaySFX("COIN"));
        Assert.Null(rig.Manager.PlaySFX("nothing"));
        // Index 1 is the empty slot of the rig's list and 99 is past its end; both give null and
        // no exception.
        Assert.Null(rig.Manager.PlaySFX(1));
        Assert.Null(rig.Manager.PlaySFX(99));
        Assert.Null(rig.Manager.PlaySFX((Puddle.Audio.SoundClip?)null));
    }

    [Fact]
    public void A_random_pitch_stays_within_the_multiplier_either_way()
    {
        using var rig = new AudioRig();
        // The fixed seed gives the same 60 draws on each run, so the checks for pitches on both
        // sides of 1 cannot fail by chance.
        Puddle.Maths.Rng.Seed(4);
        // All these plays share one source, so the pitch is read straight after each play, before
        // the next one changes it.
        var pitches = Enumerable.Range(0, 60).Select(_ => rig.Manager.PlaySFX(rig.Sfx("click"), 0, false, 1.5f)!.pitch).ToList();
        Assert.All(pitches, p => Assert.InRange(p, 1f / 1.5f, 1.5f));
        Assert.Contains(pitches, p => p < 1f);
        Assert.Contains(pitches, p => p > 1f);
        Assert.Equal(1f, rig.Manager.PlaySFX(rig.Sfx("click"))!.pitch);
    }

    [Fact]
    public void Stopping_all_effects_clears_every_source()
    {
        using var rig = new AudioRig();
        rig.Manager.PlaySFX(rig.Sfx("coin"), 2);
        rig.Manager.PlaySFX(rig.Sfx("click"));
        // Index 0 is click, so the coin must go on sounding.
        rig.Manager.StopSFX(0);
        Assert.True(rig.Loudness() > 0f);
        rig.Manager.StopSFXs();
        Assert.Equal(0f, rig.Loudness());
        Assert.All(rig.Manager.SfxSources, s => Assert.Null(s.clip));
    }

    [Fact]
    public void The_manager_plays_the_ui_sound_of_every_event_and_a_second_manager_removes_itself()
    {
        using var rig = new AudioRig();
        EventDispatcher.Raise(new UISfxTriggeredEvent("click"));
        Assert.Same(rig.Sfx("click"), rig.Manager.UnlimitedSource.clip);

        var second = new SceneObject("Audio 2").AddComponent<AudioManager>();
        // The second manager is gone only after the host advances; the first one stays the
        // instance.
        rig.Host.Advance();
        Assert.False(second.IsAlive());
        Assert.Same(rig.Manager, AudioManager.Instance);

        EngineObject.Destroy(rig.Manager.SceneObject);
        rig.Host.Advance();
        Assert.Null(AudioManager.Instance);
        // Nothing is asserted after this: the event only has to pass without an exception once the
        // manager is destroyed.
        EventDispatcher.Raise(new UISfxTriggeredEvent("coin"));
    }
}

/*
 * Covers a component that plays effects by name, either through the audio manager or on a
 * SoundSource handed to it with SetAudioSource. In both modes the manager's settings count: its
 * volume scales the standalone source and its effects switch silences it. The last test starts a
 * bare host without a manager, opens the logging scope before it adds the component, and reads the
 * outcome from the log.
 */
using Puddle.Audio;
using Puddle.Scenes;
using Puddle.Testing;
using Vessik.Audio;

namespace Vessik.Tests.Audio;

public sealed class SfxSourceTests
{
    [Fact]
    public void A_managed_source_plays_its_names_through_the_manager_and_unknown_names_play_nothing()
    {
        using var rig = new AudioRig();
        var source = new SceneObject("Button").AddComponent<SfxSource>();
        source.SetUp(["coin"], false);
        // A limit sends the effect to a pooled source, which is why the checks can look for its
        // clip in SfxSources.
        source.SetLimit(1);
        source.PlaySFX();
        Assert.Single(rig.Manager.SfxSources, s => ReferenceEquals(s.clip, rig.Sfx("coin")));

        source.SetUp(["nothing"], false);
        source.PlaySFX();
        // The one source with a clip is still the coin from the first play; the unknown name added
        // none.
        Assert.Single(rig.Manager.SfxSources, s => s.clip is not null);
    }

    [Fact]
    public void A_standalone_source_plays_on_its_own_source_at_its_own_share_of_the_volumes()
    {
        using var rig = new AudioRig();
        rig.Manager.SetSFXVolume(0.5f);
        var obj = new SceneObject("Fountain");
        var own = obj.AddComponent<SoundSource>();
        var source = obj.AddComponent<SfxSource>();
        source.SetAudioSource(own);
        source.SetVolume(0.5f);
        source.SetUp(["loop"], true);

        source.PlaySFX();
        Assert.True(own.IsPlaying);
        // The manager's 0.5 times the component's own 0.5 gives 0.25, with the master volume still
        // at 1.
        Assert.Equal(0.25f, own.volume);
        source.StopSFX();
        Assert.False(own.IsSounding);

        rig.Manager.EnableSFX(false);
        source.PlaySFX();
        Assert.False(own.IsSounding);
    }

    [Fact]
    public void Without_a_manager_the_source_says_so_and_stays_unready()
    {
        using var host = HeadlessHost.Start();
        using var logging = new LoggingScope();
        var source = new SceneObject("Lonely").AddComponent<SfxSource>();
        // Play and stop must both return without an exception while the component is not ready.
        source.PlaySFX();
        source.StopSFX();

        var messages = host.Logs.Entries.Select(e => e.Message).ToList();
        Assert.Contains("[H] AudioManager instance not found! SfxSource cannot function.", messages);
        Assert.Contains(messages, m => m.EndsWith("] SfxSource is not initialized yet.", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.EndsWith("assigned to the SfxSource on Lonely", StringComparison.Ordinal));
    }
}

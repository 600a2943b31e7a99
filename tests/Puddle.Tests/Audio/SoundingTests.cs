/*
 * Separates the two states of a SoundSource: IsPlaying follows the clip started by Play, while
 * IsSounding also covers one-shots.
 */
using Puddle.Audio;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Audio;

public sealed class SoundingTests
{
    [Fact]
    public void A_source_sounds_while_a_one_shot_of_it_plays_and_stopping_all_silences_the_one_shots()
    {
        using var host = HeadlessHost.Start();
        var source = new SceneObject("Speaker").AddComponent<SoundSource>();
        // 300 samples at 1000 Hz last 0.3 s, less than the 0.4 s advance below. They are all zero,
        // so IsSounding must follow live voices, not loudness.
        var tone = new SoundClip("Tone", new float[300], 1, 1000);

        source.PlayOneShot(tone);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsSounding);
        host.AdvanceSeconds(0.4);
        Assert.False(source.IsSounding);

        source.clip = tone;
        source.loop = true;
        source.Play();
        source.PlayOneShot(tone);
        source.StopAll();
        Assert.False(source.IsSounding);
        Assert.False(source.IsPlaying);
    }
}

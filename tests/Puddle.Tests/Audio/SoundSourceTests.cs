/*
 * Checks how SoundSource components drive the voices of SoundModule on a headless host, with no
 * sound device present. Each test starts its own host before it reads SoundModule.Current, adds
 * sources to new scene objects and sets their clips. From there a test either advances simulated
 * time and watches voices run out, or calls Mix itself and reads the samples.
 */
using Puddle.Audio;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Audio;

public sealed class SoundSourceTests
{
    /// <summary>
    /// At 1000 Hz mono one sample lasts one millisecond, so Tone(0.5f) holds 500 samples. The level
    /// is constant, which makes a mixed sample predictable wherever in the clip it is read.
    /// </summary>
    private static SoundClip Tone(float seconds, float level = 0.5f) =>
        new("Tone", Enumerable.Repeat(level, (int)(seconds * 1000)).ToArray(), 1, 1000);

    [Fact]
    public void Playing_follows_the_clip_length_and_pitch_without_a_device()
    {
        using var host = HeadlessHost.Start();
        var source = new SceneObject("Speaker").AddComponent<SoundSource>();
        source.clip = Tone(0.5f);
        source.pitch = 2f;

        // Half a second of clip at pitch 2 lasts 0.25 s, so the source still plays at 0.2 s and is
        // done at 0.3 s.
        source.Play();
        host.AdvanceSeconds(0.2);
        Assert.True(source.IsPlaying);
        host.AdvanceSeconds(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_keeps_playing_and_one_shots_overlap_without_counting_as_playing()
    {
        using var host = HeadlessHost.Start();
        var source = new SceneObject("Speaker").AddComponent<SoundSource>();
        source.clip = Tone(0.1f);
        source.loop = true;
        source.Play();
        source.PlayOneShot(Tone(0.2f));
        source.PlayOneShot(Tone(0.2f));
        // One looping voice and two one-shots make three; a second one-shot does not replace the
        // first.
        Assert.Equal(3, SoundModule.Current.VoiceCount);

        // Half a second outlasts both 0.2 s one-shots and takes the 0.1 s loop round about five
        // times, so just the loop's voice is left.
        host.AdvanceSeconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, SoundModule.Current.VoiceCount);

        source.Stop();
        host.Advance();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, SoundModule.Current.VoiceCount);
    }

    [Fact]
    public void The_mixer_sums_voices_under_volume_mute_and_master_and_clamps()
    {
        using var host = HeadlessHost.Start();
        var a = new SceneObject("A").AddComponent<SoundSource>();
        var b = new SceneObject("B").AddComponent<SoundSource>();
        var muted = new SceneObject("C").AddComponent<SoundSource>();
        (a.clip, b.clip, muted.clip) = (Tone(1f), Tone(1f), Tone(1f, 0.9f));
        b.volume = 0.5f;
        muted.mute = true;
        a.Play();
        b.Play();
        muted.Play();
        var mixer = SoundModule.Current;
        mixer.MasterVolume = 0.5f;

        // Eight floats are four stereo frames, left and right interleaved.
        var buffer = new float[8];
        mixer.Mix(buffer, 1000);
        Assert.All(buffer, s => Assert.Equal(0.375f, s, 4)); // (0.5 + 0.25) x 0.5, both ears

        // Taken as set, the sum would be (0.5 x 4 + 0.25) x 4 = 9, so each sample has to stop at
        // 1.
        mixer.MasterVolume = 4f;
        a.volume = 4f;
        mixer.Mix(buffer, 1000);
        Assert.All(buffer, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void Without_a_device_the_game_says_once_that_it_runs_silent()
    {
        using var host = HeadlessHost.Start();
        SoundModule.Current.SetDevice(false);
        SoundModule.Current.SetDevice(false);

        Assert.Single(host.Logs.Entries, e => e.Message.Contains("runs silent", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_a_source_silences_its_voices()
    {
        using var host = HeadlessHost.Start();
        var source = new SceneObject("Speaker").AddComponent<SoundSource>();
        source.clip = Tone(2f);
        source.Play();
        source.PlayOneShot(Tone(2f));

        // Both clips last 2 s, so after two frames an empty voice count comes from the destruction
        // and not from clips that ran out.
        EngineObject.Destroy(source.SceneObject);
        host.Advance(2);

        Assert.Equal(0, SoundModule.Current.VoiceCount);
    }
}

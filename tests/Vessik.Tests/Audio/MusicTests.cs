/*
 * Exercises the music side of the manager: volume fades and their completions, muting, stopping,
 * single tracks and playlists. Each test builds its own AudioRig and moves time by hand through
 * the host, so a fade or a clip gets on only as far as the test advances it. A wait for an end
 * runs slightly past the nominal length, such as 0.5 s plus 0.6 s for a fade of 1 s, so that the
 * result does not hang on one exact frame.
 */
using Puddle.Timing;

namespace Vessik.Tests.Audio;

public sealed class MusicTests
{
    [Fact]
    public void A_fade_runs_on_unscaled_time_and_ends_with_its_completion()
    {
        using var rig = new AudioRig();
        // At time scale 0 scaled time stands still, so the fade can move only on unscaled time.
        // The setting is static, so the test puts it back to 1 at the end.
        GameTime.TimeScale = 0f;
        var done = 0;
        rig.Manager.SetMasterVolume(0.5f, 1f, () => done++);

        rig.Host.AdvanceSeconds(0.5);
        // Halfway from 1 to 0.5 the volume must lie strictly between the two; the wide range does
        // not tie the test to a fade curve.
        Assert.InRange(rig.Manager.MasterVolume, 0.51f, 0.99f);
        Assert.Equal(rig.Manager.MasterVolume, rig.Manager.MusicSource.volume);
        rig.Host.AdvanceSeconds(0.6);
        Assert.Equal((0.5f, 1), (rig.Manager.MasterVolume, done));
        GameTime.TimeScale = 1f;
    }

    [Fact]
    public void Setting_the_volume_it_already_has_calls_back_at_once()
    {
        using var rig = new AudioRig();
        var done = false;
        // The volume starts at 1, so there is nothing to fade: the completion runs inside this
        // call, with no advance of the host and in spite of the 3 s.
        rig.Manager.SetMasterVolume(1f, 3f, () => done = true);
        Assert.True(done);
    }

    [Fact]
    public void A_second_fade_of_the_same_volume_cancels_the_first_without_its_completion()
    {
        using var rig = new AudioRig();
        var calls = new List<string>();
        rig.Manager.SetMusicVolume(0.2f, 1f, () => calls.Add("first"));
        rig.Host.AdvanceSeconds(0.3);
        // The first fade is 0.3 s into its 1 s here. The 2 s that follow would be enough for both
        // to end, so a list with only "second" shows that the first completion is dropped, not
        // delayed.
        rig.Manager.SetMusicVolume(0.8f, 0.5f, () => calls.Add("second"));
        rig.Host.AdvanceSeconds(2);

        Assert.Equal(["second"], calls);
        Assert.Equal(0.8f, rig.Manager.MusicVolume);
    }

    [Fact]
    public void With_music_off_the_volume_is_set_at_once_and_music_is_muted()
    {
        using var rig = new AudioRig();
        rig.Manager.EnableMusic(false);
        rig.Manager.SetMusicVolume(0.5f, 2f);
        Assert.Equal(0.5f, rig.Manager.MusicSource.volume);

        // Muted music still runs: the manager reports it as playing while the mix is 0, and
        // turning music on makes it heard without another PlayMusic.
        rig.Manager.PlayMusic(rig.Music("menu"), true);
        Assert.True(rig.Manager.IsPlayingMusic());
        Assert.Equal(0f, rig.Loudness());
        rig.Manager.EnableMusic(true);
        Assert.True(rig.Loudness() > 0f);
    }

    [Fact]
    public void Stopping_music_fades_to_silence_then_stops_and_calls_back()
    {
        using var rig = new AudioRig();
        rig.Manager.PlayMusic(rig.Music("menu"), true);
        var stopped = false;
        rig.Manager.StopMusic(1f, () => stopped = true);

        rig.Host.AdvanceSeconds(0.5);
        Assert.True(rig.Manager.IsPlayingMusic());
        Assert.False(stopped);
        rig.Host.AdvanceSeconds(0.6);
        Assert.True(stopped);
        Assert.False(rig.Manager.IsPlayingMusic());
        Assert.Equal(0f, rig.Manager.MusicVolume);

        // The fade left the volume at 0, so playing again must also bring it back to 1, or the
        // music would run unheard.
        rig.Manager.PlayMusic();
        Assert.True(rig.Manager.IsPlayingMusic());
        Assert.Equal(1f, rig.Manager.MusicVolume);
    }

    [Fact]
    public void Playing_the_clip_that_plays_does_not_restart_it()
    {
        using var rig = new AudioRig();
        rig.Manager.PlayMusic("MENU", true);
        rig.Host.AdvanceSeconds(0.4);
        // "MENU" and id 0 are the same clip, so the position must not move. Id 1 is another clip
        // and starts at 0, and a null clip leaves level on the source.
        var time = rig.Manager.MusicSource.Time;
        rig.Manager.PlayMusicById(0, true);
        Assert.Equal(time, rig.Manager.MusicSource.Time);
        rig.Manager.PlayMusicById(1, true);
        Assert.Equal(0f, rig.Manager.MusicSource.Time);
        rig.Manager.PlayMusic((Puddle.Audio.SoundClip?)null, true);
        Assert.Same(rig.Music("level"), rig.Manager.MusicSource.clip);
    }

    [Fact]
    public void A_playlist_plays_its_clips_in_turn_and_wraps_round()
    {
        using var rig = new AudioRig();
        var heard = new List<string>();
        rig.Manager.PlayMusicByIds([1, 2]);
        // A name is recorded only when it changes, so the list holds the order of the clips and
        // not one entry per frame. The 150 frames must outlast level and boss, 0.5 s each, to
        // reach the wrap back to level.
        for (var i = 0; i < 150; i++)
        {
            rig.Host.Advance();
            var name = rig.Manager.MusicSource.clip?.Name ?? "";
            if (heard.Count == 0 || heard[^1] != name)
            {
                heard.Add(name);
            }
        }

        Assert.Equal(["level", "boss", "level"], heard.Take(3));
        Assert.False(rig.Manager.MusicSource.loop);
    }

    [Fact]
    public void A_playlist_starts_at_the_clip_on_the_music_source_and_a_single_clip_just_loops()
    {
        using var rig = new AudioRig();
        rig.Manager.PlayMusic(rig.Music("boss"), false);
        // Boss is second in this list but already on the source, so the playlist starts there and
        // not at level.
        rig.Manager.PlayMusics([rig.Music("level"), rig.Music("boss")]);
        Assert.Same(rig.Music("boss"), rig.Manager.MusicSource.clip);

        rig.Manager.PlayMusics([rig.Music("menu")], 0f, 0.4f);
        Assert.True(rig.Manager.MusicSource.loop);
        Assert.Equal(0.4f, rig.Manager.MusicVolume);
        // Three seconds are three lengths of the 1 s clip, so it must have come round without
        // being replaced.
        rig.Host.AdvanceSeconds(3);
        Assert.Same(rig.Music("menu"), rig.Manager.MusicSource.clip);
    }
}

/*
 * Checks the AudioManager against the shipped audio library: music follows the player's music
 * switch, and effects go through a pool of reusable sources. The constructor makes a save and a
 * manager bound to its player data and runs one frame, so each test starts with the menu music
 * playing. Tests then flip MusicOn or SfxOn on that same player data and look at the sources and
 * at the sound module's voice count.
 */
using System.Numerics;
using Gloopvale.Tests.Data;
using Puddle.Audio;
using Puddle.Scenes;

namespace Gloopvale.Tests.Gameplay;

public sealed class AudioManagerTests : IDisposable
{
    private readonly SaveRun m_save = new();
    private readonly AudioManager m_audio;

    public AudioManagerTests()
    {
        m_audio = AudioManager.Create(m_save.Player);
        m_save.Game.Host.Advance();
    }

    private AudioLibrary Library => m_audio.AudioLibrary!;

    public void Dispose() => m_save.Dispose();

    [Fact]
    public void The_shipped_library_has_every_clip_and_the_menu_music_starts_quietly_on_a_loop()
    {
        // Reflection finds the public fields of type SoundClip, so a new clip field is covered at
        // once but also changes the expected 21. The star clips sit in a collection, which this
        // filter passes over, so they are checked separately.
        var clips = typeof(AudioLibrary).GetFields().Where(f => f.FieldType == typeof(SoundClip)).Select(f => (f.Name, Clip: (SoundClip?)f.GetValue(Library))).ToList();
        Assert.Equal(21, clips.Count);
        Assert.All(clips, c => Assert.True(c.Clip is { Length: > 0.05f }, c.Name + " has no clip"));
        Assert.Equal(["star_1", "star_2", "star_3"], Library.starSFXs.Select(c => c.Name));
        Assert.NotSame(Library.bgMusic, Library.bgMusicInGame);

        var music = m_audio.bgPlayer!;
        Assert.Same(Library.bgMusic, music.clip);
        Assert.True(music.IsPlaying && music.loop && !music.mute);
        Assert.Equal(AudioManager.MENU_MUSIC_VOLUME, music.volume);
    }

    [Fact]
    public void The_music_switch_pauses_the_music_and_brings_back_the_current_track()
    {
        m_audio.SetBGMusicTrack(Library.bgMusicInGame, AudioManager.LEVEL_MUSIC_VOLUME);
        var music = m_audio.bgPlayer!;
        Assert.Same(Library.bgMusicInGame, music.clip);
        Assert.Equal(0.6f, music.volume);

        m_save.PlayerData.MusicOn = false;
        Assert.True(music.mute);

        // Switching the level track while the music is off plays nothing until it is on again.
        m_audio.SetBGMusicTrack(Library.bgMusic, AudioManager.MENU_MUSIC_VOLUME);
        Assert.True(music.mute);

        // Switching back on must bring the track chosen while muted, with its own volume of 0.25,
        // not the level track at 0.6 that was playing before.
        m_save.PlayerData.MusicOn = true;
        Assert.False(music.mute);
        Assert.True(music.IsPlaying);
        Assert.Same(Library.bgMusic, music.clip);
        Assert.Equal(0.25f, music.volume);
    }

    [Fact]
    public void Effects_reuse_idle_pooled_sources_and_stay_silent_with_sounds_off()
    {
        var bite = m_audio.PlayClipAtPoint(Library.slimeEat, new Vector3(1f, 0f, 2f), 0.8f, false)!;
        var coin = m_audio.PlayClipAtPoint(Library.coinCollectSound, Vector3.Zero, 1f, false)!;
        Assert.NotSame(bite, coin);
        Assert.True(bite.IsPlaying && coin.IsPlaying);
        Assert.Equal(new Vector3(1f, 0f, 2f), bite.Transform.Position);
        Assert.Equal(0.8f, bite.volume);

        // Waits out the coin clip plus a small margin, so that idle sources are there to be
        // reused. The third effect gets the first source back and the pool stays at two.
        m_save.Game.Host.AdvanceSeconds(Library.coinCollectSound!.Length + 0.1);
        var again = m_audio.PlayClipAtPoint(Library.slimeEat, Vector3.Zero, 1f, false);
        Assert.Same(bite, again);
        Assert.Equal(2, m_audio.audioSourcePool.Count);

        m_save.PlayerData.SfxOn = false;
        // Gives the last bite time to end, so that the voice count below holds nothing but the
        // music.
        m_save.Game.Host.AdvanceSeconds(1.0);
        // With sounds off a pooled source is still returned, just not playing, so callers need no
        // special case. The 3D form returns null either way.
        var silent = m_audio.PlayClipAtPoint(Library.magnetBooster, Vector3.Zero, 1f, false);
        Assert.NotNull(silent);
        Assert.False(silent.IsPlaying);
        Assert.Null(m_audio.PlayClipAtPoint(Library.explosionSound, Vector3.Zero, 1f, true));
        Assert.Equal(0, SoundModule.Current.VoiceCount - (m_audio.bgPlayer!.IsPlaying ? 1 : 0));
    }

    [Fact]
    public void A_3d_clip_is_a_one_shot_in_the_world_and_gives_no_source()
    {
        var voices = SoundModule.Current.VoiceCount;
        Assert.Null(AudioLibrary.PlayClipAtPoint(Library.explosionSound, Vector3.Zero, 1f, true3D: true));
        // The extra voice shows that the clip really plays although no source comes back and the
        // pool stays empty.
        Assert.Equal(voices + 1, SoundModule.Current.VoiceCount);
        Assert.Empty(m_audio.audioSourcePool);
    }

    [Fact]
    public void A_second_manager_removes_its_object()
    {
        var second = new SceneObject("Audio 2").AddComponent<AudioManager>();
        m_save.Game.Host.Advance();
        Assert.False(second.IsAlive());
        Assert.Same(m_audio, AudioManager.instance);
    }
}

/*
 * Checks the audio player against the shipped audio collection: its clips, its answer to UI sounds
 * and the player's switches. The constructor puts recording haptics in the service set, wires the
 * player to the collection and the save, and runs one frame. The tests then raise
 * UISfxTriggeredEvent and look at the sources and at m_vibrations, the same list the recorder
 * writes to.
 */
using Gloopvale.Audio;
using Gloopvale.Data;
using Gloopvale.Tests.Data;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Device;
using Vessik;
using Vessik.Audio;

namespace Gloopvale.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly SaveRun m_save = new();
    private readonly List<HapticKind> m_vibrations = [];
    private readonly AudioPlayer m_player;
    private readonly PlayerData m_data;

    public AudioPlayerTests()
    {
        // Swapped before the audio player exists, so that it cannot pick up the earlier haptics.
        ServiceSet.Current = ServiceSet.Current!.With(haptics: new RecordingHaptics(m_vibrations));
        m_data = m_save.PlayerData;
        var collection = AssetLibrary.Current.LoadAsync<AudioCollection>("AudioCollection").WaitForCompletion()!;
        m_player = new SceneObject("Audio").AddComponent<AudioPlayer>();
        m_player.Wire(collection, m_save.Player);
        m_save.Game.Host.Advance();
    }

    [Fact]
    public void The_shipped_effects_are_in_id_order_with_a_music_track()
    {
        // Compared position by position: clips, id strings and enum names must keep one order, or
        // an id would stand for another effect.
        Assert.Equal(SfxIDs.idStrings, m_player.audioCollection!.sfxClips.Select(c => c!.Name));
        Assert.Equal(Enum.GetNames<SfxIDs.Sfx>(), SfxIDs.idStrings);
        Assert.All(m_player.audioCollection.sfxClips, c => Assert.InRange(c!.Length, 0.02f, 5f));
        Assert.InRange(Assert.Single(m_player.audioCollection.musicClips)!.Length, 5f, 600f);
    }

    [Theory]
    [InlineData("Click_BUTTON", true)]
    [InlineData("button_close", true)]
    [InlineData("toggle_on", false)]
    public void A_ui_click_plays_the_button_sound_and_every_ui_sound_vibrates(string sfx, bool plays)
    {
        EventDispatcher.Raise(new UISfxTriggeredEvent(sfx));

        Assert.Equal(plays, m_player.UnlimitedSource.IsSounding);
        if (plays)
        {
            Assert.Equal("Button_new", m_player.UnlimitedSource.clip!.Name);
        }

        Assert.Equal([HapticKind.LightImpact], m_vibrations);
    }

    [Fact]
    public void The_players_switches_silence_effects_and_music_at_once_and_vibration_apart()
    {
        m_data.SfxOn = false;
        m_data.MusicOn = false;
        Assert.False(m_player.EnabledSFX);
        Assert.True(m_player.MusicSource.mute);

        EventDispatcher.Raise(new UISfxTriggeredEvent("button"));
        Assert.False(m_player.UnlimitedSource.IsSounding);
        // The silenced effect still vibrated once.
        Assert.Single(m_vibrations);

        m_data.HapticOn = false;
        m_data.SfxOn = true;
        EventDispatcher.Raise(new UISfxTriggeredEvent("button"));
        Assert.True(m_player.UnlimitedSource.IsSounding);
        // Still the one entry from the first event: this time the sound plays and the vibration is
        // off.
        Assert.Single(m_vibrations);
    }

    [Fact]
    public void A_second_audio_player_removes_its_object()
    {
        var second = new SceneObject("Audio 2").AddComponent<AudioPlayer>();
        m_save.Game.Host.Advance();
        Assert.False(second.IsAlive());
        Assert.Same(m_player, AudioPlayer.Instance);
    }

    public void Dispose()
    {
        // The audio object goes first and at once, while the save's game is still running.
        EngineObject.DestroyImmediate(m_player.SceneObject);
        m_save.Dispose();
    }

    private sealed class RecordingHaptics(List<HapticKind> played) : IHaptics
    {
        public void Play(HapticKind kind) => played.Add(kind);
    }
}

using System.Collections;
using Puddle.Audio;
using Puddle.Timing;

namespace Vessik.Audio;

public partial class BaseAudioManager
{
    private Routine? m_playlist;

    public bool IsPlayingMusic() => MusicSource.IsPlaying;

    /// <summary>Resumes the current music clip when it is not playing, at the volume given.</summary>
    public void PlayMusic(float pFadeDuration = 0f, float pVolume = 1f)
    {
        if (!MusicSource.IsPlaying)
        {
            MusicSource.Play();
        }

        SetMusicVolume(pVolume, pFadeDuration);
    }

    /// <summary>
    /// Plays the clip on the music source, restarting it only when another clip is on or nothing plays; muted while
    /// music is off. A running playlist goes on.
    /// </summary>
    public void PlayMusic(SoundClip? pClip, bool pLoop, float pFadeDuration = 0f, float pVolume = 1f)
    {
        if (pClip is null)
        {
            return;
        }

        var music = MusicSource;
        var restart = !ReferenceEquals(music.clip, pClip) || !music.IsPlaying;
        music.clip = pClip;
        music.loop = pLoop;
        if (restart)
        {
            music.Play();
        }

        music.mute = !m_enabledMusic;
        SetMusicVolume(pVolume, pFadeDuration);
    }

    /// <summary>The music clip of that name (case ignored) at volume 1.</summary>
    public void PlayMusic(string pFileName, bool pLoop = false, float pFadeDuration = 0f) =>
        PlayMusic(audioCollection?.GetMusicClip(pFileName), pLoop, pFadeDuration);

    public void PlayMusicById(int pId, bool pLoop = false, float pFadeDuration = 0f, float pVolume = 1f) =>
        PlayMusic(audioCollection?.GetMusicClip(pId), pLoop, pFadeDuration, pVolume);

    /// <summary>
    /// Plays the clips one after another, round and round, from the one on the music source if it is among them; a
    /// single clip simply loops. Replaces a running playlist.
    /// </summary>
    public void PlayMusics(SoundClip?[]? pClips, float pFadeDuration = 0f, float pVolume = 1f)
    {
        StopRoutine(m_playlist);
        m_playlist = StartRoutine(IE_Playlist(pClips, pFadeDuration, pVolume));
    }

    /// <summary>A playlist of the music clips at those indexes; an index without a clip is an empty entry.</summary>
    public void PlayMusicByIds(int[] pIds, float pFadeDuration = 0f, float pVolume = 1f) =>
        PlayMusics([.. pIds.Select(id => audioCollection?.GetMusicClip(id))], pFadeDuration, pVolume);

    /// <summary>Brings the music volume to 0 (at once or fading), then stops the music source and calls back.</summary>
    public void StopMusic(float pFadeDuration = 0f, Action? pOnComplete = null) =>
        SetMusicVolume(0f, pFadeDuration, () =>
        {
            MusicSource.Stop();
            pOnComplete?.Invoke();
        });

    private IEnumerator IE_Playlist(SoundClip?[]? clips, float fadeDuration, float volume)
    {
        if (clips is null || clips.Length == 0)
        {
            yield break;
        }

        if (clips.Length == 1)
        {
            PlayMusic(clips[0], true, fadeDuration, volume);
            yield break;
        }

        var music = MusicSource;
        var index = Math.Max(0, Array.FindIndex(clips, c => c is not null && ReferenceEquals(c, music.clip)));
        while (true)
        {
            var entry = clips[index];
            if (!ReferenceEquals(music.clip, entry) || !music.IsPlaying)
            {
                music.clip = entry;
                music.loop = false;
                music.Play();
            }

            if (m_enabledMusic)
            {
                SetMusicVolume(volume, fadeDuration);
            }
            else
            {
                SetMusicVolume(0f, 0f);
            }

            do
            {
                yield return null;
            }
            while (music.IsPlaying && music.clip is not null);

            index = (index + 1) % clips.Length;
        }
    }
}

using Puddle.Scenes;

namespace Puddle.Audio;

/// <summary>Plays clips: one main clip with volume, pitch, loop and mute, and any number of overlapping one-shots.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;

    /// <summary>Starts <see cref="clip"/> when the component wakes.</summary>
    public bool playOnWake;

    internal SoundVoice? Main { get; set; }

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => Main is { Finished: false };

    /// <summary>True while the main clip or any one-shot of this source still sounds.</summary>
    public bool IsSounding => SoundModule.Current.IsSounding(this);

    /// <summary>Seconds into the main clip.</summary>
    public float Time => (float)(Main?.Time ?? 0);

    /// <summary>Starts <see cref="clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (clip is not null)
        {
            Main = SoundModule.Current.Start(this, clip, 1f, oneShot: false);
        }
    }

    public void Stop()
    {
        if (Main is { } v)
        {
            v.Finished = true;
            Main = null;
        }
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void StopAll() => SoundModule.Current.StopAll(this);

    /// <summary>Plays a clip once over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is not null)
        {
            SoundModule.Current.Start(this, oneShot, volumeScale, oneShot: true);
        }
    }

    protected override void OnWake()
    {
        if (playOnWake)
        {
            Play();
        }
    }

    protected override void OnDisable() => SoundModule.Current.StopAll(this);

    protected override void OnDestroy() => SoundModule.Current.StopAll(this);
}

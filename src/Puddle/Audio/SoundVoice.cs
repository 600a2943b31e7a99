namespace Puddle.Audio;

/// <summary>
/// One clip sounding: a source's main voice or a one-shot. Its clock runs in real time times the pitch, so playing
/// state follows the clip's length with or without a device; the mixer keeps its own read position.
/// </summary>
internal sealed class SoundVoice(SoundSource source, SoundClip clip, float volumeScale, bool oneShot)
{
    public SoundSource Source { get; } = source;

    public SoundClip Clip { get; } = clip;

    public float VolumeScale { get; } = volumeScale;

    public bool OneShot { get; } = oneShot;

    /// <summary>Seconds of the clip played, by the clock.</summary>
    public double Time { get; set; }

    /// <summary>The mixer's read position in sample frames.</summary>
    public double MixPosition { get; set; }

    public bool Finished { get; set; }

    public bool Loop => !OneShot && Source.loop;
}

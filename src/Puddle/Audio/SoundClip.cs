using Puddle.Scenes;

namespace Puddle.Audio;

/// <summary>A sound as PCM samples: interleaved floats in [-1, 1] at a sample rate, mono or stereo.</summary>
public sealed class SoundClip : Asset
{
    public SoundClip(string name, float[] samples, int channels, int sampleRate)
        : base(name)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        }

        if (sampleRate <= 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"{name}: {samples.Length} samples do not make whole frames of {channels} channels at {sampleRate} Hz");
        }

        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Frames / (float)SampleRate;
}

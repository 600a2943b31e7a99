using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Audio;

/// <summary>
/// Keeps the sounding voices, moves their clocks each frame in real time, and mixes them into stereo for the host's
/// device under a master volume. Without a device nothing is mixed, but playing state is the same.
/// </summary>
public sealed class SoundModule : EngineModule
{
    private readonly List<SoundVoice> m_voices = [];
    private readonly object m_gate = new();
    private bool m_silentReported;

    public static SoundModule Current
        => Engine.Current.GetOrAddModule<SoundModule>();

    /// <summary>Multiplies every source, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>True when the host has a sound device open.</summary>
    public bool HasDevice { get; private set; }

    public int VoiceCount
    {
        get
        {
            lock (m_gate)
            {
                return m_voices.Count;
            }
        }
    }

    /// <summary>How many times the output was asked to restart; the host reopens its device when this moves.</summary>
    public int ResetCount { get; private set; }

    /// <summary>
    /// Restarts the output with the configuration it has, as after another app held the device (an advert): the host
    /// closes and reopens its device on its next pump. Voices keep playing from where they are.
    /// </summary>
    public void ResetDevice() => ResetCount++;

    /// <summary>The host tells whether its device opened; without one the game runs silent and says so once.</summary>
    public void SetDevice(bool open)
    {
        HasDevice = open;
        if (!open && !m_silentReported)
        {
            m_silentReported = true;
            Log.Warning("no sound device could be opened; the game runs silent");
        }
    }

    public override void OnFrame()
    {
        var dt = GameTime.UnscaledDeltaTime;
        lock (m_gate)
        {
            foreach (var v in m_voices)
            {
                if (v.Finished || !v.Source.IsAlive())
                {
                    v.Finished = true;
                    continue;
                }

                v.Time += dt * Math.Max(0f, v.Source.pitch);
                if (v.Time >= v.Clip.Length)
                {
                    if (v.Loop && v.Clip.Length > 0)
                    {
                        v.Time %= v.Clip.Length;
                    }
                    else
                    {
                        v.Finished = true;
                    }
                }
            }

            m_voices.RemoveAll(static v => v.Finished);
        }
    }

    /// <summary>
    /// Adds the voices into <paramref name="stereo"/> (interleaved left, right at <paramref name="sampleRate"/>),
    /// resampling for clip rate and pitch; the output is clamped to [-1, 1].
    /// </summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        lock (m_gate)
        {
            foreach (var v in m_voices)
            {
                var src = v.Source;
                if (v.Finished || src.mute)
                {
                    continue;
                }

                var gain = Math.Clamp(src.volume * v.VolumeScale * MasterVolume, 0f, 4f);
                var step = v.Clip.SampleRate * Math.Max(0f, src.pitch) / sampleRate;
                var clip = v.Clip;
                var pos = v.MixPosition;
                for (var i = 0; i + 1 < stereo.Length; i += 2)
                {
                    if (pos >= clip.Frames)
                    {
                        if (!v.Loop)
                        {
                            break;
                        }

                        pos %= clip.Frames;
                    }

                    var f = (int)pos;
                    if (clip.Channels == 1)
                    {
                        var s = clip.Samples[f] * gain;
                        stereo[i] += s;
                        stereo[i + 1] += s;
                    }
                    else
                    {
                        stereo[i] += clip.Samples[f * 2] * gain;
                        stereo[i + 1] += clip.Samples[(f * 2) + 1] * gain;
                    }

                    pos += step;
                }

                v.MixPosition = pos;
            }
        }

        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    public override void OnShutdown()
    {
        lock (m_gate)
        {
            m_voices.Clear();
        }
    }

    internal SoundVoice Start(SoundSource source, SoundClip clip, float volumeScale, bool oneShot)
    {
        var v = new SoundVoice(source, clip, volumeScale, oneShot);
        lock (m_gate)
        {
            m_voices.Add(v);
        }

        return v;
    }

    internal bool IsSounding(SoundSource source)
    {
        lock (m_gate)
        {
            foreach (var v in m_voices)
            {
                if (v.Source == source && !v.Finished)
                {
                    return true;
                }
            }
        }

        return false;
    }

    internal void StopAll(SoundSource source)
    {
        lock (m_gate)
        {
            foreach (var v in m_voices)
            {
                if (v.Source == source)
                {
                    v.Finished = true;
                }
            }
        }

        source.Main = null;
    }
}

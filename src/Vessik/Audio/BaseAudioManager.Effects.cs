using Puddle.Audio;
using Puddle.Scenes;

namespace Vessik.Audio;

public partial class BaseAudioManager
{
    /// <summary>
    /// Plays an effect: without a limit on the shared source, overlapping what it plays; with one, on a pooled
    /// source while fewer than <paramref name="limitNumber"/> sources play this clip; looping, on a free pooled
    /// source. Returns the source, or none when nothing plays (effects off, no clip, the limit reached).
    /// </summary>
    public SoundSource? PlaySFX(SoundClip? pClip, int limitNumber = 0, bool pLoop = false, float pPitchRandomMultiplier = 1f)
    {
        if (pClip is null || !m_enabledSfx)
        {
            return null;
        }

        var source = ChooseSource(pClip, limitNumber, pLoop);
        if (source is null)
        {
            return null;
        }

        source.volume = m_sfxVolume * m_masterVolume;
        source.loop = pLoop;
        source.clip = pClip;
        source.pitch = RandomPitch(pPitchRandomMultiplier);
        if (pLoop)
        {
            source.Play();
        }
        else
        {
            source.PlayOneShot(pClip);
        }

        return source;
    }

    /// <summary>The effect of that name (case ignored); none at once while effects are off.</summary>
    public SoundSource? PlaySFX(string pFileName, int limitNumber = 0, bool pLoop = false, float pPitchRandomMultiplier = 1f) =>
        m_enabledSfx ? PlaySFX(audioCollection?.GetSFXClip(pFileName), limitNumber, pLoop, pPitchRandomMultiplier) : null;

    /// <summary>The effect at that index; none at once while effects are off.</summary>
    public SoundSource? PlaySFX(int pIndex, int limitNumber = 0, bool pLoop = false, float pPitchRandomMultiplier = 1f) =>
        m_enabledSfx ? PlaySFX(audioCollection?.GetSFXClip(pIndex), limitNumber, pLoop, pPitchRandomMultiplier) : null;

    /// <summary>Stops every source playing this clip (the same clip object) and clears it.</summary>
    public void StopSFX(SoundClip? pClip)
    {
        if (pClip is null)
        {
            return;
        }

        foreach (var source in m_sfxSources)
        {
            if (ReferenceEquals(source.clip, pClip))
            {
                Silence(source);
            }
        }

        if (ReferenceEquals(UnlimitedSource.clip, pClip))
        {
            Silence(UnlimitedSource);
        }
    }

    public void StopSFX(int pIndex) => StopSFX(audioCollection?.GetSFXClip(pIndex));

    /// <summary>Stops every effect source and clears its clip.</summary>
    public void StopSFXs()
    {
        foreach (var source in EffectSources())
        {
            Silence(source);
        }
    }

    private static void Silence(SoundSource source)
    {
        source.StopAll();
        source.clip = null;
    }

    private SoundSource? ChooseSource(SoundClip clip, int limit, bool loop)
    {
        try
        {
            if (limit <= 0 && !loop)
            {
                return UnlimitedSource;
            }

            if (loop)
            {
                // A looping effect only takes a source that is free or already on this clip; it never grows the pool.
                for (var i = m_sfxSources.Count - 1; i >= 0; i--)
                {
                    var s = m_sfxSources[i];
                    if (s.clip is null || !s.IsSounding || ReferenceEquals(s.clip, clip))
                    {
                        return s;
                    }
                }

                return null;
            }

            var playing = 0;
            for (var i = m_sfxSources.Count - 1; i >= 0; i--)
            {
                var s = m_sfxSources[i];
                if (!s.IsSounding)
                {
                    s.clip = null;
                }
                else if (ReferenceEquals(s.clip, clip))
                {
                    playing++;
                }
            }

            if (playing >= limit)
            {
                return null;
            }

            for (var i = m_sfxSources.Count - 1; i >= 0; i--)
            {
                if (m_sfxSources[i].clip is null)
                {
                    return m_sfxSources[i];
                }
            }

            return GrowPool();
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
            return null;
        }
    }

    // New sources take the effects switch and volume as they stand, so a source made while effects are off is silent.
    private SoundSource GrowPool()
    {
        var first = AddPooledSource();
        if (m_sfxSources.Count == 1)
        {
            for (var i = 1; i < FIRST_POOL_SIZE; i++)
            {
                AddPooledSource();
            }
        }

        return first;
    }

    private SoundSource AddPooledSource()
    {
        var source = CreateSource(POOLED_SOURCE_PREFIX + m_sfxSources.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        source.mute = !m_enabledSfx;
        source.volume = m_sfxVolume * m_masterVolume;
        m_sfxSources.Add(source);
        return source;
    }
}

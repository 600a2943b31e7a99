using Puddle.Tweening;

namespace Vessik.Audio;

// Each setter first cancels the running fade of its volume, whose completion action then never runs.
public partial class BaseAudioManager
{
    /// <summary>Sets the master volume, at once or over <paramref name="pFadeDuration"/> seconds, then calls back.</summary>
    public void SetMasterVolume(float pValue, float pFadeDuration = 0f, Action? pOnComplete = null)
    {
        m_masterTweener?.Kill();
        if (pValue == m_masterVolume)
        {
            pOnComplete?.Invoke();
        }
        else if (pFadeDuration > 0f)
        {
            m_masterTweener = Fade(m_masterVolume, pValue, pFadeDuration, v => m_masterVolume = v, ApplyAllVolumes, pOnComplete);
        }
        else
        {
            m_masterVolume = pValue;
            ApplyAllVolumes();
            pOnComplete?.Invoke();
        }
    }

    /// <summary>Sets the effects volume, at once or over <paramref name="pFadeDuration"/> seconds, then calls back.</summary>
    public void SetSFXVolume(float pValue, float pFadeDuration = 0f, Action? pOnComplete = null)
    {
        m_sfxTweener?.Kill();
        if (pValue == m_sfxVolume)
        {
            pOnComplete?.Invoke();
        }
        else if (pFadeDuration > 0f)
        {
            m_sfxTweener = Fade(m_sfxVolume, pValue, pFadeDuration, v => m_sfxVolume = v, ApplySfxVolume, pOnComplete);
        }
        else
        {
            m_sfxVolume = pValue;
            ApplySfxVolume();
            pOnComplete?.Invoke();
        }
    }

    /// <summary>Sets the music volume; at once when music is off, the value is unchanged or there is no fade.</summary>
    public void SetMusicVolume(float pValue, float pFadeDuration = 0f, Action? pOnComplete = null)
    {
        m_musicTweener?.Kill();
        if (!m_enabledMusic || pValue == m_musicVolume || pFadeDuration <= 0f)
        {
            m_musicVolume = pValue;
            ApplyMusicVolume();
            pOnComplete?.Invoke();
            return;
        }

        m_musicTweener = Fade(m_musicVolume, pValue, pFadeDuration, v => m_musicVolume = v, ApplyMusicVolume, pOnComplete);
    }

    private void ApplyAllVolumes()
    {
        ApplyMusicVolume();
        ApplySfxVolume();
    }

    private Tween Fade(float start, float target, float duration, Action<float> store, Action apply, Action? onComplete)
    {
        var progress = 0f;
        var tween = Tweens.To(() => progress, p =>
        {
            progress = p;
            store(start + ((target - start) * Math.Clamp(p, 0f, 1f)));
            apply();
        }, 1f, duration, this).SetUnscaled();
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }

        return tween;
    }
}

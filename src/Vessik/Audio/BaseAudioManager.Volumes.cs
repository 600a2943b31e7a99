using Puddle.Tweening;

namespace Vessik.Audio;

// Each setter first cancels the running fade of its volume, whose completion action then never runs.
public partial class BaseAudioManager
{
    /// <summary>Sets the master volume, at once or over <paramref name="pFadeDuration"/> seconds, then calls back.</summary>
    public void SetMasterVolume(float pValue, float pFadeDuration = 0f, Action? pOnComplete = null) =>
        m_masterTweener = ChangeVolume(m_masterTweener, m_masterVolume, pValue, pFadeDuration, v => m_masterVolume = v, ApplyAllVolumes, pOnComplete, false);

    /// <summary>Sets the effects volume, at once or over <paramref name="pFadeDuration"/> seconds, then calls back.</summary>
    public void SetSFXVolume(float pValue, float pFadeDuration = 0f, Action? pOnComplete = null) =>
        m_sfxTweener = ChangeVolume(m_sfxTweener, m_sfxVolume, pValue, pFadeDuration, v => m_sfxVolume = v, ApplySfxVolume, pOnComplete, false);

    /// <summary>Sets the music volume; at once when music is off, the value is unchanged or there is no fade.</summary>
    public void SetMusicVolume(float pValue, float pFadeDuration = 0f, Action? pOnComplete = null) =>
        m_musicTweener = ChangeVolume(m_musicTweener, m_musicVolume, pValue, pFadeDuration, v => m_musicVolume = v, ApplyMusicVolume, pOnComplete, !m_enabledMusic);

    // Cancels the running fade (its completion never runs), then sets the volume at once or starts the new fade,
    // which it returns. A volume that does not change only calls back.
    private Tween? ChangeVolume(Tween? running, float current, float value, float fade, Action<float> store, Action apply, Action? onComplete, bool atOnce)
    {
        running?.Kill();
        if (value == current)
        {
            onComplete?.Invoke();
            return null;
        }

        if (fade > 0f && !atOnce)
        {
            return Fade(current, value, fade, store, apply, onComplete);
        }

        store(value);
        apply();
        onComplete?.Invoke();
        return null;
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

using Puddle;
using Puddle.Audio;
using Puddle.Maths;
using Puddle.Scenes;

namespace Vessik.Audio;

/// <summary>
/// Plays one of a list of named effects at random: on a sound source of its own when one is set (standalone), else
/// through <see cref="AudioManager"/> with a per-clip limit (managed).
/// </summary>
public class SfxSource : Component
{
    [Serialized]
    private string[] mClips = [];

    [Serialized]
    private bool mIsLoop;

    /// <summary>1.1 gives about 10 % pitch variation either way; from 0.5 to 2.</summary>
    [Serialized]
    private float m_PitchRandomMultiplier = 1f;

    /// <summary>The per-clip limit, in managed mode only.</summary>
    [Serialized]
    private int m_Limit;

    [Serialized]
    private SoundSource? m_AudioSource;

    /// <summary>A local volume multiplier, in standalone mode only.</summary>
    [Serialized]
    private float m_Vol = 1f;

    private bool m_initialized;
    private int[] m_indexes = [];

    /// <summary>Replaces the names and the loop flag, and resolves the names again.</summary>
    public void SetUp(string[] pClips, bool pIsLoop)
    {
        mClips = pClips ?? [];
        mIsLoop = pIsLoop;
        m_initialized = false;
        Init();
    }

    public void SetLoop(bool pLoop) => mIsLoop = pLoop;

    public void SetVolume(float pVal) => m_Vol = pVal;

    /// <summary>Plays work on this source rather than through the manager.</summary>
    public void SetAudioSource(SoundSource? source) => m_AudioSource = source;

    public void SetPitchRandomMultiplier(float multiplier) => m_PitchRandomMultiplier = multiplier;

    public void SetLimit(int limit) => m_Limit = limit;

    public void PlaySFX()
    {
        if (!m_initialized)
        {
            Debug.LogWarning("SfxSource is not initialized yet.", true);
            return;
        }

        var manager = AudioManager.Instance;
        if (manager is null || !manager.EnabledSFX || m_indexes.Length == 0)
        {
            return;
        }

        var index = m_indexes[Rng.Range(0, m_indexes.Length)];
        if (m_AudioSource is not { } own)
        {
            manager.PlaySFX(index, m_Limit, mIsLoop, m_PitchRandomMultiplier);
            return;
        }

        if (manager.audioCollection?.GetSFXClip(index) is not { } clip)
        {
            return;
        }

        own.volume = m_Vol * manager.MasterVolume * manager.SFXVolume;
        own.loop = mIsLoop;
        own.clip = clip;
        own.pitch = BaseAudioManager.RandomPitch(m_PitchRandomMultiplier);
        if (mIsLoop)
        {
            own.Play();
        }
        else
        {
            own.PlayOneShot(clip);
        }
    }

    public void StopSFX()
    {
        if (m_AudioSource is { } own)
        {
            own.StopAll();
        }
        else
        {
            Debug.LogError("Stopping needs an own sound source assigned to the SfxSource on " + Name, true);
        }
    }

    protected override void OnWake() => Init();

    protected override void OnStart() => Init();

    private void Init()
    {
        if (m_initialized)
        {
            return;
        }

        if (AudioManager.Instance is not { } manager)
        {
            Debug.LogError("AudioManager instance not found! SfxSource cannot function.");
            return;
        }

        m_indexes = [.. mClips.Select(name => ResolveIndex(manager, name))];
        m_initialized = true;
    }

    private static int ResolveIndex(BaseAudioManager manager, string name)
    {
        if (manager.audioCollection is null)
        {
            return -1;
        }

        manager.audioCollection.GetSFXClip(name, out var index);
        return index;
    }
}

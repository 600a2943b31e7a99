using Puddle;
using Puddle.Audio;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;

namespace Vessik.Audio;

/// <summary>
/// The framework's audio: one music source, a growing pool of effect sources with a per-clip limit of plays at
/// once, and one shared source for effects without a limit. Master, effects and music volumes change at once or
/// fade (on unscaled time); the two switches mute what they cover, and nothing plays while its switch is off.
/// Volumes and switches live in memory; storing them is the game's business.
/// </summary>
public partial class BaseAudioManager : Component
{
    private const string POOLED_SOURCE_PREFIX = "Sfx_";

    // An empty pool grows by this many sources at once.
    private const int FIRST_POOL_SIZE = 3;

    public AudioCollection? audioCollection;

    [Serialized]
    private bool m_enabledSfx = true;

    [Serialized]
    private bool m_enabledMusic = true;

    [Serialized]
    private List<SoundSource> m_sfxSources = [];

    [Serialized]
    private SoundSource? m_sfxSourceUnlimited;

    [Serialized]
    private SoundSource? m_musicSource;

    [Serialized]
    private float m_masterVolume = 1f;

    [Serialized]
    private float m_sfxVolume = 1f;

    [Serialized]
    private float m_musicVolume = 1f;

    private Tween? m_masterTweener;
    private Tween? m_musicTweener;
    private Tween? m_sfxTweener;

    public bool EnabledSFX => m_enabledSfx;

    public bool EnabledMusic => m_enabledMusic;

    public float MasterVolume => m_masterVolume;

    public float SFXVolume => m_sfxVolume;

    public float MusicVolume => m_musicVolume;

    /// <summary>The source music plays on.</summary>
    public SoundSource MusicSource => m_musicSource ??= CreateSource("Music");

    /// <summary>The source of effects played without a limit.</summary>
    public SoundSource UnlimitedSource => m_sfxSourceUnlimited ??= CreateSource("SfxUnlimited");

    /// <summary>The pool of effect sources (the list itself); it grows as limited effects need sources.</summary>
    public IReadOnlyList<SoundSource> SfxSources => m_sfxSources;

    /// <summary>Sets up the sources before the first frame: the volumes, and the switches' mute states.</summary>
    protected override void OnStart()
    {
        ApplyMusicVolume();
        ApplySfxVolume();
        MusicSource.mute = !m_enabledMusic;
        ApplySfxMute();
    }

    /// <summary>Switches music on or off: the music source is muted while it is off.</summary>
    public void EnableMusic(bool pValue)
    {
        m_enabledMusic = pValue;
        MusicSource.mute = !pValue;
    }

    /// <summary>Switches effects on or off: every effect source is muted while they are off, and no effect starts.</summary>
    public void EnableSFX(bool pValue)
    {
        m_enabledSfx = pValue;
        ApplySfxMute();
    }

    /// <summary>A pitch multiplier drawn below or above 1 with even odds, up to <paramref name="multiplier"/> either way.</summary>
    internal static float RandomPitch(float multiplier)
    {
        if (multiplier == 1f)
        {
            return 1f;
        }

        return Rng.Value < 0.5f ? Rng.Range(1f / multiplier, 1f) : Rng.Range(1f, multiplier);
    }

    private SoundSource CreateSource(string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(Transform, false);
        return obj.AddComponent<SoundSource>();
    }

    private IEnumerable<SoundSource> EffectSources() => m_sfxSources.Append(UnlimitedSource);

    private void ApplySfxMute()
    {
        foreach (var source in EffectSources())
        {
            source.mute = !m_enabledSfx;
        }
    }

    private void ApplyMusicVolume() => MusicSource.volume = m_musicVolume * m_masterVolume;

    private void ApplySfxVolume()
    {
        var volume = m_sfxVolume * m_masterVolume;
        foreach (var source in EffectSources())
        {
            source.volume = volume;
        }
    }
}

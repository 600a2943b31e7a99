using System.Numerics;
using Gloopvale.Data;
using Puddle;
using Puddle.Assets;
using Puddle.Audio;
using Puddle.Scenes;
using Vessik;

namespace Gloopvale;

/// <summary>
/// The game's sound manager: one looping music player that follows the music switch, and pooled sources for the
/// effects, silent while the sound switch is off. Not the framework's audio manager.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The music volume of the menu.</summary>
    public const float MENU_MUSIC_VOLUME = 0.25f;

    /// <summary>The music volume of a level.</summary>
    public const float LEVEL_MUSIC_VOLUME = 0.6f;

    /// <summary>The catalogue key of the game's clips.</summary>
    public const string LIBRARY_KEY = "AudioLibrary";

    /// <summary>The catalogue key of the pooled sound source's template, built by code.</summary>
    public const string SOURCE_TEMPLATE_KEY = "SoundSourceTemplate";

    private static AudioManager? m_instance;

    [Serialized]
    private PlayerModel? m_playerModel;

    /// <summary>The template each pooled source is copied from.</summary>
    public SoundSource? audioSourcePrefab;

    public AudioLibrary? audioLibrary;

    /// <summary>The music player.</summary>
    public SoundSource? bgPlayer;

    /// <summary>The effect sources, made on first use; the pool grows as needed and never shrinks.</summary>
    [NonSerialized]
    public List<SoundSource> audioSourcePool = [];

    /// <summary>The track the music player should play.</summary>
    [NonSerialized]
    public SoundClip? bgMusicTrack;

    /// <summary>The single live instance, or none.</summary>
    public static AudioManager? instance => m_instance.IsAlive() ? m_instance : null;

    public AudioLibrary? AudioLibrary => audioLibrary;

    private bool MusicOn => m_playerModel?.data?.musicOn ?? true;

    private bool SfxOn => m_playerModel?.data?.sfxOn ?? true;

    /// <summary>
    /// What the scene sets: the player whose switches are followed, the clips, the music player and the source
    /// template. The music track starts as the menu's when none was chosen yet.
    /// </summary>
    public void Wire(PlayerModel? playerModel, AudioLibrary? library, SoundSource? music, SoundSource? sourceTemplate)
    {
        m_playerModel = playerModel;
        audioLibrary = library;
        bgPlayer = music;
        audioSourcePrefab = sourceTemplate;
        bgMusicTrack ??= library?.bgMusic;
    }

    /// <summary>
    /// Makes the manager on a new object, with a music player beside it, the clips of <see cref="LIBRARY_KEY"/> and
    /// the source template, both from the running asset library. A later call destroys its own object, as any
    /// second instance does.
    /// </summary>
    public static AudioManager Create(PlayerModel? playerModel)
    {
        var library = AssetLibrary.Current;
        RegisterSourceTemplate(library.Catalogue);
        var clips = library.LoadResident<AudioLibrary>(LIBRARY_KEY);
        var template = library.LoadResident<SceneObject>(SOURCE_TEMPLATE_KEY)?.GetComponent<SoundSource>();

        var obj = new SceneObject("AudioManager");
        obj.SetActive(false);
        var music = new SceneObject("Music").AddComponent<SoundSource>();
        music.loop = true;
        music.Transform.SetParent(obj.Transform, worldPositionStays: false);
        var manager = obj.AddComponent<AudioManager>();
        manager.Wire(playerModel, clips, music, template);
        obj.SetActive(true);
        return manager;
    }

    /// <summary>Adds the pooled sound source's template to a catalogue once.</summary>
    public static void RegisterSourceTemplate(AssetCatalogue catalogue)
    {
        if (!catalogue.Contains(SOURCE_TEMPLATE_KEY))
        {
            catalogue.RegisterTemplate(SOURCE_TEMPLATE_KEY, BuildSourceTemplate, "audio");
        }
    }

    /// <summary>A plain effect source: one shot at a time, no looping, nothing until asked.</summary>
    public static SceneObject BuildSourceTemplate()
    {
        var template = SceneObject.CreateTemplate("Sound Source");
        var source = template.AddComponent<SoundSource>();
        source.loop = false;
        source.playOnWake = false;
        return template;
    }

    /// <summary>
    /// Plays an effect: with <paramref name="true3D"/> a one-shot fainter with distance (none returned, nothing
    /// while sounds are off); otherwise an idle pooled source at the position, which plays only while sounds are on
    /// and is returned so the caller can stop it.
    /// </summary>
    public SoundSource? PlayClipAtPoint(SoundClip? clip, Vector3 position, float volume, bool true3D)
    {
        if (true3D)
        {
            if (SfxOn)
            {
                SoundAtPoint.Play(clip, position, volume);
            }

            return null;
        }

        var source = TakeSource();
        source.Transform.Position = position;
        source.clip = clip;
        source.volume = volume;
        if (SfxOn)
        {
            source.Play();
        }

        return source;
    }

    /// <summary>
    /// Off pauses the music; on puts the current track on the player (looping) and plays it at the volume. A track
    /// already playing goes on where it is.
    /// </summary>
    public void PlayBGMusic(bool isPlay, float volume)
    {
        if (bgPlayer is not { } player || !player.IsAlive())
        {
            return;
        }

        // The sources have no pause: the music runs on muted, so switching it back on resumes it in time.
        if (!isPlay)
        {
            player.mute = true;
            return;
        }

        if (!ReferenceEquals(player.clip, bgMusicTrack))
        {
            player.clip = bgMusicTrack;
            player.loop = true;
            player.Stop();
        }

        player.mute = false;
        if (!player.IsPlaying)
        {
            player.Play();
        }

        player.volume = volume;
    }

    /// <summary>Switches the music to a track at a volume (played only while music is on).</summary>
    public void SetBGMusicTrack(SoundClip? clip, float volume)
    {
        bgMusicTrack = clip;
        PlayBGMusic(MusicOn, volume);
    }

    protected override void OnWake()
    {
        if (!SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: true))
        {
            return;
        }

        bgMusicTrack = audioLibrary?.bgMusic;
    }

    protected override void OnStart()
    {
        EventDispatcher.AddListener<SettingsChangedEvent>(OnSettingsChanged);
        PlayBGMusic(MusicOn, MENU_MUSIC_VOLUME);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveListener<SettingsChangedEvent>(OnSettingsChanged);
        SingleInstance.Leave(ref m_instance, this);
    }

    private void OnSettingsChanged(SettingsChangedEvent e) => PlayBGMusic(MusicOn, MENU_MUSIC_VOLUME);

    private SoundSource TakeSource()
    {
        foreach (var pooled in audioSourcePool)
        {
            if (pooled.IsAlive() && !pooled.IsPlaying)
            {
                return pooled;
            }
        }

        // Without a template from the scene, the plain one serves.
        if (!audioSourcePrefab.IsAlive())
        {
            audioSourcePrefab = BuildSourceTemplate().GetComponent<SoundSource>();
        }

        var source = Instantiate(audioSourcePrefab!, Transform);

        audioSourcePool.Add(source);
        return source;
    }
}

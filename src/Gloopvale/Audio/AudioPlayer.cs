using Gloopvale.Data;
using Puddle;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Device;
using Vessik;
using Vessik.Audio;

namespace Gloopvale.Audio;

/// <summary>
/// The game's audio manager: the framework's, following the player's sound and music switches, with the click
/// sound and a light vibration for the UI's sound events.
/// </summary>
public sealed class AudioPlayer : BaseAudioManager
{
    private static AudioPlayer? m_instance;

    [Serialized]
    private PlayerModel? m_playerModel;

    /// <summary>The single live instance, or none before one was created.</summary>
    public static AudioPlayer? Instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>What the scene sets on the component: the clips and the player whose switches it follows.</summary>
    public void Wire(AudioCollection collection, PlayerModel playerModel)
    {
        audioCollection = collection;
        m_playerModel = playerModel;
    }

    /// <summary>Applies the player's music and sound switches.</summary>
    public void OnSettingsChanged(SettingsChangedEvent e)
    {
        if (m_playerModel?.data is { } player)
        {
            EnableMusic(player.musicOn);
            EnableSFX(player.sfxOn);
        }
    }

    /// <summary>
    /// A UI sound event: an effect whose name holds "button" (any case) plays the click sound, whatever clip it
    /// names; every one gives a light vibration while vibration is on.
    /// </summary>
    public void OnSFXTriggered(UISfxTriggeredEvent e)
    {
        if ((e.sfx ?? "").Contains("button", StringComparison.OrdinalIgnoreCase))
        {
            PlaySFX(SfxIDs.Button_new, 0, false, 1f);
        }

        if (m_playerModel?.data is { hapticOn: true })
        {
            ServiceSet.Current?.Haptics.Play(HapticKind.LightImpact);
        }
    }

    protected override void OnWake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(SceneObject);
            return;
        }

        m_instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        EventDispatcher.AddListener<UISfxTriggeredEvent>(OnSFXTriggered);
        EventDispatcher.AddListener<SettingsChangedEvent>(OnSettingsChanged);
        OnSettingsChanged(default);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveListener<UISfxTriggeredEvent>(OnSFXTriggered);
        EventDispatcher.RemoveListener<SettingsChangedEvent>(OnSettingsChanged);
        if (m_instance == this)
        {
            m_instance = null;
        }
    }
}

using Puddle.Scenes;

namespace Vessik.Audio;

/// <summary>The framework's single audio manager: it plays the named effect of every UI sound event on the bus.</summary>
public class AudioManager : BaseAudioManager
{
    private static AudioManager? s_instance;

    /// <summary>The first audio manager created, while it lives.</summary>
    public static AudioManager? Instance => s_instance.IsAlive() ? s_instance : null;

    protected override void OnWake()
    {
        if (Instance is null)
        {
            s_instance = this;
        }
        else if (!ReferenceEquals(s_instance, this))
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        EventDispatcher.AddListener<UISfxTriggeredEvent>(OnUISfxTriggered);
    }

    protected override void OnDestroy() => EventDispatcher.RemoveListener<UISfxTriggeredEvent>(OnUISfxTriggered);

    private void OnUISfxTriggered(UISfxTriggeredEvent e) => PlaySFX(e.sfx, 0, false, 1f);
}

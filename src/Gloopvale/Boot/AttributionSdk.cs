using Puddle.Scenes;
using Puddle.Services;
using Vessik;

namespace Gloopvale.Boot;

/// <summary>
/// The attribution service's object in the start-up scene, kept across scenes: holds the app token the boot writes
/// and starts the service with it once a run.
/// </summary>
public sealed class AttributionSdk : Component
{
    /// <summary>The app token the service is started with; written by the boot from the identifier settings.</summary>
    public string appToken = "";

    /// <summary>Whether this run's service was started.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Starts the service with <see cref="appToken"/>; a second call does nothing.</summary>
    public void StartSdk()
    {
        if (IsStarted)
        {
            return;
        }

        if (ServiceSet.Current?.Attribution is not { } attribution)
        {
            Debug.LogWarning("the attribution service is not running: attribution is not started");
            return;
        }

        IsStarted = true;
        attribution.Start(appToken, static _ => { });
    }

    protected override void OnWake() => KeepAcrossScenes(SceneObject);
}

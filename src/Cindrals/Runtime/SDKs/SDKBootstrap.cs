using Puddle;
using Puddle.Scenes;

namespace Cindrals.Runtime.SDKs;

/// <summary>
/// Starts the advertising SDK with the platform's identifiers. The framework cannot see the game's ads manager: the
/// game fills <see cref="StartAds"/> with its start.
/// </summary>
public sealed class SDKBootstrap : Component
{
    /// <summary>The live instance, or none.</summary>
    public static SDKBootstrap? Instance { get; private set; }

    /// <summary>The game's ads manager start, handed the identifier set; none until the game fills it.</summary>
    public static Action<IDsConfig.PlatformIds>? StartAds { get; set; }

    /// <summary>Whether the start runs by itself when the component starts.</summary>
    public bool autoBoot;

    /// <summary>The platform of the identifier set in use; set by <see cref="Boot"/>.</summary>
    public IDsConfig.Platform Platform { get; private set; }

    /// <summary>Logs every identifier and starts the ads manager with the Android set.</summary>
    public void Boot()
    {
        Platform = IDsConfig.Platform.Android;
        var config = IDsConfig.Instance;
        config.LogAllIDs();
        var ids = config.GetPlatformIDs(IDsConfig.Platform.Android);
        (StartAds ?? throw new InvalidOperationException("SDKBootstrap: the game has not set the ads manager's start")).Invoke(ids);
    }

    /// <summary>The first instance registers and stays across scenes; a later one removes its object.</summary>
    protected override void OnWake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            EngineObject.Destroy(SceneObject);
            return;
        }

        Instance = this;
        EngineObject.KeepAcrossScenes(SceneObject);
    }

    protected override void OnStart()
    {
        if (autoBoot && Instance == this)
        {
            Boot();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

using Puddle.Scenes;

namespace Vessik.Service;

/// <summary>A third provider kept for its keys only: one instance, and a start that does nothing.</summary>
public sealed class IronSourceProvider : Component
{
    public string androidAppKey = "";
    public string iosAppKey = "";

    public static IronSourceProvider? Instance { get; private set; }

    public void Init()
    {
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

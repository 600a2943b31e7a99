using Puddle;
using Puddle.Scenes;

namespace Cindrals;

/// <summary>The utility framework's host object, made on first use and kept across scene loads for the run.</summary>
public sealed class CindralMonobehaviour : Component
{
    private static CindralMonobehaviour? m_instance;

    /// <summary>The cached host, else a new object "CindralMonobehaviour" carrying one.</summary>
    public static CindralMonobehaviour Instance
    {
        get
        {
            if (m_instance.IsAlive())
            {
                return m_instance!;
            }

            var host = new SceneObject("CindralMonobehaviour");
            EngineObject.KeepAcrossScenes(host);
            m_instance = host.AddComponent<CindralMonobehaviour>();
            return m_instance;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_instance, this))
        {
            m_instance = null;
        }
    }
}

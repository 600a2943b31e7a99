using Puddle.Scenes;

namespace Vessik;

/// <summary>The timer host of the current scene: it and every entry on it die with the scene, without callbacks.</summary>
public sealed class TimerEventsInScene : TimerEvents
{
    private static TimerEventsInScene? m_Instance;

    /// <summary>The scene's host: the cached one, else one found in the open scenes, else a new hidden one.</summary>
    public static TimerEventsInScene Instance
    {
        get
        {
            if (m_Instance.IsAlive())
            {
                return m_Instance;
            }

            m_Instance = FindInOpenScenes();
            if (m_Instance is not null)
            {
                return m_Instance;
            }

            var host = new SceneObject(nameof(TimerEventsInScene)) { HideInHierarchy = true };
            m_Instance = host.AddComponent<TimerEventsInScene>();
            return m_Instance;
        }
    }

    private static TimerEventsInScene? FindInOpenScenes()
    {
        foreach (var scene in Puddle.Engine.Current.Scenes.OpenScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                if (root.GetComponentInChildren<TimerEventsInScene>() is { } found && found.IsAlive())
                {
                    return found;
                }
            }
        }

        return null;
    }
}

using Puddle.Scenes;

namespace Vessik;

/// <summary>
/// The timer host kept for the whole run. It also runs the actions other threads post for the main thread, in the
/// order they were posted, during its frame handler.
/// </summary>
public sealed class TimerEventsGlobal : TimerEvents
{
    private static readonly Queue<Action> m_ExecutionQueue = new();
    private static TimerEventsGlobal? m_Instance;

    // Set by a post from another thread; the main thread switches the host on, as components belong to it.
    private static volatile bool s_enablePending;

    /// <summary>The single host, created (hidden, kept across scenes) on first use.</summary>
    public static TimerEventsGlobal Instance
    {
        get
        {
            if (m_Instance.IsAlive())
            {
                return m_Instance;
            }

            var host = new SceneObject(nameof(TimerEventsGlobal)) { HideInHierarchy = true };
            m_Instance = host.AddComponent<TimerEventsGlobal>();
            EngineObject.KeepAcrossScenes(host);
            return m_Instance;
        }
    }

    /// <summary>Queues an action for the main thread; safe to call from any thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (m_ExecutionQueue)
        {
            m_ExecutionQueue.Enqueue(action);
            if (Puddle.Engine.Current.Context.IsMainThread)
            {
                Enabled = true;
            }
            else
            {
                s_enablePending = true;
                Puddle.Engine.Current.Context.Post(static _ => WakeForQueue(), null);
            }
        }
    }

    /// <summary>
    /// Runs the queued actions, oldest first, inside the queue's lock: an action queued by another thread meanwhile
    /// waits for the next frame, one queued by an action runs in this drain. An action that throws ends the drain;
    /// the rest run next frame.
    /// </summary>
    protected override void OnFrame()
    {
        lock (m_ExecutionQueue)
        {
            while (m_ExecutionQueue.Count > 0)
            {
                m_ExecutionQueue.Dequeue()();
            }
        }
    }

    protected override bool CheckEnabled()
    {
        lock (m_ExecutionQueue)
        {
            return base.CheckEnabled() || m_ExecutionQueue.Count > 0;
        }
    }

    private static void WakeForQueue()
    {
        if (s_enablePending && m_Instance.IsAlive())
        {
            s_enablePending = false;
            m_Instance.Enabled = true;
        }
    }
}

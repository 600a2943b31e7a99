using System.Runtime.CompilerServices;
using Puddle.Timing;

namespace Puddle.Scenes;

/// <summary>
/// A background scene load or unload. Progress stops at 0.9 while <see cref="AllowActivation"/> is false; the
/// scene's objects wake when it is allowed, and the handle completes.
/// </summary>
public sealed class SceneLoadHandle : IWaitable
{
    private TaskCompletionSource<Scene?>? m_tcs;

    internal SceneLoadHandle(string sceneName, LoadMode mode, int priority)
    {
        SceneName = sceneName;
        Mode = mode;
        Priority = priority;
    }

    public string SceneName { get; }

    public LoadMode Mode { get; }

    public int Priority { get; }

    /// <summary>0 when queued, 0.9 once built, 1 when activated.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>Set false to hold the scene back at progress 0.9; true (the default) lets it wake.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The loaded scene, once built (not yet awake until activated).</summary>
    public Scene? Scene { get; internal set; }

    bool IWaitable.IsDone => IsDone;

    internal SceneDefinition? Definition { get; init; }

    internal Scene? Unloading { get; init; }

    public event Action<SceneLoadHandle>? Completed;

    public TaskAwaiter<Scene?> GetAwaiter()
    {
        m_tcs ??= new TaskCompletionSource<Scene?>();
        if (IsDone)
        {
            m_tcs.TrySetResult(Scene);
        }

        return m_tcs.Task.GetAwaiter();
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        m_tcs?.TrySetResult(Scene);
        Completed?.Invoke(this);
    }
}

/*
 * Invoke passes one value to the stored bindings first and then to the run-time listeners; an
 * exception from either ends the call.
 */
namespace Puddle.Scenes;

/// <summary>A scene-bound event with a payload; see <see cref="Response"/>.</summary>
public sealed class Response<T> : ResponseBindings<Action<EngineObject, T>>, IRemappable
{
    private readonly List<Action<T>> m_listeners = [];

    public int ListenerCount => m_listeners.Count;

    /// <summary>
    /// The cast runs at each invocation, so a remapped target must still be a TTarget.
    /// </summary>
    public void Bind<TTarget>(TTarget target, Action<TTarget, T> call)
        where TTarget : EngineObject => AddBinding(target, (o, value) => call((TTarget)o, value));

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        // Liveness is tested as each binding is reached, so a target destroyed by an earlier call
        // is skipped.
        foreach (var (target, call) in LiveBindings())
        {
            call(target, value);
        }

        // Iterating a snapshot lets listeners add or remove listeners meanwhile.
        foreach (var listener in m_listeners.ToArray())
        {
            listener(value);
        }
    }

    public object CopyRemapped(Func<EngineObject, EngineObject> remap)
    {
        var copy = new Response<T>();
        CopyBindingsInto(copy, remap);
        return copy;
    }
}

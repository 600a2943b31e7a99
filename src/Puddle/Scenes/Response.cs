namespace Puddle.Scenes;

/// <summary>
/// A scene-bound event without a payload: stored bindings to objects (carried into template copies) and run-time
/// listeners (not carried). Bindings run first, then listeners, each in the order added.
/// </summary>
public sealed class Response : ResponseBindings<Action<EngineObject>>, IRemappable
{
    private readonly List<Action> m_listeners = [];

    public int ListenerCount => m_listeners.Count;

    /// <summary>Binds a call on a target object; a copy of the target's template calls it on the copy.</summary>
    public void Bind<TTarget>(TTarget target, Action<TTarget> call)
        where TTarget : EngineObject => AddBinding(target, o => call((TTarget)o));

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    /// <summary>Removes the run-time listeners; stored bindings stay.</summary>
    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        foreach (var (target, call) in LiveBindings())
        {
            call(target);
        }

        foreach (var listener in m_listeners.ToArray())
        {
            listener();
        }
    }

    public object CopyRemapped(Func<EngineObject, EngineObject> remap)
    {
        var copy = new Response();
        CopyBindingsInto(copy, remap);
        return copy;
    }
}

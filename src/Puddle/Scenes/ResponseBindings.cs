namespace Puddle.Scenes;

/// <summary>
/// The stored half of a response: calls bound to target objects, which template copies remap to the copy's
/// objects. Run-time listeners live beside them and are never copied.
/// </summary>
public abstract class ResponseBindings<TCall>
    where TCall : Delegate
{
    private readonly List<(EngineObject Target, TCall Call)> m_bindings = [];

    /// <summary>How many stored bindings the response has.</summary>
    public int BindingCount => m_bindings.Count;

    public EngineObject GetBindingTarget(int index) => m_bindings[index].Target;

    public void ClearBindings() => m_bindings.Clear();

    protected void AddBinding(EngineObject target, TCall call) => m_bindings.Add((target, call));

    /// <summary>The bindings whose target is still alive, in the order they were bound.</summary>
    protected IEnumerable<(EngineObject Target, TCall Call)> LiveBindings()
    {
        foreach (var b in m_bindings.ToArray())
        {
            if (!b.Target.IsDestroyed)
            {
                yield return b;
            }
        }
    }

    protected void CopyBindingsInto(ResponseBindings<TCall> copy, Func<EngineObject, EngineObject> remap)
    {
        foreach (var (target, call) in m_bindings)
        {
            copy.m_bindings.Add((remap(target), call));
        }
    }
}

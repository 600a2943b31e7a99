namespace Vessik.Data.JObject;

/// <summary>
/// The logic object of the older arrangement, kept apart from its document: it follows the save lifecycle of the
/// collection that created it, and never saves itself.
/// </summary>
public abstract class JObjectHandler<T> : IJObjectHandler, IDataCollectionBound
    where T : JObjectDataCollection
{
    /// <summary>The collection that created the handler; none when it is not a <typeparamref name="T"/>.</summary>
    public T? dataCollection;

    /// <summary>Always fails: the collection writes the documents after every handler's pre-save.</summary>
    public void Save() => throw new InvalidOperationException(
        "JObjectHandlers are not responsible for saving. The JObjectDataCollection orchestrates the save process after calling OnPreSave on all handlers.");

    public abstract void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds);

    public abstract void OnPostLoad(int utcNowTimestamp, int offlineSeconds);

    public abstract void OnUpdate(float deltaTime);

    public abstract void OnPreSave(int utcNowTimestamp);

    public virtual void OnRemoteConfigFetched()
    {
    }

    void IDataCollectionBound.Bind(JObjectDataCollection collection) => dataCollection = collection as T;

    /// <summary>Raises <paramref name="e"/> at once, or after <paramref name="pDeBounce"/> seconds of real time, as a model does.</summary>
    protected void DispatchEvent<TEvent>(TEvent e, float pDeBounce)
        where TEvent : BaseEvent => DelayedEvents.Dispatch(e, pDeBounce);
}

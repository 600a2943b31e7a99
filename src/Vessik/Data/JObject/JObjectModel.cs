using Puddle.Scenes;

namespace Vessik.Data.JObject;

/// <summary>
/// A model: the logic that owns one saved document and follows the save lifecycle (init, post-load with the
/// offline seconds, a tick every frame, pre-save, pause and remote configuration fetched).
/// </summary>
public abstract class JObjectModel<T> : Asset, IJObjectModel, IJObjectHandler
    where T : JObjectData, new()
{
    /// <summary>The document key; may come preset, and is set when the model is created.</summary>
    public string key = "";

    /// <summary>The model's document; bound when its collection creates the model, absent before.</summary>
    public T data = null!;

    public JObjectData Data => data;

    /// <summary>Writes the document into the store; the store is not flushed here.</summary>
    public void Save() => data.Save(false);

    /// <summary>Makes <paramref name="pData"/> the model's document, under the key of the one it replaces.</summary>
    public void Import(T pData)
    {
        ArgumentNullException.ThrowIfNull(pData);
        if (data is not null)
        {
            pData.key = data.key;
        }

        data = pData;
    }

    /// <summary>Runs once the document is bound, before post-load: subscribe to events, prepare state.</summary>
    public abstract void Init();

    public abstract void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds);

    public abstract void OnPostLoad(int utcNowTimestamp, int offlineSeconds);

    public abstract void OnUpdate(float deltaTime);

    public abstract void OnPreSave(int utcNowTimestamp);

    public abstract void OnRemoteConfigFetched();

    /// <summary>
    /// Raises <paramref name="e"/> on the bus at once, or after <paramref name="pDeBounce"/> seconds of real time;
    /// a newer delayed event of the same type, from any model, replaces the one waiting.
    /// </summary>
    protected void DispatchEvent<TEvent>(TEvent e, float pDeBounce)
        where TEvent : BaseEvent => DelayedEvents.Dispatch(e, pDeBounce);
}

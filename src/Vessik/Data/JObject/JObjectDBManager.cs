using Puddle;

namespace Vessik.Data.JObject;

/// <summary>
/// The older save manager, over a collection of documents and handlers: the same schedule as the model collection's
/// manager, with a switch that stops saving and importing, the times computed here, and no remote configuration.
/// </summary>
public class JObjectDBManager<T> : JObjectDBManagerBase<T>
    where T : JObjectDataCollection
{
    /// <summary>While false, saves and imports do nothing.</summary>
    [Serialized]
    protected bool m_enabledSave = true;

    /// <summary>Loads the collection and runs its post-load, then marks the manager initialised; once.</summary>
    public virtual void Init()
    {
        if (m_initialized)
        {
            return;
        }

        Collection.Load();
        PostLoad();
        m_initialized = true;
        onInitialized?.Invoke();
    }

    /// <summary>An immediate or deferred save, as the model collection's manager makes them; nothing while saving is off.</summary>
    public virtual void Save(bool now, float saveDelayCustom = 0f)
    {
        if (m_enabledSave)
        {
            RequestSave(now, saveDelayCustom);
        }
    }

    /// <summary>Loads a whole-save text into the collection and runs post-load again; nothing while saving is off.</summary>
    public virtual void Import(string data)
    {
        if (m_enabledSave)
        {
            Collection.Import(data);
            PostLoad();
        }
    }

    public virtual void EnableSave(bool value) => m_enabledSave = value;

    /// <summary>Seconds spent away, from the session handler's pause moment or the session record's last active time.</summary>
    public virtual int GetOfflineSeconds() => Collection.GetOfflineSeconds();

    /// <summary>Tells every handler the time and the offline seconds.</summary>
    public virtual void PostLoad()
    {
        var offlineSeconds = GetOfflineSeconds();
        var utcNowTimestamp = TimeHelper.GetNowTimestamp(true);
        Collection.OnPostLoad(utcNowTimestamp, offlineSeconds);
    }

    protected override void SaveNow() => Save(true, 0f);

    /// <summary>The older collection writes into the store without flushing it; the engine flushes it later.</summary>
    protected override bool WriteCollection()
    {
        Collection.Save();
        return true;
    }

    protected override void UpdateCollection(float deltaTime) => Collection.OnUpdate(deltaTime);

    protected override void PauseCollection(bool pause)
    {
        var utcNowTimestamp = TimeHelper.GetNowTimestamp(true);
        var offlineSeconds = pause ? 0 : GetOfflineSeconds();
        Collection.OnPause(pause, utcNowTimestamp, offlineSeconds);
    }
}

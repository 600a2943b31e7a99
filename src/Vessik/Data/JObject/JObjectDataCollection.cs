using Puddle.Scenes;

namespace Vessik.Data.JObject;

/// <summary>
/// The older arrangement of a save: documents and their logic objects (handlers) kept in two lists, the session
/// record and its handler first. The older save manager computes the times it passes on.
/// </summary>
public class JObjectDataCollection : Asset
{
    public SessionData? sessionData;

    public SessionDataHandler? sessionDataHandler;

    /// <summary>The documents in creation order; none before <see cref="Load"/>.</summary>
    protected List<JObjectData>? m_datas;

    /// <summary>The handlers in creation order; none before <see cref="Load"/>.</summary>
    protected List<IJObjectHandler>? m_handlers;

    /// <summary>Starts new lists and creates the session record with its handler; subclasses call it first.</summary>
    public virtual void Load()
    {
        m_datas = [];
        m_handlers = [];
        (sessionData, sessionDataHandler) = CreateModel<SessionData, SessionDataHandler>("SessionData", null);
    }

    /// <summary>Every handler's pre-save, then every document written into the store; the store is not flushed.</summary>
    public virtual void Save()
    {
        var utcNowTimestamp = TimeHelper.GetNowTimestamp(true);
        foreach (var handler in m_handlers ?? [])
        {
            handler.OnPreSave(utcNowTimestamp);
        }

        foreach (var data in m_datas ?? [])
        {
            data.Save(false);
        }
    }

    /// <summary>Loads the documents of a whole-save text that this collection has; no post-load here.</summary>
    public virtual void Import(string jsonData)
    {
        if (m_datas is null)
        {
            Debug.LogError("Cannot import data before the collection has been loaded.");
            return;
        }

        if (JObjectDB.ParseWholeSave(jsonData) is not { } texts)
        {
            return;
        }

        foreach (var data in m_datas)
        {
            if (texts.TryGetValue(data.key, out var text))
            {
                data.Load(text);
            }
        }
    }

    public void OnUpdate(float deltaTime)
    {
        foreach (var handler in m_handlers ?? [])
        {
            handler.OnUpdate(deltaTime);
        }
    }

    public void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
        foreach (var handler in m_handlers ?? [])
        {
            handler.OnPause(pause, utcNowTimestamp, offlineSeconds);
        }
    }

    public void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        foreach (var handler in m_handlers ?? [])
        {
            handler.OnPostLoad(utcNowTimestamp, offlineSeconds);
        }
    }

    /// <summary>Seconds spent away, from the session handler's pause moment or the record's last active time.</summary>
    internal int GetOfflineSeconds() =>
        sessionData is null ? 0 : SessionCalendar.OfflineSeconds(sessionDataHandler?.PausedAt ?? 0, sessionData.lastActive);

    /// <summary>The document under <paramref name="key"/> (its type's short name when empty), loaded or made from the default, listed.</summary>
    protected T? CreateJObjectData<T>(string? key, T? defaultVal)
        where T : JObjectData, new()
    {
        if (string.IsNullOrEmpty(key))
        {
            key = typeof(T).Name;
        }

        var data = JObjectDB.CreateCollection(key, defaultVal);
        if (data is not null)
        {
            m_datas?.Add(data);
        }

        return data;
    }

    /// <summary>A new handler bound to this collection, listed.</summary>
    protected T CreateJObjectHandler<T>()
        where T : IJObjectHandler, new()
    {
        var handler = new T();
        if (handler is IDataCollectionBound bound)
        {
            bound.Bind(this);
        }

        m_handlers?.Add(handler);
        return handler;
    }

    /// <summary>A document and its handler, made together.</summary>
    protected (TData? Data, THandler Handler) CreateModel<TData, THandler>(string? key, TData? defaultVal)
        where TData : JObjectData, new()
        where THandler : IJObjectHandler, new() =>
        (CreateJObjectData(key, defaultVal), CreateJObjectHandler<THandler>());
}

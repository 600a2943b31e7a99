using Puddle;
using Puddle.Json;
using Puddle.Scenes;

namespace Vessik.Data.JObject;

/// <summary>
/// The models of one save: created in a fixed order, the session model first, and taken through every step of the
/// save lifecycle together, in that order.
/// </summary>
public class JObjectModelCollection : Asset
{
    /// <summary>The built-in session model, always the first model.</summary>
    public SessionModel session = new();

    /// <summary>The models in creation order; none before <see cref="Load"/>.</summary>
    protected List<IJObjectModel>? m_models;

    /// <summary>Starts a new model list and creates the session model; subclasses call it first, then create their own.</summary>
    public virtual void Load()
    {
        m_models = [];
        CreateModel<SessionData>(session, "SessionData", null);
    }

    /// <summary>Stamps every model, writes every document, then flushes the store. Nothing before <see cref="Load"/>.</summary>
    public virtual void Save()
    {
        if (m_models is null)
        {
            return;
        }

        var utcNowTimestamp = TimeHelper.GetNowTimestamp(true);
        foreach (var model in m_models)
        {
            Handler(model).OnPreSave(utcNowTimestamp);
        }

        foreach (var model in m_models)
        {
            Handler(model).Save();
        }

        App.Preferences.Save();
    }

    /// <summary>
    /// Loads the documents of a whole-save text into the models that have them (others keep theirs), then runs
    /// post-load again. The text "null" does nothing; the store is written at the next save.
    /// </summary>
    public virtual void Import(string jsonData)
    {
        if (m_models is null || JObjectDB.ParseWholeSave(jsonData) is not { } texts)
        {
            return;
        }

        foreach (var model in m_models)
        {
            if (texts.TryGetValue(model.Data.key, out var text))
            {
                model.Data.Load(text);
            }
        }

        PostLoad();
    }

    /// <summary>As <see cref="Import(string)"/>, from key to object; a value that cannot be written as JSON is logged and skipped.</summary>
    public virtual void Import(Dictionary<string, object> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (m_models is null)
        {
            return;
        }

        foreach (var model in m_models)
        {
            var key = model.Data.key;
            if (!data.TryGetValue(key, out var value))
            {
                continue;
            }

            try
            {
                model.Data.Load(JsonText.Serialize(value));
            }
            catch (Exception e)
            {
                Debug.LogError("Error deserializing data for key: " + key + " - " + e.Message);
            }
        }

        PostLoad();
    }

    /// <summary>Ticks every model with the frame time in seconds.</summary>
    public virtual void OnUpdate(float deltaTime)
    {
        if (m_models is null)
        {
            return;
        }

        foreach (var model in m_models)
        {
            Handler(model).OnUpdate(deltaTime);
        }
    }

    /// <summary>Tells every model of a pause (0 offline seconds) or a resume (the seconds spent away).</summary>
    public virtual void OnPause(bool pause)
    {
        if (m_models is null)
        {
            return;
        }

        var utcNowTimestamp = TimeHelper.GetNowTimestamp(true);
        var offlineSeconds = pause ? 0 : session.GetOfflineSeconds();
        foreach (var model in m_models)
        {
            Handler(model).OnPause(pause, utcNowTimestamp, offlineSeconds);
        }
    }

    /// <summary>Tells every model the time and the offline seconds after loading or importing, the session model first.</summary>
    public virtual void PostLoad()
    {
        if (m_models is null)
        {
            return;
        }

        // Measured once, before the session model updates its record.
        var offlineSeconds = session.GetOfflineSeconds();
        var utcNowTimestamp = TimeHelper.GetNowTimestamp(true);
        foreach (var model in m_models)
        {
            Handler(model).OnPostLoad(utcNowTimestamp, offlineSeconds);
        }
    }

    /// <summary>Key to live document of every model, in model order.</summary>
    public Dictionary<string, JObjectData> GetData()
    {
        var all = new Dictionary<string, JObjectData>(StringComparer.Ordinal);
        foreach (var model in m_models ?? [])
        {
            all[model.Data.key] = model.Data;
        }

        return all;
    }

    public void OnRemoteConfigFetched()
    {
        foreach (var model in m_models ?? [])
        {
            Handler(model).OnRemoteConfigFetched();
        }
    }

    /// <summary>
    /// Binds <paramref name="pRef"/> to the document under <paramref name="key"/> (its type's short name when empty),
    /// loaded or made from <paramref name="defaultVal"/>, runs its <c>Init</c> and appends it to the models.
    /// </summary>
    protected void CreateModel<T>(JObjectModel<T> pRef, string? key, T? defaultVal)
        where T : JObjectData, new()
    {
        ArgumentNullException.ThrowIfNull(pRef);
        if (m_models is null)
        {
            throw new InvalidOperationException("models are created in Load, after the base Load has started the list");
        }

        if (string.IsNullOrEmpty(key))
        {
            key = typeof(T).Name;
        }

        pRef.data = JObjectDB.CreateCollection(key, defaultVal)
            ?? throw new InvalidOperationException($"the key \"{key}\" already holds a document of another type than {typeof(T).Name}");
        pRef.key = key;
        pRef.Init();
        m_models.Add(pRef);
    }

    /// <summary>As above, under the model's own preset key (its type's short name when it has none).</summary>
    protected void CreateModel<T>(JObjectModel<T> pRef, T? defaultVal)
        where T : JObjectData, new()
    {
        ArgumentNullException.ThrowIfNull(pRef);
        if (string.IsNullOrEmpty(pRef.key))
        {
            pRef.key = typeof(T).Name;
        }

        CreateModel(pRef, pRef.key, defaultVal);
    }

    private static IJObjectHandler Handler(IJObjectModel model) => (IJObjectHandler)model;
}

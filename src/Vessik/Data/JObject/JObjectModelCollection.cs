using Puddle;
using Puddle.Json;
using Puddle.Logging;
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

    // For each model made by CreateModel: how it starts again from its first-use values, the reason given.
    private readonly Dictionary<IJObjectModel, Action<string>> m_startAgain = new(ReferenceEqualityComparer.Instance);

    // The models whose frame update has failed in this run, so that a failure in every frame is logged once.
    private readonly HashSet<IJObjectModel> m_failingUpdates = new(ReferenceEqualityComparer.Instance);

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
            // One model that cannot prepare its document must not keep the others' progress from the disk.
            try
            {
                Handler(model).OnPreSave(utcNowTimestamp);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Log.Error($"the model of \"{model.Data.key}\" failed before saving ({e.Message}); its document is saved as it stands");
            }
        }

        foreach (var model in m_models)
        {
            Handler(model).Save();
        }

        App.Preferences.Save();
    }

    /// <summary>
    /// Loads the documents of a whole-save text into the models that have them (others keep theirs), then runs
    /// post-load again: all or nothing, every document is read on the side first. The text "null" does nothing; the
    /// store is written at the next save.
    /// </summary>
    /// <exception cref="InvalidDataException">A document of a model cannot be read whole; nothing changed.</exception>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is not a JSON object of texts; nothing changed.</exception>
    public virtual void Import(string jsonData)
    {
        if (m_models is null || JObjectDB.ParseWholeSave(jsonData) is not { } texts)
        {
            return;
        }

        ImportAll(key => texts.TryGetValue(key, out var text) ? text : null);
    }

    /// <summary>As <see cref="Import(string)"/>, from key to object; a value that cannot be written as JSON refuses the whole import.</summary>
    /// <exception cref="InvalidDataException">A document of a model cannot be read whole; nothing changed.</exception>
    public virtual void Import(Dictionary<string, object> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (m_models is null)
        {
            return;
        }

        ImportAll(key =>
        {
            if (!data.TryGetValue(key, out var value))
            {
                return null;
            }

            try
            {
                return JsonText.Serialize(value);
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidOperationException or NotSupportedException)
            {
                throw new InvalidDataException($"the document \"{key}\" to import cannot be written as JSON ({e.Message}); nothing was imported", e);
            }
        });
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
            // A model that throws every frame would otherwise keep the others and the pending save from running.
            try
            {
                Handler(model).OnUpdate(deltaTime);
            }
            catch (Exception e) when (m_failingUpdates.Add(model))
            {
                Log.Exception(e);
                Log.Error($"the model of \"{model.Data.key}\" failed in its frame update ({e.Message}); the others go on, and its further failures are not logged");
            }
            catch (Exception)
            {
                // Logged at its first failure.
            }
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
            // A pause is followed by the save that must reach the disk before the application may be killed.
            try
            {
                Handler(model).OnPause(pause, utcNowTimestamp, offlineSeconds);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Log.Error($"the model of \"{model.Data.key}\" failed in its {(pause ? "pause" : "resume")} ({e.Message}); the others go on");
            }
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
            RunGuarded(model, "post-load", () => Handler(model).OnPostLoad(utcNowTimestamp, offlineSeconds));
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
        m_startAgain[pRef] = why => pRef.data = JObjectDB.StartAgain(key, defaultVal, why);
        RunGuarded(pRef, "start", pRef.Init);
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

    /// <summary>
    /// Runs one model's start or post-load. An exception there is taken for the document's doing: the document is set
    /// aside as damaged, starts again from its first-use values and the step runs once more, so that the other models
    /// load and a save that breaks its model never stops the game at every start. A second failure is logged and left.
    /// </summary>
    private void RunGuarded(IJObjectModel model, string step, Action run)
    {
        try
        {
            run();
            return;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            if (!m_startAgain.TryGetValue(model, out var startAgain))
            {
                Log.Error($"the model of \"{model.Data.key}\" failed in its {step} ({e.Message})");
                return;
            }

            startAgain($"its model failed in its {step}: {e.Message}");
        }

        try
        {
            run();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Log.Error($"the model of \"{model.Data.key}\" fails in its {step} even from its first-use values ({e.Message})");
        }
    }

    /// <summary>Reads every model's text of the import on the side, then, only when all read whole, loads them all and post-loads.</summary>
    private void ImportAll(Func<string, string?> textOf)
    {
        var accepted = new List<(IJObjectModel Model, string Text)>();
        foreach (var model in m_models!)
        {
            var key = model.Data.key;
            if (textOf(key) is not { } text)
            {
                continue;
            }

            if (!JObjectDB.CanRead(model.Data, text, out var error))
            {
                throw new InvalidDataException($"the document \"{key}\" to import cannot be read ({error}); nothing was imported");
            }

            accepted.Add((model, text));
        }

        foreach (var (model, text) in accepted)
        {
            model.Data.Load(text);
        }

        PostLoad();
    }
}

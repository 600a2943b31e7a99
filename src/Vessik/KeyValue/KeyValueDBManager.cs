using System.Collections;
using Puddle;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik.Data.KeyValue;

/// <summary>
/// Base of an application's save manager for the key-value store: the application creates its collections,
/// registers a root group of its state for each, and calls <see cref="Init"/>. Delayed saves are debounced by
/// <see cref="MIN_TIME_BETWEEN_SAVES"/> seconds of game time; a pause or quit saves at once. A save stages every
/// root and writes only the collections that changed.
/// </summary>
public class KeyValueDBManager : Component
{
    /// <summary>Seconds of scaled game time a delayed save waits after the last request.</summary>
    public const float MIN_TIME_BETWEEN_SAVES = 5f;

    protected bool m_EnabledAutoSave = true;
    protected readonly OrderedDictionary<string, List<DataGroup>> m_mainGroups = new(StringComparer.Ordinal);
    protected Routine? m_saveRoutine;

    /// <summary>Registers a root group for a collection and returns it. A root id taken in that collection is logged and not registered.</summary>
    public T AddMainDataGroup<T>(T pDataGroup, KeyValueCollection pSaver)
        where T : DataGroup
    {
        ArgumentNullException.ThrowIfNull(pDataGroup);
        ArgumentNullException.ThrowIfNull(pSaver);
        if (!m_mainGroups.TryGetValue(pSaver.idString, out var roots))
        {
            roots = [];
            m_mainGroups.Add(pSaver.idString, roots);
        }
        else if (roots.Exists(r => r.Id == pDataGroup.Id))
        {
            // Two roots with one id would read and write the same pairs.
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Main Data Group with id {0} is already existed", pDataGroup.Id));
            return pDataGroup;
        }

        roots.Add(pDataGroup);
        return pDataGroup;
    }

    /// <summary>Loads every registered tree, then runs their post-load step.</summary>
    public virtual void Init()
    {
        Load();
        PostLoad();
    }

    public void Load()
    {
        foreach (var (id, roots) in m_mainGroups)
        {
            foreach (var root in roots)
            {
                root.Load("", id);
            }
        }
    }

    public void PostLoad() => ForEachRoot(static r => r.PostLoad());

    public void Reload() => ForEachRoot(static r => r.Reload());

    /// <summary>Saves at once, or after <see cref="MIN_TIME_BETWEEN_SAVES"/> seconds of game time; each request restarts the wait.</summary>
    public virtual void Save(bool now)
    {
        if (m_saveRoutine is not null)
        {
            StopRoutine(m_saveRoutine);
            m_saveRoutine = null;
        }

        if (now)
        {
            SaveNow();
        }
        else
        {
            m_saveRoutine = StartRoutine(IE_DelayedSave());
        }
    }

    /// <summary>Stages every root, writes each changed collection once, flushes the preference store, then <see cref="PostSave"/>.</summary>
    public void SaveNow()
    {
        var written = new HashSet<string>(StringComparer.Ordinal);
        var noted = new List<string>();
        foreach (var (id, roots) in m_mainGroups)
        {
            foreach (var root in roots)
            {
                if (root.Stage() && written.Add(id))
                {
                    noted.Add(id);
                }
            }
        }

        foreach (var id in noted)
        {
            KeyValueDB.GetCollection(id)?.Save(false);
        }

        App.Preferences.Save();
        PostSave();
    }

    /// <summary>Called at the end of every save.</summary>
    public virtual void PostSave()
    {
    }

    /// <summary>Imports an export text (only collections on the id list) and reloads every tree from it.</summary>
    public bool Import(string jsonData)
    {
        var imported = KeyValueDB.ImportData(jsonData);
        Reload();
        return imported;
    }

    public void EnableAutoSave(bool value) => m_EnabledAutoSave = value;

    protected override void OnPause(bool paused)
    {
        ForEachRoot(r => r.OnApplicationPaused(paused));
        if (paused)
        {
            Save(true);
        }
    }

    protected override void OnQuit()
    {
        ForEachRoot(static r => r.OnApplicationQuit());
        Save(true);
    }

    private IEnumerator IE_DelayedSave()
    {
        if (!m_EnabledAutoSave)
        {
            yield break;
        }

        yield return Wait.Seconds(MIN_TIME_BETWEEN_SAVES);
        m_saveRoutine = null;
        SaveNow();
    }

    private void ForEachRoot(Action<DataGroup> action)
    {
        foreach (var roots in m_mainGroups.Values)
        {
            foreach (var root in roots)
            {
                action(root);
            }
        }
    }
}

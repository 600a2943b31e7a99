using System.Collections;
using Puddle.Maths;

namespace Vessik.Data.KeyValue;

/// <summary>
/// An inner node of the key-value data tree: its children in the order they were added, loaded, staged, reset and
/// reloaded together. A group stores no pair of its own. Applications build their tree in their groups' constructors.
/// </summary>
public class DataGroup : FunData
{
    protected readonly List<FunData> m_children = [];
    protected bool m_staging;
    protected bool m_changed;

    public DataGroup(int id)
        : base(id)
    {
    }

    public int ChildCount => m_children.Count;

    public override List<FunData> Children => m_children;

    /// <summary>Appends a child and returns it; a child whose id is taken is not added (and logged).</summary>
    public T AddData<T>(T data)
        where T : FunData
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!CheckExistedID(data.Id))
        {
            m_children.Add(data);
        }

        return data;
    }

    /// <summary>Adds a child after the tree was built, marking the group's own child list changed.</summary>
    public T AddDataManually<T>(T data)
        where T : FunData
    {
        m_changed = true;
        return AddData(data);
    }

    /// <summary>Whether a child has the id; when so, logs "ID {id} is aldready exited!".</summary>
    public bool CheckExistedID(int id)
    {
        if (m_children.Exists(c => c.Id == id))
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ID {0} is aldready exited!", id));
            return true;
        }

        return false;
    }

    public T? GetData<T>(int id)
        where T : FunData => m_children.Find(c => c.Id == id) as T;

    public T? GetDataByIndex<T>(int index)
        where T : FunData => index >= 0 && index < m_children.Count ? m_children[index] as T : null;

    public T? GetRandomData<T>()
        where T : FunData => m_children.Count == 0 ? null : m_children[Rng.Range(0, m_children.Count)] as T;

    /// <summary>Removes the first child with the id; its pairs stay in the collection.</summary>
    public void RemoveData(int id)
    {
        var index = m_children.FindIndex(c => c.Id == id);
        if (index >= 0)
        {
            m_children.RemoveAt(index);
        }

        m_changed = true;
    }

    public override void Load(string baseKey, string saverIdString)
    {
        base.Load(baseKey, saverIdString);
        foreach (var child in m_children)
        {
            child.Load(m_Key, saverIdString);
        }
    }

    public override void PostLoad()
    {
        foreach (var child in m_children)
        {
            child.PostLoad();
        }
    }

    public override void OnApplicationPaused(bool paused)
    {
        foreach (var child in m_children)
        {
            child.OnApplicationPaused(paused);
        }
    }

    public override void OnApplicationQuit()
    {
        foreach (var child in m_children)
        {
            child.OnApplicationQuit();
        }
    }

    public override void Reset()
    {
        foreach (var child in m_children)
        {
            child.Reset();
        }
    }

    public override void Reload()
    {
        m_Index = -1;
        foreach (var child in m_children)
        {
            child.Reload();
        }
    }

    /// <summary>Stages every child (all of them); true when any wrote or the child list itself changed.</summary>
    public override bool Stage()
    {
        var any = m_changed;
        foreach (var child in m_children)
        {
            any |= child.Stage();
        }

        m_changed = false;
        return any;
    }

    public override bool Cleanable() => m_children.Exists(static c => c.Cleanable());

    public override void ClearIndex()
    {
        foreach (var child in m_children)
        {
            child.ClearIndex();
        }
    }

    /// <summary>Stages, then writes the collection when anything was staged (and the collection changed).</summary>
    public void Save(bool force)
    {
        if (Stage())
        {
            KeyValueCollection.Save(false);
        }
    }

    /// <summary>
    /// Stages one leaf a frame on the framework's global timer host, so the pass survives scene changes, then calls
    /// back. A pass already running makes this call do nothing.
    /// </summary>
    public void StageAsync(Action? onCompleted)
    {
        if (m_staging)
        {
            return;
        }

        TimerEventsGlobal.Instance.StartRoutine(IE_Stage(GetDescendant(), onCompleted));
    }

    /// <summary>Stages frame by frame, then writes the collection when it changed.</summary>
    public void SaveAsync(Action? onCompleted) =>
        StageAsync(() =>
        {
            KeyValueCollection.Save(false);
            onCompleted?.Invoke();
        });

    /// <summary>The leaves under the group, depth first; an empty group stands for itself.</summary>
    public List<FunData> GetDescendant()
    {
        var result = new List<FunData>();
        if (m_children.Count == 0)
        {
            result.Add(this);
            return result;
        }

        foreach (var child in m_children)
        {
            if (child is DataGroup { ChildCount: > 0 } group)
            {
                result.AddRange(group.GetDescendant());
            }
            else
            {
                result.Add(child);
            }
        }

        return result;
    }

    /// <summary>All pairs of the group's collection as JSON, in key order.</summary>
    public string GetJsonData() => KeyValueCollection.GetCurrentData();

    public string GetSavedData() => KeyValueCollection.GetSavedData();

    /// <summary>The cached pair positions of the cleanable leaves below the group, child groups cleaned through their own leaves.</summary>
    public List<int> GetCleanableIndexes()
    {
        var result = new List<int>();
        foreach (var child in m_children)
        {
            if (child is DataGroup group)
            {
                result.AddRange(group.GetCleanableIndexes());
            }
            else if (child.Cleanable())
            {
                result.Add(child.Index);
            }
        }

        return result;
    }

    /// <summary>
    /// Removes the pairs of the leaves that hold their defaults (their values stay in memory), then makes every leaf
    /// of the group find its pair again by key. Leaves elsewhere in the collection notice moved pairs by their keys.
    /// </summary>
    public void CleanData()
    {
        var indexes = GetCleanableIndexes();
        if (indexes.Count == 0)
        {
            return;
        }

        KeyValueCollection.RemoveKeys(indexes);
        ClearIndex();
    }

    private IEnumerator IE_Stage(List<FunData> entries, Action? onCompleted)
    {
        m_staging = true;
        try
        {
            foreach (var entry in entries)
            {
                entry.Stage();
                yield return null;
            }

            onCompleted?.Invoke();
        }
        finally
        {
            m_staging = false;
        }
    }
}

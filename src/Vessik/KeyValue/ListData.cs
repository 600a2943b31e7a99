namespace Vessik.Data.KeyValue;

/// <summary>
/// A leaf holding a list of values in one pair, as a bare JSON array (e.g. [3,1,2]). Every mutator marks the list;
/// after editing an element in place, call <see cref="MarkChange"/>. A list pair is never cleaned away.
/// </summary>
public class ListData<T> : FunData
{
    protected List<T>? m_values;
    protected List<T>? m_defaultValues;
    protected bool m_changed;

    /// <summary>The given list becomes the defaults.</summary>
    public ListData(int id, List<T>? defaultValues)
        : base(id)
    {
        m_defaultValues = defaultValues;
        m_values = CopyOfDefaults();
    }

    /// <summary>The defaults are a new list of the values.</summary>
    public ListData(int id, params T[] values)
        : this(id, new List<T>(values))
    {
    }

    /// <summary>Replaces the live list with the given one (kept, not copied).</summary>
    public List<T>? Values
    {
        set
        {
            if (!ReferenceEquals(value, m_values))
            {
                m_values = value;
                m_changed = true;
            }
        }
    }

    public int Count => m_values?.Count ?? 0;

    public bool Changed => m_changed;

    public T this[int index]
    {
        get => Live[index];
        set
        {
            Live[index] = value;
            m_changed = true;
        }
    }

    private List<T> Live => m_values ?? throw new InvalidOperationException($"the list of node {m_Key} is none");

    public void Add(T value)
    {
        (m_values ??= []).Add(value);
        m_changed = true;
    }

    public void AddRange(params T[] values)
    {
        (m_values ??= []).AddRange(values);
        m_changed = true;
    }

    /// <summary>Removes the first equal element; marks even when there was none.</summary>
    public void Remove(T value)
    {
        Live.Remove(value);
        m_changed = true;
    }

    /// <summary>The first element equal to <paramref name="oldValue"/> becomes <paramref name="newValue"/>; the old value must be there.</summary>
    public void Replace(T newValue, T oldValue)
    {
        var index = Live.IndexOf(oldValue);
        if (index < 0)
        {
            throw new ArgumentException($"the list of node {m_Key} does not hold the value to replace", nameof(oldValue));
        }

        Live[index] = newValue;
        m_changed = true;
    }

    public void Insert(int index, T value)
    {
        Live.Insert(index, value);
        m_changed = true;
    }

    public void RemoveAt(int index)
    {
        Live.RemoveAt(index);
        m_changed = true;
    }

    public void Clear()
    {
        m_values = [];
        m_changed = true;
    }

    public void Sort()
    {
        Live.Sort();
        m_changed = true;
    }

    public void Reverse()
    {
        Live.Reverse();
        m_changed = true;
    }

    public void MarkChange() => m_changed = true;

    public bool Contain(T value) => m_values?.Contains(value) ?? false;

    /// <summary>The live list itself, or none.</summary>
    public List<T>? GetValues() => m_values;

    public override void Load(string baseKey, string saverIdString)
    {
        base.Load(baseKey, saverIdString);
        m_values = GetSavedValues();
    }

    /// <summary>The stored list; with nothing stored a new list of the defaults, so later changes never touch them.</summary>
    public List<T>? GetSavedValues()
    {
        var text = GetStringValue();
        return string.IsNullOrEmpty(text) ? CopyOfDefaults() : JsonHelper.ToList<T>(text);
    }

    public override bool Stage()
    {
        if (!m_changed || !SetStringValue(JsonHelper.ToJson(m_values)))
        {
            return false;
        }

        m_changed = false;
        return true;
    }

    public override void Reload()
    {
        base.Reload();
        m_values = GetSavedValues();
        m_changed = false;
    }

    public override void Reset()
    {
        m_values = CopyOfDefaults();
        m_changed = true;
    }

    public override bool Cleanable() => false;

    private List<T>? CopyOfDefaults() => m_defaultValues is null ? null : new List<T>(m_defaultValues);
}

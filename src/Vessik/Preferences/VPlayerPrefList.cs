namespace Vessik;

/// <summary>
/// A list preference, stored as a bare JSON array. The default list given at creation is the live list until a
/// stored text replaces it; an empty list deletes the key when saved, so the next start reads the default again.
/// </summary>
public class VPlayerPrefList<T> : VPlayerPref
{
    private List<T>? m_values;

    public VPlayerPrefList(string pKey, List<T> pDefaultValues)
        : base(pKey)
    {
        ArgumentNullException.ThrowIfNull(pDefaultValues);
        m_values = pDefaultValues;
        if (Store.HasKey(key) && JsonHelper.ToList<T>(Store.GetString(key)) is { } stored)
        {
            m_values = stored;
        }
    }

    /// <summary>The live list.</summary>
    public List<T>? Values
    {
        get => m_values;
        set
        {
            m_values = value;
            changed = true;
        }
    }

    public T this[int index]
    {
        get => Live[index];
        set
        {
            Live[index] = value;
            changed = true;
        }
    }

    private List<T> Live => m_values ??= [];

    public void Add(T pValue)
    {
        Live.Add(pValue);
        changed = true;
    }

    /// <summary>Adds the value only when it is not in the list yet.</summary>
    public void TryAdd(T pValue)
    {
        if (!Live.Contains(pValue))
        {
            Live.Add(pValue);
            changed = true;
        }
    }

    public void AddRange(T[] pValues)
    {
        Live.AddRange(pValues);
        changed = true;
    }

    public void AddRange(List<T> pValues)
    {
        Live.AddRange(pValues);
        changed = true;
    }

    /// <summary>Removes the first equal element.</summary>
    public void Remove(T pValue)
    {
        if (Live.Remove(pValue))
        {
            changed = true;
        }
    }

    public bool Contain(T value) => m_values?.Contains(value) ?? false;

    public void RemoveAt(int pIndex)
    {
        Live.RemoveAt(pIndex);
        changed = true;
    }

    public void Clear()
    {
        Live.Clear();
        changed = true;
    }

    public override void SaveChange() => SaveCollection(m_values?.Count, () => JsonHelper.ToJson(m_values));
}

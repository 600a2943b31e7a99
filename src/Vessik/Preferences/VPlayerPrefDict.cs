using Puddle.Json;

namespace Vessik;

/// <summary>
/// A dictionary preference, stored as a JSON object of key to value by the general serializer. An empty dictionary
/// deletes the key when saved.
/// </summary>
public class VPlayerPrefDict<TKey, TVal> : VPlayerPref
    where TKey : notnull
{
    private Dictionary<TKey, TVal> m_values;

    public VPlayerPrefDict(string pKey, Dictionary<TKey, TVal>? pDefaultValues)
        : base(pKey)
    {
        var values = pDefaultValues;
        if (Store.HasKey(key))
        {
            try
            {
                values = JsonText.Deserialize<Dictionary<TKey, TVal>>(Store.GetString(key));
            }
            catch (Exception)
            {
                // A stored text that is not such a dictionary is ignored; the default stands.
                values = pDefaultValues;
            }
        }

        m_values = values ?? [];
    }

    /// <summary>The live dictionary.</summary>
    public Dictionary<TKey, TVal> Values
    {
        get => m_values;
        set
        {
            m_values = value;
            changed = true;
        }
    }

    public TVal this[TKey pKey]
    {
        get => m_values[pKey];
        set
        {
            m_values[pKey] = value;
            changed = true;
        }
    }

    /// <summary>Sets the key's value, adding the key or overwriting its value.</summary>
    public void Add(TKey pKey, TVal pVal)
    {
        m_values[pKey] = pVal;
        changed = true;
    }

    /// <summary>Removes the key <paramref name="pValue"/>.</summary>
    public void Remove(TKey pValue)
    {
        if (m_values.Remove(pValue))
        {
            changed = true;
        }
    }

    public bool Contain(TKey value) => m_values.ContainsKey(value);

    public void Clear()
    {
        m_values.Clear();
        changed = true;
    }

    public override void SaveChange() => SaveCollection(m_values?.Count, () => JsonText.Serialize(m_values));
}

namespace Vessik.Data.KeyValue;

/// <summary>
/// A named collection of string pairs, stored as one JSON array under its id. Positions of pairs are stable: new
/// pairs are appended and only explicit removals or an import move them, so callers may cache them.
/// </summary>
public sealed class KeyValueCollection
{
    /// <summary>When true, keys pass through the encryption as well as values; nothing in the framework sets it.</summary>
    public static bool ENCRYPT_KEY;

    public readonly IEncryption? encryption;
    public readonly string idString;
    public List<KeyValueSS> dataList;

    private readonly bool m_isEncrypt;
    private bool m_isChanged;

    /// <summary>Makes the collection and loads its stored pairs; absent or unreadable text gives an empty collection.</summary>
    public KeyValueCollection(string idString, IEncryption? encryption)
    {
        ArgumentNullException.ThrowIfNull(idString);
        this.idString = idString;
        this.encryption = encryption;
        m_isEncrypt = encryption is not null;
        dataList = Parse(KeyValueDB.GetData(idString)) ?? [];
    }

    /// <summary>Whether a pair changed since the collection was last written.</summary>
    public bool IsChanged => m_isChanged;

    public int Count => dataList.Count;

    /// <summary>Stores a value under a key and returns the pair's position (the existing one, or a new last one).</summary>
    public int Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var k = ENCRYPT_KEY ? Encrypt(key) : key;
        var v = Encrypt(value);
        var index = IndexOf(k);
        m_isChanged = true;
        if (index >= 0)
        {
            dataList[index].v = v;
            return index;
        }

        dataList.Add(new KeyValueSS(k, v));
        return dataList.Count - 1;
    }

    /// <summary>Overwrites the value at a position; a position outside the list throws.</summary>
    public void Set(int index, string value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, dataList.Count);
        dataList[index].v = Encrypt(value);
        m_isChanged = true;
    }

    /// <summary>The plain key of the pair at a position (none outside the list).</summary>
    public string? KeyAt(int index)
    {
        if (index < 0 || index >= dataList.Count)
        {
            return null;
        }

        var k = dataList[index].k;
        return ENCRYPT_KEY ? Decrypt(k) : k;
    }

    /// <summary>The value under a key, or none; <paramref name="index"/> receives its position or -1.</summary>
    public string? Get(string key, out int index)
    {
        ArgumentNullException.ThrowIfNull(key);
        index = IndexOf(ENCRYPT_KEY ? Encrypt(key) : key);
        return index >= 0 ? Decrypt(dataList[index].v) : null;
    }

    /// <summary>The value at a position, or none outside the list.</summary>
    public string? Get(int index) => index < 0 || index >= dataList.Count ? null : Decrypt(dataList[index].v);

    /// <summary>The value under a key read as "True" or "False" (any case, blanks ignored), else the default.</summary>
    public bool GetBoolean(string key, out int index, bool defaultValue) =>
        bool.TryParse(Get(key, out index)?.Trim(), out var value) ? value : defaultValue;

    public void Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var index = IndexOf(ENCRYPT_KEY ? Encrypt(key) : key);
        if (index >= 0)
        {
            dataList.RemoveAt(index);
            m_isChanged = true;
        }
    }

    /// <summary>Removes the pairs at the positions, highest first so no removal shifts one still to come; sorts the list given.</summary>
    public void RemoveKeys(List<int> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        positions.Sort(static (a, b) => b.CompareTo(a));
        foreach (var position in positions)
        {
            dataList.RemoveAt(position);
        }

        m_isChanged = true;
    }

    /// <summary>Empties the collection and writes it at once, so its storage holds "[]".</summary>
    public void RemoveAll()
    {
        dataList = [];
        Save(true);
    }

    /// <summary>Writes the collection when it changed, or when forced.</summary>
    public void Save(bool force)
    {
        if (!force && !m_isChanged)
        {
            return;
        }

        KeyValueDB.SetData(idString, JsonHelper.ToJson(dataList));
        m_isChanged = false;
    }

    /// <summary>The pairs in memory as JSON, in key order; the collection keeps its own order.</summary>
    public string GetCurrentData()
    {
        var sorted = new List<KeyValueSS>(dataList);
        sorted.Sort();
        return JsonHelper.ToJson(sorted);
    }

    /// <summary>The stored text as last written.</summary>
    public string GetSavedData() => KeyValueDB.GetData(idString);

    /// <summary>Writes raw text to the collection's storage; the pairs in memory stay as they are.</summary>
    public void SetSavedData(string content) => KeyValueDB.SetData(idString, content);

    public string Encrypt(string value) => m_isEncrypt ? encryption!.Encrypt(value) : value;

    public string Decrypt(string value) => m_isEncrypt ? encryption!.Decrypt(value) : value;

    /// <summary>Takes the pairs of an import, already parsed; the changed flag stays as it is.</summary>
    internal void Replace(List<KeyValueSS> pairs) => dataList = pairs;

    /// <summary>The pairs of a stored text, or none when it is empty or unreadable.</summary>
    internal static List<KeyValueSS>? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        // A hand-edited text may hold null entries or members; they are dropped rather than crash a later lookup.
        var pairs = JsonHelper.ToList<KeyValueSS>(text);
        pairs?.RemoveAll(static p => p is null || p.k is null || p.v is null);
        return pairs;
    }

    private int IndexOf(string key)
    {
        for (var i = 0; i < dataList.Count; i++)
        {
            if (string.Equals(dataList[i].k, key, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}

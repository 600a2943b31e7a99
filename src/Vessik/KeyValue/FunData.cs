using System.Globalization;

namespace Vessik.Data.KeyValue;

/// <summary>
/// A node of the key-value data tree. A leaf keeps one value in one pair of its collection, under its dotted key (the
/// ids on the path from the root joined by '.'), and caches the pair's position; a group holds children.
/// </summary>
public abstract class FunData
{
    protected int m_Id;
    protected string m_Key = "";
    protected int m_Index = -1;
    protected string m_SaverIdString = "";

    protected FunData(int id)
    {
        m_Id = id;
    }

    public int Id => m_Id;

    public string Key => m_Key;

    public int Index => m_Index;

    /// <summary>The node's collection, looked up on every use; a node whose collection was never created is a set-up error.</summary>
    public KeyValueCollection KeyValueCollection =>
        KeyValueDB.GetCollection(m_SaverIdString)
        ?? throw new InvalidOperationException($"the key-value collection '{m_SaverIdString}' of node {m_Key} was not created (or the node was never loaded)");

    /// <summary>None for a leaf.</summary>
    public virtual List<FunData>? Children => null;

    /// <summary>Forms the key (the id alone under an empty base key) and remembers the collection.</summary>
    public virtual void Load(string baseKey, string saverIdString)
    {
        if (string.IsNullOrEmpty(saverIdString))
        {
            throw new ArgumentException("Data saver cannot be null!", nameof(saverIdString));
        }

        var id = m_Id.ToString(CultureInfo.InvariantCulture);
        m_Key = string.IsNullOrEmpty(baseKey) ? id : baseKey + "." + id;
        m_SaverIdString = saverIdString;
    }

    public virtual void PostLoad()
    {
    }

    public virtual void ClearIndex() => m_Index = -1;

    public virtual void OnApplicationPaused(bool paused)
    {
    }

    public virtual void OnApplicationQuit()
    {
    }

    public virtual void Reload() => m_Index = -1;

    public abstract void Reset();

    /// <summary>Writes a marked value's text into the collection; true when it wrote.</summary>
    public abstract bool Stage();

    /// <summary>Whether the node's pair could be removed without losing anything (it holds the default).</summary>
    public abstract bool Cleanable();

    /// <summary>
    /// The text of the node's pair, or none. A cached position is trusted only while the pair there still has this
    /// node's key (a clean-up or an import may have moved the pairs); otherwise the pair is found again by key.
    /// </summary>
    public string? GetStringValue()
    {
        var collection = KeyValueCollection;
        if (m_Index >= 0 && string.Equals(collection.KeyAt(m_Index), m_Key, StringComparison.Ordinal))
        {
            return collection.Get(m_Index);
        }

        return collection.Get(m_Key, out m_Index);
    }

    /// <summary>
    /// Writes the node's pair, by its cached position while that still holds this node's key, else by key (creating
    /// the pair on first write). A failure is logged and reported, so the caller keeps its value marked.
    /// </summary>
    public bool SetStringValue(string value)
    {
        try
        {
            var collection = KeyValueCollection;
            if (m_Index >= 0 && string.Equals(collection.KeyAt(m_Index), m_Key, StringComparison.Ordinal))
            {
                collection.Set(m_Index, value);
            }
            else
            {
                m_Index = collection.Set(m_Key, value);
            }

            return true;
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
            Puddle.Logging.Log.Error($"key-value node {m_Key} not written: {e.Message}");
            return false;
        }
    }
}

using Newtonsoft.Json;
using Puddle;
using Puddle.Json;

namespace Vessik;

/// <summary>
/// A hash dictionary stored as a list of key and value entries: the list is brought up to date just before the
/// dictionary is written and the dictionary rebuilt from it just after it is read. The first entry of a key wins;
/// later ones stay in the list, flagged, and never reach the dictionary.
/// </summary>
// Written as an object of its stored fields (the entry list), not as a JSON dictionary of its keys.
[JsonObject]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationCallbacks
    where TKey : notnull
{
    [Serialized]
    private List<SerializedDictionary<TKey, TValue>> keyValues = [];

    /// <summary>The stored entries, in list order.</summary>
    internal IReadOnlyList<SerializedDictionary<TKey, TValue>> Entries => keyValues;

    /// <summary>Reads as the dictionary does; a write also updates the stored entry of the key at once.</summary>
    public new TValue this[TKey key]
    {
        get => base[key];
        set
        {
            if (ContainsKey(key))
            {
                base[key] = value;
                var entry = FirstEntryOf(key);
                if (entry is not null)
                {
                    entry.v = value;
                }
            }
            else
            {
                Add(key, value);
                keyValues.Add(new SerializedDictionary<TKey, TValue>(key, value));
            }
        }
    }

    /// <summary>Brings the stored list up to date: values set, new keys appended, removed keys dropped, positions renumbered.</summary>
    public void OnBeforeWrite()
    {
        foreach (var (key, value) in this)
        {
            var entry = FirstEntryOf(key);
            if (entry is not null)
            {
                entry.v = value;
            }
            else
            {
                keyValues.Add(new SerializedDictionary<TKey, TValue>(key, value));
            }
        }

        keyValues.RemoveAll(e => e.k is null || !ContainsKey(e.k));
        for (var i = 0; i < keyValues.Count; i++)
        {
            keyValues[i].index = i;
        }
    }

    /// <summary>Rebuilds the dictionary from the stored list; entries without a key are dropped.</summary>
    public void OnAfterRead()
    {
        Clear();
        keyValues ??= [];
        keyValues.RemoveAll(static e => e is null || e.k is null);
        foreach (var entry in keyValues)
        {
            entry.keyDuplicated = ContainsKey(entry.k);
            if (!entry.keyDuplicated)
            {
                Add(entry.k, entry.v);
            }
        }
    }

    private SerializedDictionary<TKey, TValue>? FirstEntryOf(TKey key)
    {
        foreach (var entry in keyValues)
        {
            if (entry.k is not null && Comparer.Equals(entry.k, key))
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>One stored entry: the pair, its position in the list and whether an earlier entry has its key.</summary>
    public class SerializedDictionary<TypeKey, TypeValue> : SerializableKeyValue<TypeKey, TypeValue>
    {
        public int index;
        public bool keyDuplicated;

        // For the reader, which makes the entry before filling in its fields.
        protected SerializedDictionary()
        {
        }

        public SerializedDictionary(TypeKey key, TypeValue value)
            : base(key, value)
        {
        }

        public static implicit operator SerializedDictionary<TypeKey, TypeValue>(KeyValuePair<TypeKey, TypeValue> pair) => new(pair.Key, pair.Value);

        public static implicit operator KeyValuePair<TypeKey, TypeValue>(SerializedDictionary<TypeKey, TypeValue> pair) => new(pair.k, pair.v);
    }
}

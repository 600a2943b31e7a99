namespace Vessik;

/// <summary>A stored key and value pair, written by field as {"k":key,"v":value}; saved records use lists of them as maps.</summary>
public class SerializableKeyValue<TKey, TValue>
{
    public TKey k;
    public TValue v;

    public SerializableKeyValue()
    {
        k = default!;
        v = default!;
    }

    public SerializableKeyValue(TKey pKey, TValue pValue)
    {
        k = pKey;
        v = pValue;
    }

    public TKey Key => k;

    public TValue Value
    {
        get => v;
        set => v = value;
    }

    public static implicit operator SerializableKeyValue<TKey, TValue>(KeyValuePair<TKey, TValue> pair) => new(pair.Key, pair.Value);

    public static implicit operator KeyValuePair<TKey, TValue>(SerializableKeyValue<TKey, TValue> pair) => new(pair.k, pair.v);
}

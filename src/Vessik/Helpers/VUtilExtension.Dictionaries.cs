using Puddle.Maths;

namespace Vessik;

public static partial class VUtilExtension
{
    /// <summary>Adds each of <paramref name="pDict"/>'s values to the source's value under the same key (0 when absent).</summary>
    public static void Add(this Dictionary<int, int> pSource, Dictionary<int, int> pDict)
    {
        ArgumentNullException.ThrowIfNull(pSource);
        ArgumentNullException.ThrowIfNull(pDict);
        foreach (var (key, value) in pDict)
        {
            pSource[key] = pSource.GetValueOrDefault(key) + value;
        }
    }

    /// <summary>
    /// Subtracts each of <paramref name="pDict"/>'s values from the source's value under the same key, then removes
    /// those keys whose value fell to 0 or below. Keys the source lacks are ignored.
    /// </summary>
    public static void MinusAndRemove(this Dictionary<int, int> pSource, Dictionary<int, int> pDict)
    {
        ArgumentNullException.ThrowIfNull(pSource);
        ArgumentNullException.ThrowIfNull(pDict);
        var emptied = new List<int>();
        foreach (var (key, value) in pDict)
        {
            if (pSource.TryGetValue(key, out var present))
            {
                pSource[key] = present - value;
                if (present - value <= 0)
                {
                    emptied.Add(key);
                }
            }
        }

        foreach (var key in emptied)
        {
            pSource.Remove(key);
        }
    }

    public static void AddOrSet<K, V>(this Dictionary<K, V> pSource, K pKey, V pVal)
        where K : notnull
    {
        ArgumentNullException.ThrowIfNull(pSource);
        pSource[pKey] = pVal;
    }

    /// <summary>Removes each listed key; absent ones are ignored.</summary>
    public static void Remove<K, V>(this Dictionary<K, V> pSource, List<K> pKeys)
        where K : notnull
    {
        ArgumentNullException.ThrowIfNull(pSource);
        ArgumentNullException.ThrowIfNull(pKeys);
        foreach (var key in pKeys)
        {
            pSource.Remove(key);
        }
    }

    public static List<KeyValuePair<TKey, TValue>> ToKeyValuePairs<TKey, TValue>(this Dictionary<TKey, TValue> pSource)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(pSource);
        return [.. pSource];
    }

    /// <summary>A key drawn uniformly from the shared generator; an empty dictionary throws.</summary>
    public static TKey RandomKey<TKey, TValue>(this Dictionary<TKey, TValue> pSource)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(pSource);
        var keys = pSource.Keys.ToList();
        return keys[Rng.Range(0, keys.Count)];
    }

    /// <summary>One of the keys holding the least value, drawn uniformly; the default key for an empty dictionary.</summary>
    public static TKey? RandomKeyHasLowestValue<TKey, TValue>(this Dictionary<TKey, TValue> pSource)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(pSource);
        if (pSource.Count == 0)
        {
            return default;
        }

        var order = Comparer<TValue>.Default;
        var least = pSource.Values.First();
        foreach (var value in pSource.Values)
        {
            if (order.Compare(value, least) < 0)
            {
                least = value;
            }
        }

        return PickKey(pSource, v => order.Compare(v, least) == 0);
    }

    /// <summary>One of the keys whose value is strictly below <paramref name="pMinVal"/>, drawn uniformly; the default key when none is.</summary>
    public static TKey? RandomKey<TKey, TValue>(this Dictionary<TKey, TValue> pSource, TValue pMinVal)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(pSource);
        var order = Comparer<TValue>.Default;
        return PickKey(pSource, v => order.Compare(v, pMinVal) < 0);
    }

    private static TKey? PickKey<TKey, TValue>(Dictionary<TKey, TValue> source, Func<TValue, bool> accept)
        where TKey : notnull
    {
        var keys = new List<TKey>();
        foreach (var (key, value) in source)
        {
            if (accept(value))
            {
                keys.Add(key);
            }
        }

        return keys.Count == 0 ? default : keys[Rng.Range(0, keys.Count)];
    }
}

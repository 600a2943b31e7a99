namespace Vessik;

public static partial class VUtilExtension
{
    /// <summary>Removes the null entries in place; a destroyed engine object still referenced is not null and stays.</summary>
    public static List<T> RemoveNull<T>(this List<T> pList)
    {
        ArgumentNullException.ThrowIfNull(pList);
        pList.RemoveAll(static x => x is null);
        return pList;
    }

    /// <summary>Removes in place every element equal to an earlier one; the first of each value keeps its place.</summary>
    public static void RemoveDuplicated<T>(this List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var seen = new HashSet<T>();
        list.RemoveAll(x => !seen.Add(x));
    }

    /// <summary>Removes in place every pair whose key an earlier pair has.</summary>
    public static void RemoveDuplicatedKey<TKey, TValue>(this List<SerializableKeyValue<TKey, TValue>> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var seen = new HashSet<TKey>();
        list.RemoveAll(p => !seen.Add(p.k));
    }

    /// <summary>Removes in place every pair whose value an earlier pair has.</summary>
    public static void RemoveDuplicatedValue<TKey, TValue>(this List<SerializableKeyValue<TKey, TValue>> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var seen = new HashSet<TValue>();
        list.RemoveAll(p => !seen.Add(p.v));
    }

    /// <summary>Exchanges two elements; nothing for an absent or short list, an index out of range, or equal indexes.</summary>
    public static void Swap<T>(this List<T>? list, int index1, int index2)
    {
        if (list is null || list.Count < 2 || index1 == index2
            || index1 < 0 || index2 < 0 || index1 >= list.Count || index2 >= list.Count)
        {
            return;
        }

        (list[index1], list[index2]) = (list[index2], list[index1]);
    }

    public static bool ContainsKey<T>(this List<KeyValuePair<int, T>> pList, int pKey)
    {
        ArgumentNullException.ThrowIfNull(pList);
        return pList.Exists(p => p.Key == pKey);
    }

    /// <summary>Removes in place every pair with the key.</summary>
    public static void Remove<T>(this List<KeyValuePair<int, T>> pList, int pKey)
    {
        ArgumentNullException.ThrowIfNull(pList);
        pList.RemoveAll(p => p.Key == pKey);
    }
}

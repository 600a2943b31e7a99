namespace Vessik;

public static partial class VUtilExtension
{
    public static List<T> ToList<T>(this T[] pArray)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        return new List<T>(pArray);
    }

    public static bool Contain(this int[] pArray, int pObj)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        return Array.IndexOf(pArray, pObj) >= 0;
    }

    /// <summary>Whether some element matches; stops at the first match.</summary>
    public static bool Exists<T>(this T[] pArray, Predicate<T> match) => FindIndex(pArray, match) >= 0;

    /// <summary>The first matching element, or the default value.</summary>
    public static T? Find<T>(this T[] pArray, Predicate<T> match)
    {
        var i = FindIndex(pArray, match);
        return i >= 0 ? pArray[i] : default;
    }

    /// <summary>The last matching element, or the default value.</summary>
    public static T? FindLast<T>(this T[] pArray, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        ArgumentNullException.ThrowIfNull(match);
        for (var i = pArray.Length - 1; i >= 0; i--)
        {
            if (match(pArray[i]))
            {
                return pArray[i];
            }
        }

        return default;
    }

    /// <summary>A new array of the matching elements, in order.</summary>
    public static T[] FindAll<T>(this T[] pArray, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        return Array.FindAll(pArray, match);
    }

    /// <summary>How many elements match; the predicate sees every element once.</summary>
    public static int Count<T>(this T[] pArray, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        ArgumentNullException.ThrowIfNull(match);
        var n = 0;
        foreach (var item in pArray)
        {
            if (match(item))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The first index of an element equal to <paramref name="pObj"/>; -1 when there is none.</summary>
    public static int IndexOf<T>(this T[] pArray, T pObj)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        return Array.IndexOf(pArray, pObj);
    }

    /// <summary>The first index of a matching element; -1 when none matches.</summary>
    public static int FindIndex<T>(this T[] pArray, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        return Array.FindIndex(pArray, match);
    }

    /// <summary>A new array: the elements, then <paramref name="pObj"/>.</summary>
    public static void Add<T>(this T[] pArray, T pObj, out T[] output)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        output = [.. pArray, pObj];
    }

    /// <summary>A new array: the elements of both, in order.</summary>
    public static void AddRange<T>(this T[] pArray1, T[] pArray2, out T[] output)
    {
        ArgumentNullException.ThrowIfNull(pArray1);
        ArgumentNullException.ThrowIfNull(pArray2);
        output = [.. pArray1, .. pArray2];
    }

    /// <summary>A new array without any element equal to <paramref name="pObj"/>.</summary>
    public static void Remove<T>(this T[] pArray, T pObj, out T[] output)
    {
        var comparer = EqualityComparer<T>.Default;
        RemoveAll(pArray, x => comparer.Equals(x, pObj), out output);
    }

    /// <summary>A new array of the elements that do not match.</summary>
    public static void RemoveAll<T>(this T[] pArray, Predicate<T> match, out T[] output)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        ArgumentNullException.ThrowIfNull(match);
        output = Array.FindAll(pArray, x => !match(x));
    }

    /// <summary>A new array without the element at the index; a copy of all of them when the index is out of range.</summary>
    public static void RemoveAt<T>(this T[] pArray, int pIndex, out T[] output)
    {
        ArgumentNullException.ThrowIfNull(pArray);
        if (pIndex < 0 || pIndex >= pArray.Length)
        {
            output = (T[])pArray.Clone();
            return;
        }

        output = [.. pArray.AsSpan(0, pIndex), .. pArray.AsSpan(pIndex + 1)];
    }
}

namespace Vessik;

/// <summary>In-place shuffles on a generator of their own, which seeding the engine's shared one does not touch.</summary>
public static class RandomExtension
{
    private static readonly Random _rng = new();

    /// <summary>Fisher-Yates from the last position down; 0 or 1 elements draw nothing.</summary>
    public static void Shuffle<T>(this List<T> list) => ShuffleInPlace(list);

    /// <inheritdoc cref="Shuffle{T}(List{T})"/>
    public static void Shuffle<T>(this T[] array) => ShuffleInPlace(array);

    private static void ShuffleInPlace<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var n = items.Count; n > 1;)
        {
            var k = _rng.Next(n);
            n--;
            (items[k], items[n]) = (items[n], items[k]);
        }
    }
}

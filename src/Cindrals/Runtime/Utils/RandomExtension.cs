using Puddle.Maths;

namespace Cindrals.Runtime.Utils;

/// <summary>In-place shuffles over the engine's shared random generator.</summary>
public static class RandomExtension
{
    /// <summary>From the last place down to the second, swaps each with a random place at or before it.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var n = list.Count; n > 1; n--)
        {
            var k = Rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    public static void Shuffle<T>(this T[] array) => Shuffle((IList<T>)array);
}

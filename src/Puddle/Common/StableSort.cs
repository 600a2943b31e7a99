namespace Puddle.Common;

/// <summary>Sorting that keeps items that compare equal in their original order (standings, ranked lists).</summary>
public static class StableSort
{
    // Runs this short are sorted by insertion before merging; it is faster than merging down to single items.
    private const int InsertionRun = 16;

    /// <summary>
    /// Sorts the list in place by comparison; equal items keep their order. If the comparison throws, the list is
    /// left as it was.
    /// </summary>
    public static void Sort<T>(IList<T> list, Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(comparison);
        var count = list.Count;
        if (count < 2)
        {
            return;
        }

        var items = new T[count];
        list.CopyTo(items, 0);
        var buffer = new T[count];

        for (var start = 0; start < count; start += InsertionRun)
        {
            InsertionSort(items, start, Math.Min(start + InsertionRun, count), comparison);
        }

        // Bottom-up merges of neighbouring runs, swapping the roles of the two arrays each pass.
        for (var width = InsertionRun; width < count; width *= 2)
        {
            for (var left = 0; left < count; left += 2 * width)
            {
                var middle = Math.Min(left + width, count);
                var right = Math.Min(left + (2 * width), count);
                Merge(items, buffer, left, middle, right, comparison);
            }

            (items, buffer) = (buffer, items);
        }

        for (var i = 0; i < count; i++)
        {
            list[i] = items[i];
        }
    }

    private static void InsertionSort<T>(T[] items, int start, int end, Comparison<T> comparison)
    {
        for (var i = start + 1; i < end; i++)
        {
            var item = items[i];
            var j = i - 1;

            // Strictly greater only: an equal item stops the shift, which is what keeps the sort stable.
            while (j >= start && comparison(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private static void Merge<T>(T[] source, T[] target, int left, int middle, int right, Comparison<T> comparison)
    {
        int i = left, j = middle, k = left;
        while (i < middle && j < right)
        {
            // Ties take from the left run first.
            target[k++] = comparison(source[j], source[i]) < 0 ? source[j++] : source[i++];
        }

        while (i < middle)
        {
            target[k++] = source[i++];
        }

        while (j < right)
        {
            target[k++] = source[j++];
        }
    }
}

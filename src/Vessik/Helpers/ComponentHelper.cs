using Puddle.Rendering;

namespace Vessik;

/// <summary>Helpers over groups of components.</summary>
public static class ComponentHelper
{
    /// <summary>
    /// Renumbers the renderers' sorting orders 0, 1, 2... keeping their relative order; equal orders share a number
    /// and orders below 0 all become -1.
    /// </summary>
    public static void ReorderSortingOfSpriteRenderers(SpriteRenderer[] pItems)
    {
        ArgumentNullException.ThrowIfNull(pItems);
        var last = -1;
        var k = -1;
        foreach (var (renderer, order) in pItems.Select(r => (r, r.sortingOrder)).OrderBy(p => p.sortingOrder).ToList())
        {
            if (order > last)
            {
                last = order;
                k++;
            }

            renderer.sortingOrder = k;
        }
    }
}

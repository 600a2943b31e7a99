/*
 * Checks the Shuffle extension for lists and arrays: its use of the random generator, its
 * evenness, and that it keeps the elements. Each test seeds the shared Rng first, so the counts
 * repeat from run to run and the ranges cannot fail by chance.
 */
using Cindrals.Runtime.Utils;
using Puddle.Maths;

namespace Cindrals.Tests.Runtime.Utils;

public sealed class ShuffleTests
{
    [Fact]
    public void A_one_element_list_is_left_as_it_is_without_a_draw()
    {
        Rng.Seed(7);
        // An unchanged state afterwards proves that no number was drawn.
        var before = Rng.State;
        var list = new List<string> { "only" };
        list.Shuffle();
        Assert.Equal(["only"], list);
        Assert.Equal(before, Rng.State);
    }

    [Fact]
    public void Two_elements_swap_about_half_the_time()
    {
        Rng.Seed(11);
        var swapped = 0;
        for (var i = 0; i < 4000; i++)
        {
            int[] pair = [1, 2];
            pair.Shuffle();
            swapped += pair[0] == 2 ? 1 : 0;
        }

        // An even shuffle swaps about 2000 of 4000 pairs; the range allows 200 either way.
        Assert.InRange(swapped, 1800, 2200);
    }

    [Fact]
    public void Every_order_of_three_comes_up_equally_often_and_nothing_is_lost()
    {
        // A draw that left out the place itself would never leave an element where it was.
        Rng.Seed(3);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            var key = new string([.. list]);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Three elements have 3! = 6 orders, so 6000 runs give about 1000 each, with 150 allowed
        // either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
        // Sorting each result's letters must give "abc" again, which a lost or doubled element
        // would break.
        Assert.All(counts.Keys, k => Assert.Equal("abc", string.Concat(k.Order())));
    }

    [Fact]
    public void A_list_and_an_array_shuffle_alike_from_the_same_seed()
    {
        Rng.Seed(5);
        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        // Seeding again replays the same draws, so a difference could only come from the shuffle
        // itself.
        Rng.Seed(5);
        var array = Enumerable.Range(0, 20).ToArray();
        array.Shuffle();
        Assert.Equal(list, array);
    }
}

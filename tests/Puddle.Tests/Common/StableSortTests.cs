/*
 * Checks StableSort.Sort for order and stability against LINQ, on an array as well as a list, and
 * for leaving its input intact when the comparison throws.
 */
using Puddle.Common;

namespace Puddle.Tests.Common;

public class StableSortTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(100)]
    [InlineData(1000)]
    public void Sorts_by_key_and_keeps_equal_items_in_their_order(int count)
    {
        // Few distinct scores, so most items tie; the name records the original position.
        var random = new Random(count);
        // The count is also the seed, so a failing size gets the same scores again on the next
        // run.
        var standings = Enumerable.Range(0, count).Select(i => (Score: random.Next(5), Name: i)).ToList();

        // The framework's OrderBy is documented as stable, so it serves as the reference.
        var expected = standings.OrderByDescending(item => item.Score).ToList();
        // The operands are swapped to sort from high to low, as the reference does.
        StableSort.Sort(standings, (a, b) => b.Score.CompareTo(a.Score));

        Assert.Equal(expected, standings);
    }

    [Fact]
    public void Works_on_any_list_such_as_an_array()
    {
        string[] names = ["bo", "al", "cy", "ab", "ca"];
        // Only first letters are compared, so al and ab tie, as do cy and ca, and both pairs keep
        // their input order instead of becoming alphabetical.
        StableSort.Sort(names, (a, b) => a[0].CompareTo(b[0]));
        Assert.Equal(["al", "ab", "bo", "cy", "ca"], names);
    }

    [Fact]
    public void A_comparison_that_throws_leaves_the_list_as_it_was()
    {
        var list = Enumerable.Range(0, 50).Reverse().ToList();
        var before = list.ToList();
        var calls = 0;
        // The exception comes at the 101st comparison, well into the sort, so half-finished moves
        // would show up as a difference from before.
        Assert.Throws<InvalidOperationException>(() => StableSort.Sort(list, (a, b) =>
            ++calls > 100 ? throw new InvalidOperationException() : a.CompareTo(b)));
        Assert.Equal(before, list);
    }
}

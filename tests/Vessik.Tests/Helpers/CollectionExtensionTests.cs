/*
 * Checks extension methods for arrays, lists, dictionaries, positions, transforms and actions,
 * mostly on small hand-made inputs. Array methods hand their result back through an out parameter,
 * while the list and dictionary methods change the collection they are called on. Many cases cover
 * absent input such as a missing match, an index out of range, an empty dictionary or a null
 * receiver. Only the ancestry test needs a running host, as it builds scene objects.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Helpers;

public sealed class CollectionExtensionTests
{
    [Fact]
    public void Array_searches()
    {
        // The value 4 appears twice, so the index searches show that the first match wins.
        int[] numbers = [4, 7, 4, 9];
        Assert.True(numbers.Contain(9));
        Assert.Equal(7, numbers.Find(n => n > 5));
        Assert.Equal(9, numbers.FindLast(n => n > 5));
        // With no match the type's default is returned, so for int a 0 does not tell a miss from a
        // found zero.
        Assert.Equal(0, numbers.Find(n => n > 50));
        Assert.Null(new[] { "a" }.Find(s => s == "b"));
        Assert.Equal([7, 9], numbers.FindAll(n => n > 5));
        Assert.Equal(2, numbers.Count(n => n == 4));
        Assert.Equal(0, numbers.IndexOf(4));
        Assert.Equal(3, numbers.FindIndex(n => n == 9));
        Assert.Equal(-1, numbers.IndexOf(5));

        var calls = 0;
        Assert.True(numbers.Exists(n => { calls++; return n == 7; }));
        // The second element matches, so two calls show that the search stops there.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Array_changes_make_new_arrays()
    {
        int[] source = [2, 1, 2];
        source.Remove(2, out var removed);
        // Removal by value takes out both 2s, not just the first.
        Assert.Equal([1], removed);
        Array.Empty<int>().Add(5, out var added);
        Assert.Equal([5], added);
        source.AddRange([3], out var joined);
        Assert.Equal([2, 1, 2, 3], joined);
        source.RemoveAll(n => n < 2, out var kept);
        Assert.Equal([2, 2], kept);
        source.RemoveAt(1, out var without);
        Assert.Equal([2, 2], without);
        // After all the calls above, the source array is still as it was.
        Assert.Equal([2, 1, 2], source);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Removing_at_an_index_out_of_range_gives_a_copy(int index)
    {
        int[] source = [1, 2, 3];
        source.RemoveAt(index, out var output);
        Assert.Equal(source, output);
        Assert.NotSame(source, output);
    }

    [Fact]
    public void List_duplicates_go_and_first_occurrences_keep_their_order()
    {
        var numbers = new List<int> { 1, 2, 1, 3, 1 };
        numbers.RemoveDuplicated();
        Assert.Equal([1, 2, 3], numbers);

        var byKey = Pairs(("a", 1), ("b", 2), ("a", 3));
        byKey.RemoveDuplicatedKey();
        // The later pair with key "a" is dropped, so its value 3 is lost and the earlier 1 stays.
        Assert.Equal([("a", 1), ("b", 2)], byKey.Select(p => (p.k, p.v)));

        var byValue = Pairs(("a", 1), ("b", 1), ("c", 2));
        byValue.RemoveDuplicatedValue();
        Assert.Equal([("a", 1), ("c", 2)], byValue.Select(p => (p.k, p.v)));
    }

    [Fact]
    public void Swapping_ignores_indexes_it_cannot_use()
    {
        var one = new List<int> { 1 };
        one.Swap(0, 1);
        Assert.Equal([1], one);
        var three = new List<int> { 1, 2, 3 };
        // If either index is out of range nothing is exchanged, even when the other one is valid.
        three.Swap(0, 3);
        three.Swap(-1, 2);
        Assert.Equal([1, 2, 3], three);
        three.Swap(0, 2);
        Assert.Equal([3, 2, 1], three);
        ((List<int>?)null).Swap(0, 1);
    }

    [Fact]
    public void Pair_lists_by_key()
    {
        var pairs = new List<KeyValuePair<int, string>> { new(1, "a"), new(2, "b"), new(1, "c") };
        Assert.True(pairs.ContainsKey(2));
        pairs.Remove(1);
        // Both pairs with key 1 go, since a list of pairs may hold a key more than once.
        Assert.Equal([new KeyValuePair<int, string>(2, "b")], pairs);
    }

    [Fact]
    public void Counting_dictionaries_add_and_subtract()
    {
        var added = new Dictionary<int, int> { [1] = 5 };
        added.Add(new Dictionary<int, int> { [1] = 2, [7] = 1 });
        // Shared keys are summed, 5 + 2 = 7, and a new key is taken over with its count.
        Assert.Equal(new Dictionary<int, int> { [1] = 7, [7] = 1 }, added);

        var subtracted = new Dictionary<int, int> { [1] = 5, [2] = 3 };
        subtracted.MinusAndRemove(new Dictionary<int, int> { [1] = 5, [2] = 1, [3] = 4 });
        // Key 1 falls to 5 - 5 = 0 and is removed, key 2 becomes 3 - 1 = 2, and key 3 is ignored
        // because there is nothing to subtract from.
        Assert.Equal(new Dictionary<int, int> { [2] = 2 }, subtracted);

        var d = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        d.AddOrSet("a", 9);
        // The unknown key "zz" is skipped without an error.
        d.Remove(["b", "zz"]);
        Assert.Equal([new KeyValuePair<string, int>("a", 9)], d.ToKeyValuePairs());
    }

    [Fact]
    public void Random_keys_come_from_the_shared_generator()
    {
        var values = new Dictionary<string, int> { ["a"] = 2, ["b"] = 1, ["c"] = 1 };
        // Thirty seeds exercise different random picks, so a wrong candidate has many chances to
        // show up.
        for (var seed = 0; seed < 30; seed++)
        {
            Rng.Seed(seed);
            Assert.Contains(values.RandomKeyHasLowestValue(), new[] { "b", "c" });
            // The argument is an exclusive upper limit on the value: below 2 leaves b and c, and
            // below 1 leaves nothing, which gives null.
            Assert.Contains(values.RandomKey(2), new[] { "b", "c" });
            Assert.Contains(values.RandomKey(), values.Keys);
        }

        Assert.Null(values.RandomKey(1));
        Assert.Null(new Dictionary<string, int>().RandomKeyHasLowestValue());
        // An empty dictionary is an error for the plain pick, whereas the lowest-value pick
        // returns null.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Dictionary<string, int>().RandomKey());

        Rng.Seed(11);
        var first = values.RandomKey();
        // Seeding again with the same number must repeat the pick, which holds only if the key is
        // drawn from this generator.
        Rng.Seed(11);
        Assert.Equal(first, values.RandomKey());
    }

    [Fact]
    public void Positions_against_bounds_and_by_distance()
    {
        // The second argument is the full size, so the box reaches from -1 to 1 and its edge
        // counts as inside.
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 0f));
        Assert.True(new Vector2(1f, -1f).InsideBounds(box));
        Assert.False(new Vector2(1.01f, 0f).InsideBounds(box));

        var points = new List<Vector3> { new(5, 0, 0), new(1, 0, 0), new(-3, 0, 0) };
        points.SortByDistanceToPosition(Vector3.Zero);
        // Distance decides and not the coordinate: 1, 3, 5 puts the point at -3 in the middle.
        Assert.Equal([new(1, 0, 0), new(-3, 0, 0), new(5, 0, 0)], points);
        Assert.Equal(new Vector3(1, 2, 3), new Int3(1, 2, 3).ToVector3());
    }

    [Fact]
    public void Ancestry_counts_every_level_above_but_not_the_node_itself()
    {
        using var host = HeadlessHost.Start();
        var top = new SceneObject("Top").Transform;
        var middle = new SceneObject("Middle").Transform;
        var leaf = new SceneObject("Leaf").Transform;
        middle.SetParent(top);
        leaf.SetParent(middle);

        Assert.True(leaf.IsChildOfParent(top));
        Assert.True(leaf.IsChildOfParent(middle));
        Assert.False(leaf.IsChildOfParent(leaf));
        Assert.False(top.IsChildOfParent(leaf));
        // A null parent counts as an ancestor of any existing node, while a null node is a child
        // of nothing.
        Assert.True(leaf.IsChildOfParent(null));
        Assert.False(((Transform?)null).IsChildOfParent(top));
    }

    [Fact]
    public void Raising_an_absent_action_does_nothing()
    {
        ((Action?)null).Raise();
        var got = 0;
        ((Action<int>)(v => got = v)).Raise(4);
        Assert.Equal(4, got);
    }

    private static List<SerializableKeyValue<string, int>> Pairs(params (string K, int V)[] pairs) =>
        [.. pairs.Select(p => new SerializableKeyValue<string, int>(p.K, p.V))];
}

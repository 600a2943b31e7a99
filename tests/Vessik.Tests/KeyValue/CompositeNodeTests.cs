/*
 * Checks the stored nodes that hold more than one plain value: lists, objects edited in place and
 * big numbers split over two pairs. A test builds a node with its default, loads it into the
 * collection "example" under an empty parent key, edits it, then compares what Stage reports with
 * the text that lands in the collection. The collection has to exist before a node is loaded into
 * it, so the constructor creates it first.
 */
using Vessik.Data.KeyValue;

namespace Vessik.Tests.KeyValue;

public sealed class CompositeNodeTests : IDisposable
{
    private readonly StoreRun m_run = new();
    private readonly KeyValueCollection m_collection;

    public CompositeNodeTests() => m_collection = KeyValueDB.CreateCollection("example")!;

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_list_starts_from_a_copy_of_its_defaults()
    {
        var list = Loaded(new ListData<int>(4, 5, 8));
        Assert.Equal([5, 8], list.GetValues()!);
        // Adding and resetting twice shows that a reset hands out a fresh copy: if the live list
        // were the default list itself, the second reset would still contain the 1.
        list.Add(3);
        list.Reset();
        Assert.Equal([5, 8], list.GetValues()!);
        list.Add(1);
        list.Reset();
        Assert.Equal([5, 8], list.GetValues()!);

        list.Remove(9);
        Assert.True(list.Stage());
        Assert.Equal("[5,8]", m_collection.Get("4", out _));
        list.Sort();
        list.Reverse();
        list.Stage();
        Assert.Equal("[8,5]", m_collection.Get("4", out _));
        Assert.Throws<ArgumentException>(() => list.Replace(1, 42));
    }

    [Fact]
    public void A_list_that_is_none_counts_nothing_and_stores_an_empty_array()
    {
        var list = Loaded(new ListData<string>(4, (List<string>?)null));
        Assert.False(list.Contain("a"));
        Assert.Equal(0, list.Count);
        // No edit has marked the node, so it is marked by hand to make Stage write; the null list
        // then becomes "[]".
        list.MarkChange();
        list.Stage();
        Assert.Equal("[]", m_collection.Get("4", out _));
        list.Add("a");
        list.Stage();
        list.Reload();
        Assert.Equal(["a"], list.GetValues()!);
    }

    [Fact]
    public void An_object_edited_in_place_is_written_once()
    {
        var node = Loaded(new ObjectData<Score>(4, new Score { points = 1 }));
        // The untouched default is not in the collection yet, so the first Stage writes it and the
        // second finds nothing new.
        Assert.True(node.Stage());
        Assert.False(node.Stage());

        node.Value!.points = 10;
        Assert.True(node.Stage());
        Assert.Equal("{\"points\":10,\"name\":\"\"}", m_collection.Get("4", out _));
        Assert.False(node.Stage());

        node.Value = new Score { points = 10 };
        Assert.False(node.Changed);
    }

    [Fact]
    public void Editing_the_live_object_leaves_the_default_alone()
    {
        var fallback = new Score { points = 1 };
        var node = Loaded(new ObjectData<Score>(4, fallback));
        node.Value!.points = 50;
        Assert.Equal(1, fallback.points);
        node.Reset();
        Assert.Equal(1, node.Value!.points);
        Assert.NotSame(fallback, node.Value);
    }

    [Fact]
    public void An_unreadable_object_text_gives_the_default()
    {
        m_collection.Set("4", "{not json");
        var node = Loaded(new ObjectData<Score>(4, new Score { points = 3 }));
        Assert.Equal(3, node.Value!.points);

        // The default stands in, and the value did not change, so nothing is marked.
        Assert.False(node.Changed);
    }

    [Fact]
    public void A_big_number_keeps_mantissa_and_power_in_two_pairs()
    {
        var node = Loaded(new BigNumberData(3, null));
        node.Value = new BigNumberF(1.5f, 20);
        node.Stage();
        // 1.5E+11 times 10^9 is the assigned 1.5 times 10^20. The next value, 2.5E+11 times 10^9,
        // shares the power 9, so the mantissa alone is marked.
        Assert.Equal("1.5E+11", m_collection.Get("3.0", out _));
        Assert.Equal("9", m_collection.Get("3.1", out _));

        node.Value = new BigNumberF(2.5f, 20);
        var mantissa = node.GetData<FloatData>(0)!;
        var power = node.GetData<IntegerData>(1)!;
        Assert.True(mantissa.Changed);
        Assert.False(power.Changed);
        node.Stage();
        node.Reload();
        Assert.Equal("250BB", node.Value.GetKKKString());
    }

    private T Loaded<T>(T node)
        where T : FunData
    {
        node.Load("", "example");
        return node;
    }

    public sealed class Score : IComparable<Score>
    {
        public int points;
        public string name = "";

        /// <summary>
        /// Compares points alone: name does not count, and null sorts first.
        /// </summary>
        public int CompareTo(Score? other) => other is null ? 1 : points.CompareTo(other.points);
    }
}

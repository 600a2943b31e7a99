/*
 * Checks how a tree of data nodes maps to key/value pairs, when a leaf counts as changed, and how
 * groups walk, stage and clean their children. Most tests take a loaded TestTree, change leaves
 * through Value and call Stage, which copies marked leaves into the collection and returns whether
 * anything was written. Save also brings the pairs into the stored text, which a restart on the
 * same folder then reads back. Leaves remember the position of their pair, so several tests watch
 * what happens when pairs move or the collection is gone.
 */
using Vessik.Data.KeyValue;

namespace Vessik.Tests.KeyValue;

public sealed class DataNodeTests : IDisposable
{
    private readonly StoreRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Leaves_store_under_their_dotted_keys_and_groups_store_nothing()
    {
        var (tree, collection) = TestTree.Loaded();
        tree.number.Value = 9;
        tree.flag.Value = true;
        tree.Save(false);
        // A key is the parent's key, a dot and the own id: root 0, group 7 and bool 2 give
        // "0.7.2". The three leaves left at their defaults get no pair, and the group has a key
        // but no position.
        Assert.Equal(["0.0", "0.7.2"], collection.dataList.Select(p => p.k));
        Assert.Equal("[{\"k\":\"0.0\",\"v\":\"9\"},{\"k\":\"0.7.2\",\"v\":\"True\"}]", KeyValueDB.GetData("example"));
        Assert.Equal("0.7", tree.inner.Key);
        Assert.Equal(-1, tree.inner.Index);

        m_run.Restart();
        var (again, _) = TestTree.Loaded();
        Assert.Equal((9, true, "none"), (again.number.Value, again.flag.Value, again.name.Value));
    }

    [Fact]
    public void An_unchanged_value_marks_nothing_and_writes_nothing()
    {
        var (tree, collection) = TestTree.Loaded();
        // 5 is the default of this leaf, so the assignment changes nothing.
        tree.number.Value = 5;
        Assert.False(tree.Stage());
        Assert.Equal(0, collection.Count);
    }

    [Fact]
    public void Unparsable_stored_text_is_named_and_reads_as_the_default()
    {
        // The bad text must be in place before the tree loads; Loaded then reuses this collection
        // instead of creating it a second time.
        KeyValueDB.CreateCollection("example")!.Set("0.0", "abc");
        var (tree, _) = TestTree.Loaded();
        Assert.Equal(5, tree.number.Value);
        Assert.True(m_run.Logged("can not parse key 0.0 with value abc to int"));
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(-0.0001f, "-0.0001")]
    public void Floats_are_stored_with_seven_significant_digits(float value, string text)
    {
        var (tree, collection) = TestTree.Loaded();
        tree.ratio.Value = value;
        tree.Stage();
        Assert.Equal(text, collection.Get("0.1", out _));
    }

    [Fact]
    public void Dates_texts_and_resets()
    {
        var (tree, collection) = TestTree.Loaded();
        Assert.Equal(DateTime.MinValue, tree.when.Get());
        Assert.True(tree.when.IsNullOrEmpty());
        tree.when.Set(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));
        tree.when.AddDays(1);
        Assert.Equal(new DateTime(2026, 3, 3, 9, 0, 0), tree.when.Get());
        tree.Stage();

        // A reset date is written only once something else marks it; a reset number marks itself.
        tree.when.Reset();
        tree.number.Value = 1;
        tree.Stage();
        tree.number.Reset();
        // Going from 1 back to the default 5 is itself a change, so this Stage writes without a
        // further edit.
        Assert.True(tree.Stage());
        Assert.Equal("5", collection.Get("0.0", out _));
        Assert.NotEqual("0", collection.Get("0.3", out _));

        // An empty stored text is a value of its own and does not fall back to the default "none".
        // The date comes back as 3 March because its reset never reached the collection.
        collection.Set("0.2", "");
        tree.Reload();
        Assert.Equal("", tree.name.Value);
        Assert.Equal(new DateTime(2026, 3, 3, 9, 0, 0), tree.when.Get());
    }

    [Fact]
    public void Staging_frame_by_frame_runs_one_pass_at_a_time()
    {
        var (tree, collection) = TestTree.Loaded();
        tree.number.Value = 1;
        tree.flag.Value = true;
        var first = 0;
        var second = 0;
        tree.StageAsync(() => first++);
        tree.StageAsync(() => second++);
        Assert.Equal(5, tree.GetDescendant().Count);

        // The tree has five leaves to walk, so the first pass is still running after four frames
        // and done after six. The second request has not finished by then, and two pairs exist
        // because two leaves were changed.
        m_run.Host.Advance(4);
        Assert.Equal(0, first);
        m_run.Host.Advance(2);
        Assert.Equal((1, 0), (first, second));
        Assert.Equal(2, collection.Count);
    }

    [Fact]
    public void Descendants_are_leaves_and_empty_groups_each_once()
    {
        var root = new DataGroup(0);
        var middle = root.AddData(new DataGroup(1));
        var leafA = middle.AddData(new DataGroup(1)).AddData(new IntegerData(0, 0));
        var empty = middle.AddData(new DataGroup(2));
        var leafB = root.AddData(new BoolData(2, false));
        // The walk goes depth first in the order of adding, so a leaf two groups down comes before
        // its parent's later sibling. A group without children lists itself.
        Assert.Equal<FunData>([leafA, empty, leafB], root.GetDescendant());
        Assert.Equal<FunData>([empty], empty.GetDescendant());
    }

    [Fact]
    public void A_duplicate_child_id_is_refused()
    {
        var group = new DataGroup(0);
        var first = group.AddData(new IntegerData(3, 1));
        group.AddData(new IntegerData(3, 2));
        Assert.Same(first, group.GetData<IntegerData>(3));
        Assert.Equal(1, group.ChildCount);
        // The id exists, but its node is of another type, so the typed lookup gives null.
        Assert.Null(group.GetData<BoolData>(3));
        Assert.True(m_run.Logged("ID 3 is aldready exited!"));
    }

    [Fact]
    public void Cleaning_one_root_spares_the_other_roots_pairs()
    {
        // Both roots share one collection, whose pairs end up in the order 0.0, 0.7.2, 1.0, 1.7.2.
        var (a, collection) = TestTree.Loaded("example", 0);
        var (b, _) = TestTree.Loaded("example", 1);
        a.number.Value = 9;
        a.flag.Value = true;
        b.number.Value = 7;
        b.flag.Value = true;
        a.Stage();
        b.Stage();

        // Root 0's int back at its default: its pair goes, and root 1's pairs move down.
        a.number.Value = 5;
        a.Stage();
        a.CleanData();
        Assert.Equal(["0.7.2", "1.0", "1.7.2"], collection.dataList.Select(p => p.k));

        // Removing the first pair moved the others from positions 1, 2, 3 to 0, 1, 2. Writing
        // through the leaves now shows that they follow: a stale position would overwrite a
        // neighbour's pair.
        b.number.Value = 8;
        b.flag.Value = false;
        a.flag.Value = false;
        b.Stage();
        a.Stage();
        Assert.Equal([("0.7.2", "False"), ("1.0", "8"), ("1.7.2", "False")], collection.dataList.Select(p => (p.k, p.v)));
        Assert.Equal(5, a.number.Value);
    }

    [Fact]
    public void A_write_that_fails_keeps_the_leaf_marked()
    {
        // A tree loaded in one run and staged in the next, before its collection is created again.
        var (tree, _) = TestTree.Loaded();
        // The new run has no collection "example" yet, so there is nowhere to write. The mark has
        // to survive, or the 9 would be lost once the collection exists again.
        m_run.Restart();
        tree.number.Value = 9;
        Assert.False(tree.Stage());
        Assert.True(tree.number.Changed);

        var collection = KeyValueDB.CreateCollection("example")!;
        Assert.True(tree.Stage());
        Assert.Equal("9", collection.Get("0.0", out _));
    }
}

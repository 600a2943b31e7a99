using Vessik.Data.KeyValue;

namespace Vessik.Tests.KeyValue;

/// <summary>A root with an int (0), a float (1), a text (2), a date (3) and a group 7 holding a bool (2).</summary>
public sealed class TestTree : DataGroup
{
    public readonly IntegerData number;
    public readonly FloatData ratio;
    public readonly StringData name;
    public readonly DateTimeData when;
    public readonly DataGroup inner;
    public readonly BoolData flag;

    public TestTree(int id)
        : base(id)
    {
        number = AddData(new IntegerData(0, 5));
        ratio = AddData(new FloatData(1, 0f));
        name = AddData(new StringData(2, "none"));
        when = AddData(new DateTimeData(3));
        inner = AddData(new DataGroup(7));
        flag = inner.AddData(new BoolData(2, false));
    }

    /// <summary>Creates or reuses the collection and loads the tree into it.</summary>
    public static (TestTree Tree, KeyValueCollection Collection) Loaded(string collectionId = "example", int id = 0)
    {
        var collection = KeyValueDB.GetCollection(collectionId) ?? KeyValueDB.CreateCollection(collectionId)!;
        var tree = new TestTree(id);
        tree.Load("", collectionId);
        return (tree, collection);
    }
}

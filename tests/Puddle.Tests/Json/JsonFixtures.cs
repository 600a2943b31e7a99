using Puddle.Json;

namespace Puddle.Tests.Json;

public enum Size
{
    Small = 1,
    Large = 2,
}

/// <summary>A base class with every kind of member the by-field rules sort in or out.</summary>
public class Creature
{
    public string name = "blob";
    [Serialized]
    private int m_age;
    private int m_unstored = 7;
    public Action? onChange;
    [NonSerialized]
    public int cache;
    public readonly int fixedValue = 3;

    public int Legs { get; set; } = 4;

    public int Age
    {
        get => m_age;
        set => m_age = value;
    }

    public int Unstored => m_unstored;
}

/// <summary>A derived class: its own fields follow the base class's.</summary>
public sealed class Slime : Creature
{
    public Size size;
    public List<string>? tricks;
    [FormerlyNamed("noise", "squelch")]
    public string? sound;
    public Pocket pocket = new();
    public int[]? counts;
}

/// <summary>A nested object that is read in place and reports its callbacks.</summary>
public sealed class Pocket : ISerializationCallbacks
{
    public int coins;
    public string label = "";
    [NonSerialized]
    public string derived = "";
    [NonSerialized]
    public List<string> calls = [];

    public void OnBeforeWrite()
    {
        calls.Add("write");
        label = $"coins:{coins}";
    }

    public void OnAfterRead()
    {
        calls.Add("read");
        derived = $"{label}/{coins}";
    }
}

/// <summary>A root with callbacks that records the order in which they run across the tree.</summary>
public sealed class Satchel : ISerializationCallbacks
{
    public static readonly List<string> Order = [];

    public Pocket left = new();
    public Pocket right = new();
    public List<Pocket> spares = [];

    public void OnBeforeWrite() => Order.Add("satchel write");

    public void OnAfterRead() => Order.Add($"satchel read, left derived '{left.derived}'");
}

/// <summary>A stored record with a float, a dictionary and a list of nested records.</summary>
public sealed class Ledger
{
    public int coins = 100;
    public float speed = 1.5f;
    public List<string> skins = ["basic"];
    public Pocket purse = new();
    public List<Pocket> pockets = [];
    public Dictionary<string, int> marks = new() { ["start"] = 1 };
    public int? bonus = 5;
}

using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The settings asset of the earlier level tool. Its settings are not read; it supplies the edible family
/// enumeration, and its look-ups find nothing.
/// </summary>
public sealed class GameSettings : Asset
{
    /// <summary>Finds no reward: the tool's reward table is gone.</summary>
    public object? GetRewardWithId(int id) => null;

    /// <summary>Finds no reward: the tool's reward table is gone.</summary>
    public object? GetRewardWithType(int type) => null;

    /// <summary>The break-time coin formula of the earlier tool: always 0.</summary>
    public int BreakTimeCoinsFormula(int level) => 0;

    /// <summary>No pack of the earlier tool is ever new.</summary>
    public bool IsNewPackAvailable(int level) => false;

    /// <summary>The family of an edible. The numbers are stored in levels and saves, gaps included.</summary>
    public enum FallingItemSetType
    {
        ASIAN_FOOD = 0,
        CAKES = 1,
        FRUITS = 2,
        TOYS = 3,
        VEGETABLES = 4,
        SCHOOL_SUPPLIES = 5,
        DRINKS = 6,
        FASTFOOD = 7,
        TASTY_PASTRY = 8,
        POOL_PARTY = 9,
        SPORTS = 10,
        BREAKFAST = 11,
        CANDY = 12,
        WINTER = 13,
        FIREPLACE = 14,
        CHRISTMAS = 15,
        COLLECTION = 98,
        POWER_UP = 99,
        COIN = 100,
        OTHER_ITEMS = 101,
        ALL = 102,
    }
}

using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The gameplay's settings asset; for now it supplies the edible family enumeration.</summary>
public sealed class GameSettings : Asset
{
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

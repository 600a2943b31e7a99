namespace Gloopvale.Screens.Quests;

/// <summary>The names of the daily quests' pictures in the kit's icon set.</summary>
public static class QuestSprites
{
    public const string QUESTS = "ic_quests";
    public const string INFO = "ic_info";

    /// <summary>A plain row on a card (a task, a milestone), sliced.</summary>
    public const string ROW_CARD = "row_card";

    /// <summary>The chests of the points bar, smallest first: a chest of each size closed and open.</summary>
    public static readonly IReadOnlyList<string> ChestSizes = ["small", "middle", "top"];

    public static string ChestClosed(int index) => $"quest_chest_{Size(index)}_closed";

    public static string ChestOpen(int index) => $"quest_chest_{Size(index)}_open";

    private static string Size(int index) => ChestSizes[Math.Clamp(index, 0, ChestSizes.Count - 1)];
}

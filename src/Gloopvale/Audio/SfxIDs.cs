namespace Gloopvale.Audio;

/// <summary>The game's sound effects by their index in the audio collection, which keeps its clips in this order.</summary>
public static class SfxIDs
{
    public const int Button_new = 0;
    public const int Coin_Collect = 1;
    public const int Complete = 2;
    public const int element_appear = 3;
    public const int item_collect = 4;
    public const int item_pop = 5;
    public const int Open_Magic_Chest = 6;
    public const int sfx_bar_fill = 7;

    /// <summary>The clip names, in index order.</summary>
    public static readonly string[] idStrings =
    [
        "Button_new", "Coin_Collect", "Complete", "element_appear", "item_collect", "item_pop", "Open_Magic_Chest", "sfx_bar_fill",
    ];

    /// <summary>The effects as members, each valued at its index.</summary>
    public enum Sfx
    {
        Button_new = SfxIDs.Button_new,
        Coin_Collect = SfxIDs.Coin_Collect,
        Complete = SfxIDs.Complete,
        element_appear = SfxIDs.element_appear,
        item_collect = SfxIDs.item_collect,
        item_pop = SfxIDs.item_pop,
        Open_Magic_Chest = SfxIDs.Open_Magic_Chest,
        sfx_bar_fill = SfxIDs.sfx_bar_fill,
    }
}

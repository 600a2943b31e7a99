namespace Gloopvale.Screens.Menu;

/// <summary>The names of the home screen's pictures in the kit's icon set.</summary>
public static class MenuSprites
{
    public const string TAB_SHOP = "ic_tab_shop";
    public const string TAB_SKINS = "ic_tab_skins";
    public const string TAB_LEADERBOARD = "ic_tab_leaderboard";
    public const string TAB_ARCHIVE = "ic_tab_archive";
}

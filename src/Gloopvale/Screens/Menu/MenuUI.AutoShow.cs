using Puddle.UI;

namespace Gloopvale.Screens.Menu;

// The popups the menu opens by itself, and the screens they reach: daily quests, the collection, the chest infos.
public partial class MenuUI
{
    /// <summary>Builds the quest and collection screens waiting inside the menu.</summary>
    private static void BuildAutoShow(MenuUI menu, UiRect root)
    {
        BuildQuests(menu, root);
        BuildCollection(menu, root);
    }
}

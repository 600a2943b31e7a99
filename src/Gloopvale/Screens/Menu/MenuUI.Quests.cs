using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Quests;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

// The daily quests' panel and its introduction.
public partial class MenuUI
{
    public PanelDailyQuest? m_panelDailyQuest;

    /// <summary>Pushes the daily quests over the top panel and gives them.</summary>
    public PanelDailyQuest? ShowPanelWeeklyQuest() => PushPanelToTop(ref m_panelDailyQuest);

    /// <summary>Builds the quest panel waiting inside the menu, with its three-step introduction.</summary>
    private static void BuildQuests(MenuUI menu, UiRect root)
    {
        var introduction = PopupIntroduction.Build(root, "Daily Quests",
        [
            new(Sprites.Get(QuestSprites.QUESTS), "Every day brings six new tasks to do as you play."),
            new(Sprites.Star, "Each finished task earns you points."),
            new(Sprites.Get(QuestSprites.ChestOpen(QuestSprites.ChestSizes.Count - 1)), "Points open the chests on the bar. Fill it all for the top chest!"),
        ]);
        menu.m_panelDailyQuest = PanelDailyQuest.Build(root, introduction);
    }
}

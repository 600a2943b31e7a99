using System.Numerics;
using Gloopvale.Screens.Leaderboard;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Widgets;
using Gloopvale.Screens.WinStreak;
using Gloopvale.Theme;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

// The Leaderboard tab's page and dot, the win-streak home button and the templates the win-streak openers load.
public partial class MenuUI
{
    /// <summary>The win-streak race's home button on the Main page, under the race's.</summary>
    public WinStreakRaceButton? m_btnWinStreakRace;

    /// <summary>The Leaderboard tab's dot.</summary>
    public LeaderboardNotification? m_leaderboardNotification;

    /// <summary>
    /// Where the win-streak button stands on the Main page, from its bottom: beside Play, on the race button's side
    /// (the right column above is the daily buttons', the race's and the quests').
    /// </summary>
    public static readonly Vector2 WinStreakButtonPosition = new(430f, 170f);

    /// <summary>
    /// Points the win-streak openers at the board's, the invitation's and the gathering's templates, puts the
    /// Leaderboard page in its tab's place (built on the tab's page slot), the dot on its tab and the win-streak button
    /// on the Main page. Runs after the home screen and the race's button.
    /// </summary>
    private static void BuildBoards(MenuUI menu, UiRect root)
    {
        WinStreakTemplates.Register(AssetLibrary.Current.Catalogue);
        menu.m_abPanelWinStreakRace.reference.key = WinStreakTemplates.PANEL_WIN_STREAK_RACE;
        menu.m_abPanelWinStreakRace.parent = root;
        menu.m_abPopupWinStreakRaceStart.reference.key = WinStreakTemplates.POPUP_WIN_STREAK_RACE_START;
        menu.m_abPopupWinStreakRaceStart.parent = root;
        menu.m_abPopupWinStreakRaceReady.reference.key = WinStreakTemplates.POPUP_WIN_STREAK_RACE_READY;
        menu.m_abPopupWinStreakRaceReady.parent = root;
        if (menu.FindPage(SnapScrollPage.Tab.Leaderboard) is { content: { } empty } slot)
        {
            var rect = (UiRect)empty.Transform;
            var main = empty.Main ?? Place.Fill(rect, "Main");
            foreach (var child in main.Children.ToList())
            {
                EngineObject.DestroyImmediate(child.SceneObject);
            }

            EngineObject.DestroyImmediate(empty);
            var page = Leaderboard.PageLeaderboard.Build(rect, main);
            menu.onMainMenuReady += page.OnMainMenuReady;
            slot.content = page;

            if (slot.toggle is { } tab)
            {
                menu.m_leaderboardNotification = LeaderboardNotification.Build((UiRect)tab.Transform);
                menu.onPageChanged += menu.m_leaderboardNotification.OnPageChanged;
                menu.onMainMenuReady += menu.m_leaderboardNotification.OnMainMenuReady;
            }
        }

        if (menu.FindPage(SnapScrollPage.Tab.Main)?.content?.Main is { } home)
        {
            var bottom = new Vector2(0.5f, 0f);
            var holder = UiRect.Create("WinStreakHolder", home).Place(bottom, bottom, new Vector2(0.5f), WinStreakButtonPosition, WinStreakRaceButton.Size);
            menu.m_btnWinStreakRace = WinStreakRaceButton.Build(holder, Vector2.Zero);
        }
    }
}

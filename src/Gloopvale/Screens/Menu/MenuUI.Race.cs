using System.Numerics;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Race;
using Gloopvale.Theme;
using Puddle.Assets;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

// The race: its introduction, its home button on the Main page, and the templates the openers load.
public partial class MenuUI
{
    /// <summary>Where the race's home button stands on the Main page: at the top, between the side columns, over the slime.</summary>
    public static readonly Vector2 RaceButtonPosition = new(0f, -160f);

    /// <summary>The race's three-step introduction, opened from the race panel's info button.</summary>
    public PopupIntroduction? m_popupRaceIntro;

    /// <summary>
    /// Points the race openers at the panel's and the start popup's templates, builds the introduction waiting inside the menu and puts the race button in the Main page's slot.
    /// </summary>
    private static void BuildRace(MenuUI menu, UiRect root)
    {
        RaceTemplates.Register(AssetLibrary.Current.Catalogue);
        menu.m_abPanelRace.reference.key = RaceTemplates.PANEL_RACE;
        menu.m_abPanelRace.parent = root;
        menu.m_abPopupRaceStart.reference.key = RaceTemplates.POPUP_RACE_START;
        menu.m_abPopupRaceStart.parent = root;
        menu.m_popupRaceIntro = BuildRaceIntroduction(root);
        if (menu.PageMain?.content is PageCampaign page && page.Main is UiRect main)
        {
            var top = new Vector2(0.5f, 1f);
            var holder = UiRect.Create("RaceSlot", main).Place(top, top, new Vector2(0.5f), RaceButtonPosition, RaceButton.Size);
            page.m_btnRace = RaceButton.Build(holder, Vector2.Zero).SceneObject;
        }
    }

    /// <summary>The race's introduction under a panel stack's rect, hidden until pushed.</summary>
    public static PopupIntroduction BuildRaceIntroduction(UiRect parent) => PopupIntroduction.Build(parent, "Grand Prix",
    [
        new(Sprites.Get(RaceSprites.CAR_PLAYER), "Join the Grand Prix and race four rivals to the finish."),
        new(Sprites.Get(Sprites.FLAG), "Every level you win drives your car forward. The first to the flag ends the race."),
        new(Sprites.Get(RaceSprites.Chests[0]), "Finish in the top three to win a chest of prizes!"),
    ]);
}

using Gloopvale.Screens.Menu;

namespace Gloopvale.Tools.Play;

/// <summary>Starts the next level from the menu, as the tools' players do from Level 3 on.</summary>
internal static class MenuPlay
{
    /// <summary>
    /// One frame's step: once the home screen shows and no level is asked for, what the menu opened or queued by
    /// itself (the day's reward, offers) is put away, and once nothing is busy its Play is pressed. True when pressed.
    /// </summary>
    public static bool Step(StageManager? manager)
    {
        if (MenuUI.Instance is not { HomeVisible: true } menu || manager is not { loadStageParameter: null })
        {
            return false;
        }

        foreach (var waiting in menu.PanelsInQueue.ToList())
        {
            menu.RemovePanelInQueue(waiting);
        }

        if (menu.TopPanel is not null)
        {
            menu.PopAllPanels();
            return false;
        }

        if (menu.IsBusy(true))
        {
            return false;
        }

        menu.ShowPopupStartGame()?.Play_Pressed();
        return true;
    }
}

namespace Gloopvale.Screens.Menu;

public partial class MenuUI
{
    /// <summary>The popups shown when the menu first opens. None are shown yet: their rules come with the popups.</summary>
    public void ShowAtStart()
    {
    }

    /// <summary>The popups shown back from a level. None are shown yet: their rules come with the popups.</summary>
    public void ShowAfterLevel()
    {
    }

    /// <summary>Queues the daily reward's calendar when today's reward can be claimed; there is no calendar yet.</summary>
    public void CheckDailyRw()
    {
    }
}

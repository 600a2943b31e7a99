using Gloopvale.Screens.Menu;
using Puddle.Desktop.Hosting;

namespace Gloopvale.Tools;

/// <summary>Shots of the main menu as the game opens on it: the home screen's Main page at a level.</summary>
public static class MenuShots
{
    private const int FPS = 60;

    /// <summary>Each shot: its name, the stage the profile is at, and what to do before the picture.</summary>
    public static readonly (string Name, int Stage, Action<WindowRun> Play)[] Level =
    [
        ("menu-main-level-3", 2, run => UntilReady(run)),
        ("menu-main-level-40", 39, run => UntilReady(run)),
    ];

    /// <summary>Runs until the home screen is idle, then a second more so its slime stands and its fly-ins are done.</summary>
    internal static MenuUI UntilReady(WindowRun run)
    {
        var ready = false;
        var subscribed = false;
        for (var i = 0; i < 10 * FPS && !ready; i++)
        {
            if (!subscribed && MenuUI.Instance is { } menu)
            {
                subscribed = true;
                menu.onMainMenuReady += r => ready |= r;
            }

            run.Advance(1);
        }

        run.Advance(FPS);

        // The popups the menu opens on its own (the day's reward) are closed, as a player would, to show the page.
        for (var i = 0; i < 5 && MenuUI.Instance?.TopPanel is { } top; i++)
        {
            top.Back();
            run.Advance(FPS);
        }

        run.Advance(FPS);
        return MenuUI.Instance ?? throw new InvalidOperationException("the menu did not open");
    }
}

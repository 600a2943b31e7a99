using System.Numerics;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Gloopvale.Theme.Samples;

/// <summary>The joystick as a player sees it over the stage: one at rest, one pushed up and to the right.</summary>
public static class JoystickSample
{
    /// <summary>Installs the theme of a content folder for the window, then shows the two sticks.</summary>
    public static (TouchJoystick Idle, TouchJoystick Pushed) Show(string contentFolder)
    {
        ThemeAssets.LoadForWindow(contentFolder).Install();
        var screen = Kit.Screen("Joystick sample");
        var idle = KitJoystick.Build(Area(screen.Rect, "Idle", 0f, 0.5f));
        var pushed = KitJoystick.Build(Area(screen.Rect, "Pushed", 0.5f, 1f));
        pushed.Feed(new Vector2(0.55f, 0.6f));
        return (idle, pushed);
    }

    private static UiRect Area(UiRect parent, string name, float from, float to) =>
        UiRect.Create(name, parent).Place(new Vector2(from, 0f), new Vector2(to, 0.35f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
}

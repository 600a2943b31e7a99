using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale.Screens.WinStreak;

/// <summary>
/// The win-streak race's loadable templates, built by code: the board, the invitation and the gathering popup. The
/// menu's openers name them by these keys.
/// </summary>
public static class WinStreakTemplates
{
    public const string PANEL_WIN_STREAK_RACE = nameof(PanelWinStreakRace);
    public const string POPUP_WIN_STREAK_RACE_START = nameof(PopupWinStreakRaceStart);
    public const string POPUP_WIN_STREAK_RACE_READY = nameof(PopupWinStreakRaceReady);
    public const string LABEL = "win_streak";

    /// <summary>Adds the three templates to a catalogue, once.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        Add(catalogue, PANEL_WIN_STREAK_RACE, () => PanelWinStreakRace.BuildTemplate().SceneObject);
        Add(catalogue, POPUP_WIN_STREAK_RACE_START, () => PopupWinStreakRaceStart.BuildTemplate().SceneObject);
        Add(catalogue, POPUP_WIN_STREAK_RACE_READY, () => PopupWinStreakRaceReady.BuildTemplate().SceneObject);
    }

    private static void Add(AssetCatalogue catalogue, string key, Func<SceneObject> build)
    {
        if (!catalogue.Contains(key))
        {
            catalogue.RegisterTemplate(key, build, LABEL);
        }
    }
}

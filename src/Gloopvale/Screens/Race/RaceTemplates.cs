using Puddle.Assets;
using Puddle.Scenes;
using Vessik;

namespace Gloopvale.Screens.Race;

/// <summary>
/// The race's loadable templates, built by code: the race panel, the start popup and the strip. The menu's openers
/// and the level-start and pause panels name them by these keys.
/// </summary>
public static class RaceTemplates
{
    public const string PANEL_RACE = nameof(PanelRace);
    public const string POPUP_RACE_START = nameof(PopupRaceStart);
    public const string RACE_BOTTOM_UI = nameof(RaceBottomUI);
    public const string LABEL = "race";

    /// <summary>Adds the three templates to a catalogue, once.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        Add(catalogue, PANEL_RACE, () => PanelRace.Build().SceneObject);
        Add(catalogue, POPUP_RACE_START, () => PopupRaceStart.Build().SceneObject);
        Add(catalogue, RACE_BOTTOM_UI, () => RaceBottomUI.Build().SceneObject);
    }

    /// <summary>A reference to one of the templates by its key, registering them in the running library first.</summary>
    public static ComponentRef<T> Reference<T>(string key)
        where T : Component
    {
        Register(AssetLibrary.Current.Catalogue);
        return new ComponentRef<T>(key);
    }

    private static void Add(AssetCatalogue catalogue, string key, Func<SceneObject> build)
    {
        if (!catalogue.Contains(key))
        {
            catalogue.RegisterTemplate(key, build, LABEL);
        }
    }
}

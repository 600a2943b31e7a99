using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Start;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Orvane.Gloopvale;
using Puddle.UI;

namespace Gloopvale.Tools;

/// <summary>
/// Shots of the menu's counters, its level-start and lives refill popups and the processing screen, each over the
/// menu's drifting backdrop on a screen of its own.
/// </summary>
public static class CounterShots
{
    /// <summary>The shots drawn on their own screen over the lit test scene.</summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("menu-counters", 40, () => Counters(lives: 3, regen: 125, infinite: 0)),
        ("menu-counters-full", 40, () => Counters(lives: 5, regen: 0, infinite: 0)),
        ("menu-counters-infinite", 40, () => Counters(lives: 2, regen: 200, infinite: 3600)),
        ("popup-level-start", 60, () => StartPopup(stage: 4, streak: 0)),
        ("popup-level-start-streak", 60, () => StartPopup(stage: 24, streak: 2)),
        ("refill-lives", 60, () => Refill(lives: 2, regen: 275)),
        ("refill-lives-no-countdown", 60, () => Refill(lives: 4, regen: 0)),
        ("processing", 50, Processing),
    ];

    private static PlayerData Player => SaveDataCollection.Instance.player.data;

    // The two counters as the menu's top bar holds them.
    private static void Counters(int lives, int regen, int infinite)
    {
        var screen = Backdrop("Counters");
        Player.hardCurrency = 12500;
        Player.softCurrency = lives;
        Player.energyRegenTime = regen;
        Player.infEnergyTime = infinite;
        var bar = screen.Row(spacing: 40f);
        bar.Rect.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(0f, 140f));
        CurrencyView.Build(bar.Rect);
        LiveView.Build(bar.Rect);
    }

    private static void StartPopup(int stage, int streak)
    {
        var root = Root("Level Start");
        Player.stage = stage;
        Player.winStreak = streak;
        var popup = PopupStartGame.Build((UiRect)root.Transform, new LevelChannels(), null);
        root.PushPanelToTop(ref popup);
    }

    private static void Refill(int lives, int regen)
    {
        var root = Root("Refill");
        Player.softCurrency = lives;
        Player.energyRegenTime = regen;
        var popup = PopupRefillLive.Build((UiRect)root.Transform);
        root.PushPanelToTop(ref popup);
    }

    private static void Processing()
    {
        Backdrop("Processing");
        var master = CanvasMaster.Build();
        new Puddle.Scenes.SceneObject("Show").AddComponent<ShowProcessing>().master = master;
    }

    // A panel root over the menu's backdrop.
    private static KitRoot Root(string name)
    {
        Backdrop(name);
        return Kit.Root(name);
    }

    private static Box Backdrop(string name)
    {
        if (SaveDataCollection.Instance.player.data is null)
        {
            SaveDataCollection.Instance.Load();
        }

        ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
        var screen = Kit.Screen(name + " Backdrop");
        MoveUIBackground.Build(screen.Rect);
        return screen;
    }

    /// <summary>Shows the screen once the canvas has started (its start hides it), as a caller in the menu would.</summary>
    private sealed class ShowProcessing : Puddle.Scenes.Component
    {
        public CanvasMaster? master;

        protected override void OnStart() => master?.ShowProcessingScreen(true, 0f);
    }
}

using System.Numerics;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Theme.Samples;

/// <summary>
/// A sheet of everything the kit draws, for looking at: the counters of a screen's top bar and a popup, opened as a panel, holding
/// tabs, switches, page dots, every button style, a bar, the icon set and a line of text in each script the game is written in.
/// </summary>
public static class KitSheet
{
    /// <summary>A line in each script, in the words the cut CJK fonts carry.</summary>
    public static readonly IReadOnlyList<string> ScriptLines =
    [
        $"Swallow it all! +50 {Sprites.Tag(Sprites.COIN)}",
        "Проглоти всё вокруг!",
        "ابتلع كل شيء!",
        "กลืนทุกอย่างเลย!",
        "吞下一切！开始游戏",
        "ぜんぶ のみこめ！",
        "다 삼켜라! 시작",
    ];

    /// <summary>Installs the theme of a content folder for the window, then builds the sheet.</summary>
    public static KitPopup Show(string contentFolder)
    {
        ThemeAssets.LoadForWindow(contentFolder).Install();
        return Build();
    }

    /// <summary>Builds the sheet on canvases of its own; the theme must be installed.</summary>
    public static KitPopup Build()
    {
        var screen = Kit.Screen("Kit Sheet");
        var ground = UiRect.Create("Ground", screen.Rect).Stretch().SceneObject.AddComponent<UiImage>();
        ground.Color = Palette.BlueLight;
        ground.CatchesInput = false;

        // The popup opens as a panel of the sheet's root, under the root's dimmer.
        var root = Kit.Root("Kit Popups");
        return Kit.Popup("Theme Kit", body =>
        {
            body.Tabs(["Shop", "Skins", "Packs"], selected: 1, height: 96f);
            var counters = body.Row(spacing: 20f);
            counters.Counter(Sprites.Coin, 1250, width: 250f);
            counters.Counter(Sprites.Heart, 5, width: 250f);
            counters.Counter(Sprites.HeartInfinite, width: 250f).Text = "Full";

            var buttons = body.Grid(new Vector2(256f, 112f), spacing: 18f, columns: 3);
            buttons.Button(ButtonStyle.Play, "Play", width: 256f, height: 112f);
            buttons.Button(ButtonStyle.Coins, "900", width: 256f, height: 112f);
            buttons.Button(ButtonStyle.Ad, "Free", width: 256f, height: 112f);
            buttons.Button(ButtonStyle.Blue, "Shop", width: 256f, height: 112f);
            buttons.Button(ButtonStyle.Red, "Quit", width: 256f, height: 112f);
            buttons.Button(ButtonStyle.Disabled, "Locked", icon: Sprites.Lock, width: 256f, height: 112f);

            var settings = body.Row(spacing: 28f);
            SwitchLabel(settings, "Sound");
            settings.Switch(on: true);
            SwitchLabel(settings, "Music");
            settings.Switch(on: false);
            settings.Space(12f);
            settings.PageDots(4, current: 1);

            body.Bar(0.6f, "Level 7  3/5");

            var icons = body.Well(padding: 20f).Grid(new Vector2(60f, 60f), spacing: 8f, columns: 11);
            foreach (var name in Sprites.IconNames)
            {
                icons.Icon(Sprites.Get(name), 60f);
            }

            var scripts = body.Well(spacing: 0f, padding: 24f);
            foreach (var line in ScriptLines)
            {
                scripts.Label(TextStyle.Body, line);
            }
        }, root.Transform);
    }

    // A switch's word, kept on one line beside it.
    private static void SwitchLabel(Box row, string text)
    {
        var label = row.Label(TextStyle.Caption, text, Puddle.UI.UiAlignment.MiddleRight);
        label.Wrap = false;
        Kit.Prefer(label.Rect, 150f, -1f);
        Kit.Element(label.Rect).FlexibleWidth = 0f;
    }
}

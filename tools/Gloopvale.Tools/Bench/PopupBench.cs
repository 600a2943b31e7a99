/*
 * Times a popup from the push onto the panel root to the end of the next frame. Each round makes a
 * new template, opens it twice with a close between, and destroys the popup; the lowest time of
 * each kind over the rounds is reported. Open, Close and Frame all drive the same engine through
 * one manual clock, and Fill supplies the popup's contents.
 */
using System.Diagnostics;
using Gloopvale.Theme;
using Puddle;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// Opening a 100-element kit popup on a panel root from its template, up to its first drawn frame: the first
/// opening (the copy is made) and a later one (the copy is shown again).
/// </summary>
public sealed class PopupBench : IBenchmark
{
    private const int Elements = 100;
    private const int Rounds = 5;

    public void Run(BenchReport report)
    {
        var clock = new ManualFrameClock();
        Engine.Start(new EngineOptions { FrameClock = clock });
        using var theme = ThemeAssets.Load(ToolPaths.Content).Install();
        try
        {
            var root = Kit.Root("Bench Root");
            var first = double.MaxValue;
            var later = double.MaxValue;
            for (var round = 0; round < Rounds; round++)
            {
                // A template parent and popup of its own for each round make the first opening a
                // true first one; reusing the last round's would measure a later opening.
                var templates = SceneObject.CreateTemplate<UiRect>($"Templates {round}");
                KitPopup? popup = Kit.Popup("Hundred", Fill, templates.Transform);
                first = Math.Min(first, Open(root, ref popup, clock));
                Close(root, clock);
                // The same variable goes in by reference again, so this opening gets whatever the
                // first one left in it.
                later = Math.Min(later, Open(root, ref popup, clock));
                Close(root, clock);
                EngineObject.Destroy(popup!.SceneObject);
            }

            report.Figure("ui.popup_100_elements_first_open", first, "ms");
            report.Figure("ui.popup_100_elements_later_open", later, "ms");
        }
        finally
        {
            UiText.Layouter = null;
            Engine.Shutdown();
        }
    }

    // 100 elements: rows of an icon, a label and a button.
    private static void Fill(Box body)
    {
        var grid = body.Grid(new System.Numerics.Vector2(260f, 96f), spacing: 8f, columns: 3);
        // The remainder picks the kind: 0 to 99 gives 34 icons, 33 labels and 33 buttons, in 34
        // rows of which the last holds a single icon.
        for (var i = 0; i < Elements; i++)
        {
            switch (i % 3)
            {
                case 0:
                    grid.Icon(Sprites.Coin, 80f);
                    break;
                case 1:
                    grid.Label(TextStyle.Caption, $"Item {i}");
                    break;
                default:
                    grid.Button(ButtonStyle.Blue, $"{i * 10}", width: 240f, height: 90f);
                    break;
            }
        }
    }

    private static double Open(KitRoot root, ref KitPopup? popup, ManualFrameClock clock)
    {
        var watch = Stopwatch.StartNew();
        root.PushPanelToTop(ref popup);
        Frame(clock);
        watch.Stop();
        // Fewer draw items than elements would mean that the popup was not fully drawn in its
        // first frame, and the time would be too good. The check runs after the watch stops.
        if (UiModule.Current.DrawList.Count < Elements)
        {
            throw new InvalidOperationException($"the popup drew {UiModule.Current.DrawList.Count} items, fewer than its {Elements} elements");
        }

        return watch.Elapsed.TotalMilliseconds;
    }

    private static void Close(KitRoot root, ManualFrameClock clock)
    {
        root.PopAllPanels();
        // Forty frames are two thirds of a second on the manual clock, which gives the closing
        // time to play out before the next opening. None of it is timed.
        for (var i = 0; i < 40; i++)
        {
            Frame(clock);
        }
    }

    private static void Frame(ManualFrameClock clock)
    {
        clock.Advance(1.0 / 60.0);
        Engine.Current.RunFrame();
    }
}

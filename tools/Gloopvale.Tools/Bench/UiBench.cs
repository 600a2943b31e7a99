/*
 * Builds a column of 100 rows under one canvas and times engine frames over it twice: first with
 * the list's width changed before each frame, then with nothing changed. Both timings go through
 * `Frame`, which moves the manual clock and runs the engine once. The labels depend on the static
 * `UiText.Layouter`, which is set before any label is made and cleared at the end.
 */
using System.Globalization;
using System.Numerics;
using Puddle;
using Puddle.Text;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Tools.Bench;

/// <summary>A 300-element screen (a list of 100 rows: frame, label, button): its layout and draw list, each frame.</summary>
public sealed class UiBench : IBenchmark
{
    private const int Rows = 100;

    public void Run(BenchReport report)
    {
        using var fonts = FontLibrary.Load(Path.Combine(ToolPaths.Content, "fonts"));
        using var atlas = new GlyphAtlas();
        using var layouter = new TextLayouter(fonts, atlas);
        var clock = new ManualFrameClock();
        var engine = Engine.Start(new EngineOptions { FrameClock = clock });
        UiText.Layouter = layouter;
        try
        {
            var canvas = UiCanvas.CreateRoot("Bench");
            var list = UiRect.Create("List", canvas.Rect).Stretch();
            var column = list.SceneObject.AddComponent<ColumnLayout>();
            column.Spacing = 8f;
            column.Padding = UiPadding.All(20f);
            column.ChildForceExpandHeight = false;
            for (var i = 0; i < Rows; i++)
            {
                var row = UiRect.Create($"Row {i}", list);
                row.SceneObject.AddComponent<UiImage>().Type = ImageType.Sliced;
                row.SceneObject.AddComponent<RowLayout>().Padding = UiPadding.All(10f);
                row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 90f;
                var label = UiRect.Create("Name", row).SceneObject.AddComponent<UiLabel>();
                label.Text = string.Create(CultureInfo.InvariantCulture, $"Player {i} — {i * 37} points");
                var button = UiRect.Create("Play", row);
                button.SceneObject.AddComponent<UiImage>();
                button.SceneObject.AddComponent<UiButton>();
            }

            void Frame()
            {
                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
            }

            // Lives outside the lambda so that it carries on from call to call. The right edge's
            // offset goes 0, -1, down to -49 and then back to 0, so two frames in a row differ in
            // width.
            var width = 0;
            var relayout = BenchReport.BestMilliseconds(() =>
            {
                // A new width each frame: every row and label lays out again before the draw list is built.
                list.OffsetMax = new Vector2(-(width++ % 50), 0f);
                Frame();
            }, repetitions: 50);
            // Reads the list left by the timed frames. Each row should give three graphics (its
            // own image, its label and its button's image), so fewer than 300 means that the
            // timing covered an incomplete screen and must not be reported.
            var items = UiModule.Current.DrawList.Count;
            if (items < Rows * 3)
            {
                throw new InvalidOperationException($"expected at least {Rows * 3} drawn graphics, found {items}");
            }

            report.Figure("ui.layout_and_draw_list_300_elements", relayout, "ms");
            // The list keeps its last width here, so the difference from the figure above is the
            // cost of the resize.
            report.Figure("ui.draw_list_300_elements_unchanged", BenchReport.BestMilliseconds(Frame, repetitions: 50), "ms");
        }
        finally
        {
            // The `using` locals are disposed only after this block, in reverse order, so the
            // static reference is dropped and the engine stopped while the layouter, atlas and
            // fonts still exist.
            UiText.Layouter = null;
            Engine.Shutdown();
        }
    }
}

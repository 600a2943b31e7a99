/*
 * Builds a scroll view by hand, gives it a list of 10,000 rows and times frames in which the view
 * jumps by one screen. Run sets up fonts, engine and UI tree, lets the list build its cells, then
 * moves the scroll position and runs a frame per repetition. The manual clock advances a sixtieth
 * of a second each time, whatever the real frame cost.
 */
using System.Numerics;
using Puddle;
using Puddle.Text;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Tools.Bench;

/// <summary>A 10,000-row pooled list of labelled rows scrolled one screen per frame: the frame's time and the cells alive.</summary>
public sealed class PooledListBench : IBenchmark
{
    private const int Rows = 10_000;
    private const float ViewHeight = 1600f;

    public void Run(BenchReport report)
    {
        using var fonts = FontLibrary.Load(Path.Combine(ToolPaths.Content, "fonts"));
        using var atlas = new GlyphAtlas();
        using var layouter = new TextLayouter(fonts, atlas);
        var clock = new ManualFrameClock();
        var engine = Engine.Start(new EngineOptions { FrameClock = clock });
        // The layouter is shared through a static property, so labels made from here on can find
        // it; the finally block clears it again.
        UiText.Layouter = layouter;
        try
        {
            var canvas = UiCanvas.CreateRoot("Bench");
            var viewport = UiRect.Create("Viewport", canvas.Rect).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, ViewHeight));
            viewport.SceneObject.AddComponent<UiRectClip>();
            var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
            scroll.Horizontal = false;
            scroll.Inertia = false;
            var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 0f));
            scroll.Content = content;
            // The template row hangs under the viewport, beside the content and not in it, so it
            // is not one of the content's own rows.
            var cell = UiRect.Create("Row", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(960f, 110f));
            cell.SceneObject.AddComponent<UiImage>().Type = ImageType.Sliced;
            var row = cell.SceneObject.AddComponent<OptimizedScrollItemTest>();
            row.mTxtIndex = UiRect.Create("Index", cell).Stretch().SceneObject.AddComponent<UiLabel>();
            var list = viewport.SceneObject.AddComponent<OptimizedVerticalScrollView>();
            list.scrollView = scroll;
            list.container = content;
            list.prefab = row;
            list.spacing = 10f;

            void Frame()
            {
                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
            }

            Frame();
            list.Init(Rows, true);
            Frame();

            // One screen of the list's scroll range per frame, from the top down and round again.
            var screen = ViewHeight / (content.Height - ViewHeight);
            var at = 1f;
            var alive = 0;
            var ms = BenchReport.BestMilliseconds(() =>
            {
                // Position 1 is the top and 0 the bottom. If the content is about 1,200,000 high
                // (10,000 rows of 110 plus 10 spacing), a step is 1600 / 1,198,400, about 0.0013,
                // so a hundred steps cover some 13% of the range.
                at -= screen;
                if (at < 0f)
                {
                    at = 1f;
                }

                scroll.VerticalNormalizedPosition = at;
                Frame();
                // Keeps the highest number of active cells seen after any frame, not the last one.
                alive = Math.Max(alive, list.GetListItem().Count(c => c.SceneObject.ActiveSelf));
            }, repetitions: 100);

            // The template must have been switched off and at least one cell shown, otherwise the
            // time would be that of an empty list.
            if (row.SceneObject.ActiveSelf || alive == 0)
            {
                throw new InvalidOperationException("the list built no ring of cells");
            }

            report.Figure("ui.pooled_list_10000_rows_screen_per_frame", ms, "ms");
            report.Figure("ui.pooled_list_10000_rows_cells_alive", alive, "cells");
        }
        finally
        {
            // The using declarations dispose the layouter, atlas and fonts only after this block,
            // so the static reference goes first and the engine shuts down while they still exist.
            UiText.Layouter = null;
            Engine.Shutdown();
        }
    }
}

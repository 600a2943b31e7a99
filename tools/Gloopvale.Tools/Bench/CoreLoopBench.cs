/*
 * Measures two engine costs in one session: a frame over 10,000 ticking components, then copying
 * and destroying a 50-object template. The clock is manual, so time moves by a fixed sixtieth of a
 * second per call of the local Frame function. The tickers stay in the scene during the copy test,
 * but no frame runs then.
 */
using Puddle;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.Tools.Bench;

/// <summary>The frame loop's cost per component, and copying a template in and out of a scene.</summary>
public sealed class CoreLoopBench : IBenchmark
{
    private const int Components = 10_000;
    private const int TemplateObjects = 50;

    public void Run(BenchReport report)
    {
        var clock = new ManualFrameClock();
        var engine = Engine.Start(new EngineOptions { FrameClock = clock });
        try
        {
            for (var i = 0; i < Components; i++)
            {
                new SceneObject("Ticker").AddComponent<Ticker>();
            }

            void Frame()
            {
                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
            }

            var frameMs = BenchReport.BestMilliseconds(Frame, 200);
            // Whole-frame milliseconds become nanoseconds per component: 0.5 ms is 500,000 ns, or
            // 50 ns for each of the 10,000.
            report.Figure("frame_loop_per_component", frameMs * 1_000_000.0 / Components, "ns");

            var template = BuildTemplate();
            var copyMs = BenchReport.BestMilliseconds(
                () =>
                {
                    var copy = EngineObject.Instantiate(template);
                    // Destroyed within the timed call, so copies don't pile up over the
                    // repetitions.
                    EngineObject.DestroyImmediate(copy);
                },
                200);
            report.Figure("instantiate_destroy_50_objects", copyMs, "ms");
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    private static SceneObject BuildTemplate()
    {
        var root = SceneObject.CreateTemplate("Template");
        var parent = root.Transform;
        for (var i = 1; i < TemplateObjects; i++)
        {
            var child = new SceneObject($"Part{i}");
            // Parts 1 to 4 chain down from the root and every fifth part starts a new chain there:
            // ten branches, at most five deep.
            child.Transform.SetParent(i % 5 == 0 ? root.Transform : parent, false);
            child.AddComponent<Ticker>().target = root;
            parent = child.Transform;
        }

        return root;
    }

    private sealed class Ticker : Component
    {
        public SceneObject? target;
        public int frames;

        protected override void OnFrame() => frames++;
    }
}

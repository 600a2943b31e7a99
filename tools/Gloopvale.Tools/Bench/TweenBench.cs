/*
 * Times engine frames while 2,000 looping tweens run, half of them moving scene objects and half
 * writing into a float array. The tween count is compared before and after the timing, so a figure
 * is reported only when the full load was there at both ends.
 */
using System.Numerics;
using Puddle;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;

namespace Gloopvale.Tools.Bench;

/// <summary>The cost of a frame with many tweens running at once, on transforms and on plain values.</summary>
public sealed class TweenBench : IBenchmark
{
    private const int TweenCount = 2_000;

    public void Run(BenchReport report)
    {
        var clock = new ManualFrameClock();
        var engine = Engine.Start(new EngineOptions { FrameClock = clock });
        try
        {
            var values = new float[TweenCount / 2];
            for (var i = 0; i < TweenCount / 2; i++)
            {
                var transform = new SceneObject("Mover").Transform;
                transform.MoveTo(new Vector3(i, 1, 0), 2f).SetLoops(-1, LoopKind.Yoyo);
                // A `for` variable is shared by all its iterations. Without this copy the lambdas
                // would read `i` after the loop, when it is 1,000 and past the end of `values`.
                var index = i;
                Tweens.To(() => values[index], v => values[index] = v, 1f, 1.5f).SetLoops(-1, LoopKind.Yoyo);
            }

            void Frame()
            {
                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
            }

            // One frame runs before the baseline count is taken, outside the timing.
            Frame();
            var baseline = Tweens.Count;
            var frameMs = BenchReport.BestMilliseconds(Frame, 300);
            if (Tweens.Count != baseline || baseline != TweenCount)
            {
                throw new InvalidOperationException($"expected {TweenCount} running tweens, found {Tweens.Count}");
            }

            report.Figure("tweens_2000_frame", frameMs, "ms");
        }
        finally
        {
            Engine.Shutdown();
        }
    }
}

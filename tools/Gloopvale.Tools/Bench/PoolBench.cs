/*
 * Measures what a thousand pool spawns and releases add to an engine frame. Run starts an engine
 * on a hand-driven clock, takes the best of 100 idle frames and of 100 busy ones, and reports the
 * difference, so the cost of the frame itself drops out. The engine is shut down even when the
 * bench throws.
 */
using System.Numerics;
using Puddle;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik;

namespace Gloopvale.Tools.Bench;

/// <summary>The framework's object pool handing out and taking back a thousand objects in one frame.</summary>
public sealed class PoolBench : IBenchmark
{
    private const int Objects = 1_000;

    public void Run(BenchReport report)
    {
        var clock = new ManualFrameClock();
        var engine = Engine.Start(new EngineOptions { FrameClock = clock });
        try
        {
            var template = SceneObject.CreateTemplate("Spark");
            template.AddComponent<Spark>();
            var pool = new CustomPool<Spark>(template, Objects, null);
            var spawned = new Spark[Objects];

            void Idle()
            {
                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
            }

            void Busy()
            {
                for (var i = 0; i < Objects; i++)
                {
                    spawned[i] = pool.Spawn(new Vector3(i, 0f, 0f), true);
                }

                // Releasing waits until all the spawns are done, so a thousand objects are out at
                // once; releasing inside the first loop could let one object serve every turn.
                foreach (var spark in spawned)
                {
                    pool.Release(spark);
                }

                Idle();
            }

            var idleMs = BenchReport.BestMilliseconds(Idle, 100);
            var busyMs = BenchReport.BestMilliseconds(Busy, 100);
            // Each round gives back all it took, so a pool that reuses ends with none active and
            // exactly 1,000 parked.
            if (pool.ActiveList().Count != 0 || pool.InactiveList().Count != Objects)
            {
                throw new InvalidOperationException($"the pool made copies it should have reused: {pool.InactiveList().Count} parked");
            }

            report.Figure("pool_spawn_release_1000_frame", busyMs - idleMs, "ms");
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    private sealed class Spark : Component
    {
        public float age;

        protected override void OnEnable() => age = 0f;
    }
}

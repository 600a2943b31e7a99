/*
 * Fills a scene with a fixed grid of boxes in front of one tilted camera, times whole engine
 * frames over it, then reads the batch and culled counts from the render module's completed view.
 * Nothing moves between frames, so the counts describe the same scene that was timed. The time
 * covers everything RunFrame does, not the draw list alone.
 */
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.Tools.Bench;

/// <summary>Headless: building the draw list (culling and instancing) for 2,000 mesh renderers of ten kinds.</summary>
public sealed class DrawListBench : IBenchmark
{
    private const int Instances = 2000;
    private const int Kinds = 10;

    public void Run(BenchReport report)
    {
        var clock = new ManualFrameClock();
        var engine = Engine.Start(new EngineOptions { FrameClock = clock });
        try
        {
            var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
            camera.Transform.SetPositionAndRotation(new Vector3(0, 30, -30), Puddle.Maths.Rotations.FromEuler(new Vector3(45, 0, 0)));
            // Heights run from 0.6 to 1.05, giving ten distinct mesh objects that the instances
            // share.
            var meshes = Enumerable.Range(0, Kinds).Select(k => MeshShapes.RoundedBox(new Vector3(1f, 0.6f + (k * 0.05f), 1f), 0.15f, Color32.White, name: $"Kind{k}")).ToArray();
            var materials = new[] { new Material("A"), new Material("B") };
            for (var i = 0; i < Instances; i++)
            {
                var o = new SceneObject($"Item{i}");

                // A 50 x 40 field around the camera's view, a quarter of it outside and culled.
                o.Transform.Position = new Vector3(((i % 50) - 25) * 1.2f, 0, ((i / 50) - 10) * 1.2f);
                var r = o.AddComponent<MeshRenderer>();
                r.mesh = meshes[i % Kinds];
                // Ten is even, so a mesh index and its material index have the same parity: kind 3
                // gets only material B. That makes ten mesh and material pairs, not twenty.
                r.material = materials[i % 2];
            }

            void Frame()
            {
                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
            }

            var ms = BenchReport.BestMilliseconds(Frame, 100);
            // Read after the timed frames, because the view exists only once a frame has
            // completed.
            var view = RenderModule.Current.Completed.Views[0];
            report.Figure("drawlist_build_2000_instances", ms, "ms");
            report.Figure("drawlist_2000_batches", view.Batches.Count, "batches");
            report.Figure("drawlist_2000_culled", view.CulledCount, "instances");
        }
        finally
        {
            Engine.Shutdown();
        }
    }
}

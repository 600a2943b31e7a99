using System.Diagnostics;
using System.Numerics;
using Puddle.Desktop.Hosting;
using Puddle.Maths;
using Puddle.Rendering;
using Raylib_cs;
using EngineMesh = Puddle.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// Under a virtual display at 540 x 960: frames per second of the real renderer on the lit test scene (at high
/// quality, and at the lower levels for comparison), beside plain library calls drawing the same meshes at the same
/// poses (one call each, default shader, no light or shadow).
/// </summary>
public sealed class RendererFpsBench : IBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const double Seconds = 3;

    public void Run(BenchReport report)
    {
        using var display = VirtualDisplay.Open();
        foreach (var level in new[] { QualityLevel.Low, QualityLevel.Medium })
        {
            report.Figure($"renderer_fps_540x960_{level.ToString().ToLowerInvariant()}", MeasureRenderer(level).Fps, "fps");
        }

        var (ours, scene) = MeasureRenderer(QualityLevel.High);
        var raw = MeasureRaw(scene);
        report.Figure("renderer_fps_540x960", ours, "fps");
        report.Figure("raw_raylib_fps_540x960", raw, "fps");
        report.Figure("renderer_to_raw_ratio", ours / raw, "x");
    }

    private static (double Fps, DrawView View) MeasureRenderer(QualityLevel quality)
    {
        using var run = new WindowRun(LitTestScene.Definition, (Width, Height), hidden: false, realTime: true);
        RenderModule.Current.Quality = quality;
        run.Advance(30);
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < Seconds && run.Advance(1))
        {
            frames++;
        }

        var fps = frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
        return (fps, RenderModule.Current.Completed.Views.Single(v => v.Target is null));
    }

    private static double MeasureRaw(DrawView view)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(Width, Height, "raw");
        Raylib.SetTargetFPS(0);
        var material = Raylib.LoadMaterialDefault();
        var uploaded = new Dictionary<EngineMesh, RlMesh>(ReferenceEqualityComparer.Instance);
        foreach (var b in view.Batches)
        {
            if (!uploaded.ContainsKey(b.Mesh))
            {
                uploaded[b.Mesh] = Upload(b.Mesh);
            }
        }

        var camera = new Camera3D(view.Position, view.Position + view.Forward, Vector3.UnitY, 60f, Raylib_cs.CameraProjection.Perspective);
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < Seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(255, 220, 230, 255));
            Raylib.BeginMode3D(camera);
            foreach (var b in view.Batches)
            {
                var mesh = uploaded[b.Mesh];
                foreach (var t in b.Transforms)
                {
                    Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(t));
                }
            }

            Raylib.EndMode3D();
            Raylib.EndDrawing();
            frames++;
        }

        var fps = frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
        foreach (var m in uploaded.Values)
        {
            Raylib.UnloadMesh(m);
        }

        Raylib.CloseWindow();
        return fps;
    }

    private static RlMesh Upload(EngineMesh source)
    {
        var mesh = new RlMesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        source.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        source.Colors.CopyTo(mesh.ColorsAs<Color32>());
        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

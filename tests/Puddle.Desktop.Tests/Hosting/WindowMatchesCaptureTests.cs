using System.Numerics;
using Puddle.Desktop.Hosting;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>
/// One frame read both ways: from the live window as it is shown, and as a capture (what shots write). Pale, half
/// transparent particles over the lit scene are where the two used to part.
/// </summary>
public sealed class WindowMatchesCaptureTests
{
    [DisplayFact]
    public void The_window_shows_the_same_pixels_a_capture_of_the_frame_reads()
    {
        using var display = VirtualDisplay.Open();
        using var run = new WindowRun(new SceneDefinition("Sparkles", 0, _ => BuildSparkles()), (270, 480), (270, 480));
        Assert.True(run.Advance(10));

        CapturedImage? shown = null;
        run.Window.WindowShown = image => shown = image;
        var captured = run.Capture(ScreenCapture.WholeCanvas, 270, 480);

        Assert.NotNull(captured);
        Assert.NotNull(shown);
        Assert.Equal((captured.Width, captured.Height), (shown.Width, shown.Height));
        var worst = 0;
        var opaque = true;
        for (var i = 0; i < captured.Rgba.Length; i += 4)
        {
            opaque &= captured.Rgba[i + 3] == 255;
            for (var c = 0; c < 3; c++)
            {
                worst = Math.Max(worst, Math.Abs(captured.Rgba[i + c] - shown.Rgba[i + c]));
            }
        }

        Assert.True(worst <= 2, $"the window and the capture differ by up to {worst} in a channel");
        Assert.True(opaque, "a frame is opaque everywhere");

        // The particles are there to compare: pale pixels brighter than the blue backdrop fill part of the frame.
        var pale = 0;
        for (var i = 0; i < captured.Rgba.Length; i += 4)
        {
            if (captured.Rgba[i] > 200 && captured.Rgba[i + 1] > 170)
            {
                pale++;
            }
        }

        Assert.InRange(pale, 270 * 480 / 20, 270 * 480 * 19 / 20);
    }

    /// <summary>A camera on a blue backdrop facing a cloud of large pale half-transparent particles.</summary>
    private static void BuildSparkles()
    {
        new SceneObject("Sun").AddComponent<DirectionalLight>();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(0, 0, -8f);
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent<Camera>().clearColor = new Color(0.25f, 0.35f, 0.6f, 1f);

        var e = new SceneObject("Sparkles").AddComponent<Emitter>();
        e.Shape = EmitterShape.Sphere;
        e.Radius = 2.5f;
        e.StartSpeed = 0.05f;
        e.StartLifetime = 100f;
        e.StartSize = 1.6f;
        e.StartColor = ParticleColor.Single(new Color(1f, 0.92f, 0.7f, 0.6f));
        e.RateOverTime = 60f;
        e.Seed = 3;
        e.Simulate(2f);
        e.Play();
    }
}

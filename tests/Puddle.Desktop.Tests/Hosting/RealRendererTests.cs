using System.Numerics;
using Puddle.Desktop.Hosting;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>
/// Draws the lit test scene through OpenGL in a real window (on a private Xvfb display when none is set) and
/// reads the frames back. Machines with neither a display nor Xvfb skip these outside CI.
/// </summary>
public sealed class RealRendererTests
{
    [Theory]
    [InlineData(QualityLevel.Low)]
    [InlineData(QualityLevel.Medium)]
    [InlineData(QualityLevel.High)]
    public void The_lit_scene_draws_a_glossy_slime_on_a_shadowed_pastel_floor(QualityLevel quality)
    {
        if (!DisplayAvailable())
        {
            return;
        }

        using var display = VirtualDisplay.Open();
        using var run = new WindowRun(LitTestScene.Definition, (270, 480), (270, 480));
        RenderModule.Current.Quality = quality;
        Assert.True(run.Advance(20));
        var image = run.Capture(ScreenCapture.WholeCanvas, 270, 480);

        Assert.NotNull(image);
        Assert.Equal((270, 480), (image.Width, image.Height));

        // The slime sits in the middle: a patch of saturated sky blue.
        var middle = Enumerable.Range(95, 80).SelectMany(x => Enumerable.Range(190, 100).Select(y => Pixel(image, x, y))).ToArray();
        var blue = middle.Count(p => p.B > p.R + 60 && p.B > 150);
        Assert.True(blue > middle.Length / 3, $"the slime should fill the middle with blue, found {blue} of {middle.Length} pixels");

        // The floor is bright mint, with darker shadow pixels of the same hue somewhere near the slime.
        var floor = Enumerable.Range(0, 270).Select(x => Pixel(image, x, 470)).ToArray();
        Assert.Contains(floor, p => p.G > 180 && p.G > p.R);
        var around = Enumerable.Range(60, 150).SelectMany(x => Enumerable.Range(280, 120).Select(y => Pixel(image, x, y))).ToArray();
        Assert.Contains(around, p => p.G > p.R && p.G is > 90 and < 170);
        Assert.True(around.Select(p => p.G).Distinct().Count() > 20, "the frame should hold shading, not flat fills");
    }

    [Fact]
    public void A_capture_of_another_aspect_is_cut_from_the_canvas_and_scaled()
    {
        if (!DisplayAvailable())
        {
            return;
        }

        using var display = VirtualDisplay.Open();
        using var run = new WindowRun(LitTestScene.Definition, (270, 480), (270, 480));
        run.Advance(5);

        var store = run.Capture(ScreenCapture.FitFromCorner(1024, 700), 1024, 700);

        Assert.NotNull(store);
        Assert.Equal((1024, 700), (store.Width, store.Height));
        Assert.All(new[] { (0, 0), (1023, 0), (0, 699), (1023, 699) }, c => Assert.Equal(255, Pixel(store, c.Item1, c.Item2).A));
    }

    // In CI the display is required: a missing one fails these tests rather than passing them unseen.
    private static bool DisplayAvailable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || Environment.GetEnvironmentVariable("CI") == "true")
        {
            return true;
        }

        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(':').Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));
    }

    private static Color32 Pixel(CapturedImage image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return new Color32(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }
}

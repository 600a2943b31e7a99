/*
 * Opens the level twice in one process, each time in a fresh window that is disposed before the
 * next, and checks its text layouter and picture.
 */
using Gloopvale.Theme;
using Puddle.Desktop.Hosting;
using Puddle.Desktop.Tests.Hosting;
using Puddle.Rendering;

namespace Gloopvale.Tools.Tests.Verbs;

/// <summary>The main scene's level opened in one window after another in the same process.</summary>
public sealed class LevelWindowsTests
{
    [DisplayFact]
    public void A_second_window_draws_the_level_with_its_own_fonts()
    {
        using var display = VirtualDisplay.Open();
        for (var window = 0; window < 2; window++)
        {
            using var run = LevelShots.Open(0, (270, 480), (270, 480));
            Assert.True(run.Advance(30));
            // ThemeAssets.Current is static, so the second pass fails if it still holds the first
            // window's layouter.
            Assert.Same(run.Host.Screen.Layouter, ThemeAssets.Current.Layouter);
            var image = run.Capture(ScreenCapture.WholeCanvas, 270, 480);
            Assert.NotNull(image);
            // Reads each pixel's four bytes as one integer to count distinct colours.
            var colours = Enumerable.Range(0, image.Width * image.Height).Select(i => BitConverter.ToInt32(image.Rgba, i * 4)).Distinct().Count();
            Assert.True(colours > 50, $"window {window + 1} should show the level, not a flat fill");
        }
    }
}

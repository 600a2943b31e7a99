/*
 * Lays out one line per script, paints the sheet on the CPU with TextBlit and counts light and
 * dark pixels in each line's band. This goes through shaping, fallback fonts, rasterising and quad
 * placement together, so a script that fails to draw shows up as a low count. The sheet is also
 * saved as a PNG in the temporary folder for a person to look at.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Text;
using Xunit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class ScriptSheetTests(FontsFixture fixture)
{
    /// <summary>
    /// The background must fall outside both counts below: its red of 120 is too low for a face
    /// pixel and too high for an outline pixel.
    /// </summary>
    private static readonly Color32 Sky = new(120, 200, 255);

    [Fact]
    public void Every_script_draws_white_with_a_dark_outline_on_its_own_line()
    {
        using var atlas = new GlyphAtlas();
        using var layouter = new TextLayouter(fixture.Fonts, atlas);
        var style = new TextStyle
        {
            Size = 64,
            OutlineWidth = 0.09f,
            OutlineColor = new Color32(60, 30, 90),
            ShadowOffset = new Vector2(0, -0.07f),
            ShadowColor = new Color32(40, 20, 70, 140),
            HorizontalAlignment = TextHorizontalAlignment.Center,
            LineSpacing = -0.3f,
        };
        var lines = new[]
        {
            "Gloopvale! Level 12",
            "Привет, слизень",
            "مرحبا بالعالم 2024",
            "สวัสดีชาวโลก เล่นเลย",
            "你好世界 こんにちは 안녕하세요",
            "<b>Bold</b> <#FFD54A>gold</color> <size=70%>small</size> <gradient=Sunset>sunset</gradient>",
        };
        // The last line names Sunset, so the gradient must be registered before the layout. It
        // goes into the shared library and outlives this test.
        fixture.Fonts.RegisterGradient(TextGradient.Vertical("Sunset", new Color32(255, 240, 120), new Color32(255, 110, 80)));
        var layout = layouter.Layout(string.Join("\n", lines), style, new Vector2(1000, 760));
        // TextBlit reads the atlas pages directly and would miss glyphs that are still being
        // drawn.
        atlas.WaitForDrawing();
        var image = TextBlit.Render(layout, 1000, 760, Sky);

        var folder = Path.Combine(Path.GetTempPath(), "gloopvale-text");
        Directory.CreateDirectory(folder);
        // The picture is written before the assertions, so a failing run leaves it behind too.
        File.WriteAllBytes(Path.Combine(folder, "scripts.png"), image.EncodePng());

        // One line per entry also means that none was wide enough to wrap at 1000.
        Assert.Equal(lines.Length, layout.Lines.Count);
        foreach (var line in layout.Lines)
        {
            // Within the line's band, both the white face and the dark outline show up in quantity.
            var top = Math.Max(0, (int)(image.Height - line.Top));
            // Line positions have y up and image rows run down. With a height of 760, a line from
            // 700 down to 620 covers rows 60 to 140.
            var bottom = Math.Min(image.Height, (int)(image.Height - line.Bottom));
            var pixels = image.GetPixels(new TextureRect(0, top, image.Width, bottom - top));
            // The limits let in white and the gold #FFD54A (255, 213, 74), but not the gradient's
            // lower end, whose green of 110 is under 200.
            var light = pixels.Count(p => p.R > 235 && p.G > 200 && p.B > 60 && p != Sky);
            // The outline colour (60, 30, 90) passes all three limits.
            var dark = pixels.Count(p => p.R < 90 && p.G < 60 && p.B < 120);
            Assert.True(light > 2000, $"line at {line.Baseline}: {light} face pixels");
            Assert.True(dark > 2000, $"line at {line.Baseline}: {dark} outline pixels");
        }
    }
}

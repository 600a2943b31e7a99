using System.Numerics;
using Puddle.Desktop.Hosting;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>
/// Draws the lit test scene through OpenGL in a real window (on a private Xvfb display when none is set) and
/// reads the frames back. Machines with neither a display nor Xvfb report these skipped, except in CI.
/// </summary>
public sealed class RealRendererTests
{
    [DisplayTheory]
    [InlineData(QualityLevel.Low)]
    [InlineData(QualityLevel.Medium)]
    [InlineData(QualityLevel.High)]
    public void The_lit_scene_draws_a_glossy_slime_on_a_shadowed_pastel_floor(QualityLevel quality)
    {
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

    [DisplayFact]
    public void A_capture_of_another_aspect_is_cut_from_the_canvas_and_scaled()
    {
        using var display = VirtualDisplay.Open();
        using var run = new WindowRun(LitTestScene.Definition, (270, 480), (270, 480));
        run.Advance(5);

        var store = run.Capture(ScreenCapture.FitFromCorner(1024, 700), 1024, 700);

        Assert.NotNull(store);
        Assert.Equal((1024, 700), (store.Width, store.Height));
        Assert.All(new[] { (0, 0), (1023, 0), (0, 699), (1023, 699) }, c => Assert.Equal(255, Pixel(store, c.Item1, c.Item2).A));
    }

    [DisplayFact]
    public void Ui_reaches_the_frame_grey_as_its_material_shades_it_and_cut_by_its_clip_and_mask()
    {
        using var display = VirtualDisplay.Open();
        using var run = new WindowRun(new SceneDefinition("Ui", 0, _ => BuildUiProbe()), (270, 480), (270, 480));
        Assert.True(run.Advance(3));
        var image = run.Capture(ScreenCapture.WholeCanvas, 270, 480);
        Assert.NotNull(image);

        // A red image under the grey material shows the grey the material computes.
        var grey = (Color32)UiMaterial.Greyscale.Shade(Color.Red);
        var seen = At(image, 270f, 1500f);
        Assert.InRange(seen.R, grey.R - 3, grey.R + 3);
        Assert.InRange(seen.G, grey.G - 3, grey.G + 3);
        Assert.InRange(seen.B, grey.B - 3, grey.B + 3);

        // Green runs on past the clip's right edge at x 500 in the list, but nothing of it shows there.
        Assert.True(At(image, 480f, 600f).G > 200);
        Assert.True(At(image, 540f, 600f).G < 20);

        // Blue fills the mask's rect, but shows only where the mask's image is opaque: its left half.
        Assert.True(At(image, 660f, 1100f).B > 200);
        Assert.True(At(image, 940f, 1100f).B < 20);
    }

    [DisplayFact]
    public void Glyphs_added_to_the_atlas_after_its_first_upload_still_show()
    {
        UiLabel? label = null;
        using var display = VirtualDisplay.Open();
        using var run = new WindowRun(new SceneDefinition("Text", 0, _ => label = BuildLabel("i")), (270, 480), (270, 480));
        Assert.True(run.Advance(3));
        var before = Bright(run.Capture(ScreenCapture.WholeCanvas, 270, 480)!);

        // New characters grow the same atlas page, which the renderer must upload again.
        label!.Text = "WWW";
        Assert.True(run.Advance(2));
        var after = Bright(run.Capture(ScreenCapture.WholeCanvas, 270, 480)!);

        Assert.InRange(before, 1, 1000);
        Assert.True(after > 3 * before, $"the new glyphs should show: {before} bright pixels before, {after} after");
    }

    /// <summary>A grey-toned red square, green clipped at a list's edge, and blue behind a half-opaque mask.</summary>
    private static void BuildUiProbe()
    {
        var root = UiCanvas.CreateRoot("Probe").Rect;
        var red = Box("Grey", root, 270f, 1500f, 400f, 400f);
        red.Color = Color.Red;
        red.Material = UiMaterial.Greyscale;

        var list = UiRect.Create("List", root).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(300f, 600f), new Vector2(400f, 200f));
        list.SceneObject.AddComponent<UiRectClip>();
        Box("Row", list, 400f, 100f, 800f, 100f).Color = Color.Green;

        var half = new Texture(64, 64, "Half");
        half.SetPixels(half.Bounds, Enumerable.Range(0, 64 * 64).Select(i => i % 64 < 32 ? Color32.White : Color32.White.WithAlpha(0)).ToArray());
        var mask = Box("Mask", root, 800f, 1100f, 400f, 200f);
        mask.Sprite = new Sprite("Half", half, half.Bounds);
        mask.SceneObject.AddComponent<UiMask>().ShowMaskGraphic = false;
        Box("Behind", mask.Rect, 200f, 100f, 400f, 200f).Color = Color.Blue;
    }

    private static UiLabel BuildLabel(string text)
    {
        var label = UiRect.Create("Label", UiCanvas.CreateRoot("Text").Rect)
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(540f, 960f), new Vector2(1000f, 400f))
            .SceneObject.AddComponent<UiLabel>();
        label.FontSize = 300f;
        label.Text = text;
        return label;
    }

    private static int Bright(CapturedImage image) =>
        Enumerable.Range(0, image.Width * image.Height).Count(i => image.Rgba[i * 4] > 200 && image.Rgba[(i * 4) + 1] > 200);

    private static UiImage Box(string name, UiRect parent, float x, float y, float w, float h) =>
        UiRect.Create(name, parent).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(x, y), new Vector2(w, h))
            .SceneObject.AddComponent<UiImage>();

    /// <summary>The pixel at a canvas point of a whole-canvas capture.</summary>
    private static Color32 At(CapturedImage image, float x, float y) =>
        Pixel(image, (int)(x * image.Width / CanvasSpace.Width), (int)((CanvasSpace.Height - y) * image.Height / CanvasSpace.Height));

    private static Color32 Pixel(CapturedImage image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return new Color32(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }
}

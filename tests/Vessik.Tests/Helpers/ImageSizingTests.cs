/*
 * Verifies how UI images are sized from their sprites, how sliced images get their pixel
 * multiplier, and how fills run over time. The two factories at the end build the inputs: Sprite
 * sets a nominal size that the expected numbers are worked out from, and Image attaches it, or
 * nothing, to a new rect. Sizing methods both return the size and, when there is a sprite, write
 * it to the rect. Fill tests depend on the host's clock, which moves only when the test advances
 * it.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Vessik.Tests.Helpers;

public sealed class ImageSizingTests
{
    [Fact]
    public void Sketching_keeps_the_sprite_aspect_or_its_native_size_when_asked()
    {
        using var host = HeadlessHost.Start();
        var image = Image(Sprite(50f, 40f));

        // The native height 40 is within the 100 asked for, so the native size is returned.
        // Without the preference the width follows the height: 100 * 50 / 40 = 125.
        Assert.Equal(new Vector2(50f, 40f), image.SketchByHeight(100f, pPreferNative: true));
        Assert.Equal(new Vector2(125f, 100f), image.SketchByHeight(100f));
        Assert.Equal(new Vector2(125f, 100f), image.Rect.SizeDelta);
        Assert.Equal(new Vector2(100f, 80f), image.SketchByWidth(100f));
        // The width is the tighter limit of the box: 25 wide allows a height of 25 * 40 / 50 = 20.
        Assert.Equal(new Vector2(25f, 20f), image.Sketch(new Vector2(25f, 100f)));
        Assert.Equal(new Vector2(50f, 40f), image.Sketch(new Vector2(500f, 500f), pPreferNative: true));
        // Each axis is capped by itself, so the width drops to 30 while the height stays 40 and
        // the aspect is not kept.
        Assert.Equal(new Vector2(30f, 40f), image.SetNativeSize(new Vector2(30f, 400f)));
    }

    [Fact]
    public void Without_a_sprite_sketching_changes_nothing_and_the_native_size_is_the_maximum()
    {
        using var host = HeadlessHost.Start();
        var image = Image(null);
        image.Rect.SizeDelta = new Vector2(7f, 7f);

        // With no aspect to go by, the height is returned for both sides and the rect keeps its
        // size, as checked below; SetNativeSize, by contrast, writes its maximum to the rect.
        Assert.Equal(new Vector2(60f, 60f), image.SketchByHeight(60f));
        Assert.Equal(new Vector2(3f, 4f), image.Sketch(new Vector2(3f, 4f)));
        Assert.Equal(new Vector2(7f, 7f), image.Rect.SizeDelta);
        Assert.Equal(new Vector2(9f, 8f), image.SetNativeSize(new Vector2(9f, 8f)));
        Assert.Equal(new Vector2(9f, 8f), image.Rect.SizeDelta);
    }

    [Fact]
    public void Perfect_ratio_fits_slices_by_the_multiplier_and_grows_other_images_to_the_sprite_aspect()
    {
        using var host = HeadlessHost.Start();
        var sliced = Image(Sprite(200f, 100f));
        sliced.Type = ImageType.Sliced;
        sliced.Rect.SizeDelta = new Vector2(400f, 50f);
        sliced.PerfectRatio();
        // The sprite is 100 high and the rect 50, so 100 / 50 = 2. At 400 by 400 both ratios fall
        // below 1 and the multiplier stops at 1.
        Assert.Equal(2f, sliced.PixelsPerUnitMultiplier);
        sliced.Rect.SizeDelta = new Vector2(400f, 400f);
        sliced.PerfectRatio();
        Assert.Equal(1f, sliced.PixelsPerUnitMultiplier);

        var simple = Image(Sprite(200f, 100f));
        simple.Rect.SizeDelta = new Vector2(100f, 100f);
        simple.PerfectRatio();
        // A simple image is resized instead: the height stays and the width grows to 100 * 200 /
        // 100. The call after this one has to accept a null image without throwing.
        Assert.Equal(new Vector2(200f, 100f), simple.Rect.SizeDelta);
        ((UiImage?)null).PerfectRatio();
    }

    [Fact]
    public void Perfect_ratio_by_width_or_height_reaches_every_sliced_image_under_the_objects()
    {
        using var host = HeadlessHost.Start();
        using var logging = new LoggingScope();
        var panel = Image(Sprite(300f, 90f));
        panel.Type = ImageType.Sliced;
        panel.Rect.SizeDelta = new Vector2(100f, 30f);
        var hidden = Image(Sprite(300f, 90f), panel.Rect);
        hidden.Type = ImageType.Sliced;
        hidden.Rect.SizeDelta = new Vector2(600f, 45f);
        // Inactive children must still be reached, or hidden would keep its old multiplier.
        hidden.SceneObject.SetActive(false);

        VUtil.PerfectRatioImagesByWidth([panel.SceneObject]);
        // By width, 300 / 100 gives 3, and 300 / 600 is raised to 1. By height, as called next,
        // hidden gets 90 / 45 = 2.
        Assert.Equal((3f, 1f), (panel.PixelsPerUnitMultiplier, hidden.PixelsPerUnitMultiplier));
        VUtil.PerfectRatioImageByHeight(hidden);
        Assert.Equal(2f, hidden.PixelsPerUnitMultiplier);
        Assert.Contains(host.Logs.Entries, e => e.Message == "[H] Perfect ratio Image");
    }

    [Fact]
    public void Sprite_sizes_and_pivots()
    {
        // The nominal size is set apart from the 8 by 8 texture area and the pixel density, to
        // show that it alone gives the native size. Pivots are rounded to four decimals.
        var sprite = new Sprite("s", new Texture(8, 8), new TextureRect(0, 0, 8, 8), new Vector2(0.123456f, 1f / 3f), pixelsPerUnit: 50f, nominalSize: new Vector2(80f, 40f));
        Assert.Equal(new Vector2(80f, 40f), sprite.NativeSize());
        Assert.Equal(new Vector2(0.1235f, 0.3333f), sprite.NormalizedPivot());
    }

    /// <summary>
    /// From an empty fill the duration is target times full duration, raised to the minimum: 0.1 *
    /// 2 = 0.2 becomes 0.5, while 1 * 2 = 2 and 0.5 * 2 = 1 stand.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2f, 0.5f, 0.5)]
    [InlineData(1f, 2f, 0.5f, 2.0)]
    [InlineData(0.5f, 2f, 0f, 1.0)]
    public void A_smooth_fill_lasts_its_share_of_the_full_duration_but_at_least_the_minimum(float to, float full, float min, double seconds)
    {
        using var host = HeadlessHost.Start();
        var image = Image(null);
        image.FillAmount = 0f;
        image.FillSmooth(to, full, min);

        // Sampled 0.1 seconds before the expected end and again 0.1 after it, so a fill that is
        // too short or too long fails.
        host.AdvanceSeconds(seconds - 0.1);
        Assert.InRange(image.FillAmount, 0.0001f, to - 0.0001f);
        host.AdvanceSeconds(0.2);
        Assert.Equal(to, image.FillAmount);
    }

    [Fact]
    public void A_new_fill_replaces_the_running_one_and_a_zero_duration_does_nothing()
    {
        using var host = HeadlessHost.Start();
        var image = Image(null);
        image.FillAmount = 0f;
        // A zero duration does not jump to the target; the fill stays where it was.
        image.FillSmooth(1f, 0f, 0f);
        host.Advance();
        Assert.Equal(0f, image.FillAmount);

        image.FillSmooth(1f, 2f, 0f);
        host.AdvanceSeconds(0.5);
        image.FillSmooth(0f, 1f, 0f);
        // Three seconds outlast both fills. Had the first one kept running, it would have finished
        // later and left the amount at 1.
        host.AdvanceSeconds(3);
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Alpha_keeps_the_colour()
    {
        using var host = HeadlessHost.Start();
        var image = Image(null);
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        image.SetAlpha(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
    }

    private static Sprite Sprite(float width, float height) =>
        new("s", new Texture(8, 8), new TextureRect(0, 0, 8, 8), nominalSize: new Vector2(width, height));

    private static UiImage Image(Sprite? sprite, Transform? parent = null)
    {
        var image = UiRect.Create("Image", parent).SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        return image;
    }
}

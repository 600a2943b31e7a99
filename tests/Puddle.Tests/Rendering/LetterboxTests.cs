/*
 * Checks the letterbox that fits a 1080 x 1920 canvas into a window of another shape, and the
 * mapping of points between the two. The canvas is centred and keeps its 9:16 aspect, with bars
 * filling the rest. Canvas coordinates have Y up and window coordinates Y down, so the mapping
 * flips Y as well as scaling.
 */
using System.Numerics;
using Puddle.Rendering;

namespace Puddle.Tests.Rendering;

public sealed class LetterboxTests
{
    /// <summary>
    /// The canvas size is rounded to whole pixels: for 1920 x 1080 the width 1080 * 9 / 16 = 607.5
    /// becomes 608, leaving (1920 - 608) / 2 = 656 on the left. For 1000 x 1000, 562.5 becomes 562.
    /// An odd remainder puts the smaller bar first, as 27 spare pixels in the 777 case give x 13.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1080, 2400, 0, 240, 1080, 1920)]
    [InlineData(777, 1333, 13, 0, 750, 1333)]
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    public void The_canvas_fits_centred_and_maps_exactly_both_ways(int w, int h, int x, int y, int cw, int ch)
    {
        var box = new Letterbox(w, h);

        Assert.Equal(new PixelRect(x, y, cw, ch), box.CanvasPixels);

        // Corners land on the canvas rect's edges exactly: canvas y grows up, window y grows down.
        Assert.Equal(new Vector2(x, y + ch), box.CanvasToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(x + cw, y), box.CanvasToWindow(new Vector2(1080, 1920)));
        Assert.Equal(Vector2.Zero, box.WindowToCanvas(new Vector2(x, y + ch)));
        Assert.Equal(new Vector2(1080, 1920), box.WindowToCanvas(new Vector2(x + cw, y)));

        foreach (var canvas in new[] { new Vector2(540, 960), new Vector2(1, 1919), new Vector2(333.25f, 17.5f), new Vector2(1079, 0.5f) })
        {
            var back = box.WindowToCanvas(box.CanvasToWindow(canvas));
            Assert.InRange(Vector2.Distance(canvas, back), 0, 1e-3f);
        }

        // Every window pixel on the canvas maps inside it, and back onto the same pixel.
        foreach (var px in new[] { new Vector2(x + 0.5f, y + 0.5f), new Vector2(x + cw - 0.5f, y + ch - 0.5f), new Vector2(x + (cw / 2), y + (ch / 3)) })
        {
            var c = box.WindowToCanvas(px);
            Assert.InRange(c.X, 0, 1080);
            Assert.InRange(c.Y, 0, 1920);
            Assert.InRange(Vector2.Distance(px, box.CanvasToWindow(c)), 0, 1e-3f);
            Assert.True(box.ContainsWindowPoint(px));
        }
    }

    [Fact]
    public void Points_on_the_bars_map_outside_the_canvas()
    {
        var box = new Letterbox(1280, 1024);

        // In this window the canvas covers x from 352 to 928, so 10 and 1270 fall on the bars.
        // Such points are not clamped but map below 0 or above 1080.
        Assert.False(box.ContainsWindowPoint(new Vector2(10, 500)));
        Assert.True(box.WindowToCanvas(new Vector2(10, 500)).X < 0);
        Assert.True(box.WindowToCanvas(new Vector2(1270, 500)).X > 1080);
    }

    /// <summary>
    /// Here the height limits the size, as in 400 * 9 / 16 = 225.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 576, 1024)]
    [InlineData(3840, 2160, 1215, 2160)]
    [InlineData(800, 400, 225, 400)]
    public void The_starting_window_is_the_largest_portrait_fit(int maxW, int maxH, int w, int h) =>
        Assert.Equal((w, h), Letterbox.FitWindow(maxW, maxH));
}

/*
 * Covers the path of a capture: cutting and scaling a region of a frame, choosing the canvas area,
 * encoding as PNG and answering the caller. The first tests work on plain RGBA byte arrays, four
 * bytes a pixel, and need no host. The last two run headless, where a request is only answered
 * once a frame is advanced, and the answer is null because nothing has drawn any pixels.
 */
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Rendering;

public sealed class CaptureTests
{
    [Fact]
    public void An_area_past_the_frame_is_cut_to_it_and_never_read_beyond()
    {
        // 4 x 2 frame: left half red, right half blue.
        var frame = new byte[4 * 2 * 4];
        for (var i = 0; i < 8; i++)
        {
            var blue = i % 4 >= 2;
            // Byte 0 of a pixel is red and byte 2 is blue, so columns 0 and 1 become red and
            // columns 2 and 3 blue.
            frame[(i * 4) + (blue ? 2 : 0)] = 255;
            frame[(i * 4) + 3] = 255;
        }

        // The 10 x 10 area starts at column 2, so only 2 x 2 pixels of it lie in the frame, all of
        // them blue.
        var image = CapturedImage.FromRegion(4, 2, frame, new PixelRect(2, 0, 10, 10), 2, 2);

        Assert.All(Enumerable.Range(0, 4), p => Assert.Equal(new byte[] { 0, 0, 255, 255 }, image.Rgba[(p * 4)..((p * 4) + 4)]));
    }

    [Fact]
    public void Scaling_down_averages_the_pixels_under_each_output_pixel()
    {
        var frame = new byte[2 * 1 * 4];
        frame[0] = 200;
        frame[4] = 100;
        frame[3] = frame[7] = 255;

        var image = CapturedImage.FromRegion(2, 1, frame, new PixelRect(0, 0, 2, 1), 1, 1);

        // Red is (200 + 100) / 2 = 150, and alpha stays at 255.
        Assert.Equal(new byte[] { 150, 0, 0, 255 }, image.Rgba);
    }

    [Fact]
    public void The_store_screenshot_comes_from_the_canvas_corner_at_its_own_aspect()
    {
        var area = ScreenCapture.FitFromCorner(1024, 700);
        Assert.Equal(new Rect(0, 0, 1080, 1080f * 700f / 1024f), area);

        // A wider-than-tall canvas crop is never taller than the canvas.
        var tall = ScreenCapture.FitFromCorner(100, 400);
        // At the full width of 1080 this aspect would need a height of 4320, so the height stops
        // at 1920 and the width becomes 1920 / 4 = 480.
        Assert.Equal(new Rect(0, 0, 480, 1920), tall);
    }

    [Fact]
    public void A_capture_written_as_png_reads_back_with_its_size()
    {
        // 3 x 2 pixels at four bytes each make the 24 bytes.
        var image = new CapturedImage(3, 2, Enumerable.Repeat((byte)128, 24).ToArray());
        var png = image.EncodePng();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, png[..4]);
        using var decoded = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
    }

    [Fact]
    public void Without_a_renderer_a_capture_fails_at_the_frame_end_with_a_reason()
    {
        using var host = HeadlessHost.Start();
        var answered = false;
        // Starts as a real image, so the null check below can only pass if the callback delivered
        // null.
        CapturedImage? result = new(1, 1, new byte[4]);
        ScreenCapture.Capture(ScreenCapture.WholeCanvas, 10, 10, image =>
        {
            answered = true;
            result = image;
        });

        host.Advance();

        Assert.True(answered);
        Assert.Null(result);
        Assert.True(host.Logs.Contains("capture failed: there is no renderer"));
    }

    [Fact]
    public void A_camera_capture_headless_draws_the_camera_into_its_own_image_and_answers_null()
    {
        Camera? camera = null;
        using var host = HeadlessHost.Start(_ =>
        {
            camera = new SceneObject("Capture").AddComponent<Camera>();
            camera.projection = CameraProjection.Orthographic;
            // The camera is disabled so that it adds no view of its own; the capture has to draw
            // it regardless.
            camera.Enabled = false;
        });
        host.Advance(1);

        var answered = false;
        CapturedImage? image = null;
        ScreenCapture.CaptureCamera(camera!, 300, 100, CaptureFormat.Rgba, i => (answered, image) = (true, i));
        host.Advance(1);

        // The list carries the disabled camera's view into a 300 x 100 target, projected at that aspect.
        var view = Assert.Single(RenderModule.Current.Completed.Views, v => v.Target is not null);
        Assert.Equal((300, 100), (view.Target!.Width, view.Target.Height));
        // 300 / 100 gives the aspect of 3, taken from the target and not from the canvas.
        Assert.Equal(camera!.ProjectionFor(3f), view.Projection);
        Assert.True(answered);
        Assert.Null(image);
        // The temporary target is released by the time the frame has ended.
        Assert.True(view.Target.IsDestroyed);
    }
}

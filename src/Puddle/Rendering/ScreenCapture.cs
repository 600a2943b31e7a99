using System.Numerics;
using Puddle.Logging;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>Reads the drawn frame into images and PNG files, at any size, once the current frame has been drawn.</summary>
public static class ScreenCapture
{
    /// <summary>The whole canvas, lower left corner and size in canvas units.</summary>
    public static Rect WholeCanvas => new(0, 0, CanvasSpace.Width, CanvasSpace.Height);

    /// <summary>
    /// The largest area from the canvas's lower left corner with the aspect of <paramref name="width"/> x
    /// <paramref name="height"/>: the full canvas width when that fits, else the full height.
    /// </summary>
    public static Rect FitFromCorner(int width, int height)
    {
        var h = CanvasSpace.Width * height / (float)width;
        return h <= CanvasSpace.Height
            ? new Rect(0, 0, CanvasSpace.Width, h)
            : new Rect(0, 0, CanvasSpace.Height * width / (float)height, CanvasSpace.Height);
    }

    /// <summary>Captures <paramref name="area"/> of the canvas scaled to the given size; null when it fails.</summary>
    public static void Capture(Rect area, int width, int height, Action<CapturedImage?> done) =>
        RenderModule.Current.RequestCapture(new CaptureRequest(area, width, height, done));

    /// <summary>
    /// Draws <paramref name="camera"/> alone into an image of <paramref name="width"/> x <paramref name="height"/> with
    /// the next frame and reads it back; null when it fails (headless there is no renderer to read from).
    /// </summary>
    public static void CaptureCamera(Camera camera, int width, int height, CaptureFormat format, Action<CapturedImage?> done) =>
        RenderModule.Current.RequestCapture(new CameraCaptureRequest(camera, width, height, format, done));

    /// <summary>The same, awaited: completes once the frame that drew the camera has been read.</summary>
    public static Task<CapturedImage?> CaptureCameraAsync(Camera camera, int width, int height, CaptureFormat format)
    {
        var answer = new TaskCompletionSource<CapturedImage?>();
        CaptureCamera(camera, width, height, format, image => answer.TrySetResult(image));
        return answer.Task;
    }

    /// <summary>Writes the whole canvas as a PNG at <paramref name="width"/> x <paramref name="height"/> (the canvas's pixel size when 0).</summary>
    public static void SavePng(string path, int width = 0, int height = 0, Action<bool>? done = null)
    {
        var rect = CanvasSpace.PixelRect;
        var w = width > 0 ? width : Math.Max(1, rect.Width);
        var h = height > 0 ? height : Math.Max(1, rect.Height);
        Capture(width > 0 && height > 0 ? FitFromCorner(w, h) : WholeCanvas, w, h, image =>
        {
            var ok = false;
            if (image is not null)
            {
                try
                {
                    image.SavePng(path);
                    ok = true;
                }
                catch (IOException e)
                {
                    Log.Error($"could not write the capture to {path}: {e.Message}");
                }
                catch (UnauthorizedAccessException e)
                {
                    Log.Error($"could not write the capture to {path}: {e.Message}");
                }
            }

            done?.Invoke(ok);
        });
    }
}

using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>
/// A wish to draw one camera into an image of its own size, apart from the frame: the camera's projection is fitted
/// to the image's aspect and its clear colour (transparent allowed) fills what it does not cover.
/// </summary>
public sealed class CameraCaptureRequest
{
    /// <summary>The largest side a capture may have, in pixels.</summary>
    public const int MaxSide = 8192;

    private readonly Action<CapturedImage?> m_done;
    private bool m_answered;

    public CameraCaptureRequest(Camera camera, int width, int height, CaptureFormat format, Action<CapturedImage?> done)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(done);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a camera capture is 1 to {MaxSide} pixels a side, not {width} x {height}");
        }

        Camera = camera;
        Width = width;
        Height = height;
        Format = format;
        m_done = done;
    }

    public Camera Camera { get; }

    public int Width { get; }

    public int Height { get; }

    public CaptureFormat Format { get; }

    /// <summary>The image the camera draws into for this capture; made with the frame's views, freed once answered.</summary>
    public RenderTexture? Target { get; internal set; }

    /// <summary>Answers with the target's pixels (RGBA8, rows top down).</summary>
    public void Complete(byte[] rgba) => Answer(new CapturedImage(Width, Height, rgba, Format));

    public void Fail(string reason)
    {
        Log.Warning($"camera capture of {Camera.Name} failed: {reason}");
        Answer(null);
    }

    private void Answer(CapturedImage? image)
    {
        if (m_answered)
        {
            return;
        }

        m_answered = true;
        if (Target is { } target)
        {
            EngineObject.DestroyImmediate(target);
        }

        try
        {
            m_done(image);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}

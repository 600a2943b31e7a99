using System.Numerics;
using Puddle.Logging;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>
/// A wish to read the frame: an area of the canvas (canvas units, lower left corner and size) scaled to an image of
/// a given size. The area is cut to the canvas first, so nothing past its edge is ever read.
/// </summary>
public sealed class CaptureRequest
{
    private readonly Action<CapturedImage?> m_done;
    private bool m_answered;

    public CaptureRequest(Rect area, int width, int height, Action<CapturedImage?> done)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a capture is at least one pixel a side, not {width} x {height}");
        }

        Area = area;
        Width = width;
        Height = height;
        m_done = done;
    }

    /// <summary>Lower left corner and size in canvas units.</summary>
    public Rect Area { get; }

    public int Width { get; }

    public int Height { get; }

    public void Complete(CapturedImage image) => Answer(image);

    public void Fail(string reason)
    {
        Log.Warning($"capture failed: {reason}");
        Answer(null);
    }

    private void Answer(CapturedImage? image)
    {
        if (m_answered)
        {
            return;
        }

        m_answered = true;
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

namespace Puddle.Rendering;

/// <summary>The channels a capture is read back with.</summary>
public enum CaptureFormat
{
    /// <summary>Colour only: every pixel opaque, written as a PNG without alpha.</summary>
    Rgb,

    /// <summary>Colour and coverage, so what the camera cleared to transparent stays transparent.</summary>
    Rgba,
}

namespace Puddle.Rendering;

/// <summary>How a camera projects: with perspective, or orthographically (icons, flat previews).</summary>
public enum CameraProjection
{
    Perspective,
    Orthographic,
}

namespace Puddle.UI;

/// <summary>How a root canvas is placed: over everything in screen units, in front of a camera, or in the world.</summary>
public enum CanvasMode
{
    /// <summary>Drawn over the scene, one canvas unit per reference pixel.</summary>
    Overlay,

    /// <summary>Fills a camera's view at <see cref="UiCanvas.PlaneDistance"/>, drawn by that camera.</summary>
    Camera,

    /// <summary>A rect placed in the world like any object; pointers reach it through its camera.</summary>
    World,
}

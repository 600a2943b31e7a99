namespace Puddle.Rendering;

/// <summary>Where a canvas lives: over the screen, in front of a camera, or in the world.</summary>
public enum CanvasMode
{
    /// <summary>Drawn over everything; one world unit is one canvas unit, z 0.</summary>
    Overlay,

    /// <summary>On a plane in front of a camera, hit through that camera.</summary>
    Camera,

    /// <summary>An object in the world, hit through the pointer's camera.</summary>
    World,
}

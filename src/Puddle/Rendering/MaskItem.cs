namespace Puddle.Rendering;

/// <summary>
/// Starts cutting the following canvas items to a shape (where <see cref="Shape"/>'s image is opaque, within any
/// enclosing mask), or ends the innermost one. The UI's masks reach the renderer as these.
/// </summary>
public sealed class MaskItem : CanvasItem
{
    public static readonly MaskItem Pop = new() { IsPush = false };

    public bool IsPush { get; init; } = true;

    /// <summary>The mask's shape in canvas units, its vertex colours white; null only for a pop.</summary>
    public GeometryItem? Shape { get; init; }
}

namespace Puddle.Rendering;

/// <summary>
/// An entry of the canvas pass, drawn after the 3D views in submission order (stably sorted by
/// <see cref="SortOrder"/>): quads, UI geometry, clip changes and UI particles.
/// </summary>
public abstract class CanvasItem
{
    public int SortOrder { get; init; }
}

namespace Gloopvale;

/// <summary>
/// One shape of a model, placed by <see cref="at"/>, <see cref="turn"/> (Euler degrees) and <see cref="scale"/>.
/// Which sizes a shape reads is listed in <see cref="ModelMeshes"/>; lengths are in units at eat level 1.
/// </summary>
public sealed class ModelPart
{
    public string shape = "";

    /// <summary>"#RRGGBB"; with <see cref="colorTop"/> the colour at the part's bottom, blending up into it.</summary>
    public string color = "";

    public string? colorTop;

    /// <summary>"lit" (the default), "glossy", "glow" (unlit, for light sources) or "halo" (unlit and see-through).</summary>
    public string finish = ModelMeshes.LIT;

    /// <summary>How much a halo shows, in (0, 1].</summary>
    public float opacity = 0.35f;

    public float[]? at;
    public float[]? turn;
    public float[]? scale;

    public float[]? size;
    public float radius;
    public float height;
    public float top;
    public float bottom;
    public float tube;
    public float depth;

    /// <summary>The rounding of a cylinder's or frustum's rims; -1 picks one in proportion to the shape.</summary>
    public float bevel = -1f;

    /// <summary>Steps around a turned shape (or sides of a prism); 0 picks the shape's default.</summary>
    public int segments;

    /// <summary>A lathe's (radius, y) points, or an extrusion's (x, y) outline.</summary>
    public float[][]? profile;
    public float[][]? outline;
}

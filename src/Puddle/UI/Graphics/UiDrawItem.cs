using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;

namespace Puddle.UI.Graphics;

/// <summary>
/// One graphic ready to draw. Vertex positions are in canvas units of its root canvas (origin at the canvas's lower
/// left, y up; z is depth for turned elements, which an overlay drops, so a turn about y draws as a squash);
/// <see cref="CanvasToWorld"/> places camera and world canvases in 3D. Colours already carry tint and group alpha.
/// </summary>
public sealed class UiDrawItem
{
    public List<UiVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>Index runs with their own texture; empty when the whole item uses <see cref="Texture"/>.</summary>
    public List<UiMeshSegment> Segments { get; } = [];

    public UiGraphic Graphic { get; internal set; } = null!;

    /// <summary>The root canvas the item is drawn in.</summary>
    public UiCanvas Canvas { get; internal set; } = null!;

    public CanvasMode Mode { get; internal set; }

    /// <summary>The camera drawing a camera canvas, or the event camera of a world canvas; null for overlays.</summary>
    public IUiCamera? Camera { get; internal set; }

    /// <summary>Screen units per canvas unit (an overlay's scale factor).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Maps canvas units of the root canvas to world space.</summary>
    public Matrix4x4 CanvasToWorld { get; internal set; } = Matrix4x4.Identity;

    public Texture? Texture { get; internal set; }

    /// <summary>The camera target drawn when there is no <see cref="Texture"/>.</summary>
    public RenderTexture? RenderTexture { get; internal set; }

    public Sprite? Sprite { get; internal set; }

    public UiMaterial Material { get; internal set; } = UiMaterial.Default;

    /// <summary>The sorting order of the canvas layer the item belongs to.</summary>
    public int SortingOrder { get; internal set; }

    /// <summary>The area outside of which nothing of the item shows, in canvas units; null when unclipped.</summary>
    public Rect? ClipRect { get; internal set; }

    /// <summary>Mask graphics (outermost first) whose shapes the item is cut to.</summary>
    public List<UiGraphic> Masks { get; } = [];

    /// <summary>True for a mask graphic itself: it marks the shape and draws only when its mask shows it.</summary>
    public bool IsMaskShape { get; internal set; }

    /// <summary>False for a mask shape that is not shown.</summary>
    public bool Visible { get; internal set; } = true;

    public UiShineState? Shine { get; internal set; }

    internal void Reset()
    {
        Vertices.Clear();
        Indices.Clear();
        Segments.Clear();
        Masks.Clear();
        ClipRect = null;
        Shine = null;
        Texture = null;
        Sprite = null;
        IsMaskShape = false;
        Visible = true;
    }
}

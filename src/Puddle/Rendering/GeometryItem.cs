using System.Numerics;

namespace Puddle.Rendering;

/// <summary>
/// Triangles the UI toolkit (or text) built: images, sliced frames, glyphs. Drawn in canvas units, or placed in the
/// world by <see cref="World"/> for world-space canvases and signs.
/// </summary>
public sealed class GeometryItem : CanvasItem
{
    public required CanvasVertex[] Vertices { get; init; }

    public required int[] Indices { get; init; }

    public int IndexCount { get; init; } = -1;

    /// <summary>The image the uvs (v downwards) sample; untextured when neither this nor <see cref="RenderTexture"/> is set.</summary>
    public Texture? Texture { get; init; }

    public RenderTexture? RenderTexture { get; init; }

    /// <summary>Placement in the world (row vectors); null for the screen canvas.</summary>
    public Matrix4x4? World { get; init; }

    /// <summary>Nothing of the item shows outside this area (canvas units), within any enclosing clip.</summary>
    public Maths.Rect? Clip { get; init; }

    /// <summary>Drawn with its colours turned grey (a locked or disabled look).</summary>
    public bool Greyscale { get; init; }

    /// <summary>How far <see cref="Greyscale"/> pulls the colours to grey: 0 none, 1 fully.</summary>
    public float GreyscaleIntensity { get; init; } = 1f;

    /// <summary>A band of light sweeping over the item, or none.</summary>
    public ShineBand? Shine { get; init; }

    public int Triangles => (IndexCount < 0 ? Indices.Length : IndexCount) / 3;
}

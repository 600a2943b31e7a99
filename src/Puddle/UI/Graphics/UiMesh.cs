using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.UI.Graphics;

/// <summary>Triangles of UI geometry: vertices and the indices of their triangles, three per triangle.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>
    /// Runs of indices drawn with their own texture (a label whose glyphs come from several atlases); when empty,
    /// the whole mesh uses its graphic's texture.
    /// </summary>
    public List<UiMeshSegment> Segments { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Segments.Clear();
    }

    /// <summary>Starts a run of indices that use <paramref name="texture"/> (ends the previous run).</summary>
    public void BeginSegment(Texture? texture)
    {
        if (Segments.Count > 0 && ReferenceEquals(Segments[^1].Texture, texture))
        {
            return;
        }

        Segments.Add(new UiMeshSegment(Indices.Count, texture));
    }

    public void AddVertex(Vector2 position, Vector2 uv, Color color) =>
        Vertices.Add(new UiVertex(new Vector3(position, 0f), uv, color));

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds an axis-aligned quad from its lower-left and upper-right corners and texture corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var i = Vertices.Count;
        AddVertex(min, uvMin, color);
        AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>Adds a quad from four corners (lower left, upper left, upper right, lower right) with their texture points.</summary>
    public void AddQuad(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color)
    {
        var i = Vertices.Count;
        for (var k = 0; k < 4; k++)
        {
            AddVertex(corners[k], uvs[k], color);
        }

        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>The area of the triangles, in squared local units (what a fill covers).</summary>
    public float Area()
    {
        var area = 0f;
        for (var t = 0; t + 2 < Indices.Count; t += 3)
        {
            var a = Vertices[Indices[t]].Position;
            var b = Vertices[Indices[t + 1]].Position;
            var c = Vertices[Indices[t + 2]].Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }

        return area;
    }
}

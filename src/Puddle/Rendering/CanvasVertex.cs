using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>A vertex of canvas geometry: canvas units (or the world canvas's own plane), texture coordinate (v downwards), straight-alpha colour.</summary>
public struct CanvasVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color32 Color;

    public CanvasVertex(Vector3 position, Vector2 uv, Color32 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}

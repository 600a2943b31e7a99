using System.Numerics;
using Puddle.Maths;

namespace Puddle.UI.Graphics;

/// <summary>One vertex of UI geometry: a position, a texture coordinate and a colour.</summary>
public struct UiVertex(Vector3 position, Vector2 uv, Color color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
}

using System.Numerics;

namespace Puddle.Rendering;

/// <summary>
/// How a view's shadow map looks at the scene: the light's view and projection (row vectors), the world size of a
/// texel (its longer side) and half a texel's width in the map's depth units (0 to 1 over the light's depth range).
/// </summary>
public readonly record struct ShadowFrame(Matrix4x4 LightView, Matrix4x4 Projection, float TexelWorldSize, float DepthBias)
{
    public Matrix4x4 LightViewProjection => LightView * Projection;
}

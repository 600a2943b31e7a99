using System.Numerics;

namespace Puddle.Rendering;

/// <summary>The six planes of a view volume, for culling boxes against it.</summary>
public readonly struct Frustum
{
    private readonly Vector4[] m_planes;

    /// <summary>Extracts the planes of a row-vector view-projection matrix with OpenGL clip depth.</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        m_planes = [c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3];
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(RenderBounds box)
    {
        if (box.IsEmpty)
        {
            return false;
        }

        foreach (var p in m_planes)
        {
            // The corner furthest along the plane's normal decides.
            var x = p.X >= 0 ? box.Max.X : box.Min.X;
            var y = p.Y >= 0 ? box.Max.Y : box.Min.Y;
            var z = p.Z >= 0 ? box.Max.Z : box.Min.Z;
            if ((p.X * x) + (p.Y * y) + (p.Z * z) + p.W < 0)
            {
                return false;
            }
        }

        return true;
    }
}

using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A group of edibles the procedural level tool scatters as one, with a round or a box boundary.</summary>
public sealed class EdibleGroup : Component
{
    /// <summary>0 for a circle of <see cref="radius"/>, anything else for a box of <see cref="size"/>.</summary>
    public int boundaryType;
    public float radius;

    /// <summary>The box's extent along x and along z.</summary>
    public Vector2 size;
    public List<Edible> edibles = [];

    public bool IsBox => boundaryType != 0;

    /// <summary>
    /// Whether the two groups overlap: with a box on either side, when the offsets along x and z are both within this
    /// group's box; two circles when their centres are closer than the radii together.
    /// </summary>
    public bool CheckCollision(EdibleGroup other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var d = other.Transform.Position - Transform.Position;
        if (IsBox || other.IsBox)
        {
            return MathF.Abs(d.X) < size.X && MathF.Abs(d.Z) < size.Y;
        }

        return d.Length() < radius + other.radius;
    }

    /// <summary>Draws the boundary with the gizmos: a flat wire box, or a wire sphere.</summary>
    public void DrawBoundary()
    {
        Gizmos.Color = Color.Yellow;
        if (IsBox)
        {
            Gizmos.DrawWireCube(Transform.Position, new Vector3(size.X, 0f, size.Y));
        }
        else
        {
            Gizmos.DrawWireSphere(Transform.Position, radius);
        }
    }
}

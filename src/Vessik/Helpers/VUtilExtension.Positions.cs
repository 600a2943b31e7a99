using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Vessik;

public static partial class VUtilExtension
{
    /// <summary>Whether the point lies in the box's x-y rectangle, edges included; depth is ignored.</summary>
    public static bool InsideBounds(this Vector2 pPosition, Bounds pBounds)
    {
        var c = pBounds.Center;
        var e = pBounds.Extents;
        return c.X - e.X <= pPosition.X && pPosition.X <= c.X + e.X
            && c.Y - e.Y <= pPosition.Y && pPosition.Y <= c.Y + e.Y;
    }

    public static Vector3 ToVector3(this Int3 pVal) => new(pVal.X, pVal.Y, pVal.Z);

    public static Vector2 ToVector2(this Int2 pVal) => new(pVal.X, pVal.Y);

    /// <summary>Sorts in place by distance to the position, nearest first.</summary>
    public static void SortByDistanceToPosition(this List<Vector3> pPositions, Vector3 pPosition)
    {
        ArgumentNullException.ThrowIfNull(pPositions);
        pPositions.Sort((a, b) => Vector3.DistanceSquared(a, pPosition).CompareTo(Vector3.DistanceSquared(b, pPosition)));
    }

    /// <summary>
    /// Whether <paramref name="pParent"/> is an ancestor of <paramref name="pItem"/> (not the item itself); with no
    /// parent given, true for any item, as every top node's parent is none.
    /// </summary>
    public static bool IsChildOfParent(this Transform? pItem, Transform? pParent)
    {
        var node = pItem;
        while (node is not null && !ReferenceEquals(node.Parent, pParent))
        {
            node = node.Parent;
        }

        return node is not null;
    }
}

using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Vessik;

public static partial class MathHelper
{
    /// <summary>How much the target lies ahead of the root: its forward against the unit direction to the target (0 when they meet).</summary>
    public static float Dot(Transform pRoot, Transform pTarget)
    {
        ArgumentNullException.ThrowIfNull(pRoot);
        ArgumentNullException.ThrowIfNull(pTarget);
        return Vector3.Dot(pRoot.Forward, (pTarget.Position - pRoot.Position).Normalized());
    }

    /// <summary>True when the position lies to the root's right.</summary>
    public static bool OnRightOrLeft(Transform pRoot, Vector3 pPosition)
    {
        ArgumentNullException.ThrowIfNull(pRoot);
        return Vector3.Dot(pRoot.Right, pPosition - pRoot.Position) > 0f;
    }

    /// <summary>The point at a distance along a direction; the root itself for a direction no longer than 1e-5.</summary>
    public static Vector3 CalcPosition(Vector3 pRootPos, float pDistance, Vector3 pDir) => pRootPos + (pDir.Normalized() * pDistance);

    /// <summary>up × forward.</summary>
    public static Vector3 LeftDirection(Vector3 pForward, Vector3 pUp) => Vector3.Cross(pUp, pForward);

    /// <summary>forward × up.</summary>
    public static Vector3 RightDirection(Vector3 pForward, Vector3 pUp) => Vector3.Cross(pForward, pUp);

    public static Vector3 LeftDirectionXZ(Vector3 pForward) => new(-pForward.Z, pForward.Y, pForward.X);

    public static Vector3 RightDirectionXZ(Vector3 pForward) => new(pForward.Z, pForward.Y, -pForward.X);

    /// <summary>-1, 0 or 1 by x, then y, then z.</summary>
    public static int VectorCompareXYZ(Vector3 value1, Vector3 value2)
    {
        var c = value1.X.CompareTo(value2.X);
        if (c == 0)
        {
            c = value1.Y.CompareTo(value2.Y);
        }

        if (c == 0)
        {
            c = value1.Z.CompareTo(value2.Z);
        }

        return Math.Sign(c);
    }

    /// <summary>The mean of the vectors; zero for none.</summary>
    public static Vector3 GetCenterVector(IEnumerable<Vector3>? vectors)
    {
        if (vectors is null)
        {
            return Vector3.Zero;
        }

        var sum = Vector3.Zero;
        var count = 0;
        foreach (var v in vectors)
        {
            sum += v;
            count++;
        }

        return count == 0 ? Vector3.Zero : sum / count;
    }
}

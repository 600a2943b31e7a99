using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Vessik;

/// <summary>Some of <see cref="MathHelper"/>'s routines and a few more in extension form.</summary>
public static class MathExtension
{
    public static int Sign(this int x) => Math.Sign(x);

    /// <summary>1 above 0, -1 below, 0 otherwise (NaN included).</summary>
    public static int Sign(this float x) => x > 0f ? 1 : x < 0f ? -1 : 0;

    /// <summary>Per component 1 when at or above 0, else -1: unlike the scalar forms, 0 gives 1.</summary>
    public static Vector3 Sign(this Vector3 pVal) =>
        new(pVal.X >= 0f ? 1f : -1f, pVal.Y >= 0f ? 1f : -1f, pVal.Z >= 0f ? 1f : -1f);

    public static string ToBinary(this int val, int bits) => MathHelper.IntToBinary(val, bits);

    public static Vector3 Round(this Vector3 pVector, int pDecimal) => MathHelper.Round(pVector, pDecimal);

    /// <summary>The angle in [0, 360).</summary>
    public static float ToPositiveAngle(this float pAngle) => MathHelper.ToPositive(pAngle);

    /// <summary>Per component, 360 added once to a negative angle (-400 gives -40).</summary>
    public static Vector3 ToPositiveAngle(this Vector3 pAngle) =>
        new(pAngle.X < 0f ? pAngle.X + 360f : pAngle.X, pAngle.Y < 0f ? pAngle.Y + 360f : pAngle.Y, pAngle.Z < 0f ? pAngle.Z + 360f : pAngle.Z);

    /// <summary>Whether each pair of components is approximately equal, as <see cref="Mathx.Approximately"/> has it.</summary>
    public static bool Approximately(this Vector3 pValue, Vector3 pRefValue) =>
        Mathx.Approximately(pValue.X, pRefValue.X) && Mathx.Approximately(pValue.Y, pRefValue.Y) && Mathx.Approximately(pValue.Z, pRefValue.Z);

    /// <summary>The integer vector (pX, pY, pZ); the given vector's own values are not used.</summary>
    public static Int3 SetValue(this Int3 pVector, int pX, int pY, int pZ) => new(pX, pY, pZ);

    public static float DistanceTo<T>(this Transform pRoot, T pTarget)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(pRoot);
        ArgumentNullException.ThrowIfNull(pTarget);
        return Vector3.Distance(pRoot.Position, pTarget.Transform.Position);
    }

    public static float DistanceTo(this Transform pRoot, Vector3 pTarget)
    {
        ArgumentNullException.ThrowIfNull(pRoot);
        return Vector3.Distance(pRoot.Position, pTarget);
    }

    public static float DistanceTo(this Vector3 pRoot, Vector3 pTarget) => Vector3.Distance(pRoot, pTarget);
}

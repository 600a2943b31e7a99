using System.Numerics;

namespace Puddle.Maths;

/// <summary>Point and direction transforms by a System.Numerics matrix, and the translate-rotate-scale matrix.</summary>
/// <remarks>
/// System.Numerics matrices act on row vectors, with the translation in the fourth row, so <c>a * b</c> applies a
/// first and then b.
/// </remarks>
public static class MatrixExtensions
{
    /// <summary>Transforms a point by the full matrix, dividing by the resulting w (for projections).</summary>
    public static Vector3 MultiplyPoint(this Matrix4x4 matrix, Vector3 point)
    {
        var result = Vector4.Transform(new Vector4(point, 1f), matrix);
        return new Vector3(result.X, result.Y, result.Z) / result.W;
    }

    /// <summary>Transforms a point by rotation, scale and translation only: no projective divide, so it is cheaper.</summary>
    public static Vector3 MultiplyPoint3x4(this Matrix4x4 matrix, Vector3 point) => Vector3.Transform(point, matrix);

    /// <summary>Transforms a direction: rotation and scale, without the translation.</summary>
    public static Vector3 MultiplyVector(this Matrix4x4 matrix, Vector3 direction) => Vector3.TransformNormal(direction, matrix);

    /// <summary>The matrix that scales, then rotates, then translates.</summary>
    public static Matrix4x4 TRS(Vector3 translation, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);
}

/*
 * Checks that TRS builds its matrix in the right order and how the three Multiply methods treat
 * translation and the divide by w.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class MatrixExtensionsTests
{
    [Fact]
    public void TRS_scales_then_rotates_then_translates()
    {
        var matrix = MatrixExtensions.TRS(new Vector3(10f, 0f, 0f), Rotations.FromEuler(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        // Unit z is scaled to 2, turned onto +x, then moved by 10, which gives 12.
        Near.Equal(new Vector3(12f, 0f, 0f), matrix.MultiplyPoint3x4(Vector3.UnitZ));
        Near.Equal(new Vector3(2f, 0f, 0f), matrix.MultiplyVector(Vector3.UnitZ));
        Near.Equal(new Vector3(12f, 0f, 0f), matrix.MultiplyPoint(Vector3.UnitZ));
    }

    [Fact]
    public void MultiplyPoint_divides_by_w_and_MultiplyPoint3x4_does_not()
    {
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2f, 1f, 1f, 100f);
        var point = new Vector3(1f, 1f, -2f);

        var projected = projection.MultiplyPoint(point);
        // Here w is -z = 2, which halves x and y. The expected Z is copied from the result, so
        // only X and Y are tested.
        Near.Equal(new Vector3(0.5f, 0.5f, projected.Z), projected);

        var affine = projection.MultiplyPoint3x4(point);
        Near.Equal(new Vector3(1f, 1f, affine.Z), affine);
        Assert.NotEqual(projected.Z, affine.Z);
    }
}

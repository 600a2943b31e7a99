/*
 * Checks when and where a shot meets a moving target, and which elevation angle reaches a
 * distance, including the zero or null returned when none does.
 */
using System.Numerics;
using Puddle.Physics;
using Puddle.Testing;

namespace Vessik.Tests.Trajectory;

public class TrajectoryHelperTests
{
    [Fact]
    public void Intercept_time_takes_the_positive_root()
    {
        // The target moves square to the line of sight, so 100 + 25t² = 100t² and t = sqrt(100 /
        // 75) = 1.1547; the negative root is dropped.
        Assert.Equal(1.1547f, TrajectoryHelper.CalcInterceptTime(10, new Vector3(10, 0, 0), new Vector3(0, 5, 0)), 3);
    }

    [Theory]
    [InlineData(0.03f, 0f)] // nearly at rest: shot where it stands
    [InlineData(10f, 0f)] // as fast as the shot and receding: the linear branch, never met
    public void Intercept_time_is_zero_for_targets_at_rest_or_out_of_reach(float targetSpeed, float expected)
    {
        Assert.Equal(expected, TrajectoryHelper.CalcInterceptTime(10, new Vector3(10, 0, 0), new Vector3(targetSpeed, 0, 0)));
    }

    [Fact]
    public void Intercept_position_follows_the_target_for_the_intercept_time()
    {
        var pos = TrajectoryHelper.CalcInterceptPos(Vector3.Zero, Vector3.Zero, 10, new Vector3(10, 0, 0), new Vector3(0, 5, 0));

        Assert.Equal(10f, pos.X, 3);
        Assert.Equal(5f * 1.1547f, pos.Y, 2);
        Assert.Equal(new Vector3(3, 4, 5), TrajectoryHelper.CalcInterceptPos(Vector3.Zero, new Vector3(3, 4, 5), new Vector3(1, 0, 0)));
    }

    [Fact]
    public void Elevation_forms_give_opposite_signs_and_none_out_of_reach()
    {
        using var host = HeadlessHost.Start();
        PhysicsWorld.Current.Gravity = new Vector3(0, -9.81f, 0);

        // asin(9.81 * 10 / 20²) / 2 is 7.098 degrees. The vector forms negate it, and the extra
        // true picks the steep solution, 90 - 7.098 = 82.902.
        Assert.Equal(7.098f, TrajectoryHelper.CalcAngleOfElevation(10, 20)!.Value, 2);
        Assert.Equal(-7.098f, TrajectoryHelper.CalcAngleOfElevation(Vector3.Zero, new Vector3(10, 0, 0), 20, 9.81f)!.Value, 2);
        Assert.Equal(-82.902f, TrajectoryHelper.CalcAngleOfElevation(Vector3.Zero, new Vector3(10, 0, 0), 20, 9.81f, true)!.Value, 2);
        Assert.Equal(-7.098f, TrajectoryHelper.CalcAngleOfElevation(Vector3.Zero, new Vector3(10, 0, 0), 20)!.Value, 2);
        // 9.81 * 100 / 5² = 39.2 exceeds 1, so there is no arcsine to take.
        Assert.Null(TrajectoryHelper.CalcAngleOfElevation(100, 5));
        Assert.Null(TrajectoryHelper.CalcAngleOfElevation(Vector3.Zero, new Vector3(100, 0, 0), 5, 9.81f));
    }
}

/*
 * Checks launch angles, speeds, flight times, arc points and velocities against closed-form
 * ballistics, with gravity either passed in or set on the physics world of a started host.
 */
using System.Numerics;
using Puddle.Physics;
using Puddle.Testing;

namespace Vessik.Tests.Trajectory;

public class ProjectileHelperTests
{
    [Fact]
    public void Launch_angle_gives_both_solutions_or_false_with_zeros()
    {
        float angle = 9, low = 9;

        // Results are in radians: sin 2a = 9.81 * 10 / 20² = 0.245 gives 0.1239 and its complement
        // 1.4469, the steep one first. At speed 5 the ratio is 3.92, above 1, so no angle exists.
        Assert.True(ProjectileHelper.CalcLaunchAngle(20, 10, 0, 9.81f, ref angle, ref low));
        Assert.Equal(1.4469f, angle, 3);
        Assert.Equal(0.1239f, low, 3);
        Assert.False(ProjectileHelper.CalcLaunchAngle(5, 10, 0, 9.81f, ref angle, ref low));
        Assert.Equal((0f, 0f), (angle, low));
    }

    [Fact]
    public void Launch_speed_and_flight_time_match_the_level_ground_cases()
    {
        // At 45 degrees the speed is sqrt(10 * 9.81) = 9.9045; straight up at 10 under a gravity
        // of 10 takes 2 * 10 / 10 = 2 s.
        Assert.Equal(9.9045f, ProjectileHelper.CalcLaunchSpeed(10, 0, 9.81f, 45), 3);
        Assert.Equal(2f, ProjectileHelper.CalcTimeOfFlight(10, 90, 0, 10), 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Arc_points_run_from_the_start_to_the_distance_in_the_direction(int direction)
    {
        var points = ProjectileHelper.CalcProjectileArcPoints(new Vector3(2, 1, 7), 10, direction, 4, 20, 9.81f, 45);

        Assert.Equal(5, points.Length);
        Assert.Equal(new Vector2(2, 1), points[0]);
        Assert.Equal(2 + (10 * direction), points[4].X, 4);
        Assert.Empty(ProjectileHelper.CalcProjectileArcPoints(Vector3.Zero, 10, 1, -1, 20, 9.81f, 45));
    }

    [Fact]
    public void Arc_towards_an_end_point_with_the_same_x_runs_towards_minus_x()
    {
        using var host = HeadlessHost.Start();

        var points = ProjectileHelper.CalcProjectileArcPoints(Vector3.Zero, new Vector3(0, 0, 10), 2, 20, 45);

        // The distance of 10 lies along z, yet the flat arc spends it on x.
        Assert.Equal(-10f, points[2].X, 4);
    }

    [Fact]
    public void Launch_velocity_lands_on_the_target()
    {
        using var host = HeadlessHost.Start();
        PhysicsWorld.Current.Gravity = new Vector3(0, -10, 0);
        var target = new Vector3(6, 0, 8);

        var velocity = ProjectileHelper.CalcProjectileVelocity(Vector3.Zero, target, 45);
        // Landing at launch height, the flight lasts 2 * vy / g: here vy is 7.071, and 1.414 s
        // covers the 10 units to the target.
        var flight = 2 * velocity.Y / 10;

        Assert.Equal(target.X, velocity.X * flight, 3);
        Assert.Equal(target.Z, velocity.Z * flight, 3);
        var mirrored = ProjectileHelper.CalcProjectileVelocity(Vector3.Zero, new Vector3(-6, 0, 8), 45);
        Assert.Equal(-velocity.X, mirrored.X, 3);
    }

    [Fact]
    public void Point_at_a_time_uses_the_flat_gravity_without_an_argument()
    {
        using var host = HeadlessHost.Start();
        PhysicsWorld.Current.Gravity2D = new Vector2(0, -10);

        // Straight up for 1 s: 10 * 1 - 10 * 1² / 2 = 5.
        var point = ProjectileHelper.GetPoint(Vector3.Zero, -1, 1, 10, 90);

        Assert.Equal(0f, point.X, 4);
        Assert.Equal(5f, point.Y, 4);
    }
}

/*
 * Checks points that TweenPath.Evaluate gives for three path types from literal inputs, with no
 * scene or host. The theory feeds x and y separate progress values, some outside 0 to 1, and the
 * fact follows an arc.
 */
using System.Numerics;
using Gloopvale.UI;

namespace Gloopvale.Tests.Screens.FlyIn;

public sealed class TweenPathTests
{
    // Start (0, 0, 5) and end (100, 0, 9): every result drops z.
    [Theory]
    [InlineData(TweenMoveType.Liner, 0.25f, 0.5f, 25f, 0f)]
    [InlineData(TweenMoveType.Liner, 1.5f, -0.5f, 150f, 0f)]
    [InlineData(TweenMoveType.Jump, 0.5f, 0.5f, 50f, 50f)]
    [InlineData(TweenMoveType.Jump, 2f, -1f, 100f, 0f)]
    public void A_point_on_a_straight_or_jumping_path_takes_x_and_y_at_their_own_progress(TweenMoveType type, float a, float b, float x, float y)
    {
        var p = TweenPath.Evaluate(type, new Vector3(0f, 0f, 5f), new Vector3(100f, 0f, 9f), a, b);

        Assert.Equal(new Vector3(x, y, 0f), p);
    }

    [Fact]
    public void The_spherical_path_turns_about_the_origin_and_runs_on_past_its_end()
    {
        // The ends are a quarter turn apart at radius 100. Half progress is 45 degrees, 100 *
        // 0.7071 = 70.71 on both axes, and progress 2 is 180 degrees, (-100, 0).
        var start = new Vector3(100f, 0f, 0f);
        var end = new Vector3(0f, 100f, 0f);

        var half = TweenPath.Evaluate(TweenMoveType.SphericalLinear, start, end, 0.5f, 0.5f);
        var past = TweenPath.Evaluate(TweenMoveType.SphericalLinear, start, end, 2f, 2f);

        Assert.Equal(70.71f, half.X, 2);
        Assert.Equal(70.71f, half.Y, 2);
        Assert.Equal(-100f, past.X, 2);
        Assert.Equal(0f, past.Y, 2);
    }
}

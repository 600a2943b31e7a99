using System.Numerics;
using Puddle.Rendering;
using Xunit;

namespace Puddle.Tests.Rendering;

public sealed class ShadowFitTests
{
    // Straight down: light space is the world turned so that x and z of the ground span the map.
    private static readonly Matrix4x4 s_lightView = Projection.View(Vector3.Zero, Puddle.Maths.Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ));

    [Fact]
    public void A_close_view_of_a_wide_floor_fits_only_the_floor_it_sees()
    {
        var floor = new RenderBounds(new Vector3(-50, -0.1f, -50), new Vector3(50, 1f, 50));
        var view = Projection.View(new Vector3(0, 3, 0), Puddle.Maths.Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
        var projection = Projection.Perspective(60f, 1f, 0.1f, 100f);

        var seen = ShadowFit.VisibleInLight(view * projection, floor, s_lightView);

        // From 3 up with a 60-degree view, the floor at 0.1 below shows within tan(30) * 3.1 of the centre.
        var reach = MathF.Tan(MathF.PI / 6f) * 3.1f;
        Assert.InRange(seen.Max.X - seen.Min.X, 2f * reach - 0.01f, 2f * reach + 0.01f);
        Assert.InRange(seen.Max.Y - seen.Min.Y, 2f * reach - 0.01f, 2f * reach + 0.01f);
    }

    [Fact]
    public void A_box_wholly_in_view_fits_the_box_and_one_out_of_view_fits_nothing()
    {
        var view = Projection.View(new Vector3(0, 0, -10), Quaternion.Identity);
        var projection = Projection.Perspective(60f, 1f, 0.1f, 100f);
        var inside = new RenderBounds(new Vector3(-1, -1, -1), new Vector3(1, 2, 1));
        var behind = new RenderBounds(new Vector3(-1, -1, -30), new Vector3(1, 1, -20));

        var seen = ShadowFit.VisibleInLight(view * projection, inside, s_lightView);
        var light = inside.Transform(s_lightView);

        Assert.Equal(light.Min.X, seen.Min.X, 3);
        Assert.Equal(light.Max.X, seen.Max.X, 3);
        Assert.Equal(light.Min.Y, seen.Min.Y, 3);
        Assert.Equal(light.Max.Y, seen.Max.Y, 3);
        Assert.True(ShadowFit.VisibleInLight(view * projection, behind, s_lightView).IsEmpty);
        Assert.True(ShadowFit.VisibleInLight(view * projection, RenderBounds.Empty, s_lightView).IsEmpty);
    }
}

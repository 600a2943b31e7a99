/*
 * Checks how a directional light's shadow map is fitted to the part of the scene a camera sees.
 * Two tests call ShadowFit.VisibleInLight with a light pointing straight down, where the
 * light-space extent can be worked out by hand. The other two use FrameFrom, which builds a
 * slanted light's frame over s_floor, and measure in texels: the grid must stay put as the eye
 * moves, and the seen floor must keep its margin. Matrices combine as view * projection because
 * System.Numerics transforms row vectors.
 */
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
        // Reach is about 1.79, so the seen part is about 3.58 across although the floor is 100.
        // The box's underside decides it: at its top, 1 up, the eye is only 2 away and the view
        // spans less.
        Assert.InRange(seen.Max.X - seen.Min.X, 2f * reach - 0.01f, 2f * reach + 0.01f);
        Assert.InRange(seen.Max.Y - seen.Min.Y, 2f * reach - 0.01f, 2f * reach + 0.01f);
    }

    [Fact]
    public void A_box_wholly_in_view_fits_the_box_and_one_out_of_view_fits_nothing()
    {
        var view = Projection.View(new Vector3(0, 0, -10), Quaternion.Identity);
        var projection = Projection.Perspective(60f, 1f, 0.1f, 100f);
        var inside = new RenderBounds(new Vector3(-1, -1, -1), new Vector3(1, 2, 1));
        // The eye sits at z -10 and looks towards +z, so this box, from z -30 to -20, lies wholly
        // behind it.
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

    [Theory]
    [InlineData(0.004f)]
    [InlineData(0.05f)]
    [InlineData(0.37f)]
    public void A_view_that_moves_a_little_keeps_the_shadow_map_texels_where_they_were_in_the_world(float step)
    {
        var first = FrameFrom(new Vector3(0, 8, 6));
        var moved = FrameFrom(new Vector3(step, 8, 6 - step));

        // The same texel size, and every point of the floor the same fraction of a texel from the grid in both maps.
        Assert.Equal(first.TexelWorldSize, moved.TexelWorldSize);
        foreach (var point in new[] { new Vector3(1.3f, 0f, 2.7f), new Vector3(-4.1f, 1f, -0.6f), new Vector3(6.2f, 0.4f, -7.9f) })
        {
            // The map may slide over the floor between the two frames, but only by whole texels,
            // so the shift must round to itself. A fractional shift would make shadow edges
            // shimmer as the camera moves.
            var shift = TexelOf(moved, point) - TexelOf(first, point);
            Assert.Equal(MathF.Round(shift.X), shift.X, 0.01f);
            Assert.Equal(MathF.Round(shift.Y), shift.Y, 0.01f);
        }
    }

    [Fact]
    public void The_fitted_map_keeps_its_margin_round_the_floor_the_view_sees()
    {
        var eye = new Vector3(0.7f, 8, 6);
        var frame = FrameFrom(eye);
        var seen = ShadowFit.VisibleInLight(ViewProjection(eye), s_floor, frame.LightView);
        Assert.False(seen.IsEmpty);
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the X side and bit 1 the Y side, so i = 2 gives Min.X with Max.Y.
            var corner = new Vector3((i & 1) == 0 ? seen.Min.X : seen.Max.X, (i & 2) == 0 ? seen.Min.Y : seen.Max.Y, seen.Min.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), frame.Projection);
            var texel = (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * MAP_SIZE;
            Assert.InRange(texel.X, MARGIN, MAP_SIZE - MARGIN);
            Assert.InRange(texel.Y, MARGIN, MAP_SIZE - MARGIN);
        }

        // No more than a step of the size ladder and the margins beyond what it must hold.
        var texels = (seen.Max.X - seen.Min.X) / frame.TexelWorldSize;
        // That is 512 to 1012 texels: more would eat into the margins, less would leave over half
        // the map's width unused.
        Assert.InRange(texels, 0.5f * MAP_SIZE, MAP_SIZE - 2 * MARGIN);
    }

    private const int MAP_SIZE = 1024;
    private const float MARGIN = 6f;

    private static readonly RenderBounds s_floor = new(new Vector3(-20, -0.1f, -20), new Vector3(20, 2f, 20));

    /// <summary>
    /// The view looks down at 45 degrees: from (0, 8, 6) its middle ray meets y = 0 at z = -2, well
    /// within the floor.
    /// </summary>
    private static Matrix4x4 ViewProjection(Vector3 eye) =>
        Projection.View(eye, Puddle.Maths.Rotations.LookRotation(Vector3.Normalize(new Vector3(0, -1, -1)))) * Projection.Perspective(60f, 9f / 16f, 0.3f, 60f);

    private static ShadowFrame FrameFrom(Vector3 eye) =>
        ShadowFit.Frame(s_floor, ViewProjection(eye), s_floor, Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)), MAP_SIZE, MARGIN);

    private static Vector2 TexelOf(ShadowFrame frame, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), frame.LightViewProjection);
        // Maps clip -1..1 to 0..1024 texels, so clip 0 lands on 512. There is no division by W,
        // which suits a projection that leaves W at 1, as an orthographic one does.
        return (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * MAP_SIZE;
    }
}

/*
 * Checks how long debug lines stay in the draw list and how gizmo shapes turn into such lines.
 * Lines are queued first, and each host.Advance then yields a completed list to read.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Testing;

namespace Puddle.Tests.Rendering;

public sealed class DebugLineTests
{
    [Fact]
    public void A_line_lasts_its_lifetime_and_zero_means_one_frame()
    {
        using var host = HeadlessHost.Start();
        DebugDraw.Line(Vector3.Zero, Vector3.UnitX, Color.White);
        DebugDraw.Line(Vector3.Zero, Vector3.UnitY, Color.White, seconds: 0.5f, depthTest: false);

        host.Advance();
        var first = RenderModule.Current.Completed.DebugLines;
        Assert.Equal(2, first.Count);
        Assert.False(first.Single(l => l.To == Vector3.UnitY).DepthTest);

        host.Advance();
        // The line without a lifetime is gone after its one frame, while the 0.5 second line is
        // still running.
        Assert.Equal(Vector3.UnitY, Assert.Single(RenderModule.Current.Completed.DebugLines).To);

        host.AdvanceSeconds(0.6);
        Assert.Empty(RenderModule.Current.Completed.DebugLines);
    }

    [Fact]
    public void Gizmos_draw_in_the_current_colour_and_show_only_with_the_toggle()
    {
        using var host = HeadlessHost.Start();
        var green = Color.Green;
        Gizmos.Color = green;
        Gizmos.DrawWireCube(Vector3.Zero, new Vector3(2, 2, 2));
        // The colour is taken when a shape is drawn, so this change must leave the cube green.
        Gizmos.Color = Color.White;
        Gizmos.DrawWireSphere(Vector3.Zero, 1f);
        host.Advance();

        var lines = RenderModule.Current.Completed.DebugLines;
        var cube = lines.Where(l => l.Color == green).ToArray();
        Assert.Equal(12, cube.Length);
        // A cube of size 2 has 12 edges of length 2.
        Assert.All(cube, l => Assert.Equal(2f, Vector3.Distance(l.From, l.To), 4));
        Assert.All(lines.Except(cube), l => Assert.Equal(1f, l.From.Length(), 4));
        // Lines are listed even with the toggle off; only the flag tells whether to show them.
        Assert.False(RenderModule.Current.Completed.DebugVisible);

        RenderModule.Current.ShowDebug = true;
        host.Advance();
        Assert.True(RenderModule.Current.Completed.DebugVisible);
    }
}

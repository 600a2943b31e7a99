/*
 * Checks the debug grid and view-fan drawing by counting and measuring the lines it emits. A
 * LineRecorder is opened first and captures lines through one static hook for as long as it lives,
 * so the drawing call must come after it. The tests then compare line counts, endpoints and
 * colours with values worked out by hand. The view-fan tests also need a running host with scene
 * objects, and they turn the static drawing switch on just around the call.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Debugging;

public class DebugGridTests
{
    [Fact]
    public void The_flat_grid_leaves_out_its_far_edges()
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawGridLinesGizmos(new Vector3(1, 5, 1), 2, 3, 1f);

        // Two lines at constant X (1 and 2) plus three across make five; the closing line at X = 3
        // is left out.
        Assert.Equal(5, lines.Count);
        Assert.Equal(2, lines.Lines.Count(l => l.Line.From.X == l.Line.To.X));
        Assert.DoesNotContain(lines.Lines, l => l.Line.From.X == 3f && l.Line.To.X == 3f);
        Assert.All(lines.Lines, l => Assert.Equal(5f, l.Line.From.Y));
    }

    [Fact]
    public void The_upright_grid_draws_every_edge_and_its_markers()
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawGridLinesGizmos(Vector2.Zero, 2, 3, Vector2.One);
        // Both closing edges are drawn here, so 2 by 3 cells need 3 + 4 lines.
        Assert.Equal(3 + 4, lines.Count);

        lines.Clear();
        DebugDraw.DrawGridLinesGizmos(Vector2.Zero, 2, 3, Vector2.One, 0.1f, 0.1f);
        // The seven grid lines stay, then 12-line markers follow: one for each of the 3 × 4 = 12
        // crossings and one for each of the 2 × 3 = 6 cells.
        Assert.Equal(7 + (12 * 12) + (6 * 12), lines.Count);
    }

    [Fact]
    public void Grid_nodes_are_the_cell_centres()
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawGridNodesGizmos(Vector3.Zero, 2, 2, 2f, 0.5f);

        Assert.Equal(4 * 12, lines.Count);
        // Each marker is 12 consecutive lines placed evenly about its node, so the mean of their
        // midpoints is the node. With cells of size 2 the centres fall at 1 and 3, and Z runs
        // fastest.
        var centres = lines.Lines.Chunk(12).Select(c => new Vector3(c.Average(l => (l.Line.From.X + l.Line.To.X) / 2), 0, c.Average(l => (l.Line.From.Z + l.Line.To.Z) / 2)));
        Assert.Equal([new(1, 0, 1), new(1, 0, 3), new(3, 0, 1), new(3, 0, 3)], centres);
    }

    [Fact]
    public void An_isometric_cell_is_a_diamond_and_grid_points_take_the_inverted_colour()
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawCellIsometricGizmos(new Vector2(0, 0));
        Assert.Equal(4, lines.Count);
        Assert.Equal(1f, lines.Lines.Max(l => l.Line.To.Y));

        lines.Clear();
        DebugDraw.DrawGridIsometricGizmos(Vector2.Zero, 2, 1, new Vector2(2, 1), color: new Color(1, 0, 0.25f, 1));
        Assert.Equal(2 + 3 + (2 * 3), lines.Count);
        // The first five lines are the grid itself; the rest carry one minus each colour channel,
        // so (1, 0, 0.25) becomes (0, 1, 0.75), with alpha left at 1.
        Assert.All(lines.Lines.Skip(5), l => Assert.Equal(new Color(0, 1, 0.75f, 1), l.Line.Color));
    }

    [Theory]
    [InlineData(90f, 19)]
    [InlineData(92.7f, 19)]
    [InlineData(3f, 1)] // narrower than a step: the one middle ray rather than a division by zero
    public void The_view_fan_casts_a_ray_every_five_degrees(float viewAngle, int rays)
    {
        using var host = HeadlessHost.Start();
        var viewer = new SceneObject("Viewer");
        viewer.Transform.EulerAngles = new Vector3(0, 30, 0);
        DebugDraw.Enabled = true;
        using var lines = new LineRecorder();

        DebugDraw.DrawFOV(new DebugDraw.FOVInfo { root = viewer.Transform, viewAngle = viewAngle, range = 10, color = Color.Yellow, directionAngle = 15, duration = 1 });

        // Switched off before the assertions, so a failing one cannot leave the static switch on
        // for other tests.
        DebugDraw.Enabled = false;
        Assert.Equal(rays, lines.Count);
        Assert.All(lines.Lines, l => Assert.Equal(10f, l.Line.To.Length(), 3));
        var headings = lines.Lines.Select(l => MathF.Atan2(l.Line.To.X, l.Line.To.Z) * Mathx.Rad2Deg).ToList();
        // The middle heading is the viewer's 30 degree yaw plus the direction angle of 15. At 92.7
        // degrees the 18 whole steps are stretched, so the outer rays still lie 46.35 degrees
        // either side.
        Assert.Equal(45f - (rays == 1 ? 0 : viewAngle / 2f), headings[0], 2);
        Assert.Equal(45f + (rays == 1 ? 0 : viewAngle / 2f), headings[^1], 2);
    }

    [Fact]
    public void A_view_ray_stops_at_an_obstacle()
    {
        using var host = HeadlessHost.Start();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxShape>().Size = new Vector3(10, 10, 1);
        var viewer = new SceneObject("Viewer");
        host.Advance(1);
        DebugDraw.Enabled = true;
        using var lines = new LineRecorder();

        DebugDraw.DrawFOV(new DebugDraw.FOVInfo { root = viewer.Transform, viewAngle = 0, range = 10, obstacleLayer = Layers.Everything });

        DebugDraw.Enabled = false;
        // The wall is 1 deep and centred at Z = 5, so its near face is at 4.5. A view angle of 0
        // gives the single middle ray.
        Assert.Equal(4.5f, Assert.Single(lines.Lines).Line.To.Z, 2);
    }
}

/*
 * Checks the wire shapes of the debug drawing code against the geometry and line counts they
 * should produce. Each test opens a LineRecorder, draws one or more shapes, and reads the captured
 * lines back in drawing order, which is why some assertions index the first lines or take a
 * leading few. The recorder is cleared between shapes so that counts do not add up. A circle is 91
 * lines, and that number recurs in the totals of the shapes built from circles.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Vessik.Tests.Debugging;

public class DebugShapeTests
{
    [Fact]
    public void A_circle_is_91_lines_closing_on_its_start_and_white_when_unset()
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawCircle(new Vector3(1, 2, 3), Vector3.UnitY, Color.Clear, 2f);

        Assert.Equal(91, lines.Count);
        // The first line has no length, as it starts and ends on the starting point; the other 90
        // go round the circle.
        Assert.Equal(0f, Vector3.Distance(lines.Lines[0].Line.From, lines.Lines[0].Line.To), 4);
        Assert.Equal(0f, Vector3.Distance(lines.Lines[^1].Line.To, lines.Lines[0].Line.From), 3);
        Assert.All(lines.Lines, l => Assert.Equal(2f, Vector3.Distance(l.Line.From, new Vector3(1, 2, 3)), 3));
        Assert.All(lines.Lines, l => Assert.Equal(2f, l.Line.From.Y, 4));
        // Color.Clear counts as unset for a circle and is replaced by white, unlike for bounds,
        // which keep it.
        Assert.All(lines.Lines, l => Assert.Equal(Color.White, l.Line.Color));
    }

    [Fact]
    public void A_circle_without_an_axis_collapses_but_its_gizmo_form_lies_flat()
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawCircle(Vector3.One, Vector3.Zero, Color.Red);
        // A zero axis gives no plane to draw in, so each point lands on the centre.
        Assert.All(lines.Lines, l => Assert.Equal(Vector3.One, l.Line.From));

        lines.Clear();
        DebugDraw.DrawGizmosCircle(Vector3.Zero, Vector3.Zero, Color.Red);
        Assert.Equal(91, lines.Count);
        Assert.All(lines.Lines, l => Assert.Equal(0f, l.Line.To.Y, 4));
        Assert.Contains(lines.Lines, l => l.Line.To.X > 0.5f);
    }

    [Fact]
    public void Gizmo_shapes_put_the_callers_colour_back()
    {
        using var lines = new LineRecorder();
        // Blue differs from both the red being drawn and white, so a colour that was not restored
        // would show.
        Gizmos.Color = Color.Blue;

        DebugDraw.DrawGizmosCapsule(Vector3.Zero, Vector3.UnitY * 4, Color.Red);

        Assert.Equal(Color.Blue, Gizmos.Color);
        Assert.All(lines.Lines, l => Assert.Equal(Color.Red, l.Line.Color));
        // Gizmos.Color is static and outlives the test, so it is set to white for whatever runs
        // next.
        Gizmos.Color = Color.White;
    }

    [Fact]
    public void Bounds_keep_an_unset_colour_transparent()
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawBounds(new Bounds(Vector3.Zero, Vector3.One), Color.Clear);

        Assert.Equal(12, lines.Count);
        Assert.All(lines.Lines, l => Assert.Equal(Color.Clear, l.Line.Color));
    }

    [Theory]
    [InlineData(4f, 1f, 1f)] // long: the caps sit a radius in from the ends
    [InlineData(1.5f, 1f, 0f)] // no longer than its width: both caps at the middle
    public void Capsule_caps_sit_inside_its_length(float length, float radius, float capOffset)
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawCapsule(Vector3.Zero, new Vector3(0, length, 0), Color.Red, radius);

        Assert.Equal(91 + 91 + 4 + 200, lines.Count);
        var firstCap = lines.Lines[0].Line.From.Y;
        // The first line belongs to the first cap ring, which is level, so one Y value places it.
        // Length 4 with radius 1 gives 2 - 1 = 1, a radius in from the start; length 1.5 is
        // shorter than the two radii together, so the ring sits at the middle, 0.75.
        Assert.Equal((length / 2f) - capOffset, firstCap, 3);
    }

    [Fact]
    public void Sphere_cylinder_cone_and_arrow_draw_their_line_counts()
    {
        using var lines = new LineRecorder();

        DebugDraw.DrawWireSphere(Vector3.Zero, Color.Red);
        Assert.Equal(108, lines.Count);

        lines.Clear();
        DebugDraw.DrawCylinder(Vector3.Zero, Vector3.UnitY, Color.Red);
        Assert.Equal((3 * 91) + 8, lines.Count);

        lines.Clear();
        DebugDraw.DrawArrow(Vector3.Zero, Vector3.UnitX * 3, Color.Red);
        // One line, four more and two circles of 91 make 187.
        Assert.Equal(1 + 4 + (2 * 91), lines.Count);

        // The cone's edges meet the plane through its tip: 45 degrees off an axis of length 1 reach √2.
        lines.Clear();
        DebugDraw.DrawCone(Vector3.Zero, Vector3.UnitY, Color.Red);
        Assert.All(lines.Lines.Take(4), l => Assert.Equal(1f, l.Line.To.Y, 3));
        Assert.All(lines.Lines.Take(4), l => Assert.Equal(MathF.Sqrt(2f), l.Line.To.Length(), 3));
    }

    [Theory]
    [InlineData(2, false, 1, 1)]
    [InlineData(2, true, 1, 1)]
    [InlineData(3, true, 3, 3)]
    [InlineData(3, false, 2, 2)]
    public void A_path_gets_a_cube_at_every_point_but_an_unlooped_last(int points, bool loop, int segments, int cubes)
    {
        using var lines = new LineRecorder();
        var path = Enumerable.Range(0, points).Select(i => new Vector3(i, i % 2, 0)).ToArray();

        DebugDraw.DrawPathGizmos(path, Color.Green, loop);

        Assert.Equal(segments + (12 * cubes), lines.Count);
    }
}

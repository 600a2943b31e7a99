/*
 * Checks where the row and column layouts put the children of one parent, either at once through
 * Align or over time through AlignByTweener and a hand-started routine. A test starts a headless
 * host, builds the parent with the Parent helper, adds the layout component, sets its public
 * fields and compares the children's local positions. Timed cases push the host forward by frames
 * or seconds and look at the positions in between. The time scale is static state, so the case
 * that halves it also puts it back to 1.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Vessik.Tests.Layout3D;

public class LineAlignmentTests
{
    /// <summary>
    /// The odd start position (5, 5, 5) matters: a child the layout skips keeps it, and a child the
    /// layout places loses even its z of 5. The list holds the children in sibling order, so an
    /// index in it is also the child's place under the parent.
    /// </summary>
    private static SceneObject Parent(int children, out List<Transform> made)
    {
        var parent = new SceneObject("Row");
        made = [];
        for (var i = 0; i < children; i++)
        {
            var child = new SceneObject($"Child{i}");
            child.Transform.SetParent(parent.Transform, false);
            child.Transform.LocalPosition = new Vector3(5, 5, 5);
            made.Add(child.Transform);
        }

        return parent;
    }

    /// <summary>
    /// Three of the four children are active, so with a distance of 2 the row spans 4: Left runs 0,
    /// 2, 4, Right runs -4, -2, 0 and Center runs -2, 0, 2. The y offset adds 0.5 per step but is
    /// not centred with x: Center expects 0.5, 1, 1.5.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Alignment.Left, 0f, 2f, 4f, 0f, 0.5f, 1f)]
    [InlineData(HorizontalAlignment.Alignment.Right, -4f, -2f, 0f, -1f, -0.5f, 0f)]
    [InlineData(HorizontalAlignment.Alignment.Center, -2f, 0f, 2f, 0.5f, 1f, 1.5f)]
    public void A_row_anchors_its_first_last_or_middle_child(HorizontalAlignment.Alignment type, float x0, float x1, float x2, float y0, float y1, float y2)
    {
        using var host = HeadlessHost.Start();
        var parent = Parent(4, out var children);
        // The inactive child must leave no gap: child 2 takes the second slot, and child 1 stays
        // at (5, 5, 5).
        children[1].SceneObject.SetActive(false);
        var row = parent.AddComponent<HorizontalAlignment>();
        row.cellDistance = 2;
        row.yOffset = 0.5f;
        row.alignmentType = type;

        row.Align();

        Assert.Equal(1f, row.lerp);
        Assert.Equal(new Vector3(5, 5, 5), children[1].LocalPosition);
        Assert.Equal([new(x0, y0, 0), new(x1, y1, 0), new(x2, y2, 0)], new[] { children[0], children[2], children[3] }.Select(c => c.LocalPosition));
    }

    /// <summary>
    /// With one child the distance of -3 has no effect on y. Center still shifts x by one whole
    /// offset, 0.5, whereas Top and Bottom leave it at 0.
    /// </summary>
    [Theory]
    [InlineData(VerticalAlignment.Alignment.Top, 0f, 0f)]
    [InlineData(VerticalAlignment.Alignment.Bottom, 0f, 0f)]
    [InlineData(VerticalAlignment.Alignment.Center, 0.5f, 0f)]
    public void A_single_child_of_a_column_sits_at_its_anchor(VerticalAlignment.Alignment type, float x, float y)
    {
        using var host = HeadlessHost.Start();
        var parent = Parent(1, out var children);
        var column = parent.AddComponent<VerticalAlignment>();
        column.rowDistance = -3;
        column.xOffset = 0.5f;
        column.alignmentType = type;

        column.Align();

        Assert.Equal(new Vector3(x, y, 0), children[0].LocalPosition);
    }

    [Fact]
    public void A_column_runs_along_y_in_the_sign_of_its_distance()
    {
        using var host = HeadlessHost.Start();
        var parent = Parent(3, out var children);
        var column = parent.AddComponent<VerticalAlignment>();
        column.rowDistance = -1;

        column.Align();

        Assert.Equal([0f, -1f, -2f], children.Select(c => c.LocalPosition.Y));
    }

    /// <summary>
    /// The limit is divided by the number of children, not by the gaps between them: 9 / 10 = 0.9.
    /// The result is written back into cellDistance, which is why the narrowing outlasts the call.
    /// </summary>
    [Fact]
    public void A_row_too_wide_for_its_limit_narrows_and_stays_narrow()
    {
        using var host = HeadlessHost.Start();
        var parent = Parent(10, out var children);
        var row = parent.AddComponent<HorizontalAlignment>();
        row.cellDistance = 2;
        row.maxContainerWidth = 9;

        row.Align();
        Assert.Equal(0.9f, row.cellDistance, 5);

        // Four children remain, and at the first distance of 2 they would fit within 9. The row
        // keeps 0.9 all the same, so the fourth child lands at 3 * 0.9 = 2.7.
        foreach (var child in children.Skip(4))
        {
            child.SceneObject.SetActive(false);
        }

        row.Align();
        Assert.Equal(0.9f, row.cellDistance, 5);
        Assert.Equal(2.7f, children[3].LocalPosition.X, 4);
    }

    [Fact]
    public void A_transition_from_the_root_lasts_its_time_whatever_the_time_scale()
    {
        using var host = HeadlessHost.Start();
        var parent = Parent(3, out var children);
        var row = parent.AddComponent<HorizontalAlignment>();
        row.cellDistance = 1;
        row.moveFromRoot = true;
        var finished = 0;
        host.Advance(1);
        // At half scale, 0.3 seconds of host time is only 0.15 seconds of scaled time. A finish
        // between 0.2 and just over 0.3 seconds therefore shows that the transition ignores the
        // scale.
        GameTime.TimeScale = 0.5f;

        row.AlignByTweener(() => finished++);
        host.Advance(1);

        // With moveFromRoot the recorded start positions are zero instead of the children's own
        // (5, 5, 5).
        Assert.All(row.m_childrenPrePosition, p => Assert.Equal(Vector3.Zero, p));
        Assert.True(children[2].LocalPosition.X < 0.1f);
        host.AdvanceSeconds(0.2);
        Assert.Equal(0, finished);
        host.AdvanceSeconds(0.1);
        Assert.Equal(1, finished);
        Assert.Equal(1f, row.lerp);
        Assert.Equal(new Vector3(2, 0, 0), children[2].LocalPosition);
        GameTime.TimeScale = 1f;
    }

    /// <summary>
    /// The row has no children, yet its transition still takes time; otherwise "first" would
    /// already be recorded before the second call replaces it.
    /// </summary>
    [Fact]
    public void A_new_transition_supersedes_the_running_one_without_its_finish()
    {
        using var host = HeadlessHost.Start();
        var parent = Parent(0, out _);
        var row = parent.AddComponent<HorizontalAlignment>();
        var calls = new List<string>();
        host.Advance(1);

        row.AlignByTweener(() => calls.Add("first"));
        host.AdvanceSeconds(0.1);
        row.AlignByTweener(() => calls.Add("second"));
        host.AdvanceSeconds(0.5);

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Arranging_between_given_poses_runs_on_scaled_time()
    {
        using var host = HeadlessHost.Start();
        var parent = Parent(1, out var children);
        var row = parent.AddComponent<HorizontalAlignment>();
        row.Init();
        host.Advance(1);

        row.StartRoutine(row.IEArrangeChildren([Vector3.Zero], [new Vector3(0, 0, 4)], 0.5f));
        // The routine runs up to its first wait inside StartRoutine, so the start pose is in place
        // before a frame passes. Halfway through, at 0.25 of 0.5 seconds, z is about 2 of 4.
        Assert.Equal(Vector3.Zero, children[0].LocalPosition);
        host.AdvanceSeconds(0.25);
        Assert.Equal(2f, children[0].LocalPosition.Z, 1);
        host.AdvanceSeconds(0.3);

        Assert.Equal(new Vector3(0, 0, 4), children[0].LocalPosition);
        Assert.Equal(1f, row.lerp);
    }
}

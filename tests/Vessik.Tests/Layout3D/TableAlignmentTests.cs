/*
 * Checks how the table layout splits children into groups, spaces them and moves them into place.
 * The Table helper builds the parent, the cells and the component with shared sizes, and a test
 * then calls Align for an immediate result or AlignByTweener for a timed one. In the horizontal
 * layout maxColumn is the size of a group and groups stack along y; in the vertical layout maxRow
 * is the size and groups stack along x. The host must be running before the helper makes its scene
 * objects.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Vessik.Tests.Layout3D;

public class TableAlignmentTests
{
    /// <summary>
    /// Cells start at (9, 9, 9), which no expected cell position matches, so an untouched cell is
    /// easy to tell from a placed one. Columns lie 2 apart in x and rows 1 apart in y.
    /// </summary>
    private static (TableAlignment Table, List<Transform> Children) Table(int count, TableAlignment.TableLayoutType layout, TableAlignment.Alignment alignment)
    {
        var parent = new SceneObject("Table");
        var children = new List<Transform>();
        for (var i = 0; i < count; i++)
        {
            var child = new SceneObject($"Cell{i}");
            child.Transform.SetParent(parent.Transform, false);
            child.Transform.LocalPosition = new Vector3(9, 9, 9);
            children.Add(child.Transform);
        }

        var table = parent.AddComponent<TableAlignment>();
        table.tableLayoutType = layout;
        table.alignmentType = alignment;
        table.maxColumn = 3;
        table.maxRow = 2;
        table.rowDistance = 1;
        table.columnDistance = 2;
        return (table, children);
    }

    /// <summary>
    /// Seven cells form groups of 3, 3 and 1, with rows at y -1, 0 and 1. The last row is centred
    /// on its own, so its single cell sits at x 0. Width is two gaps of 2 and height two gaps of 1.
    /// </summary>
    [Fact]
    public void Seven_in_rows_of_three_centre_each_row_and_the_block()
    {
        using var host = HeadlessHost.Start();
        var (table, children) = Table(7, TableAlignment.TableLayoutType.Horizontal, TableAlignment.Alignment.Center);

        table.Align();

        Assert.Equal([-1f, -1f, -1f, 0f, 0f, 0f, 1f], children.Select(c => c.LocalPosition.Y));
        Assert.Equal([-2f, 0f, 2f], children.Take(3).Select(c => c.LocalPosition.X));
        Assert.Equal(Vector3.UnitY, children[6].LocalPosition);
        Assert.Equal((4f, 2f), (table.width, table.height));
    }

    /// <summary>
    /// Five cells form columns of 2, 2 and 1. The columns are centred on x, while Top starts a
    /// column at y 0 and counts upwards.
    /// </summary>
    [Fact]
    public void Five_in_columns_of_two_spread_about_the_origin()
    {
        using var host = HeadlessHost.Start();
        var (table, children) = Table(5, TableAlignment.TableLayoutType.Vertical, TableAlignment.Alignment.Top);

        table.Align();

        Assert.Equal(3, table.m_childrenGroup.Count);
        Assert.Equal(4f, table.width);
        Assert.Equal([-2f, -2f, 0f, 0f, 2f], children.Select(c => c.LocalPosition.X));
        Assert.Equal([0f, 1f, 0f, 1f, 0f], children.Select(c => c.LocalPosition.Y));
    }

    /// <summary>
    /// The corrected size is written back to the field, and two cells then make two rows of one,
    /// centred at -0.5 and 0.5.
    /// </summary>
    [Fact]
    public void A_zero_group_size_becomes_one()
    {
        using var host = HeadlessHost.Start();
        var (table, children) = Table(2, TableAlignment.TableLayoutType.Horizontal, TableAlignment.Alignment.Right);
        table.maxColumn = 0;

        table.Align();

        Assert.Equal(1, table.maxColumn);
        Assert.Equal([-0.5f, 0.5f], children.Select(c => c.LocalPosition.Y));
    }

    /// <summary>
    /// Both scales must pass the same marks in host time; were the moves scaled, the 0.5 case would
    /// lag behind them.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Groups_move_one_after_another_on_unscaled_time(float timeScale)
    {
        using var host = HeadlessHost.Start();
        var (table, children) = Table(7, TableAlignment.TableLayoutType.Horizontal, TableAlignment.Alignment.Left);
        var finished = 0;
        host.Advance(1);
        GameTime.TimeScale = timeScale;

        table.AlignByTweener(() => finished++);
        host.AdvanceSeconds(0.45);
        // At 0.45 seconds the first group has arrived, the second is between its ends and the
        // third has not been touched, not even in z. The finish comes once for the whole table,
        // between 0.7 and 0.8 seconds.
        Assert.Equal(new Vector3(9, 9, 9), children[6].LocalPosition);
        Assert.Equal(new Vector3(0, -1, 0), children[0].LocalPosition);
        Assert.InRange(children[3].LocalPosition.X, 0.1f, 8.9f);

        host.AdvanceSeconds(0.25);
        Assert.Equal(0, finished);
        host.AdvanceSeconds(0.1);

        GameTime.TimeScale = 1f;
        Assert.Equal(1, finished);
        Assert.Equal(new Vector3(0, 1, 0), children[6].LocalPosition);
    }

    [Fact]
    public void An_empty_table_finishes_at_once()
    {
        using var host = HeadlessHost.Start();
        var (table, _) = Table(0, TableAlignment.TableLayoutType.Horizontal, TableAlignment.Alignment.Left);
        var finished = false;
        host.Advance(1);

        // No frame is advanced after this call, so the callback has to run inside it.
        table.AlignByTweener(() => finished = true);

        Assert.True(finished);
    }

    /// <summary>
    /// Top has no meaning for horizontal rows, so x and y stay at 9 both ways. The two paths differ
    /// in z: Align leaves it alone, while the transition has already set it to 0 after 0.1 seconds.
    /// </summary>
    [Fact]
    public void An_alignment_outside_the_layout_leaves_members_where_they_are_both_ways()
    {
        using var host = HeadlessHost.Start();
        var (table, children) = Table(3, TableAlignment.TableLayoutType.Horizontal, TableAlignment.Alignment.Top);
        host.Advance(1);

        table.Align();
        Assert.All(children, c => Assert.Equal(new Vector3(9, 9, 9), c.LocalPosition));

        table.AlignByTweener();
        host.AdvanceSeconds(0.1);
        Assert.All(children, c => Assert.Equal(new Vector3(9, 9, 0), c.LocalPosition));
    }
}

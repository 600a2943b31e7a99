/*
 * Checks the layout arithmetic of the row, column and table arrangers on a headless UI stage. Each
 * test gets an arranger and its children from the generic helper at the end, sets the public
 * layout fields, then calls Align for an immediate result or AlignByTweener for an animated one.
 * Animated results appear only as the stage's time is moved on. Positions are anchored offsets
 * from the arranger's middle, where the helper anchors the children.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>Rows, columns and tables put their active children at the expected places, at once or animated.</summary>
public sealed class ArrangerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's stage.
    /// </summary>
    private readonly UiStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// Offsets are steps of the distance: Center starts at -(3 - 1) / 2 * 100 = -100, Right starts
    /// at -3 * 50 = -150 so that its last child lands on 0, and Left starts at 0.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignmentUI.Alignment.Center, 3, 100f, new[] { -100f, 0f, 100f })]
    [InlineData(HorizontalAlignmentUI.Alignment.Right, 4, 50f, new[] { -150f, -100f, -50f, 0f })]
    [InlineData(HorizontalAlignmentUI.Alignment.Left, 3, 40f, new[] { 0f, 40f, 80f })]
    public void A_row_places_its_children_along_x(HorizontalAlignmentUI.Alignment alignment, int count, float distance, float[] xs)
    {
        var (row, children) = Arranger<HorizontalAlignmentUI>(count);
        row.m_alignmentType = alignment;
        row.m_cellDistance = distance;
        row.m_height = 20f;
        row.Align();
        Assert.Equal(xs, children.Select(c => c.AnchoredPosition.X));
        Assert.All(children, c => Assert.Equal(20f, c.AnchoredPosition.Y));
        Assert.Equal(1f, row.m_lerp);
    }

    [Fact]
    public void A_width_limit_shrinks_the_distance_for_good()
    {
        var (row, children) = Arranger<HorizontalAlignmentUI>(10);
        row.m_cellDistance = 100f;
        row.m_maxContainerWidth = 500f;
        row.Align();
        // 500 / 10 children = 50. Align writes the smaller distance back to the field, so it does
        // not return to 100 when fewer children remain.
        Assert.Equal(50f, row.m_cellDistance);

        foreach (var child in children.Skip(2))
        {
            child.SceneObject.SetActive(false);
        }

        row.Align();
        Assert.Equal(50f, row.m_cellDistance);
        Assert.Equal([0f, 50f], row.Children.Select(c => c.AnchoredPosition.X));
        // Child 9 is inactive by now, so it keeps 9 * 50 from the first pass.
        Assert.Equal(450f, children[9].AnchoredPosition.X);
    }

    [Fact]
    public void A_height_curve_with_two_children_samples_both_at_the_middle()
    {
        var (row, children) = Arranger<HorizontalAlignmentUI>(2);
        row.m_cellDistance = 100f;
        row.m_height = 80f;
        row.m_heightCurve = Curve.Polyline((0f, 0f), (0.5f, 0.5f), (1f, 0f));
        row.Align();
        // Sampling at the ends of the curve would give 0; the middle gives 0.5 * 80 = 40.
        Assert.All(children, c => Assert.Equal(40f, c.AnchoredPosition.Y, 3));
    }

    /// <summary>
    /// The slant adds 10 per row. Top and Bottom count it from the row at y = 0, but Center counts
    /// it from one, so x is 10, 20, 30 while y is -100, 0, 100.
    /// </summary>
    [Theory]
    [InlineData(VerticalAlignmentUI.Alignment.Center, new[] { 10f, 20f, 30f }, new[] { -100f, 0f, 100f })]
    [InlineData(VerticalAlignmentUI.Alignment.Top, new[] { 0f, 10f, 20f }, new[] { 0f, 100f, 200f })]
    [InlineData(VerticalAlignmentUI.Alignment.Bottom, new[] { -20f, -10f, 0f }, new[] { -200f, -100f, 0f })]
    public void A_column_places_its_children_along_y_with_a_slant(VerticalAlignmentUI.Alignment alignment, float[] xs, float[] ys)
    {
        var (column, children) = Arranger<VerticalAlignmentUI>(3);
        column.m_alignmentType = alignment;
        column.m_rowDistance = 100f;
        column.m_xOffset = 10f;
        column.Align();
        Assert.Equal(xs, children.Select(c => c.AnchoredPosition.X));
        Assert.Equal(ys, children.Select(c => c.AnchoredPosition.Y));
    }

    [Fact]
    public void An_animated_row_glides_from_where_the_children_stand_then_calls_back_and_a_later_call_replaces_it()
    {
        var (row, children) = Arranger<HorizontalAlignmentUI>(3);
        row.m_alignmentType = HorizontalAlignmentUI.Alignment.Center;
        row.m_cellDistance = 100f;
        var first = 0;
        var second = 0;
        row.AlignByTweener(() => first++);
        m_stage.Seconds(0.1);
        row.AlignByTweener(() => second++);
        m_stage.Seconds(0.1);
        // Child 0 starts at x = 300 and is bound for -100, so a value between the two shows that
        // it is still gliding after the second call took over.
        Assert.InRange(children[0].AnchoredPosition.X, -99.9f, 299.9f);
        m_stage.Seconds(0.3);
        Assert.Equal([-100f, 0f, 100f], children.Select(c => c.AnchoredPosition.X));
        // The callback of the replaced call is dropped, not run late.
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void With_no_children_an_arrangement_still_calls_back_after_the_tween()
    {
        var (column, _) = Arranger<VerticalAlignmentUI>(0);
        var done = false;
        column.AlignByTweener(() => done = true);
        Assert.False(done);
        m_stage.Seconds(0.4);
        Assert.True(done);
    }

    /// <summary>
    /// Five children make rows of three and two. Left starts both rows at 0, while Center centres
    /// each row by its own length, so the pair sits at -50 and 50. The two rows, 100 apart, stand
    /// at y = 50 and -50.
    /// </summary>
    [Theory]
    [InlineData(TableAlignmentUI.AlignmentHorizontal.Left, new[] { 0f, 100f, 200f, 0f, 100f })]
    [InlineData(TableAlignmentUI.AlignmentHorizontal.Center, new[] { -100f, 0f, 100f, -50f, 50f })]
    public void A_table_of_five_in_rows_of_three(TableAlignmentUI.AlignmentHorizontal layout, float[] xs)
    {
        var (table, children) = Arranger<TableAlignmentUI>(5);
        table.maxColumn = 3;
        table.horizontalLayout = layout;
        table.columnDistance = 100f;
        table.rowDistance = 100f;
        table.Align();
        Assert.Equal(xs, children.Select(c => c.AnchoredPosition.X));
        Assert.Equal([50f, 50f, 50f, -50f, -50f], children.Select(c => c.AnchoredPosition.Y));
        Assert.Equal((0, 1), (table.FirstGroupIndex, table.LastGroupIndex));
    }

    [Fact]
    public void A_centred_table_of_columns_lines_a_short_last_column_up_with_the_start_of_the_full_ones()
    {
        var (table, children) = Arranger<TableAlignmentUI>(5);
        table.tableLayoutType = TableAlignmentUI.TableLayoutType.Vertical;
        table.maxRow = 4;
        table.verticalLayout = TableAlignmentUI.AlignmentVertical.Center;
        // The sign depends on the layout type: in columns a negative row distance runs downwards,
        // here from 150 to -150, while the table of rows above runs downwards with a positive one.
        table.rowDistance = -100f;
        table.columnDistance = 200f;
        table.Align();
        // The fifth child, alone in the second column, takes y = 150 instead of being centred at
        // 0.
        Assert.Equal([150f, 50f, -50f, -150f, 150f], children.Select(c => c.AnchoredPosition.Y));
        Assert.Equal([-100f, -100f, -100f, -100f, 100f], children.Select(c => c.AnchoredPosition.X));
    }

    [Fact]
    public void A_zero_row_length_counts_as_one_and_ignored_or_inactive_children_keep_their_place()
    {
        var (table, children) = Arranger<TableAlignmentUI>(4);
        children[1].SceneObject.SetActive(false);
        children[2].AnchoredPosition = new Vector2(9f, 9f);
        table.m_IgnoredObjects = [children[2]];
        table.rowDistance = 10f;
        table.Align();
        // Align writes the corrected length back. The inactive and the ignored child leave two to
        // place, one per row, 10 / 2 either side of 0.
        Assert.Equal(1, table.maxColumn);
        Assert.Equal(2, table.Groups.Count);
        Assert.Equal(new Vector2(9f, 9f), children[2].AnchoredPosition);
        Assert.Equal([5f, -5f], new[] { children[0], children[3] }.Select(c => c.AnchoredPosition.Y));
    }

    [Fact]
    public void An_empty_table_that_fits_itself_takes_the_bonus_as_its_size()
    {
        var (table, _) = Arranger<TableAlignmentUI>(0);
        table.maxColumn = 3;
        table.m_AutoResizeContentX = true;
        table.m_AutoResizeContentY = true;
        table.m_ContentSizeBonus = new Vector2(24f, 16f);
        table.Align();
        // Without children there is no extent to add, so the helper's 300 by 300 shrinks to the
        // bonus alone.
        Assert.Equal(new Vector2(24f, 16f), ((UiRect)table.Transform).SizeDelta);

        var finished = false;
        table.AlignByTweener(() => finished = true);
        m_stage.Seconds(0.4);
        Assert.True(finished);
    }

    /// <summary>
    /// Adds the component to a 300 by 300 rect, then creates the children under it. They all start
    /// at (300, 300), a place no test expects after arranging, so a child that was wrongly left
    /// alone shows up.
    /// </summary>
    private (T Arranger, List<UiRect> Children) Arranger<T>(int count)
        where T : Puddle.Scenes.Component, new()
    {
        var rect = UiRect.Create(typeof(T).Name, m_stage.Canvas).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f));
        var arranger = rect.SceneObject.AddComponent<T>();
        var children = Enumerable.Range(0, count)
            .Select(i => UiRect.Create($"Child {i}", rect).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(300f, 300f), new Vector2(40f)))
            .ToList();
        return (arranger, children);
    }
}

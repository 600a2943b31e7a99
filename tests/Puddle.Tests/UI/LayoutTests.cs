/*
 * Checks where layout groups and fitters put their children on the canvas that UiTestKit provides.
 * Each test builds a small tree under m_kit.Root, runs a frame so that the layout is applied, and
 * compares the result with sizes or canvas rects worked out by hand. Child makes the elements
 * whose preferred and flexible sizes the groups read, and RectPlacementTests lends its rect
 * helpers. Tests that change something afterwards run another frame before looking again; the
 * forced rebuild test runs none.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Layout;

namespace Puddle.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees objects left on the
    /// canvas by another.
    /// </summary>
    private readonly UiTestKit m_kit = new();

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void A_column_places_children_top_down_with_padding_and_spacing_and_expands_them_across()
    {
        var column = UiTestKit.Box("Column", m_kit.Root, 540f, 960f, 400f, 600f);
        var group = column.SceneObject.AddComponent<ColumnLayout>();
        // The arguments run left, right, top, bottom: x starts at 340 + 10, the width is 400 - 10
        // - 20 = 370, and 30 comes off the top.
        group.Padding = new UiPadding(10f, 20f, 30f, 40f);
        group.Spacing = 5f;
        // The content asks for 225 of the 600 units of height. With forced expansion off the other
        // 375 stay empty under B instead of stretching the children.
        group.ChildForceExpandHeight = false;
        var a = Child(column, "A", preferredHeight: 100f);
        var b = Child(column, "B", preferredHeight: 50f);

        m_kit.Frame();

        // The column's lower left is (340, 660); its top at 1260 less 30 of padding.
        RectPlacementTests.AssertRect(new Rect(350f, 1130f, 370f, 100f), RectPlacementTests.CanvasRect(a));
        // B's top is A's bottom less the spacing, 1130 - 5 = 1125, so its lower edge is at 1125 -
        // 50 = 1075.
        RectPlacementTests.AssertRect(new Rect(350f, 1075f, 370f, 50f), RectPlacementTests.CanvasRect(b));
        Assert.Equal(30f + 100f + 5f + 50f + 40f, group.PreferredHeight);
        Assert.Equal(new UiPadding(10f, 20f, 30f, 40f), group.Padding);
        Assert.Equal(5f, group.Spacing);
    }

    [Fact]
    public void A_row_shares_spare_width_by_flexible_sizes_and_honours_minimums()
    {
        var row = UiTestKit.Box("Row", m_kit.Root, 540f, 960f, 600f, 100f);
        var group = row.SceneObject.AddComponent<RowLayout>();
        group.ChildForceExpandWidth = false;
        // The preferred widths take 400 of the 600. The spare 200 is split 1 to 3, giving A 100 +
        // 50 and B 100 + 150; C names no flexible width and stays at 200.
        var a = Child(row, "A", preferredWidth: 100f, flexibleWidth: 1f);
        var b = Child(row, "B", preferredWidth: 100f, flexibleWidth: 3f);
        var fixedOne = Child(row, "C", preferredWidth: 200f);

        m_kit.Frame();
        Assert.Equal(new[] { 150f, 250f, 200f }, new[] { a.Width, b.Width, fixedOne.Width });

        // Squeezed below the preferred total (400, of which 100 is minimum), each child gets its minimum and the
        // same share, two thirds here, of the way to its preferred size.
        var min = fixedOne.SceneObject.GetComponent<LayoutElement>()!;
        min.MinWidth = 100f;
        row.SizeDelta = new Vector2(300f, 100f);
        m_kit.Frame();
        // Thirds have no exact float value, so the widths are rounded before they are compared.
        Assert.Equal(new[] { 66.67f, 66.67f, 166.67f }, new[] { a.Width, b.Width, fixedOne.Width }.Select(w => MathF.Round(w, 2)));
    }

    [Fact]
    public void Children_a_row_does_not_control_keep_their_size_and_are_aligned()
    {
        var row = UiTestKit.Box("Row", m_kit.Root, 540f, 960f, 600f, 100f);
        var group = row.SceneObject.AddComponent<RowLayout>();
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = UiAlignment.MiddleCenter;
        group.Spacing = 10f;
        // The row overwrites the zero positions given here but must leave both sizes alone.
        var a = UiTestKit.Box("A", row, 0f, 0f, 100f, 40f);
        var b = UiTestKit.Box("B", row, 0f, 0f, 50f, 60f);

        m_kit.Frame();

        // 160 wide in all, centred in 600 from x 240: A from 460, B from 570; both centred on y 960.
        RectPlacementTests.AssertRect(new Rect(460f, 940f, 100f, 40f), RectPlacementTests.CanvasRect(a));
        RectPlacementTests.AssertRect(new Rect(570f, 930f, 50f, 60f), RectPlacementTests.CanvasRect(b));
    }

    [Fact]
    public void A_grid_with_fixed_columns_fills_rows_and_a_fitter_sizes_it_to_them()
    {
        var grid = UiTestKit.Box("Grid", m_kit.Root, 540f, 960f, 10f, 10f);
        // With the pivot at the top left, that corner stays put while the fitter grows the rect
        // from 10 x 10.
        grid.Pivot = new Vector2(0f, 1f);
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100f, 80f);
        layout.Spacing = new Vector2(10f, 20f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.Padding = UiPadding.All(5f);
        var fitter = grid.SceneObject.AddComponent<ContentFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => UiRect.Create($"Cell{i}", grid)).ToArray();

        m_kit.Frame();

        // Three columns of 100 with two gaps of 10 make 320. Five cells need two rows, 80 + 20 +
        // 80 = 180.
        Assert.Equal(new Vector2(5f + 320f + 5f, 5f + 180f + 5f), grid.Size);
        var first = RectPlacementTests.CanvasRect(cells[0]);
        // Index 4 is the second cell of the second row: one cell and gap to the right (110) and
        // one down (100), negative because y points up.
        var fifth = RectPlacementTests.CanvasRect(cells[4]);
        Assert.Equal(new Vector2(100f, 80f), cells[4].Size);
        Assert.Equal(110f, fifth.X - first.X, 2);
        Assert.Equal(-100f, fifth.Y - first.Y, 2);
    }

    [Fact]
    public void A_nested_column_reports_its_content_to_the_row_around_it_as_children_are_added()
    {
        var row = UiTestKit.Box("Row", m_kit.Root, 540f, 960f, 800f, 300f);
        var rowGroup = row.SceneObject.AddComponent<RowLayout>();
        rowGroup.ChildForceExpandWidth = false;
        // The column has no LayoutElement, so its width in the row comes from its ColumnLayout,
        // which reports the widest child: 120, then 250. Expansion is off in both groups to keep
        // the row's spare width out of that figure.
        var column = UiRect.Create("Column", row);
        var columnGroup = column.SceneObject.AddComponent<ColumnLayout>();
        columnGroup.ChildForceExpandWidth = false;
        Child(column, "A", preferredWidth: 120f, preferredHeight: 40f);

        m_kit.Frame();
        Assert.Equal(120f, column.Width);

        // Nothing touches the row here, so the new child has to cause a layout of the row as well
        // as of its own column.
        Child(column, "B", preferredWidth: 250f, preferredHeight: 40f);
        m_kit.Frame();
        Assert.Equal(250f, column.Width);
    }

    [Fact]
    public void An_aspect_fitter_keeps_the_ratio_one_side_or_inside_the_parent()
    {
        var parent = UiTestKit.Box("Frame", m_kit.Root, 540f, 960f, 400f, 300f);
        var wide = UiRect.Create("Wide", parent);
        var fitter = wide.SceneObject.AddComponent<AspectFitter>();
        fitter.AspectRatio = 2f;
        fitter.Mode = AspectMode.FitInParent;

        var follower = UiTestKit.Box("Follower", m_kit.Root, 100f, 100f, 90f, 10f);
        var byWidth = follower.SceneObject.AddComponent<AspectFitter>();
        byWidth.AspectRatio = 1.5f;
        byWidth.Mode = AspectMode.WidthControlsHeight;

        m_kit.Frame();

        // Ratio 2 fits the 400 x 300 frame by its width, 400 / 2 = 200 high. The follower keeps
        // its width, so its height goes from 10 to 90 / 1.5 = 60.
        Assert.Equal(new Vector2(400f, 200f), wide.Size);
        Assert.Equal(60f, follower.Height, 3);

        // Enveloping covers the parent: at 400 wide the rect would be just 200 high, so the height
        // of 300 decides and the width becomes 600.
        fitter.Mode = AspectMode.EnvelopeParent;
        m_kit.Frame();
        Assert.Equal(new Vector2(600f, 300f), wide.Size);
    }

    [Fact]
    public void A_forced_rebuild_lays_out_at_once_without_waiting_for_the_frame()
    {
        var column = UiTestKit.Box("Column", m_kit.Root, 540f, 960f, 200f, 400f);
        column.SceneObject.AddComponent<ColumnLayout>().ChildForceExpandHeight = false;
        var a = Child(column, "A", preferredHeight: 70f);
        var b = Child(column, "B", preferredHeight: 30f);

        // No frame is run in this test, so the heights below can come only from this call.
        UiLayout.ForceRebuild(column);

        Assert.Equal(70f, a.Height);
        Assert.Equal(RectPlacementTests.CanvasRect(a).YMin, RectPlacementTests.CanvasRect(b).YMax, 2);
    }

    [Fact]
    public void Layout_skips_inactive_children_and_those_that_ignore_layout()
    {
        var column = UiTestKit.Box("Column", m_kit.Root, 540f, 960f, 200f, 400f);
        var group = column.SceneObject.AddComponent<ColumnLayout>();
        group.ChildForceExpandHeight = false;
        var fitter = column.SceneObject.AddComponent<ContentFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        Child(column, "A", preferredHeight: 70f);
        var hidden = Child(column, "B", preferredHeight: 30f);
        var floating = Child(column, "C", preferredHeight: 500f);
        // Counted in, C would make the column 600 high instead of 100. Child adds a LayoutElement
        // each time, so the lookup finds one.
        floating.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;

        m_kit.Frame();
        Assert.Equal(100f, column.Height);

        // Switching B off has to cause a new layout by itself; its 30 drops out and 70 is left.
        hidden.SceneObject.SetActive(false);
        m_kit.Frame();
        Assert.Equal(70f, column.Height);
    }

    /// <summary>
    /// A size left at -1 counts as not given: the children of the first column test still fill its
    /// width, and C in the row test takes no spare width. The rect gets no size here, since the
    /// group is expected to set it.
    /// </summary>
    private static UiRect Child(UiRect parent, string name, float preferredWidth = -1f, float preferredHeight = -1f, float flexibleWidth = -1f)
    {
        var rect = UiRect.Create(name, parent);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        return rect;
    }
}

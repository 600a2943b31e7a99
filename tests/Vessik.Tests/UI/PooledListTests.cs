/*
 * Drives a vertical pooled list on a simulated UI stage and checks which cells are live, where
 * they sit and what they show. The constructor wires a 1000-unit viewport, a content rect and a
 * 100-unit cell template into the list, then runs one frame. Tests choose an entry count through
 * Init, move the scroll position or call ScrollToIndex, and read the result back through Alive.
 * The pool may also hold inactive cells, so GetListItem is read directly only where the pool
 * itself is under test.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Controls;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>A pooled list keeps a bounded ring of cells whatever the entry count, and scrolls to entries safely.</summary>
public sealed class PooledListTests : IDisposable
{
    private const float VIEW = 1000f;
    private const float CELL = 100f;

    private readonly UiStage m_stage = new();
    private readonly UiScrollView m_scroll;
    private readonly OptimizedVerticalScrollView m_list;

    public PooledListTests()
    {
        var viewport = UiStage.Block("List", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(900f, VIEW));
        m_scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        // Clamping without inertia keeps the content where a test puts it, so the indexes read
        // after a frame do not depend on coasting or overshoot.
        m_scroll.Horizontal = false;
        m_scroll.MovementType = MovementType.Clamped;
        m_scroll.Inertia = false;
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 0f));
        m_scroll.Content = content;
        var cell = UiRect.Create("Cell", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, CELL));
        m_list = viewport.SceneObject.AddComponent<OptimizedVerticalScrollView>();
        m_list.scrollView = m_scroll;
        m_list.container = content;
        m_list.prefab = cell.SceneObject.AddComponent<OptimizedScrollItemTest>();
        m_stage.Frame();
    }

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// Evaluated lazily against the current pool on each use. A test that compares states across a
    /// change must copy the indexes first, as the ToArray calls below do.
    /// </summary>
    private IEnumerable<OptimizedScrollItem> Alive => m_list.GetListItem().Where(c => c.SceneObject.ActiveSelf);

    [Fact]
    public void Ten_thousand_entries_keep_at_most_the_visible_rows_and_two_more_alive_at_every_position()
    {
        m_list.Init(10_000, true);
        m_stage.Frame();
        // A view of 1000 over cells of 100 shows 10 rows, and two spare rows make a ring of 12.
        Assert.Equal(12, m_list.RingSize);
        // The step is 1/16, which a float holds exactly, so the loop visits 17 positions and lands
        // on 0 itself.
        for (var y = 1f; y >= 0f; y -= 0.0625f)
        {
            m_scroll.VerticalNormalizedPosition = y;
            m_stage.Frame();
            var shown = Alive.Select(c => c.Index).Order().ToArray();
            Assert.True(shown.Length <= m_list.TotalVisible + 2, $"{shown.Length} cells alive at {y}");
            // The sorted indexes must form one unbroken run from the lowest, so a gap or two cells
            // bound to the same entry fails here.
            Assert.Equal(Enumerable.Range(shown[0], shown.Length), shown);
            Assert.Contains(Alive, c => c.visible);
        }

        Assert.True(m_list.GetListItem().Count <= 12, $"the pool grew to {m_list.GetListItem().Count}");

        // At the bottom the ring holds the last entries.
        m_scroll.VerticalNormalizedPosition = 0f;
        m_stage.Frame();
        // The expected run is 9988 to 9999: a full ring of 12 ending at the last entry.
        Assert.Equal(Enumerable.Range(10_000 - 12, 12), Alive.Select(c => c.Index).Order());
        Assert.All(Alive, c => Assert.Equal(c.Index.ToString(System.Globalization.CultureInfo.InvariantCulture), c.SceneObject.Name));
    }

    [Fact]
    public void In_a_grid_of_three_entry_7_sits_in_row_2_column_1()
    {
        // Row width and spacing are set before Init, which lays the cells out from them.
        m_list.totalCellOnRow = 3;
        m_list.spacing = 10f;
        m_list.Init(30, true);
        var cell = Alive.Single(c => c.Index == 7);
        var first = Alive.Single(c => c.Index == 0);
        var rect = (UiRect)cell.Transform;
        var origin = (UiRect)first.Transform;
        // Entry 7 lies in row 7 / 3 = 2 and column 7 % 3 = 1, counted from zero. Rows run
        // downwards, so its Y is two cell steps below entry 0.
        Assert.Equal(-2f * m_list.CellSizeY, rect.AnchoredPosition.Y - origin.AnchoredPosition.Y, 3);
        // One column step is the cell width of 300 plus the spacing of 10. The middle column of
        // three sits on the content's centre line, hence the X of 0 below.
        Assert.Equal(310f, rect.AnchoredPosition.X - origin.AnchoredPosition.X, 3);
        Assert.Equal(0f, rect.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(50_000, 0f)]
    [InlineData(-3, 1f)]
    public void Scrolling_to_an_entry_past_either_end_goes_to_that_end(int index, float normalisedY)
    {
        m_list.Init(1000, true);
        var done = 0;
        m_list.ScrollToIndex(index, false, () => done++);
        // No frame runs between the call and this check, so an untweened scroll has to complete
        // before it returns.
        Assert.Equal(1, done);
        Assert.Equal(normalisedY, m_scroll.VerticalNormalizedPosition, 3);
        Assert.Contains(Alive, c => c.Index == (index < 0 ? 0 : 999));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(10, true)]
    [InlineData(0, true)]
    [InlineData(0, false)]
    public void A_list_that_fits_the_view_or_is_empty_scrolls_to_the_top_and_completes(int entries, bool tween)
    {
        // Ten rows of 100 are exactly as tall as the view.
        m_list.Init(entries, true);
        var done = 0;
        // With no entries, index 5 does not exist, yet the callback must still run exactly once,
        // tweened or not.
        m_list.ScrollToIndex(5, tween, () => done++);
        m_stage.Seconds(0.5);
        Assert.Equal(1, done);
        // Content no taller than the view leaves a scroll range of zero, and a ratio taken over
        // that range would be 0 / 0, which is NaN.
        Assert.False(float.IsNaN(m_scroll.Content!.AnchoredPosition.Y));
        Assert.Equal(entries, Alive.Count());
        Assert.Equal(Enumerable.Range(0, entries), Alive.Select(c => c.Index).Order());
    }

    [Fact]
    public void Building_again_for_the_same_count_changes_nothing_unless_forced_and_a_new_template_leaves_the_cells_off()
    {
        m_list.Init(100, true);
        m_scroll.VerticalNormalizedPosition = 0.5f;
        m_stage.Frame();
        var before = Alive.Select(c => c.Index).ToArray();
        m_list.Init(100, false);
        Assert.Equal(before, Alive.Select(c => c.Index));

        // Passing a template takes the other path even for an unchanged count: the cells come back
        // inactive, each with its redraw still pending.
        m_list.Init(m_list.prefab!, 100, false, 0);
        Assert.Empty(Alive);
        Assert.All(m_list.GetListItem(), c => Assert.True(c.RefreshPending));
    }

    [Fact]
    public void A_cell_redraws_once_in_the_late_frame_after_its_index_changed_and_only_while_active()
    {
        m_list.Init(100, true);
        m_stage.Frame();
        var cell = Alive.First();
        // UpdateContent reports whether the index changed, so handing a cell the index it already
        // has returns false.
        Assert.False(cell.UpdateContent(cell.Index));
        Assert.True(cell.UpdateContent(77));
        // Switching the cell off before the frame holds the redraw back. The pending flag
        // survives, and the first frame after reactivation writes the new index into the name.
        cell.SceneObject.SetActive(false);
        m_stage.Frame();
        Assert.True(cell.RefreshPending);
        cell.SceneObject.SetActive(true);
        m_stage.Frame();
        Assert.Equal("77", cell.SceneObject.Name);
        Assert.False(cell.RefreshPending);
    }
}

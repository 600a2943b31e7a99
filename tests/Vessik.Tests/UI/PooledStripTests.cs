/*
 * Checks the horizontal pooled list and the older list that scrolls along whichever axis its
 * scroll view allows. Both tests get a 1000-unit square view and a 200-unit square cell from
 * Scroll, which runs no frame, so the caller can finish wiring the list first. The horizontal list
 * is then built by an explicit Init, while the older one builds itself during the first frame.
 * Each test ends by jumping to the far end and checking that the last entries are bound.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Controls;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>The horizontal pooled list and the older single-axis one keep their rings bounded on the shared core.</summary>
public sealed class PooledStripTests : IDisposable
{
    private readonly UiStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [InlineData(true, 160f)]
    [InlineData(false, 0f)]
    public void The_first_cell_starts_after_an_active_left_border_and_a_hidden_one_counts_for_nothing(bool borderShown, float inset)
    {
        var (scroll, content, cell) = Scroll(horizontal: true);
        var list = scroll.SceneObject.AddComponent<OptimizedHorizontalScrollView>();
        list.scrollView = scroll;
        list.container = content;
        list.viewRect = (UiRect)scroll.Transform;
        list.prefab = cell;
        list.borderLeft = UiRect.Create("Left", content).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(160f, 200f));
        // The border's active state is settled before Init, because the content width and first
        // cell position asserted below depend on it.
        list.borderLeft.SceneObject.SetActive(borderShown);
        list.Init(500, true);

        // With the border shown this is 200 * 500 + 160 = 100160; a hidden border leaves 100000.
        Assert.Equal((200f * 500f) + inset, content.Width);
        var first = (UiRect)list.GetListItem().Single(c => c.Index == 0).Transform;
        // Positions are measured from the content's centre, so the left edge is at minus half the
        // width. The first cell's centre is half a cell further, plus the inset: -50080 + 100 +
        // 160 = -49820.
        Assert.Equal((-content.Width / 2f) + 100f + inset, first.AnchoredPosition.X, 3);
        // Five cells of 200 fill the view of 1000, and two more are kept spare.
        Assert.Equal(5 + 2, list.RingSize);

        scroll.HorizontalNormalizedPosition = 1f;
        m_stage.Frame();
        Assert.Contains(list.GetListItem(), c => c.Index == 499);
        Assert.True(list.GetListItem().Count(c => c.SceneObject.ActiveSelf) <= 7);
        Assert.Equal(5, list.TotalFullCellVisible());
    }

    [Fact]
    public void The_older_list_builds_its_configured_count_when_it_starts_and_follows_its_axis()
    {
        var (scroll, content, cell) = Scroll(horizontal: false);
        var list = scroll.SceneObject.AddComponent<OptimizedScrollView>();
        list.scrollView = scroll;
        list.mask = scroll;
        list.prefab = cell;
        list.total = 300;
        // Nothing calls Init here: the first frame builds the 300 entries, so every field must be
        // assigned before it.
        m_stage.Frame();
        Assert.Equal(300f * 200f, content.Height);
        Assert.Equal(5 + 2, list.RingSize);

        scroll.VerticalNormalizedPosition = 0f;
        m_stage.Frame();
        // At the bottom the ring of 7 covers entries 293 to 299.
        Assert.Equal(Enumerable.Range(293, 7), list.GetListItem().Where(c => c.SceneObject.ActiveSelf).Select(c => c.Index).Order());
    }

    private (UiScrollView Scroll, UiRect Content, OptimizedScrollItemTest Cell) Scroll(bool horizontal)
    {
        var viewport = UiStage.Block("View", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(1000f, 1000f));
        var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Clamped;
        // The content starts with no size; the list's own build gives it the length that the tests
        // assert.
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        scroll.Content = content;
        var cell = UiRect.Create("Cell", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        return (scroll, content, cell.SceneObject.AddComponent<OptimizedScrollItemTest>());
    }
}

/*
 * Exercises a horizontal pager of five full-width pages with simulated mouse drags, and a vertical
 * list nested in one of its pages. The constructor builds the pages, sets the start index and
 * change callback, and only then runs the first frame, in which the pager centres itself. From
 * there a release may let the content coast, and a snap begins once the movement per frame is
 * small enough. Tests follow this through IsDragging, IsSnapping, FocusedItemIndex and the
 * content's position.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>Full-width pages swipe, coast and snap into place; a list that scrolls the other way hands sideways drags on.</summary>
public sealed class SnapScrollTests : IDisposable
{
    private const float PAGE = 1000f;

    private readonly UiStage m_stage = new();
    private readonly UiScrollView m_scroll;
    private readonly HorizontalSnapScrollView m_view;
    /// <summary>
    /// Keeps each reported index in order, so a repeated or extra notification shows up as a longer
    /// list.
    /// </summary>
    private readonly List<int> m_indexChanges = [];

    public SnapScrollTests()
    {
        var viewport = UiStage.Block("Pages", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(PAGE, 600f));
        m_scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        m_scroll.Vertical = false;
        // The content's pivot is its left edge while its anchor is the view's centre. Page n is
        // therefore centred at an X of -(n + 0.5) * PAGE, which is -2500 for page 2.
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PAGE * 5, 600f));
        m_scroll.Content = content;
        for (var i = 0; i < 5; i++)
        {
            var page = UiRect.Create($"Page {i}", content).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2((PAGE / 2f) + (i * PAGE), 0f), new Vector2(PAGE, 600f));
            var item = page.SceneObject.AddComponent<CountingPage>();
            item.Main = UiRect.Create("Main", page).Stretch();
        }

        m_view = viewport.SceneObject.AddComponent<HorizontalSnapScrollView>();
        m_view.m_ScrollView = m_scroll;
        m_view.m_PointToCheckDistanceToCenter = UiRect.Create("Centre", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.One);
        // Both the start index and the callback have to be in place before the frame below, or the
        // first index change would be missed.
        m_view.m_StartIndex = 2;
        m_view.onIndexChanged = m_indexChanges.Add;
        m_stage.Frame();
    }

    public void Dispose() => m_stage.Dispose();

    private UiRect Content => m_scroll.Content!;

    private Vector2 Centre => UiSpace.ScreenCenterOf((UiRect)m_view.Transform);

    [Fact]
    public void Five_pages_start_centred_on_page_2_with_one_index_change_and_only_that_page_shown()
    {
        Assert.Equal(-2.5f * PAGE, Content.AnchoredPosition.X);
        Assert.Equal([2], m_indexChanges);
        Assert.Equal([false, false, true, false, false], m_view.Items.Select(p => p.Showing));
        Assert.False(m_view.IsSnapping);
        // The reaction distance was set automatically to a twentieth of the page width, here 50.
        Assert.Equal(PAGE / 20f, m_view.m_MinScrollReaction);
    }

    [Fact]
    public void A_fling_coasts_and_the_snap_starts_in_the_frame_after_one_that_moved_15_units_or_less()
    {
        // Released straight after three quick steps, with no still frames in between, so the
        // content keeps the speed of the drag.
        m_stage.DragAndHold(Centre, new Vector2(-300f, 0f), 3);
        m_stage.Mouse.Release();
        var moves = new List<float>();
        var last = Content.AnchoredPosition.X;
        // The cap of 120 frames makes a snap that never starts end in a failed assertion rather
        // than an endless loop.
        for (var frame = 0; frame < 120 && !m_view.IsSnapping; frame++)
        {
            m_stage.Frame();
            moves.Add(Math.Abs(Content.AnchoredPosition.X - last));
            last = Content.AnchoredPosition.X;
        }

        Assert.True(m_view.IsSnapping, $"a snap started; dragging {m_view.IsDragging}, moves {string.Join(" ", moves.Take(40))}");
        Assert.True(moves.Count > 5, $"the content coasted first ({string.Join(" ", moves)})");
        // The last entry belongs to the frame in which the snap was first seen, so the one before
        // it is the slow frame that set it off.
        Assert.True(moves[^2] <= 15f, $"the frame before the snap moved {moves[^2]}");
        // Leaves out the first frame after the release and the last two, so only true coasting
        // frames must exceed 15 units.
        Assert.All(moves.Take(moves.Count - 2).Skip(1), m => Assert.True(m > 15f, $"a coasting frame moved {m}"));

        m_stage.Seconds(1.2);
        Assert.False(m_view.IsSnapping);
        var focused = m_view.FocusedItemIndex;
        Assert.True(focused > 2, $"the fling went on past page 2 (to {focused})");
        Assert.Equal(-(focused + 0.5f) * PAGE, Content.AnchoredPosition.X);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == focused), m_view.Items.Select(p => p.Showing));
    }

    /// <summary>
    /// The comparison is strict: with a reaction distance of 10, a drag of 11 moves to page 1,
    /// while exactly 10 stays on page 2.
    /// </summary>
    [Theory]
    [InlineData(11f, 1)]
    [InlineData(10f, 2)]
    public void Left_past_the_page_by_more_than_the_reaction_distance_a_drag_to_the_right_goes_one_page_left(float past, int page)
    {
        // Automatic sizing has to be off, or the distance of 10 would not be the one in force.
        m_view.m_AutoSetMinScrollReaction = false;
        m_view.m_MinScrollReaction = 10f;
        // Without inertia the release adds no movement, so the content rests at exactly the
        // distance asked for.
        m_scroll.Inertia = false;

        // Out past the drag threshold, back to the distance asked, held still and let go.
        m_stage.DragAndHold(Centre, new Vector2(40f, 0f), 2);
        // Starts where the first drag ended and returns by past - 40, which is -29 for 11, leaving
        // a net move of 11.
        m_stage.DragAndHold(Centre + new Vector2(40f, 0f), new Vector2(past - 40f, 0f), 10);
        m_stage.Frame(5);
        m_stage.Mouse.Release();
        m_stage.Frame();
        Assert.Equal((-2.5f * PAGE) + past, Content.AnchoredPosition.X, 3);
        Assert.False(m_view.IsSnapping, "content left still by a drag does not snap");

        // A slight drift leftwards sets the snap off.
        m_scroll.Inertia = true;
        // The drift only triggers the snap. The page still follows the earlier drag, so the
        // 11-unit case goes to page 1 although the content is drifting the other way.
        m_scroll.Velocity = new Vector2(-30f, 0f);
        m_stage.Frame(2);
        Assert.True(m_view.IsSnapping);
        Assert.Equal(page, m_view.FocusedItemIndex);
    }

    [Theory]
    [InlineData(-200f, 0f, true)]
    [InlineData(0f, -200f, false)]
    public void A_drag_along_the_pages_on_a_vertical_list_moves_the_pages_and_one_along_the_list_moves_the_list(float dx, float dy, bool pages)
    {
        // Page 2 is the centred page, so a list placed on it lies under the pointer.
        var page = m_view.Items[2].RectTransform;
        var list = UiStage.Block("List", page, new Vector2(PAGE / 2f, 300f), new Vector2(800f, 500f));
        var inner = list.SceneObject.AddComponent<ScrollRectEx>();
        inner.Horizontal = false;
        inner.Content = UiRect.Create("Rows", list).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 2000f));
        m_stage.Frame();
        var pagesBefore = Content.AnchoredPosition;
        var rowsBefore = inner.Content.AnchoredPosition;

        m_stage.DragAndHold(UiSpace.ScreenCenterOf(list), new Vector2(dx, dy), 5);
        // Read while the button is still held, since the release below ends the drag. The next two
        // checks require that exactly one of the two contents moved.
        Assert.Equal(pages, m_view.IsDragging);
        Assert.Equal(pages, Content.AnchoredPosition != pagesBefore);
        Assert.Equal(!pages, inner.Content.AnchoredPosition != rowsBefore);
        m_stage.Mouse.Release();
        m_stage.Frame();
        Assert.False(m_view.IsDragging);
    }

    /// <summary>A page that counts its refreshes.</summary>
    private sealed class CountingPage : SnapScrollItem
    {
        public int refreshes;

        public override void Refresh() => refreshes++;
    }
}

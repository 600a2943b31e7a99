/*
 * Checks where two snapping scroll views come to rest, by placing their content by hand and
 * stepping frames. Strip builds a horizontal row with left pivots, so a content x of minus an
 * item's offset puts that item at the view's left edge. Column builds five centred items, so a
 * content y of minus an item's y centres it. Drag events are passed straight to the views'
 * handlers, with the content moved between begin and end to imitate the finger.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>A strip snaps items' left edges to the view's, and a vertical list snaps its items to the centre.</summary>
public sealed class ExtraSnapTests : IDisposable
{
    private readonly UiStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// The items total 1000 units and the view shows 400, so the content can travel 400 - 1000 =
    /// -600 at most. The -250 set before the first frame must not survive start-up.
    /// </summary>
    [Fact]
    public void Items_of_300_500_and_200_under_a_400_view_give_the_range_minus_600_to_0_and_start_at_0()
    {
        var (strip, content) = Strip(300f, 500f, 200f);
        content.AnchoredPosition = new Vector2(-250f, 0f);
        m_stage.Seconds(0.1);
        Assert.Equal((-600f, 0f), strip.Range);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    /// <summary>
    /// The first item is 300 wide, so its left half ends at 150. At -100 the view edge is 100 into
    /// it and the strip returns to 0; at -200 it is past the middle and nothing snaps.
    /// </summary>
    [Theory]
    [InlineData(-100f, true)]
    [InlineData(-200f, false)]
    public void A_slow_strip_snaps_only_with_the_view_edge_in_the_left_half_of_an_item(float at, bool snaps)
    {
        var (strip, content) = Strip(300f, 500f, 200f);
        m_stage.Seconds(0.1);

        // Coasting at 8 units a frame.
        content.SetX(at + 8f);
        m_stage.Frame();
        content.SetX(at);
        m_stage.Frame();
        Assert.Equal(snaps, strip.IsSnapping);
        if (snaps)
        {
            m_stage.Seconds(0.5);
            Assert.Equal(0f, content.AnchoredPosition.X);
        }
    }

    /// <summary>
    /// The range is -600 to 0, so -10 and -590 each lie 10 units from an end and stay where
    /// released. At -120 the release is clear of both ends.
    /// </summary>
    [Theory]
    [InlineData(-10f, false)]
    [InlineData(-590f, false)]
    [InlineData(-120f, true)]
    public void A_release_within_20_units_of_either_end_does_not_snap(float at, bool snaps)
    {
        var (strip, content) = Strip(300f, 500f, 200f);
        m_stage.Seconds(0.1);
        var e = new PointerEvent(-1);
        strip.OnBeginDrag(e);
        content.SetX(at);
        // The first frame takes in the jump to the new position; during the second the content
        // stands still, so the release comes from rest.
        m_stage.Frame();
        m_stage.Frame();
        strip.OnEndDrag(e);
        m_stage.Frame();
        Assert.Equal(snaps, strip.IsSnapping);
        m_stage.Seconds(0.5);

        // A release past the reaction distance goes on to the next item.
        Assert.Equal(snaps ? -300f : at, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_strip_with_no_active_items_hides_itself()
    {
        var (strip, content) = Strip(300f);
        content.GetChild(0).SceneObject.SetActive(false);
        strip.Refresh();
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_vertical_move_asked_before_the_first_frame_happens_once_the_view_has_validated()
    {
        var (view, content) = Column();
        view.m_MinScrollReaction = 3f;

        // Nothing may move before the view has run a frame, so the request has to be kept until
        // then. Item 3 lies at y -200, hence the content's final 200.
        view.MoveToItem(3, true);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        m_stage.Frame(3);
        Assert.Equal(200f, content.AnchoredPosition.Y);
        Assert.Equal(3, view.CurrentIndex);
        // Start-up replaces the 3 written above, because automatic setting was left on.
        Assert.Equal(10f, view.m_MinScrollReaction);

        // The top item's target lies past the range and is clamped to its end.
        view.MoveToItem(0, false);
        m_stage.Seconds(1);
        Assert.Equal(-300f, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// The reaction distance is 10 and must be exceeded: 11 moves on to item 3, exactly 10 falls
    /// back to item 2.
    /// </summary>
    [Theory]
    [InlineData(11f, 3)]
    [InlineData(10f, 2)]
    public void Released_above_an_item_by_more_than_the_reaction_distance_the_column_goes_on_to_the_next(float past, int item)
    {
        var (view, content) = Column();
        // Automatic setting is off so that the distance of 10 written below is the one used.
        view.m_AutoSetMinScollRection = false;
        view.MoveToItem(2, true);
        m_stage.Frame(2);
        view.m_MinScrollReaction = 10f;
        var e = new PointerEvent(-1);
        view.OnBeginDrag(e);
        content.SetY(past - 1f);
        m_stage.Frame();
        view.OnDrag(e);
        view.OnEndDrag(e);

        // A slight drift upwards to the distance asked sets the snap off, in unscaled time.
        content.SetY(past);
        m_stage.Frame();
        Assert.True(view.IsSnapping);
        Assert.Equal(item, view.CurrentIndex);
        m_stage.Seconds(1);
        // Items are 200 apart and item 2 sits at 0, so item 3 rests at 200.
        Assert.Equal((item - 2) * 200f, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Builds items 0 to 4 from top to bottom at y 400, 200, 0, -200 and -400. The view's fields
    /// are filled before any frame runs, as it reads them on start-up.
    /// </summary>
    private (VerticalSnapScrollView View, UiRect Content) Column()
    {
        var viewport = UiStage.Block("Column", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(600f, 400f));
        var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = false;
        scroll.Inertia = false;
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 1000f));
        scroll.Content = content;
        var items = Enumerable.Range(0, 5)
            .Select(i => UiRect.Create($"Item {i}", content).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 400f - (i * 200f)), new Vector2(600f, 200f)))
            .ToList();
        var view = viewport.SceneObject.AddComponent<VerticalSnapScrollView>();
        view.m_ScrollView = scroll;
        view.m_Items = items;
        // Marks the middle of the viewport, against which the items' distances are measured.
        view.m_PointToCheckDistanceToCenter = UiRect.Create("Centre", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.One);
        return (view, content);
    }

    /// <summary>
    /// Lays the items edge to edge: widths 300, 500 and 200 start at 0, 300 and 800. Refresh comes
    /// last because it needs both the scroll view and the finished items.
    /// </summary>
    private (LeftSnapScrollView Strip, UiRect Content) Strip(params float[] widths)
    {
        var viewport = UiStage.Block("Strip", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(400f, 200f));
        var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        scroll.Vertical = false;
        scroll.Inertia = false;
        // Unrestricted movement keeps the scroll view from pulling the content back, so the strip
        // alone decides where it rests.
        scroll.MovementType = MovementType.Unrestricted;
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(widths.Sum(), 200f));
        scroll.Content = content;
        var x = 0f;
        foreach (var w in widths)
        {
            UiRect.Create($"Item {w}", content).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(w, 200f));
            x += w;
        }

        var strip = viewport.SceneObject.AddComponent<LeftSnapScrollView>();
        strip.m_scrollView = scroll;
        strip.Refresh();
        return (strip, content);
    }
}

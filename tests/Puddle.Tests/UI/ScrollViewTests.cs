/*
 * Checks a vertical scroll view through its position, drags, change events and scrollbar. The
 * constructor builds the same view for each test and runs a frame, so tests start with the content
 * at the top. With 2000 units of content in an 800 high viewport there are 1200 to scroll, and the
 * content's Y is (1 - normalised position) x 1200. Y grows as the content moves up.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Puddle.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    private readonly UiTestKit m_kit = new();
    private readonly UiScrollView m_view;
    private readonly UiRect m_content;
    private readonly List<Vector2> m_changes = [];

    // A vertical list: a 600 x 800 viewport over 2000 units of content, its top at the viewport's top.
    public ScrollViewTests()
    {
        var image = UiTestKit.Panel("List", m_kit.Root, 540f, 960f, 600f, 800f);
        image.SceneObject.AddComponent<UiRectClip>();
        m_view = image.SceneObject.AddComponent<UiScrollView>();
        m_view.Horizontal = false;
        // The content is anchored to the top edge and has its pivot there, so Y 0 means scrolled
        // to the top. Its width follows the viewport.
        m_content = UiRect.Create("Content", image.Rect).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 2000f));
        m_view.Content = m_content;
        m_view.ValueChanged.AddListener(m_changes.Add);
        m_kit.Frame();
    }

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void The_normalised_position_is_1_at_the_top_and_0_at_the_bottom()
    {
        Assert.Equal(1f, m_view.VerticalNormalizedPosition, 3);

        m_view.VerticalNormalizedPosition = 0f;
        Assert.Equal(1200f, m_content.AnchoredPosition.Y, 2);

        m_view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(600f, m_content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, m_view.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void Moves_by_code_raise_the_change_event_once_in_the_frame_after()
    {
        // This drops anything the constructor's frame may have reported, so the counts start at
        // zero.
        m_changes.Clear();
        m_view.VerticalNormalizedPosition = 0.25f;
        Assert.Empty(m_changes);
        m_kit.Frame();
        Assert.Single(m_changes);
        Assert.Equal(0.25f, m_changes[0].Y, 3);

        m_content.AnchoredPosition = new Vector2(0f, 300f);
        // Three frames pass but only one more event may come, since the content moved once: 1 -
        // 300 / 1200 = 0.75.
        m_kit.Frame(3);
        Assert.Equal(2, m_changes.Count);
        Assert.Equal(0.75f, m_changes[1].Y, 3);
    }

    [Fact]
    public void A_drag_moves_the_content_and_a_fling_coasts_until_stopped()
    {
        var centre = UiSpace.ScreenCenterOf(m_view.Rect());
        m_kit.Drag(centre, centre + new Vector2(0f, 300f), steps: 5);
        var released = m_content.AnchoredPosition.Y;
        Assert.True(released >= 300f, $"content at {released}: it keeps up with the finger");
        Assert.True(m_view.Velocity.Y > 0f);

        // No input arrives in these frames, so any further travel comes from the velocity left at
        // release.
        m_kit.Frame(5);
        var coasted = m_content.AnchoredPosition.Y;
        Assert.True(coasted > released, "inertia carries the content on");

        m_view.StopMovement();
        m_kit.Frame(3);
        // After the stop the content must stay where it was, and X stays at 0 because Horizontal
        // is off.
        Assert.Equal(coasted, m_content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, m_content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    [InlineData(MovementType.Unrestricted)]
    public void Past_the_top_an_elastic_view_springs_back_a_clamped_one_stops_and_an_unrestricted_one_stays(MovementType type)
    {
        m_view.MovementType = type;
        // Without inertia, any movement after release comes from the movement type alone and not
        // from coasting.
        m_view.Inertia = false;
        Assert.Equal(type, m_view.MovementType);
        var centre = UiSpace.ScreenCenterOf(m_view.Rect());

        m_kit.Drag(centre, centre + new Vector2(0f, -300f), steps: 5);
        var pulled = m_content.AnchoredPosition.Y;
        m_kit.Host.AdvanceSeconds(2);
        var settled = m_content.AnchoredPosition.Y;

        switch (type)
        {
            case MovementType.Elastic:
                // The rubber band gives way to the pull but lags behind the finger's 300 units,
                // then returns to 0 within the two seconds.
                Assert.True(pulled < -50f && pulled > -300f, $"rubber band pulled to {pulled}");
                Assert.Equal(0f, settled, 0);
                break;
            case MovementType.Clamped:
                Assert.Equal(0f, pulled, 3);
                Assert.Equal(0f, settled, 3);
                break;
            default:
                Assert.Equal(-300f, pulled, 0);
                Assert.Equal(pulled, settled, 3);
                break;
        }
    }

    [Fact]
    public void A_scrollbar_follows_the_view_and_moves_it_when_its_value_changes()
    {
        var track = UiTestKit.Box("Track", m_kit.Root, 900f, 960f, 20f, 800f);
        var handle = UiRect.Create("Handle", track).Stretch();
        var bar = track.SceneObject.AddComponent<UiScrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        bar.HandleRect = handle;
        var values = new List<float>();
        bar.ValueChanged.AddListener(values.Add);
        m_view.VerticalScrollbar = bar;
        m_kit.Frame();

        Assert.Equal(1f, bar.Value, 3);
        // The handle shows the visible part of the content, 800 / 2000 = 0.4.
        Assert.Equal(0.4f, bar.Size, 3);
        // Following the view must not raise the bar's own change event.
        Assert.Empty(values);

        bar.Value = 0f;
        m_kit.Frame();
        Assert.Equal(1200f, m_content.AnchoredPosition.Y, 2);
        // One entry shows that the view, on moving to the bottom, does not send the value back as
        // a second change.
        Assert.Equal([0f], values);
    }

    [Fact]
    public void A_view_switched_to_horizontal_only_ignores_vertical_drags()
    {
        m_view.Horizontal = true;
        m_view.Vertical = false;
        var centre = UiSpace.ScreenCenterOf(m_view.Rect());

        m_kit.Drag(centre, centre + new Vector2(0f, 300f), steps: 5);

        Assert.Equal(0f, m_content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_viewport_can_be_a_rect_of_its_own()
    {
        var viewport = UiRect.Create("Viewport", m_view.Rect()).Stretch();
        // This takes 200 off the viewport's top, leaving 600 of its 800 units of height.
        viewport.OffsetMax = new Vector2(0f, -200f);
        // Local values are kept so that the content hangs from the top of the new viewport, still
        // at Y 0.
        m_content.SetParent(viewport, worldPositionStays: false);
        m_view.Viewport = viewport;
        m_kit.Frame();

        m_view.VerticalNormalizedPosition = 0f;

        // The distance to scroll is measured against the new viewport: 2000 - 600 = 1400 instead
        // of 1200.
        Assert.Equal(1400f, m_content.AnchoredPosition.Y, 2);
    }
}

/*
 * Checks how anchors, pivot, offsets and size turn into a rect, and that the rect stays right when
 * a parent, pivot or transform changes. Expected rects are in canvas units with the origin at the
 * lower left and y pointing up. Apart from the root canvas test, no test runs a frame, so
 * positions must be current as soon as they are read. WorldRect, CanvasRect and AssertRect also
 * serve the layout tests.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;

namespace Puddle.Tests.UI;

public sealed class RectPlacementTests : IDisposable
{
    private readonly UiTestKit m_kit = new();

    public void Dispose() => m_kit.Dispose();

    // A panel stretched over the 1080 x 1920 canvas with 40 units of margin (1000 x 1840, lower left at 40, 40);
    // each row places a child in it and gives the child's expected rect in canvas units.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -20f, 200f, 100f, 60f, 1760f, 200f, 100f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 50f, 50f, 980f, 50f, 50f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 90f, 140f, 900f, 1640f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 300f, 40f, 40f, 1000f, 300f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 100f, 540f, 960f, 100f, 100f)]
    public void Anchors_and_pivot_place_a_child_inside_a_stretched_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var panel = UiRect.Create("Panel", m_kit.Root).Stretch();
        panel.OffsetMin = new Vector2(40f, 40f);
        panel.OffsetMax = new Vector2(-40f, -40f);
        var child = UiRect.Create("Child", panel);
        // The size is added to the span between the anchors. In the fourth row the anchors span
        // the panel, so -100 gives 1000 - 100 = 900, and the centre pivot puts the left edge at 40
        // + 50 = 90. In the second row both anchors sit at the top left (40, 1880); moving by (20,
        // -20) and hanging 100 down gives y 1760.
        child.Place(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY), new Vector2(posX, posY), new Vector2(sizeX, sizeY));

        AssertRect(new Rect(x, y, w, h), CanvasRect(child));
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_when_the_parent_is_resized()
    {
        var panel = UiTestKit.Box("Panel", m_kit.Root, 540f, 960f, 400f, 400f);
        var child = UiRect.Create("Child", panel).Stretch();
        child.OffsetMin = new Vector2(10f, 10f);
        child.OffsetMax = new Vector2(-10f, -10f);
        var corner = UiRect.Create("Corner", panel).Place(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(30f, 30f));

        // The panel now has its lower left at (240, 860) and its top right at (840, 1060). The
        // child stays 10 inside each edge, and the corner piece ends at the top right, 840 - 30 =
        // 810.
        panel.SizeDelta = new Vector2(600f, 200f);

        AssertRect(new Rect(250f, 870f, 580f, 180f), CanvasRect(child));
        AssertRect(new Rect(810f, 1030f, 30f, 30f), CanvasRect(corner));
        Assert.Equal(new Vector2(10f, 10f), child.OffsetMin);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_when_the_parents_pivot_moves()
    {
        var panel = UiTestKit.Box("Panel", m_kit.Root, 540f, 960f, 400f, 400f);
        var child = UiRect.Create("Child", panel).Stretch();

        // The pivot stays on the anchored point, so the panel moves; the child must move with it.
        panel.Pivot = new Vector2(1f, 0.5f);

        AssertRect(CanvasRect(panel), CanvasRect(child));
        Assert.Equal(140f, CanvasRect(panel).X, 0.01f);
    }

    [Fact]
    public void Moving_the_transform_or_reparenting_with_the_world_kept_updates_the_anchored_position()
    {
        var a = UiTestKit.Box("A", m_kit.Root, 200f, 200f, 100f, 100f);
        var b = UiTestKit.Box("B", m_kit.Root, 800f, 1500f, 300f, 300f);
        var child = UiTestKit.Box("Child", a, 50f, 50f, 20f, 20f);
        var before = child.WorldPointAt(new Vector2(0.5f));

        // Keeping the world position means the anchored position has to be worked out afresh
        // against B.
        child.SetParent(b, worldPositionStays: true);
        Assert.True(Vector3.Distance(before, child.WorldPointAt(new Vector2(0.5f))) < 0.01f);

        // B's lower left is at (650, 1350): the child's centre at (200, 200) is 450 left and 1150 below it.
        Assert.True(Vector2.Distance(new Vector2(-450f, -1150f), child.AnchoredPosition) < 0.01f, child.AnchoredPosition.ToString());

        // The local and the anchored position describe the same place, so writing one must update
        // the other: -450 + 5 = -445.
        child.LocalPosition += new Vector3(5f, 0f, 0f);
        Assert.Equal(-445f, child.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Reparenting_with_local_values_kept_measures_the_anchors_against_the_new_parent()
    {
        var a = UiTestKit.Box("A", m_kit.Root, 200f, 200f, 100f, 100f);
        var b = UiTestKit.Box("B", m_kit.Root, 800f, 1500f, 300f, 300f);
        var child = UiRect.Create("Child", a).Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-10f, -10f), new Vector2(20f, 20f));

        // The child keeps its distance of (-10, -10) from the parent's top right corner, now B's
        // at (950, 1650). Its centre is therefore (940, 1640) and its lower left (930, 1630).
        child.SetParent(b, worldPositionStays: false);

        AssertRect(new Rect(930f, 1630f, 20f, 20f), CanvasRect(child));
    }

    [Fact]
    public void A_template_copy_keeps_its_anchors_and_lays_out_against_its_new_parent()
    {
        var template = SceneObject.CreateTemplate<UiRect>("Badge");
        // The cast holds because the template was created with UiRect as its transform type.
        var rect = (UiRect)template.Transform;
        rect.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-5f, -5f), new Vector2(40f, 40f));
        var parent = UiTestKit.Box("Slot", m_kit.Root, 540f, 960f, 200f, 100f);

        var copy = (UiRect)EngineObject.Instantiate(template, parent).Transform;

        Assert.Equal(new Vector2(-5f, -5f), copy.AnchoredPosition);
        // The slot's top right is (640, 1010). Less 5 each way that is (635, 1005), and the 40 x
        // 40 copy hangs down and left of it.
        AssertRect(new Rect(595f, 965f, 40f, 40f), CanvasRect(copy));
    }

    [Fact]
    public void The_root_canvas_covers_the_screen_and_reports_it()
    {
        // The frame comes first so that the canvas has taken the screen's size and reported it to
        // UiScreen.
        m_kit.Frame();

        Assert.Equal(new Vector2(1080f, 1920f), m_kit.Root.Size);
        Assert.Equal(new Vector2(1080f, 1920f), UiScreen.Size);
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), UiScreen.SafeArea);
        AssertRect(new Rect(0f, 0f, 1080f, 1920f), WorldRect(m_kit.Root));
    }

    internal static Rect WorldRect(UiRect rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        // Corner 0 is the lower left and corner 2 the upper right. Two opposite corners describe
        // the rect only while it is not rotated.
        return Rect.MinMax(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    // On the test canvas (scale 1, at the screen's origin) world units are canvas units.
    internal static Rect CanvasRect(UiRect rect) => WorldRect(rect);

    /// <summary>
    /// Each of the four values may be off by less than 0.01, which absorbs float error. A NaN
    /// fails, as comparisons with it are false.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        var close = MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}

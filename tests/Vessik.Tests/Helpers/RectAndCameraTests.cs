/*
 * Checks the UiRect extensions for anchors, corners and pivots, the camera extensions that convert
 * between screen, world and canvas, and the pointer tests. Each test starts its own HeadlessHost
 * before it creates scene objects and disposes it at the end. OrthoCamera builds the camera for
 * the view tests, while Corners and AssertNear serve the tests that change a rect's layout values
 * and compare its world corners with a snapshot taken before. The camera numbers rest on a screen
 * of 1080 by 1920.
 */
using System.Numerics;
using Puddle.Input;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;

namespace Vessik.Tests.Helpers;

public sealed class RectAndCameraTests
{
    /// <summary>
    /// Left needs only x at 0 on both anchors, here with y from 0.2 to 0.8, while a single point
    /// that matches no named place, 0.3 by 0.3, falls through to Stretch.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, AnchorType.TopRight)]
    [InlineData(0.5f, 0f, 0.5f, 0f, AnchorType.Bot)]
    [InlineData(0f, 0f, 1f, 1f, AnchorType.Stretch)]
    [InlineData(0f, 0f, 0f, 0f, AnchorType.BotLeft)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, AnchorType.Center)]
    [InlineData(0f, 0.2f, 0f, 0.8f, AnchorType.Left)]
    [InlineData(0.3f, 0.3f, 0.3f, 0.3f, AnchorType.Stretch)]
    public void Anchor_kinds(float minX, float minY, float maxX, float maxY, AnchorType expected)
    {
        using var host = HeadlessHost.Start();
        var rect = UiRect.Create("R");
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        Assert.Equal(expected, rect.GetAnchorType());
    }

    [Fact]
    public void Corners_centre_and_bounds()
    {
        using var host = HeadlessHost.Start();
        var rect = UiRect.Create("R");
        // With the pivot at the bottom left and no parent, the anchored position is the bottom
        // left corner itself, so the rect covers 10 to 20 on both axes.
        rect.Pivot = new Vector2(0f, 0f);
        rect.SizeDelta = new Vector2(10f, 10f);
        rect.AnchoredPosition = new Vector2(10f, 10f);

        Assert.Equal(new Vector2(10f, 10f), rect.BotLeft());
        Assert.Equal(new Vector2(20f, 20f), rect.TopRight());
        Assert.Equal(new Vector2(10f, 20f), rect.TopLeft());
        Assert.Equal(new Vector2(20f, 10f), rect.BotRight());
        Assert.Equal(new Vector2(15f, 15f), rect.Center());
        Assert.Equal(new Vector2(5f, 5f), rect.TopRightWithPivot(new Vector2(0.5f, 0.5f)) - new Vector2(10f, 10f));
        Assert.Equal(new Bounds(new Vector3(15f, 15f, 0f), new Vector3(10f, 10f, 0f)), rect.Bounds());

        var box = new List<UiRect> { rect }.GetBounds();
        // The rect starts at 10, yet the minimum is zero: the box of a list takes in the origin,
        // and an empty list gives just that point.
        Assert.Equal((Vector3.Zero, new Vector3(20f, 20f, 0f)), (box.Min, box.Max));
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), new List<UiRect>().GetBounds());
        // These values fit centre minus pivot times size: x is 15 - (-1 * 10) = 25 and y is 15 - 0
        // = 15, with the right corner one width further at 35.
        Assert.Equal(new Vector2(25f, 15f), rect.BotLeft(new Vector2(-1f, 0f)));
        Assert.Equal(new Vector2(35f, 15f), rect.BotRight(new Vector2(-1f, 0f)));
    }

    [Fact]
    public void Setters_of_the_anchored_position()
    {
        using var host = HeadlessHost.Start();
        var rect = UiRect.Create("R");
        rect.SetX(3f);
        rect.SetY(4f);
        Assert.Equal(new Vector2(7f, 4f), rect.SetAnchoredPosX(7f).AnchoredPosition);
    }

    [Fact]
    public void A_new_pivot_leaves_the_rect_where_it_was()
    {
        using var host = HeadlessHost.Start();
        var parent = UiRect.Create("Parent");
        parent.SizeDelta = new Vector2(400f, 400f);
        var rect = UiRect.Create("R", parent);
        rect.SizeDelta = new Vector2(100f, 50f);
        rect.AnchoredPosition = new Vector2(30f, 20f);
        var before = Corners(rect);

        // The pivot moves from the centre to the top left, so the anchored position has to shift
        // by half the size, from (30, 20) to (-20, 45), or the corners would jump.
        rect.RefreshPivot(UIPivot.TopLeft);

        Assert.Equal(new Vector2(0f, 1f), rect.Pivot);
        Assert.Equal(before, Corners(rect));
        ((UiRect?)null).RefreshPivot(UIPivot.Bot);
    }

    [Fact]
    public void Anchors_move_onto_the_corners_or_the_pivot_without_moving_the_rect()
    {
        using var host = HeadlessHost.Start();
        var parent = UiRect.Create("Parent");
        parent.SizeDelta = new Vector2(200f, 100f);
        var rect = UiRect.Create("R", parent);
        rect.SizeDelta = new Vector2(40f, 20f);
        rect.AnchoredPosition = new Vector2(10f, -10f);
        var before = Corners(rect);

        rect.AdjustAnchorsToCorners();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
        // In the parent's 200 by 100 area the left edge is at 100 + 10 - 20 = 90 and the bottom at
        // 50 - 10 - 10 = 30, which gives 90/200 and 30/100.
        Assert.Equal(new Vector2(0.45f, 0.3f), rect.AnchorMin);
        AssertNear(before, Corners(rect));

        // Runs on the result of the previous step, where the anchors span the rect and both
        // offsets are zero, so the size of 40 by 20 has to be rebuilt from the parent's size. Both
        // anchors meet at the pivot, (110/200, 40/100).
        rect.AdjustAnchorsToPivot();
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);
        Assert.True(Vector2.Distance(new Vector2(40f, 20f), rect.SizeDelta) < 1e-3f);
        AssertNear(before, Corners(rect));
    }

    [Fact]
    public void Without_a_measurable_parent_the_anchors_stay()
    {
        using var host = HeadlessHost.Start();
        var flat = UiRect.Create("Flat");
        // Anchors are fractions of the parent's size, so a width of zero would put infinity or NaN
        // into the layout. The helpers leave the anchors at their centre default instead, and a
        // rect without a parent is accepted too.
        flat.SizeDelta = new Vector2(0f, 100f);
        var rect = UiRect.Create("R", flat);
        rect.AdjustAnchorsToCorners();
        rect.AdjustAnchorsToPivot();
        UiRect.Create("Orphan").AdjustAnchorsToCorners();
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.AnchorMin);
        Assert.True(float.IsFinite(rect.AnchoredPosition.X));
    }

    [Fact]
    public void Centring_a_child_in_its_parent()
    {
        using var host = HeadlessHost.Start();
        var parent = UiRect.Create("Viewport");
        parent.SizeDelta = new Vector2(100f, 200f);
        var child = UiRect.Create("Item", parent);
        child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 1f);
        child.AnchoredPosition = new Vector2(0f, -150f);
        // The top anchor lies 100 above the parent's centre, so the child sits at 100 - 150 = -50,
        // and the parent's content must move up by 50 to centre it.
        Assert.Equal(new Vector2(0f, 50f), child.CovertAnchoredPosFromChildToParent(parent));
    }

    [Fact]
    public void An_orthographic_camera_maps_the_screen_and_sees_its_own_box()
    {
        using var host = HeadlessHost.Start();
        var camera = OrthoCamera(new Vector3(10f, 5f, -10f), 5f);
        var aspect = 1080f / 1920f;

        // The orthographic size is half the height: 5 gives a height of 10 and a width of 5.625.
        Assert.Equal(new Vector2(10f * aspect, 10f), camera.Size());
        Assert.Equal(new Vector3(10f, 5f, -10f), camera.OrthographicBounds().Center);
        // The middle pixel lands on the camera's x and y, but z comes out as 0, not the camera's
        // -10.
        Assert.Equal(new Vector3(10f, 5f, 0f), camera.ScreenPointToWorldPoint(new Vector3(540f, 960f, 0f)));
        Assert.Equal(new Vector3(10f - (5f * aspect), 0f, 0f), camera.ScreenPointToWorldPoint(Vector3.Zero));
        // A point exactly on the top right corner counts as inside, and its z of 99 plays no part.
        Assert.True(camera.InsideOrthographicCamera(new Vector3(10f + (5f * aspect), 10f, 99f)));
        Assert.False(camera.InsideOrthographicCamera(new Vector3(10f, 10.01f, 0f)));
    }

    [Fact]
    public void In_view_tests_widen_by_their_ratios_and_reject_what_is_behind()
    {
        using var host = HeadlessHost.Start();
        var camera = OrthoCamera(Vector3.Zero, 5f);
        var halfWidth = 5f * 1080f / 1920f;
        // Ten per cent beyond the right edge is 1.05 in viewport terms, outside the plain view but
        // within reach of a ratio of 0.1.
        var justOutside = new Vector3(halfWidth * 1.1f, 0f, 5f);

        Assert.False(camera.InsideCamera(justOutside));
        Assert.True(camera.InsideCamera(justOutside, 0.1f, 0.1f));
        Assert.False(camera.InsideCamera(new Vector3(0f, 0f, -5f), 0.1f, 0.1f));

        var canvas = UiRect.Create("Canvas");
        canvas.SizeDelta = new Vector2(1080f, 1920f);
        // Canvas points are measured from the canvas centre, so the right edge of the view maps to
        // half of 1080.
        Assert.Equal(Vector3.Zero, camera.WorldPointToCanvasPoint(new Vector3(0f, 0f, 5f), canvas));
        Assert.Equal(new Vector3(540f, 0f, 0f), canvas.WorldToCanvasPoint(new Vector3(halfWidth, 0f, 5f)));
    }

    [Fact]
    public void The_pointer_over_rects_and_screen_distances()
    {
        using var host = HeadlessHost.Start();
        // Centred on the screen with half its height as size, this camera makes one world unit
        // equal one pixel, so pointer, rect and world coordinates below share the same numbers.
        var camera = OrthoCamera(new Vector3(540f, 960f, -10f), 960f);
        var button = UiRect.Create("Button");
        button.Pivot = Vector2.Zero;
        button.SizeDelta = new Vector2(100f, 100f);
        button.AnchoredPosition = new Vector2(500f, 900f);

        // The position is fed first and the host advanced once before anything reads the pointer.
        InputModule.Current.FeedPointer(new Vector2(550f, 950f), false);
        host.Advance();
        Assert.Equal(new Vector3(550f, 950f, 0f), camera.MousePointToWorldPoint());
        Assert.True(camera.PointerOnRects([button]));
        Assert.False(camera.PointerOnRects([]));

        Assert.Equal(new Vector2(500f, 900f), button.GetScreenCoordinateOfUIRect()[0]);
        Vector3[] square = [new(500f, 900f, 0f), new(500f, 1000f, 0f), new(600f, 1000f, 0f), new(600f, 900f, 0f)];
        Assert.Equal(0f, MathHelper.DistanceToRectangle(square, new Vector2(550f, 950f), camera), 3);
        // The pointer is 650 - 600 = 50 pixels right of the square; a point inside has distance 0.
        Assert.Equal(50f, MathHelper.DistanceToRectangle(square, new Vector2(650f, 950f), camera), 3);
    }

    private static Camera OrthoCamera(Vector3 position, float size)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.projection = CameraProjection.Orthographic;
        camera.orthographicSize = size;
        camera.Transform.Position = position;
        return camera;
    }

    /// <summary>
    /// Returns a new array on each call, so a snapshot taken earlier is not overwritten by a later
    /// one.
    /// </summary>
    private static Vector3[] Corners(UiRect rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>
    /// Used where anchors were divided and multiplied back, since rounding then rules out exact
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3[] expected, Vector3[] actual)
    {
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-3f, $"corner {i}: {expected[i]} against {actual[i]}");
        }
    }
}

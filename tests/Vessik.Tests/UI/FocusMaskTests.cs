/*
 * Covers the guidance shown over a screen: a mask with a hole around a target, and a HUD of
 * bubble, toast and pointer notifications. The constructor builds both on one canvas, creates the
 * mask's images and runs a frame, so tests start with the mask off and one notification entry in
 * the pool. Mask tests then call a focus method and read the hole's size, colour and input state,
 * some after letting time pass. HUD tests show messages and check when they close, or where a
 * pointer ends up.
 */
using System.Numerics;
using Puddle.Input;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>A dark layer with a hole closes in on a target; pointers, bubbles and toasts show beside it.</summary>
public sealed class FocusMaskTests : IDisposable
{
    private readonly UiStage m_stage = new();
    private readonly HoledLayerMask m_mask;
    private readonly MessagesHUD m_hud;

    public FocusMaskTests()
    {
        var layer = UiRect.Create("Mask", m_stage.Canvas).Stretch();
        m_mask = layer.SceneObject.AddComponent<HoledLayerMask>();
        m_mask.rectContainer = layer;
        // The container has to be assigned first; this call creates the hole and strip images that
        // the tests read through Hole and imgLeft.
        m_mask.CreateComponents();

        var hud = UiRect.Create("HUD", m_stage.Canvas).Stretch();
        m_hud = hud.SceneObject.AddComponent<MessagesHUD>();
        m_hud.mIwtMessage = Labelled("Bubble", hud);
        m_hud.mIwtToastMessage = Labelled("Toast", hud);
        var note = UiRect.Create("Note", hud).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f));
        var pointer = note.SceneObject.AddComponent<MessageWithPointer>();
        pointer.m_rectPointer = UiRect.Create("Arrow", note).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(60f, 80f));
        pointer.m_rectMessage = UiRect.Create("Box", note).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 100f));
        pointer.m_txtMessage = pointer.m_rectMessage.SceneObject.AddComponent<UiLabel>();
        // A pool of one makes reuse and growth visible: a second id has to add an entry.
        m_hud.mNotifications = [pointer];
        m_stage.Frame();
    }

    public void Dispose() => m_stage.Dispose();

    private UiImage Hole => m_mask.imgHole!;

    [Fact]
    public void A_new_mask_draws_nothing_until_a_focus_call()
    {
        Assert.False(m_mask.Enabled);
        m_mask.FocusToTargetImmediately(Target(Vector2.Zero), false);
        Assert.True(m_mask.Enabled);
        // Switching the mask off also collapses the hole to zero size, so no old opening remains
        // for the next focus.
        m_mask.Active(false);
        Assert.Equal(Vector2.Zero, Hole.Rect.SizeDelta);
        Assert.False(Hole.SceneObject.ActiveSelf);
    }

    [Fact]
    public void At_no_time_the_hole_fits_the_target_at_once_and_lets_taps_through()
    {
        m_mask.FocusToTarget(Target(new Vector2(0.5f)), 0f);
        Assert.Equal(new Vector2(100f, 50f), Hole.Rect.SizeDelta);
        Assert.False(Hole.CatchesInput);
    }

    /// <summary>
    /// The 100 by 50 target gives a starting hole of 1000 by 500. Input is caught until the tween
    /// ends, so a tap cannot reach the target through a hole that is still closing.
    /// </summary>
    [Fact]
    public void Over_half_a_second_the_hole_shrinks_from_ten_times_the_target_and_holds_taps_back_meanwhile()
    {
        m_mask.FocusToTarget(Target(new Vector2(0.5f)), 0.5f);
        Assert.Equal(new Vector2(1000f, 500f), Hole.Rect.SizeDelta);
        Assert.True(Hole.CatchesInput);

        m_stage.Seconds(0.25);
        // The bounds leave out both end sizes, proving that the hole is between them without
        // fixing the easing curve.
        Assert.InRange(Hole.Rect.SizeDelta.X, 100.5f, 999.5f);
        Assert.True(Hole.CatchesInput);
        Assert.True(m_mask.Tweening);

        // Brings the total to 0.55 s, just past the half second asked for.
        m_stage.Seconds(0.3);
        Assert.Equal(new Vector2(100f, 50f), Hole.Rect.SizeDelta);
        Assert.False(Hole.CatchesInput);
        Assert.False(m_mask.Tweening);

        // The strips meet the hole's edges.
        m_stage.Frame();
        var left = m_mask.imgLeft!.Rect;
        Assert.Equal(50f, left.SizeDelta.Y);
        // The hole's x counts from the canvas centre. Taking off half its width (50) gives its
        // left edge, and adding 540 turns that into a distance from the canvas's left side, which
        // the strip must fill.
        Assert.Equal(Hole.Rect.AnchoredPosition.X - 50f + 540f, left.SizeDelta.X, 2);
    }

    /// <summary>
    /// With the pivot in a corner the target's position is not its middle, so the hole must be
    /// placed by the rectangle's corners or it would sit half a target off.
    /// </summary>
    [Fact]
    public void A_target_pivoted_at_its_corner_gets_the_hole_on_its_centre()
    {
        var target = Target(Vector2.Zero);
        m_mask.FocusToTargetImmediately(target, false);
        Assert.Equal(Centre(target), Centre(Hole.Rect), new Vector2Near(0.01f));
    }

    [Fact]
    public void A_hole_shaped_from_a_sprite_is_opaque_where_the_sprite_is_clear_and_clear_elsewhere()
    {
        var texture = new Texture(8, 4);
        texture.Fill(new Puddle.Maths.Color32(0, 0, 0, 0));
        texture.SetPixel(5, 1, new Puddle.Maths.Color32(200, 10, 10, 255));
        // The sprite covers only the right half of the texture, so the opaque pixel at (5, 1) is
        // (1, 1) within the sprite. The hole's texture must use the sprite's own coordinates and 4
        // by 4 size.
        var sprite = new Sprite("star", texture, new TextureRect(4, 0, 4, 4), pixelsPerUnit: 4);
        m_mask.SetColor(new Puddle.Maths.Color(0f, 0f, 0f, 0.7f));
        m_mask.CreateHoleFromSprite(sprite);

        var hole = Hole.Sprite!;
        Assert.Equal((4, 4), (hole.Texture.Width, hole.Texture.Height));
        // Alpha is inverted: the star's opaque pixel turns clear and its empty corner opaque,
        // leaving a star-shaped opening in the dark layer.
        Assert.Equal(0, hole.Texture.GetPixel(1, 1).A);
        Assert.Equal(255, hole.Texture.GetPixel(0, 0).A);
        // The hole now draws the dark surround itself, so it takes the mask's 0.7 alpha; with the
        // sprite cleared it goes back to fully clear.
        Assert.Equal(0.7f, Hole.Color.A, 3);
        Assert.Equal(ImageType.Simple, Hole.Type);

        m_mask.ClearSpriteMask();
        Assert.Null(Hole.Sprite);
        Assert.Equal(0f, Hole.Color.A);
    }

    [Fact]
    public void A_second_toast_restarts_the_countdown()
    {
        m_hud.ShowToastMessage("Saved", 2f);
        m_stage.Seconds(1.5);
        m_hud.ShowToastMessage("Saved again", 2f);
        // At 2.5 s the first toast's two seconds are over, but the second, shown at 1.5 s, runs
        // until 3.5 s. A countdown left over from the first would hide it here.
        m_stage.Seconds(1.0);
        Assert.True(m_hud.ToastShown, "the toast stays for the second one's whole life");
        Assert.Equal("Saved again", m_hud.mIwtToastMessage!.label!.Text);
        m_stage.Seconds(1.2);
        Assert.False(m_hud.ToastShown);
    }

    /// <summary>
    /// The bubble measures 400 by 200 around the screen's middle, so (540, 960) hits it and (100,
    /// 200) misses it.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, true)]
    [InlineData(100f, 200f, false)]
    public void A_press_outside_the_bubble_closes_it_and_one_inside_keeps_it(float x, float y, bool kept)
    {
        m_hud.ShowWarningBubble(null, new MessagesHUD.Bubble("Tap the slime", new Vector2(400f, 200f)));
        Assert.Equal(new Puddle.Maths.Color(1f, 0f, 0f, 1f), m_hud.mIwtMessage!.label!.Color);
        m_stage.Frame();
        // Press and release are fed in separate frames so that the input module sees each as its
        // own change.
        InputModule.Current.FeedPointer(new Vector2(x, y), true);
        m_stage.Frame();
        InputModule.Current.FeedPointer(new Vector2(x, y), false);
        m_stage.Frame();
        Assert.Equal(kept, m_hud.BubbleShown);
    }

    [Fact]
    public void The_same_notification_id_reuses_one_pooled_entry_that_then_follows_its_target()
    {
        var target = Target(new Vector2(0.5f));
        var first = m_hud.ShowNotification(new MessagesHUD.Notification(5) { target = target, message = "Here", size = new Vector2(300f, 100f), alignment = PointerAlignment.Top });
        var second = m_hud.ShowNotification(new MessagesHUD.Notification(5) { target = target, alignment = PointerAlignment.Bot });
        Assert.Same(first, second);
        Assert.Single(m_hud.mNotifications);
        Assert.Same(target, first!.Transform.Parent);
        // The second request has no message, so the text box shown for "Here" must be hidden on
        // the reused entry.
        Assert.False(first.RectMessage!.SceneObject.ActiveSelf, "a notification without text shows no box");

        var other = m_hud.ShowNotification(new MessagesHUD.Notification(6) { target = target });
        Assert.NotSame(first, other);
        Assert.Equal(2, m_hud.mNotifications.Count);
        m_hud.HideNotification(5);
        Assert.Null(m_hud.GetActiveNotification(5));
    }

    [Fact]
    public void An_offset_pushes_a_left_pointer_that_much_further_left_and_turns_it_to_face_the_target()
    {
        var pointer = m_hud.mNotifications[0];
        var target = Target(new Vector2(0.5f));
        pointer.PointToTarget(target, PointerAlignment.Left, 0f, false);
        var near = pointer.RectPointer!.Position.X;
        pointer.PointToTarget(target, PointerAlignment.Left, 10f, false);
        Assert.Equal(near - 10f, pointer.RectPointer.Position.X, 3);
        // For a rotation about Z alone, the quaternion holds sin and cos of half the angle in Z
        // and W. Doubling the arctangent recovers the angle: equal parts give 45, hence 90
        // degrees.
        var angle = 2f * MathF.Atan2(pointer.RectPointer.LocalRotation.Z, pointer.RectPointer.LocalRotation.W) * 180f / MathF.PI;
        Assert.Equal(90f, angle, 2);
    }

    /// <summary>
    /// Gives a 100 by 50 target whose pivot is set only after it has been placed.
    /// </summary>
    private UiRect Target(Vector2 pivot)
    {
        var rect = UiStage.Block("Target", m_stage.Canvas, new Vector2(300f, 400f), new Vector2(100f, 50f));
        rect.Pivot = pivot;
        return rect;
    }

    /// <summary>
    /// Takes the midpoint of two opposite world corners, which does not depend on the pivot.
    /// </summary>
    private static Vector2 Centre(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>
    /// Adds the image and the child label before ImageWithTextTMP, so both exist when that
    /// component arrives.
    /// </summary>
    private static ImageWithTextTMP Labelled(string name, UiRect parent)
    {
        var rect = UiRect.Create(name, parent).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 120f));
        rect.SceneObject.AddComponent<UiImage>();
        UiRect.Create("Label", rect).Stretch().SceneObject.AddComponent<UiLabel>();
        return rect.SceneObject.AddComponent<ImageWithTextTMP>();
    }
}

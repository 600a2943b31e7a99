/*
 * Builds a still screen of two drag examples, using the helpers of FrameworkUiSheet for its
 * canvas, images and labels. Build makes the canvas first, then Levels fills the upper card with a
 * snapping column and Bag fills the lower one with draggable boosters. Bag ends by giving a
 * SheetFinger its start and end points, read from rects that must already be in place.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;
using static Vessik.Example.UI.FrameworkUiSheet;

namespace Vessik.Example.UI;

/// <summary>A column of levels that snaps its nearest level to the middle, beside a bag of boosters with one dragged out mid-move.</summary>
public static class DragSheet
{
    private static readonly string[] Boosters = ["ic_booster_size", "ic_booster_magnet", "ic_booster_navigation", "ic_booster_freeze", "ic_powerup_exp", "ic_powerup_time"];

    public static void Build()
    {
        var canvas = Screen("Drag", "Pick and pack");
        Levels(canvas);
        Bag(canvas);
    }

    // Level cards of 200 in a column; the middle one is focused.
    private static void Levels(UiRect canvas)
    {
        var card = Image("Levels Card", canvas, 540, 1290, 1000, 760, "panel", ImageType.Sliced);
        var (viewport, scroll) = ScrollViewport("Viewport", card.Rect, 500, 370, 920, 660, vertical: true);
        // The height of 1400 is seven cards at a pitch of 200, so a change in the number of faces
        // needs a new height and a new first position below.
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1400f));
        scroll.Content = content;
        var items = new List<UiRect>();
        string[] faces = ["button_blue", "button_green", "button_yellow", "button_purple", "button_red", "button_blue", "button_green"];
        for (var i = 0; i < faces.Length; i++)
        {
            var level = Image($"Level {i + 1}", content, 0, 0, 820, 180, faces[i], ImageType.Sliced);
            // Replaces the corner anchoring that Image gave with anchors at the content's centre.
            // Centres run from 600 for the first card to -600 for the seventh, and the 180 height
            // leaves 20 between cards.
            level.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 600f - (i * 200f)), new Vector2(820f, 180f));
            // The card lets input through, so that a drag begun on it reaches the viewport's face.
            level.CatchesInput = false;
            Label("Label", level.Rect, 410, 98, 700, 100, $"Level {i + 1}", 70);
            items.Add(level.Rect);
        }

        var view = viewport.SceneObject.AddComponent<VerticalSnapScrollView>();
        view.m_ScrollView = scroll;
        view.m_PointToCheckDistanceToCenter = Rect("Centre", viewport, 460, 330, 4, 4);
        view.Init(items);
        // Index 4 counts from zero, so this is the card named Level 5, at y -200 in the content.
        view.MoveToItem(4, true);
    }

    // A bag of boosters in a grid; the finger has one out of its slot and over the bin.
    private static void Bag(UiRect canvas)
    {
        var card = Image("Bag Card", canvas, 540, 500, 1000, 600, "panel", ImageType.Sliced);
        Label("Caption", card.Rect, 500, 515, 900, 80, "Drag a booster into the jar", 50);
        // Covers the full 1080 by 1920 sheet and is a child of the canvas, not of the card, so a
        // dragged item's container is not bound to its slot.
        var layer = Rect("Drag Layer", canvas, 540, 960, 1080, 1920);
        canvas.SceneObject.AddComponent<UIDragController>().dragContainer = layer;

        UiRect? first = null;
        for (var i = 0; i < Boosters.Length; i++)
        {
            // Three slots to a row, 190 apart with 30 between them. For i = 4 the column is 1 and
            // the row is 1, giving x 340 and y 180.
            var slot = Image($"Slot {i}", card.Rect, 150 + ((i % 3) * 190), 370 - ((i / 3) * 190), 160, 160, "panel_inner", ImageType.Sliced);
            var item = Image($"Booster {i}", slot.Rect, 80, 84, 120, 120, Boosters[i], ImageType.Simple, folder: "sprites/icons");
            item.PreserveAspect = true;
            item.SceneObject.AddComponent<UIDraggableItem>();
            // Keeps the booster of slot 0 only, as the one the finger drags; it is set as long as
            // Boosters is not empty.
            first ??= item.Rect;
        }

        var jar = Image("Jar", card.Rect, 800, 275, 240, 330, "panel_inner", ImageType.Sliced);
        var gift = Image("Gift", jar.Rect, 120, 150, 170, 170, "ic_gift", ImageType.Simple, folder: "sprites/icons");
        gift.PreserveAspect = true;
        gift.Color = Color.White with { A = 0.45f };

        var finger = canvas.SceneObject.AddComponent<SheetFinger>();
        // Both points are screen positions computed once here, after slots and jar are placed;
        // moving those rects later would not move the finger's path. The end lies 30 left of and
        // 20 above the jar's centre.
        finger.from = UiSpace.ScreenCenterOf(first!);
        finger.to = UiSpace.ScreenCenterOf(jar.Rect) + new Vector2(-30f, 20f);
    }
}

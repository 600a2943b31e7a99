/*
 * Builds a tutorial step over a small menu, with shapes and text from the FrameworkUiSheet
 * helpers. Build lays out the menu first, then a stretched HUD holding the mask, the pointer note,
 * the bubble and the toast. MessagesHUD receives those parts through its fields and only then is
 * asked to show each message. The Play button's rect ties it together, being the target of both
 * the mask's hole and the notification.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;
using static Vessik.Example.UI.FrameworkUiSheet;

namespace Vessik.Example.UI;

/// <summary>A tutorial over a menu: the screen darkened but for a soft hole on the Play button, an arrow at it, a bubble and a toast.</summary>
public static class FocusSheet
{
    public static void Build()
    {
        var canvas = Screen("Focus", "Level 1");
        Button(canvas, "Shop", "button_yellow", 290, 500);
        Button(canvas, "Skins", "button_blue", 790, 500);
        var play = Button(canvas, "Play", "button_green", 540, 760);
        var card = Image("Card", canvas, 540, 1480, 860, 380, "panel", ImageType.Sliced);
        Label("Goal", card.Rect, 430, 280, 760, 90, "Eat 20 cupcakes", 60);
        var goal = Image("Cupcake", card.Rect, 430, 140, 170, 170, "ic_task_eat", ImageType.Simple, folder: "sprites/icons");
        goal.PreserveAspect = true;

        // Created after the menu and stretched over the canvas, so the mask's layer covers the
        // whole screen and not just the buttons.
        var hud = UiRect.Create("HUD", canvas).Stretch();
        var mask = Mask(hud);
        mask.FocusToTargetImmediately(play, false);

        var messages = hud.SceneObject.AddComponent<MessagesHUD>();
        messages.m_HoledLayerMask = mask;
        // These fields are filled before the Show calls below, which work on the parts handed over
        // here.
        messages.mNotifications = [Pointer(hud)];
        messages.mIwtMessage = Bubble(hud);
        messages.mIwtToastMessage = Toast(hud);
        messages.mAutoDeactive = false;
        messages.ShowNotification(new MessagesHUD.Notification(1) { target = play, alignment = PointerAlignment.Top });
        // The returned rect is moved after the call, so this position replaces whatever the call
        // gave the bubble. The null-forgiving mark means a null result would throw here.
        messages.ShowMessageBubble(null, new MessagesHUD.Bubble("Tap Play to start!", new Vector2(640f, 220f)))!.AnchoredPosition = new Vector2(600f, 1200f);
        messages.ShowToastMessage("Tutorial: step 1 of 3", 30f);
    }

    private static UiRect Button(UiRect canvas, string text, string face, float x, float y)
    {
        // The text doubles as the style key: exactly "Play" gives 460 by 170 with 80 point text,
        // anything else 400 by 140 with 64.
        var image = Image($"Btn {text}", canvas, x, y, text == "Play" ? 460 : 400, text == "Play" ? 170 : 140, face, ImageType.Sliced);
        // The label is centred from the face's own size and raised by 8: at (230, 93) on Play and
        // (200, 78) on the others.
        Label("Label", image.Rect, image.Rect.SizeDelta.X / 2f, (image.Rect.SizeDelta.Y / 2f) + 8f, 360, 100, text, text == "Play" ? 80 : 64);
        return image.Rect;
    }

    // Ink strips around a soft-edged hole, the hole a little larger than the button it shows.
    private static HoledLayerMask Mask(UiRect hud)
    {
        var layer = UiRect.Create("Mask", hud).Stretch();
        var mask = layer.SceneObject.AddComponent<HoledLayerMask>();
        mask.rectContainer = layer;
        // Comes before the hole is styled, because imgHole is nullable and is dereferenced below
        // without a check.
        mask.CreateComponents();
        mask.SetColor(SheetColors.Dimmer);
        mask.imgHole!.Sprite = Sprite("focus_hole");
        mask.imgHole.Type = ImageType.Sliced;
        // The hole's image takes the same dimmer colour as the strips, so its soft edge runs into
        // them without a visible seam.
        mask.imgHole.Color = SheetColors.Dimmer;
        return mask;
    }

    /// <summary>
    /// Arrow and box are separate children of a small 10 by 10 note, each handed to
    /// MessageWithPointer as its own rect, so the two can be placed independently around a target.
    /// </summary>
    private static MessageWithPointer Pointer(UiRect hud)
    {
        var note = UiRect.Create("Note", hud).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f));
        // The note goes under its target; a canvas of its own keeps it above the mask.
        var layer = note.SceneObject.AddComponent<UiCanvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = 10;
        var pointer = note.SceneObject.AddComponent<MessageWithPointer>();
        var arrow = Image("Arrow", note, 0, 0, 120, 150, "pointer_arrow", ImageType.Simple);
        arrow.CatchesInput = false;
        pointer.m_rectPointer = arrow.Rect;
        var box = Image("Box", note, 0, 0, 300, 100, "toast", ImageType.Sliced);
        pointer.m_rectMessage = box.Rect;
        pointer.m_txtMessage = Label("Text", box.Rect, 150, 50, 260, 80, "", 44);
        return pointer;
    }

    private static ImageWithTextTMP Bubble(UiRect hud)
    {
        var bubble = Image("Bubble", hud, 540, 960, 640, 240, "bubble", ImageType.Sliced);
        var label = Label("Label", bubble.Rect, 320, 140, 560, 110, "", 58);
        // Stretches the label with its bubble instead of keeping a fixed size. The negative size
        // is a margin: a bubble of 640 by 240 leaves 560 by 150 for text, shifted 8 right and 22
        // up.
        label.Rect.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(8f, 22f), new Vector2(-80f, -90f));
        return bubble.SceneObject.AddComponent<ImageWithTextTMP>();
    }

    private static ImageWithTextTMP Toast(UiRect hud)
    {
        var toast = Image("Toast", hud, 540, 200, 700, 120, "toast", ImageType.Sliced);
        var label = Label("Label", toast.Rect, 350, 64, 620, 80, "", 50);
        // Stretched like the bubble's label, with smaller margins: a toast of 700 by 120 leaves
        // 640 by 90, raised by 4.
        label.Rect.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, 4f), new Vector2(-60f, -30f));
        return toast.SceneObject.AddComponent<ImageWithTextTMP>();
    }
}

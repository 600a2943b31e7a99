using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;
using static Vessik.Example.UI.FrameworkUiSheet;

namespace Vessik.Example.UI;

/// <summary>
/// A screen on a notched phone: the unsafe bands at the top and bottom, a banner strip of 158 along the bottom,
/// the canvas lifted above it and the safe rect fitted inside, with an edge-to-edge backdrop reaching back over the band.
/// </summary>
public static class SafeAreaSheet
{
    private const float NOTCH = 132f;
    private const float HOME_BAR = 66f;
    private const float BANNER = 158f;

    public static void Build()
    {
        var display = UiScreen.Simulate(UiScreen.ReferenceSize, new Rect(0f, HOME_BAR, UiScreen.ReferenceSize.X, UiScreen.ReferenceSize.Y - NOTCH - HOME_BAR));
        var root = UiCanvas.CreateRoot("Safe Area").Rect;
        root.SceneObject.AddComponent<SheetRestore>().display = display;
        Rect("Backdrop", root, 540, 960, 1080, 1920).SceneObject.AddComponent<UiImage>().Color = SheetColors.Backdrop;

        // The nested canvas the banner shrinks, with the safe rect inside it.
        var screen = UiRect.Create("Screen", root).Stretch();
        var canvas = screen.SceneObject.AddComponent<UiCanvas>();
        var sky = UiRect.Create("Sky", screen).Stretch();
        sky.SceneObject.AddComponent<UiImage>().Color = SheetColors.Blue with { A = 0.35f };
        sky.SceneObject.AddComponent<IgnoreScreenSafe>();
        var safe = UiRect.Create("Safe Rect", screen).Stretch();
        Frame(safe);
        Content(safe);

        var area = screen.SceneObject.AddComponent<ScreenSafeArea>();
        area.canvas = canvas;
        area.safeRects = [safe];

        Bands(root);
        Banner(root);
        ScreenSafeArea.SetBottomOffsetForBannerAd(BANNER);

        // The instance joins the shared list when it starts; until then it is fitted by hand.
        area.CheckSafeArea();
    }

    // What the phone takes away: the notch's band at the top and the home bar's at the bottom.
    private static void Bands(UiRect root)
    {
        var top = Rect("Notch Band", root, 540, 1920 - (NOTCH / 2f), 1080, NOTCH);
        top.SceneObject.AddComponent<UiImage>().Color = SheetColors.Red with { A = 0.28f };
        var notch = Rect("Notch", root, 540, 1920 - 40, 420, 80);
        notch.SceneObject.AddComponent<UiImage>().Color = SheetColors.Ink;
        Label("Band", top, 180, NOTCH / 2f, 300, 60, "notch", 40);
        Label("Clock", top, 930, NOTCH / 2f, 200, 60, "9:41", 44);
    }

    private static void Banner(UiRect root)
    {
        var strip = Image("Banner", root, 540, BANNER / 2f, 1080, BANNER, "toast", ImageType.Sliced);
        strip.Color = Color.White;
        Label("Ad", strip.Rect, 540, (BANNER / 2f) + 4f, 900, 70, "Banner ad - 158 high", 52);
        var bar = Rect("Home Bar", root, 540, HOME_BAR / 2f, 360, 14);
        bar.SceneObject.AddComponent<UiImage>().Color = Color.White with { A = 0.8f };
    }

    // A gold edge around the safe rect, so its fit shows.
    private static void Frame(UiRect safe)
    {
        foreach (var (name, min, max) in new[]
        {
            ("Edge Top", new Vector2(0f, 1f), new Vector2(1f, 1f)),
            ("Edge Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f)),
            ("Edge Left", new Vector2(0f, 0f), new Vector2(0f, 1f)),
            ("Edge Right", new Vector2(1f, 0f), new Vector2(1f, 1f)),
        })
        {
            var edge = UiRect.Create(name, safe).Place(min, max, new Vector2(0.5f), Vector2.Zero, new Vector2(min.X == max.X ? 10f : 0f, min.Y == max.Y ? 10f : 0f));
            edge.SceneObject.AddComponent<UiImage>().Color = SheetColors.Gold;
        }
    }

    private static void Content(UiRect safe)
    {
        var header = UiRect.Create("Header", safe).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(-60f, 150f));
        var ribbon = header.SceneObject.AddComponent<UiImage>();
        ribbon.Sprite = Sprite("button_blue");
        ribbon.Type = ImageType.Sliced;
        Place(Label("Title", header, 0, 0, 900, 100, "Top of the safe rect", 64), new Vector2(0.5f), new Vector2(0f, 10f));

        var card = UiRect.Create("Card", safe).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(860f, 620f));
        var panel = card.SceneObject.AddComponent<UiImage>();
        panel.Sprite = Sprite("panel");
        panel.Type = ImageType.Sliced;
        Label("Line 1", card, 430, 450, 760, 80, "Everything the player taps", 50);
        Label("Line 2", card, 430, 360, 760, 80, "stays inside the gold edge,", 50);
        Label("Line 3", card, 430, 270, 760, 80, "clear of the notch", 50);
        Label("Line 4", card, 430, 180, 760, 80, "and above the banner.", 50);

        var footer = UiRect.Create("Footer", safe).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(520f, 150f));
        var play = footer.SceneObject.AddComponent<UiImage>();
        play.Sprite = Sprite("button_green");
        play.Type = ImageType.Sliced;
        Label("Play", footer, 260, 84, 440, 100, "Play", 72);
    }

    private static UiLabel Place(UiLabel label, Vector2 anchor, Vector2 position)
    {
        label.Rect.AnchorMin = anchor;
        label.Rect.AnchorMax = anchor;
        label.Rect.AnchoredPosition = position;
        return label;
    }
}

/*
 * Builds a static sample screen as one tree of UI objects under a new canvas root, laid out by
 * fixed numbers for a 1080 by 1920 area. Build makes the panel first, since the greetings,
 * buttons, list and bar are placed inside it, then adds the heart mask and the figure to the root,
 * below the panel. The small helpers stack: Image and Label both start from Box, and sprites are
 * loaded by path through the current asset library, which must therefore be set up before Build
 * runs.
 */
using System.Numerics;
using Puddle.Animation;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Text;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Tools;

/// <summary>
/// The UI toolkit drawn by the real renderer: a sliced panel under a ribbon, a label in every script with an
/// outline, a button beside its greyscaled twin, a clipped scroll list, a filled bar, a heart-shaped mask over
/// stripes and a two-part figure. Sprites come through the asset library, as the game's screens get them.
/// </summary>
public static class UiSampleShot
{
    /// <summary>One greeting per script the fonts cover, the CJK ones within the characters the cut fonts keep.</summary>
    public static readonly string[] Greetings =
    [
        "Welcome to Gloopvale!",
        "Добро пожаловать!",
        "مرحبا بك في اللعبة",
        "ยินดีต้อนรับ",
        "欢迎来到游戏",
        "ようこそ！ゲームへ",
        "환영합니다",
    ];

    private static readonly Color Outline = Color.FromHex("#5A3A22");

    public static void Build()
    {
        var root = UiCanvas.CreateRoot("UiSample").Rect;
        // Centred at (540, 960), the backdrop spans exactly 0 to 1080 across and 0 to 1920 up, the
        // area that the other root positions assume.
        var backdrop = Box("Backdrop", root, 540, 960, 1080, 1920).SceneObject.AddComponent<UiImage>();
        backdrop.Color = Color.FromHex("#BDEBDD");

        var panel = Image("Panel", root, 540, 1120, 980, 1480, "sprites/ui/panel.svg", ImageType.Sliced);
        var ribbon = Image("Ribbon", root, 540, 1850, 680, 150, "sprites/ui/ribbon.svg", ImageType.Sliced);
        Label("Title", ribbon.Rect, 340, 86, 600, 110, "UI sample", 70);

        // One font material serves the seven greetings and both button labels, so a change to its
        // outline is meant for all nine; the title and the list rows keep their default.
        var outlined = new FontMaterial("SampleOutline") { OutlineWidth = 0.12f, OutlineColor = (Color32)Outline };
        for (var i = 0; i < Greetings.Length; i++)
        {
            // Rows step down by 96 for a height of 92, from 1300 to 724 for the seventh. An eighth
            // would sit at 628 and reach down to 582, into the buttons, whose top edge is at 615.
            var label = Label($"Script{i}", panel.Rect, 490, 1300 - (i * 96), 880, 92, Greetings[i], 58);
            label.FontMaterial = outlined;
        }

        var play = Image("Play", panel.Rect, 250, 540, 400, 150, "sprites/ui/button_green.svg", ImageType.Sliced);
        play.SceneObject.AddComponent<UiButton>();
        play.SceneObject.AddComponent<UiShine>().Duration = 1.2f;
        Label("PlayLabel", play.Rect, 200, 82, 360, 110, "Play", 64).FontMaterial = outlined;

        var locked = Image("Locked", panel.Rect, 730, 540, 400, 150, "sprites/ui/button_green.svg", ImageType.Sliced);
        // The material is set on the image and again on its label below, because each graphic
        // carries its own; with only one set, the other would stay coloured.
        locked.Material = UiMaterial.Greyscale;
        locked.SceneObject.AddComponent<UiButton>().Interactable = false;
        var lockedLabel = Label("LockedLabel", locked.Rect, 200, 82, 360, 110, "Locked", 64);
        lockedLabel.FontMaterial = outlined;
        lockedLabel.Material = UiMaterial.Greyscale;

        ScrollList(panel.Rect);

        Image("BarBack", panel.Rect, 490, 90, 800, 72, "sprites/ui/bar_back.svg", ImageType.Sliced);
        // The fill shares the back's centre and is 16 smaller each way, which leaves a rim of 8
        // all round. At 0.65 about 510 of its 784 units show.
        var fill = Image("BarFill", panel.Rect, 490, 90, 784, 56, "sprites/ui/bar_fill.svg", ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillSliced = true;
        fill.FillAmount = 0.65f;

        HeartMask(root);
        Figure(root);
    }

    /// <summary>
    /// Both anchors sit at the parent's lower left corner and the pivot at the box's middle, so x
    /// and y give the centre, with y upwards. Play at (250, 540) in the panel, whose corner is at
    /// (50, 380), is centred at (300, 920) on the root.
    /// </summary>
    private static UiRect Box(string name, UiRect parent, float x, float y, float w, float h) =>
        UiRect.Create(name, parent).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(x, y), new Vector2(w, h));

    /// <summary>
    /// Blocks until the load completes, so callers get a usable sprite at once; a null result
    /// throws with the path named instead of leaving a blank image in the sample.
    /// </summary>
    private static Sprite Sprite(string path) =>
        AssetLibrary.Current.LoadPathAsync<Sprite>(path).WaitForCompletion() ?? throw new InvalidDataException($"the sample needs {path}");

    private static UiImage Image(string name, UiRect parent, float x, float y, float w, float h, string sprite, ImageType type)
    {
        var image = Box(name, parent, x, y, w, h).SceneObject.AddComponent<UiImage>();
        image.Sprite = Sprite(sprite);
        image.Type = type;
        return image;
    }

    private static UiLabel Label(string name, UiRect parent, float x, float y, float w, float h, string text, float size)
    {
        var label = Box(name, parent, x, y, w, h).SceneObject.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = size;
        // Labels lie over buttons and rows, so they give up input to let a press reach the control
        // beneath.
        label.CatchesInput = false;
        return label;
    }

    /// <summary>Eight rows in a viewport that shows about three, scrolled so the top and bottom rows are cut.</summary>
    private static void ScrollList(UiRect panel)
    {
        var view = Image("List", panel, 490, 300, 860, 300, "sprites/ui/panel_inner.svg", ImageType.Sliced);
        view.SceneObject.AddComponent<UiRectClip>();
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = false;
        // Anchored across the view's top edge with its pivot there too, the content takes the
        // view's width and hangs down 880 units. The 8 here must match the row count of the loop,
        // and the 110 its row step.
        var content = UiRect.Create("Content", view.Rect).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 8 * 110));
        scroll.Content = content;
        for (var i = 0; i < 8; i++)
        {
            // Each row hangs from the content's top, 100 high in a step of 110, which leaves a gap
            // of 10; the -40 makes it 820 wide in the 860 view, so 410 centres its label.
            var row = UiRect.Create($"Row{i}", content).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -i * 110), new Vector2(-40f, 100f));
            var image = row.SceneObject.AddComponent<UiImage>();
            image.Sprite = Sprite(i % 2 == 0 ? "sprites/ui/button_blue.svg" : "sprites/ui/button_purple.svg");
            image.Type = ImageType.Sliced;
            image.PixelsPerUnitMultiplier = 1.6f;
            Label($"RowLabel{i}", row, 410, 54, 760, 80, $"List row {i + 1}", 48);
        }

        // Moving the content up by 160 shows the stretch from 160 to 460 below its top: row 0 is
        // gone, the lower half of row 1 shows, rows 2 and 3 are whole, and 20 units of row 4
        // remain.
        content.AnchoredPosition = new Vector2(0f, 160f);
    }

    /// <summary>Tilted stripes cut to a heart: the mask's own image hidden, its shape kept.</summary>
    private static void HeartMask(UiRect root)
    {
        var heart = Image("HeartMask", root, 200, 200, 300, 300, "sprites/icons/ic_heart.svg", ImageType.Simple);
        heart.SceneObject.AddComponent<UiMask>().ShowMaskGraphic = false;
        string[] colours = ["#FF6F91", "#FFC75F", "#F9F871", "#4FD1C5", "#845EC2"];
        for (var i = 0; i < 10; i++)
        {
            // The centres run from -52.5 to 352.5, evenly about the heart's middle at 150. The
            // length of 520 exceeds the 300 box so that tilted ends stay outside it.
            var stripe = Box($"Stripe{i}", heart.Rect, 150 + ((i - 4.5f) * 45), 150, 44, 520).SceneObject.AddComponent<UiImage>();
            // The angle is in radians, about 29 degrees. Tilting narrows the distance between
            // stripes from 45 to about 39.5, so the 44 wide stripes overlap slightly and leave no
            // gaps.
            stripe.Rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
            stripe.Color = Color.FromHex(colours[i % colours.Length]);
        }
    }

    /// <summary>A coin with a star on it, the star turning on its own track.</summary>
    private static void Figure(UiRect root)
    {
        // Parts and clips are tied together by name: "Coin" and "Star" must match the sprite calls
        // below, and "spin" the clip that is set. The turn's keys pair a time with an angle, and
        // since 0 and 360 degrees look the same, the loop restarts without a jump.
        var model = new FigureModel("SampleFigure")
            .AddPart("Coin", setup: FigurePose.Rest with { Scale = new Vector2(2.2f) })
            .AddPart("Star", parent: "Coin", setup: FigurePose.Rest with { Position = new Vector2(0f, 40f), Scale = new Vector2(0.5f) })
            .AddClip(new FigureClip("spin").Turn("Star", (0f, 0f), (2f, 360f)));
        var rect = Box("Figure", root, 860, 200, 300, 300);
        var figure = rect.SceneObject.AddComponent<Figure>();
        figure.Model = model;
        figure.SetClip(0, "spin", loop: true);
        var image = rect.SceneObject.AddComponent<FigureImage>();
        image.SetPartSprite("Coin", Sprite("sprites/icons/ic_coin.svg"));
        image.SetPartSprite("Star", Sprite("sprites/icons/ic_star.svg"));
    }
}

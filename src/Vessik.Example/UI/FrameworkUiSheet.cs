/*
 * Draws the framework's controls on one 1080 by 1920 sheet and supplies the building helpers that
 * the other sheets import statically. Build makes a canvas and backdrop, then calls one method per
 * group of controls, each placing its parts at fixed coordinates. Those methods rest on Rect,
 * which sets the coordinate rule, and on Image, Label and ScrollViewport, which add a graphic,
 * text or scrolling to such a rect. Sprites are loaded synchronously by name, and a missing one
 * stops the build with an exception. The outlined font material is the one piece of state kept
 * between sheets.
 */
using System.Numerics;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Text;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>
/// The framework's controls on one screen: two panels stacked on a root with its dimmer between them, buttons
/// normal, greyed and off-sprite, tabs with their gliding background and a switch, a page view with dots caught
/// mid-swipe, a bar of each text kind, an icon with its label and the drag stick.
/// </summary>
public static class FrameworkUiSheet
{
    private static readonly Color Backdrop = Color.FromHex("#BDEBDD");
    private static readonly Color Outline = Color.FromHex("#2E2342");
    /// <summary>
    /// One entry makes one page and one dot. The content width of 4000 in Pages and the dot row's
    /// width of 240 are written out for four entries, so they must change along with this list.
    /// </summary>
    private static readonly string[] PageFaces = ["button_red", "button_yellow", "button_blue", "button_purple"];

    /// <summary>
    /// Created on the first read of Outlined and then shared by the labels of the sheets, so
    /// changing its outline later affects them together.
    /// </summary>
    private static FontMaterial? s_outlined;

    /// <summary>White text with the ink outline, the sheets' one text look.</summary>
    internal static FontMaterial Outlined => s_outlined ??= new FontMaterial("SheetOutline") { OutlineWidth = 0.14f, OutlineColor = (Color32)Outline };

    /// <summary>Builds the sheet on a canvas of its own; sprites come through the asset library.</summary>
    public static void Build()
    {
        var canvas = UiCanvas.CreateRoot("Framework UI").Rect;
        // Added first, ahead of the controls that have to appear on it.
        Rect("Backdrop", canvas, 540, 960, 1080, 1920).SceneObject.AddComponent<UiImage>().Color = Backdrop;

        Panels(canvas);
        Buttons(canvas);
        Toggles(canvas);
        Pages(canvas);
        Bars(canvas);
        IconAndStick(canvas);
    }

    // A root boxed in the upper part of the sheet, so its dimmer darkens that box and not the controls below.
    private static void Panels(UiRect canvas)
    {
        // Spans x 40 to 1040 and y 1180 to 1880, above the button row, whose top is at 1145. The
        // clip cuts whatever the root draws outside that box.
        var box = Rect("Panels", canvas, 540, 1530, 1000, 700);
        box.SceneObject.AddComponent<UiRectClip>();
        Image("Room", box, 500, 350, 1000, 700, "panel_inner", ImageType.Sliced);
        Label("Behind", box, 500, 640, 900, 80, "Behind the panels", 48);
        var rootRect = UiRect.Create("Root", box).Stretch();
        var root = rootRect.SceneObject.AddComponent<SheetRoot>();

        // The pushes take the panel by reference, hence nullable locals. The second push goes
        // through the lower panel, not the root, which stacks the upper one on it. The upper card
        // spans y 150 to 450, inside the lower one's 70 to 590, so the lower shows around it.
        SheetPanel? lower = Card(rootRect, "Settings", "The lower panel, dimmed", new Vector2(820f, 520f), new Vector2(500f, 330f));
        SheetPanel? upper = Card(rootRect, "Sure?", "The top panel", new Vector2(600f, 300f), new Vector2(500f, 300f));
        root.PushPanelToTop(ref lower);
        lower!.PushPanelToTop(ref upper);
    }

    /// <summary>
    /// Text positions follow from the card's size: the title sits 90 below the top edge and the
    /// text 30 below the middle. For 820 by 520 that is (410, 430) and (410, 230).
    /// </summary>
    private static SheetPanel Card(UiRect parent, string title, string text, Vector2 size, Vector2 centre)
    {
        var card = Image(title, parent, centre.X, centre.Y, size.X, size.Y, "panel", ImageType.Sliced);
        Label("Title", card.Rect, size.X / 2f, size.Y - 90f, size.X - 120f, 90, title, 64);
        Label("Text", card.Rect, size.X / 2f, (size.Y / 2f) - 30f, size.X - 120f, 70, text, 44);
        var panel = card.SceneObject.AddComponent<SheetPanel>();
        panel.nested = false;
        // The card is handed back inactive; bringing it on screen is left to the push in Panels.
        card.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Three buttons differing only in their setup callback: untouched, disabled with the greyscale
    /// effect, and disabled with a swap to another sprite. In both disabled cases the look is
    /// chosen before SetEnable(false), so the switch finds it in place.
    /// </summary>
    private static void Buttons(UiRect canvas)
    {
        Button(canvas, 200, 1080, "Play", "button_green", b => { });
        Button(canvas, 540, 1080, "Locked", "button_green", b =>
        {
            b.greyscaleEffect = true;
            b.SetEnable(false);
        });
        Button(canvas, 880, 1080, "Off", "button_blue", b =>
        {
            b.imgOnOffSwap = true;
            b.imgOn = Sprite("button_blue");
            b.imgOff = Sprite("button_grey");
            b.SetEnable(false);
        });
    }

    private static void Button(UiRect canvas, float x, float y, string text, string face, Action<SimpleTMPButton> setup)
    {
        var image = Image($"Btn {text}", canvas, x, y, 300, 130, face, ImageType.Sliced);
        Label("Label", image.Rect, 150, 72, 260, 90, text, 56);
        var button = image.SceneObject.AddComponent<SimpleTMPButton>();
        button.TargetGraphic = image;
        button.Transition = TransitionMode.None;
        // Runs last, when the button already has its target graphic, so a callback may change
        // state straight away.
        setup(button);
    }

    private static void Toggles(UiRect canvas)
    {
        var row = Rect("Tabs", canvas, 400, 880, 720, 110);
        var group = row.SceneObject.AddComponent<CustomToggleGroup>();
        // Made before the tabs, so it lies beneath them. It starts at the first tab's place
        // although the second is selected; moving it is left to the group, which gets it as
        // dynamicBackground.
        var glider = Image("Glider", row, 120, 55, 220, 110, "tab_on", ImageType.Sliced);
        glider.CatchesInput = false;
        group.dynamicBackground = glider.Rect;
        string[] names = ["Shop", "Skins", "Packs"];
        for (var i = 0; i < names.Length; i++)
        {
            // Tabs are 240 apart and 220 wide, so their centres fall at 120, 360 and 600 in the
            // 720 row, with 20 between them.
            var face = Image($"Tab {names[i]}", row, 120 + (i * 240), 55, 220, 110, "tab_off", ImageType.Sliced);
            Label("Label", face.Rect, 110, 60, 190, 80, names[i], 48);
            var tab = face.SceneObject.AddComponent<JustToggle>();
            tab.Transition = TransitionMode.None;
            tab.TargetGraphic = face;
            // A selected tab's face fades to fully transparent, which lets the glider beneath show
            // through; an unselected face is opaque and hides it.
            tab.colorTransitions = [new JustToggle.ColorTransition { target = face, on = Color.White with { A = 0f }, off = Color.White }];
            // The starting state is set silently and before the tab joins its group, so building
            // the row raises no change event from this call.
            tab.SetIsOnWithoutNotify(i == 1);
            tab.Group = group;
        }

        Switch(canvas, 920, 880, on: true);
    }

    /// <summary>The theme's on-off switch, its knob sliding between the two ends of its track.</summary>
    internal static CustomToggleSlider Switch(UiRect parent, float x, float y, bool on)
    {
        // The knob is 80 wide in a track of 156 by 88. Centres at x 44 and 112 put its edges at 4
        // and at 152, a margin of 4 at both ends, matching the 4 above and below. A new track or
        // knob size needs new end positions.
        var track = Rect("Switch", parent, x, y, 156, 88);
        var trackOff = Image("Track Off", track, 78, 44, 156, 88, "switch_track_off", ImageType.Sliced);
        var trackOn = Image("Track On", track, 78, 44, 156, 88, "switch_track_on", ImageType.Sliced);
        trackOn.CatchesInput = false;
        var knob = Image("Knob", track, 44, 44, 80, 80, "switch_knob", ImageType.Simple);
        knob.CatchesInput = false;
        var slider = track.SceneObject.AddComponent<CustomToggleSlider>();
        slider.Transition = TransitionMode.None;
        slider.TargetGraphic = trackOff;
        slider.toggleTransform = knob.Rect;
        slider.offPosition = new Vector2(44f, 44f);
        slider.onPosition = new Vector2(112f, 44f);
        slider.enableOnOffContent = true;
        slider.onObjects = [trackOn.SceneObject];
        slider.offObjects = [trackOff.SceneObject];
        // Set after the positions and the on and off objects are wired, since the state decides
        // which of them apply.
        slider.SetIsOnWithoutNotify(on);
        return slider;
    }

    private static void Pages(UiRect canvas)
    {
        var (viewport, scroll) = ScrollViewport("Pages", canvas, 540, 640, 1000, 300, vertical: false);
        // The content's left edge is its pivot and is anchored at the viewport's middle. Page i
        // has its centre at 500 + 1000i, so it is centred when the content's x is the negative of
        // that: -1500 for index 1.
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4000f, 300f));
        scroll.Content = content;
        for (var i = 0; i < PageFaces.Length; i++)
        {
            var page = UiRect.Create($"Page {i + 1}", content).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(500f + (i * 1000f), 0f), new Vector2(1000f, 300f));
            // The face is 940 wide in a page of 1000, so neighbouring faces stand 60 apart during
            // a swipe.
            var main = Image("Main", page, 500, 150, 940, 280, PageFaces[i], ImageType.Sliced);
            main.CatchesInput = false;
            Label("Word", main.Rect, 470, 150, 800, 110, $"Page {i + 1}", 80);
            var item = page.SceneObject.AddComponent<SheetPage>();
            item.Main = main.Rect;
        }

        var centre = Rect("Centre", viewport, 500, 150, 10, 10);
        var view = viewport.SceneObject.AddComponent<HorizontalSnapScrollView>();
        view.m_ScrollView = scroll;
        view.m_PointToCheckDistanceToCenter = centre;
        // Must agree with the dot switched on below, which is also index 1, or page and dots would
        // start out of step.
        view.m_StartIndex = 1;

        var dots = Rect("Dots", canvas, 540, 455, 240, 44);
        var dotGroup = dots.SceneObject.AddComponent<CustomToggleGroup>();
        var toggles = new List<JustToggle>();
        for (var i = 0; i < PageFaces.Length; i++)
        {
            // Four dots of 44 at a pitch of 60 have centres from 30 to 210, filling the 240 row
            // evenly. They catch no input, so they only report the page.
            var image = Image($"Dot {i}", dots, 30 + (i * 60), 22, 44, 44, "dot_off", ImageType.Simple);
            image.CatchesInput = false;
            var dot = image.SceneObject.AddComponent<JustToggle>();
            dot.Transition = TransitionMode.None;
            dot.tweenTime = 0.2f;
            dot.spriteTransitions = [new JustToggle.SpriteTransition { target = image, on = Sprite("dot_on"), off = Sprite("dot_off") }];
            dot.SetIsOnWithoutNotify(i == 1);
            dot.Group = dotGroup;
            toggles.Add(dot);
        }

        // Dots are listed in page order, so the page index picks its dot directly; an index
        // outside the list would throw. Only the new dot is switched on here, and clearing the
        // previous one is left to the toggle group.
        view.onIndexChanged = index => toggles[index].IsOn = true;
        viewport.SceneObject.AddComponent<SheetSwipe>().area = viewport;
    }

    /// <summary>
    /// Rows are 90 apart and bars 72 high, which leaves 18 between them. The values fill 0.3, 0.25
    /// and about 0.32 of their maximum, so each bar is visibly part full.
    /// </summary>
    private static void Bars(UiRect canvas)
    {
        Bar(canvas, 330, "plain", 3f, 10f);
        Bar(canvas, 240, "percent", 2f, 8f);
        Bar(canvas, 150, "countdown", 30f, 95f);
    }

    private static void Bar(UiRect canvas, float y, string kind, float value, float max)
    {
        var back = Image($"Bar {kind}", canvas, 380, y, 640, 72, "bar_back", ImageType.Sliced);
        var fill = Image("Fill", back.Rect, 8, 36, 624, 56, "bar_fill_round", ImageType.Sliced);
        // Image centres the pivot; moving it to the left edge keeps that edge still while the
        // width changes. The x of 8 is therefore the left margin and not a centre.
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        fill.Rect.AnchoredPosition = new Vector2(8f, 36f);
        var text = Label("Value", back.Rect, 320, 38, 600, 64, "", 46);
        var bar = back.SceneObject.AddComponent<ProgressBar>();
        bar.imgBackground = back;
        bar.imgProgressValue = fill;
        bar.txtValue = text;
        bar.fillByBarWidth = true;
        // The sum of both side margins: the back is 640 wide and the full fill 624, leaving 8 on
        // each side.
        bar.mWidthOffset = 16f;

        // The fill never gets shorter than its two round ends.
        bar.minFillRatio = 56f / 624f;
        // "plain" matches neither test and leaves both flags off. A misspelt kind would do the
        // same without any error.
        bar.isPercent = kind == "percent";
        bar.isTimeCountdown = kind == "countdown";
        // The maximum goes in before the value, so the value is set against the right range.
        bar.Max = max;
        bar.Value = value;
    }

    private static void IconAndStick(UiRect canvas)
    {
        var holder = Rect("Coins", canvas, 860, 320, 320, 110);
        var icon = Image("Icon", holder, 55, 55, 100, 100, "coin", ImageType.Simple, folder: "sprites");
        icon.PreserveAspect = true;
        Label("Label", holder, 205, 55, 200, 90, "1,250", 60);
        var pair = holder.SceneObject.AddComponent<ImageWithTextTMP>();
        pair.AutoResize = true;
        pair.FixedSize = new Vector2(100f, 100f);
        // Hands over the sprite already on the icon, once the resize flag and fixed size are set,
        // so the pair applies them to a known picture.
        pair.SetSprite(icon.Sprite);

        var area = Rect("Stick Area", canvas, 860, 150, 320, 220);
        // Almost clear but not fully, like the viewports' faces: it gives the area a graphic to
        // receive touches, while ring and knob let theirs pass.
        area.SceneObject.AddComponent<UiImage>().Color = Color.White with { A = 0.01f };
        var ring = Image("Ring", area, 160, 110, 200, 200, "joystick_ring", ImageType.Simple);
        ring.CatchesInput = false;
        // Drawn off centre, as if pushed: (140, 115) is 40 right of and 15 above the ring's centre
        // at (100, 100). That is a distance of about 43, within the radius of 60 set below.
        var knob = Image("Knob", ring.Rect, 140, 115, 96, 96, "joystick_knob", ImageType.Simple);
        knob.CatchesInput = false;
        var stick = ring.SceneObject.AddComponent<Joystick>();
        stick.thumb = knob.Rect;
        stick.radius = 60f;
        var stickArea = area.SceneObject.AddComponent<JoystickArea>();
        stickArea.joystick = stick;
        stickArea.autoHideJoystick = false;
    }

    /// <summary>A sheet's root: a canvas of its own on the backdrop, with a ribbon title along the top.</summary>
    internal static UiRect Screen(string name, string title)
    {
        // The caller gets the canvas back with backdrop and ribbon already on it, so its own parts
        // come later in order. The ribbon takes up y 1745 to 1895, which content should stay
        // below.
        var canvas = UiCanvas.CreateRoot(name).Rect;
        Rect("Backdrop", canvas, 540, 960, 1080, 1920).SceneObject.AddComponent<UiImage>().Color = Backdrop;
        var ribbon = Image("Ribbon", canvas, 540, 1820, 760, 150, "ribbon", ImageType.Sliced);
        Label("Title", ribbon.Rect, 380, 86, 600, 100, title, 64);
        return canvas;
    }

    /// <summary>
    /// The coordinate rule of the sheets: x and y give the centre of the new rect, measured from
    /// the parent's bottom left corner. So (540, 960) with 1080 by 1920 covers the canvas from
    /// corner to corner. Callers needing other anchors call Place again, which replaces these.
    /// </summary>
    internal static UiRect Rect(string name, UiRect parent, float x, float y, float w, float h) =>
        UiRect.Create(name, parent).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(x, y), new Vector2(w, h));

    /// <summary>
    /// Waits for the load to finish, so the caller's thread is held until the sprite is there. The
    /// name carries no folder or extension: "panel" becomes sprites/ui/panel.svg. A null result
    /// becomes an exception naming the path, so a missing picture can't pass unnoticed as a blank
    /// image.
    /// </summary>
    internal static Sprite Sprite(string name, string folder = "sprites/ui") =>
        AssetLibrary.Current.LoadPathAsync<Sprite>($"{folder}/{name}.svg").WaitForCompletion()
        ?? throw new InvalidDataException($"the sheet needs {folder}/{name}.svg");

    /// <summary>A clipped viewport that scrolls along one axis; its nearly clear face takes the drags.</summary>
    internal static (UiRect Viewport, UiScrollView Scroll) ScrollViewport(string name, UiRect parent, float x, float y, float w, float h, bool vertical)
    {
        // Content is not created here: the caller makes a rect under the returned viewport and
        // must assign it to the scroll view's Content. Exactly one axis is enabled, chosen by the
        // vertical flag.
        var viewport = Rect(name, parent, x, y, w, h);
        viewport.SceneObject.AddComponent<UiRectClip>();
        viewport.SceneObject.AddComponent<UiImage>().Color = Color.White with { A = 0.01f };
        var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        return (viewport, scroll);
    }

    /// <summary>
    /// Input catching is left at the component's default, so callers turn it off for parts that lie
    /// over a button or a scrolling area.
    /// </summary>
    internal static UiImage Image(string name, UiRect parent, float x, float y, float w, float h, string sprite, ImageType type, string folder = "sprites/ui")
    {
        var image = Rect(name, parent, x, y, w, h).SceneObject.AddComponent<UiImage>();
        image.Sprite = Sprite(sprite, folder);
        image.Type = type;
        return image;
    }

    /// <summary>
    /// The given size is the largest the text may have. It stays on one line and may shrink to 60
    /// percent to fit its rect, so 50 can go down to 30. Labels catch no input, so a press on the
    /// text reaches the control beneath.
    /// </summary>
    internal static UiLabel Label(string name, UiRect parent, float x, float y, float w, float h, string text, float size)
    {
        var label = Rect(name, parent, x, y, w, h).SceneObject.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = size;
        label.AutoSize = true;
        label.MaxFontSize = size;
        label.MinFontSize = size * 0.6f;
        label.Wrap = false;
        label.Alignment = UiAlignment.MiddleCenter;
        label.FontMaterial = Outlined;
        label.CatchesInput = false;
        return label;
    }
}

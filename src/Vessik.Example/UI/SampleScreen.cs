/*
 * Assembles the sample UI in code and returns the panel root with its panels assigned. Card and
 * Child lay out a panel's art, then hand it to Finish, which adds the shared behaviour and leaves
 * the object inactive; Panel1 and Form then fill in the fields only their panels have. The helpers
 * imported from FrameworkUiSheet take a centre measured from the parent's bottom left corner, then
 * a width and height, so a larger y is higher up. The fields set here are what the panels' own
 * OnStart methods hook up, and those skip a null field, so a missed assignment leaves a dead
 * control rather than an error.
 */
using System.Numerics;
using Puddle.Animation;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;
using static Vessik.Example.UI.FrameworkUiSheet;

namespace Vessik.Example.UI;

/// <summary>
/// The sample scene's screen: a title ribbon, the sample panel root with its seven panels, and along the bottom the
/// strip of six buttons that opens them. Built on the theme's art, loaded as content.
/// </summary>
public static class SampleScreen
{
    private const float CARD_W = 900f;
    /// <summary>
    /// Leaves room for the tallest card: at a height of 820 it spans 720 to 1540, between the
    /// strip's top at 350 and the ribbon's bottom at 1745.
    /// </summary>
    private static readonly Vector2 CardCentre = new(540f, 1130f);

    /// <summary>Builds the screen on a canvas of its own and returns its panel root.</summary>
    public static MainPanel Build()
    {
        var canvas = UiCanvas.CreateRoot("Sample UI").Rect;
        var ribbon = Image("Ribbon", canvas, 540, 1820, 760, 150, "ribbon", ImageType.Sliced);
        ribbon.CatchesInput = false;
        Label("Title", ribbon.Rect, 380, 86, 600, 100, "Framework samples", 60);

        var rootRect = UiRect.Create("Panels", canvas).Stretch();
        var root = rootRect.SceneObject.AddComponent<MainPanel>();
        root.m_panel1 = Panel1(rootRect);
        root.m_panel2 = Card<Panel2>(rootRect, "Panel 2", "button_green", "Opened over panel 1, which waits beneath: Back returns to it.");
        root.m_panel3 = Card<Panel3>(rootRect, "Panel 3", "button_yellow", "Opened on top: the panel below stays as it is.");
        root.m_panel4 = Card<Panel4>(rootRect, "Panel 4", "button_purple", "Replaces the panel on top and drops it.");
        root.m_panel5 = Card<Panel5>(rootRect, "Panel 5", "button_red", "Opened on top of the others, or queued behind them.");
        root.m_panelExample = Form(rootRect);
        Strip(canvas);
        return root;
    }

    /// <summary>
    /// Shares its name with the panel class: a call finds this method, a type argument finds the
    /// class.
    /// </summary>
    private static Panel1 Panel1(UiRect root)
    {
        var panel = Card<Panel1>(root, "Panel 1", "button_blue", "Holds two panels of its own.", 820f);
        var body = (UiRect)panel.Transform;
        panel.m_btnPanel1A = Button<SimpleButton>(body, 260, 140, 340, 130, "Open 1A", "button_green");
        panel.m_btnPanel1B = Button<SimpleButton>(body, 640, 140, 340, 130, "Open 1B", "button_purple");
        // Both children sit at the same spot, so whichever is drawn later covers the other when
        // both are open.
        panel.m_panel1A = Child<Panel1A>(panel, "Panel 1A", "button_green", new Vector2(CARD_W / 2f, 400f));
        panel.m_panel1B = Child<Panel1B>(panel, "Panel 1B", "button_purple", new Vector2(CARD_W / 2f, 400f));
        return panel;
    }

    // A child panel: a smaller card inside Panel 1, closed by its own button.
    private static T Child<T>(SamplePanel parent, string title, string face, Vector2 centre)
        where T : SamplePanel, new()
    {
        var card = Image(title, (UiRect)parent.Transform, centre.X, centre.Y, 620, 400, "panel_inner", ImageType.Sliced);
        var plaque = Image("Header", card.Rect, 310, 330, 380, 104, face, ImageType.Sliced);
        plaque.CatchesInput = false;
        Label("Title", plaque.Rect, 190, 56, 320, 76, title, 56);
        Label("Text", card.Rect, 310, 170, 520, 70, "A child panel of panel 1", 44);
        return Finish<T>(card, title);
    }

    /// <summary>
    /// Header and text are placed down from the height, so they keep their distance from the top
    /// edge on any card: the header's centre is at 410 on a card of 480 and at 750 on one of 820.
    /// </summary>
    private static T Card<T>(UiRect root, string title, string face, string text, float height = 480f)
        where T : SamplePanel, new()
    {
        var card = Image(title, root, CardCentre.X, CardCentre.Y, CARD_W, height, "panel", ImageType.Sliced);
        var plaque = Image("Header", card.Rect, CARD_W / 2f, height - 70f, 560, 130, face, ImageType.Sliced);
        plaque.CatchesInput = false;
        Label("Title", plaque.Rect, 280, 70, 480, 96, title, 72);
        var words = Label("Text", card.Rect, CARD_W / 2f, height - 250f, CARD_W - 140f, 200, text, 46);
        // The text wraps within the card's width less 140 and keeps its size of 46 instead of
        // being fitted.
        words.Wrap = true;
        words.AutoSize = false;
        return Finish<T>(card, title);
    }

    // The panel's own behaviour on its card: the close button, the animator and the authoring check.
    private static T Finish<T>(UiImage card, string title)
        where T : SamplePanel, new()
    {
        var size = card.Rect.SizeDelta;
        // Centred 40 in from the top right corner, so the 96 square overhangs by 8: on a card 900
        // wide its centre is at 860 and its right edge at 908. The empty text means no label is
        // made.
        var close = Button<SimpleButton>(card.Rect, size.X - 40f, size.Y - 40f, 96, 96, "", "button_red");
        var icon = Image("Icon", close.rectTransform, 48, 52, 56, 56, "ic_close", ImageType.Simple, folder: "sprites/icons");
        // The icon lies over the button, so it must let presses through to it.
        icon.CatchesInput = false;
        var panel = card.SceneObject.AddComponent<T>();
        panel.btnBack = close;
        panel.enableFXTransition = true;
        panel.nested = false;
        var animator = card.SceneObject.AddComponent<StateAnimator>();
        animator.Graph = SamplePanelMotion.Graph(title);
        // Must come after the animator is added: Validate searches the card for it, and without
        // one the show and hide effects would only wait.
        panel.Validate();
        // Hidden last, once everything is attached, so a panel stays out of sight until it is
        // opened.
        card.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The card's own text is left empty because the form's rows take that space.
    /// </summary>
    private static PanelExample Form(UiRect root)
    {
        var panel = Card<PanelExample>(root, "Save form", "button_yellow", "", 820f);
        var body = (UiRect)panel.Transform;
        Label("SwitchLabel", body, 250, 560, 360, 70, "Sound", 50);
        panel.m_toggleSlider = Switch(body, 620, 560, on: false);

        // Four chips that switch on and off each on its own: the form saves the first one that is on.
        var tabs = Rect("Tabs", body, 450, 430, 800, 110);
        var toggles = new JustToggle[4];
        for (var i = 0; i < toggles.Length; i++)
        {
            // Centres fall at 100, 300, 500 and 700 across the 800 wide row; at 190 wide, the
            // chips have gaps of 10.
            var face = Image($"Tab {i + 1}", tabs, 100 + (i * 200), 55, 190, 110, "tab_off", ImageType.Sliced);
            Label("Label", face.Rect, 95, 60, 160, 80, $"Tab {i + 1}", 46);
            var tab = face.SceneObject.AddComponent<JustToggle>();
            tab.Transition = TransitionMode.None;
            tab.TargetGraphic = face;
            // The on and off looks come from this sprite pair, as the built-in transition is
            // turned off above.
            tab.spriteTransitions = [new JustToggle.SpriteTransition { target = face, on = Sprite("tab_on"), off = Sprite("tab_off") }];
            tab.SetIsOnWithoutNotify(false);
            // Order matters: the form stores the index plus one and subtracts it on loading, so
            // the chip at index 2 is saved as 3.
            toggles[i] = tab;
        }

        (panel.m_tab1, panel.m_tab2, panel.m_tab3, panel.m_tab4) = (toggles[0], toggles[1], toggles[2], toggles[3]);
        panel.m_inputField = TextField(body, 450, 300);
        panel.m_progressBar = Bar(body, 450, 190);
        panel.m_btnSave = Button<JustButton>(body, 260, 70, 320, 120, "Save", "button_green");
        panel.m_btnLoad = Button<SimpleTMPButton>(body, 640, 70, 320, 120, "Load", "button_blue");
        return panel;
    }

    private static UiTextField TextField(UiRect parent, float x, float y)
    {
        var box = Image("Text Field", parent, x, y, 720, 100, "panel_inner", ImageType.Sliced);
        var text = Label("Text", box.Rect, 360, 50, 660, 70, "", 46);
        text.Alignment = UiAlignment.MiddleLeft;
        // Same box and alignment as the typed text, so the hint stands exactly where typing will
        // begin.
        var hint = Label("Hint", box.Rect, 360, 50, 660, 70, "Type a note", 46);
        hint.Alignment = UiAlignment.MiddleLeft;
        hint.Color = SheetColors.SoftInk with { A = 0.6f };
        hint.FontMaterial = null;
        var field = box.SceneObject.AddComponent<UiTextField>();
        field.Label = text;
        field.Placeholder = hint;
        field.CharacterLimit = 24;
        field.CaretColor = SheetColors.Ink;
        return field;
    }

    private static ProgressBar Bar(UiRect parent, float x, float y)
    {
        var back = Image("Bar", parent, x, y, 720, 72, "bar_back", ImageType.Sliced);
        // Inset by 8 on each side of the 720 by 72 back, which gives 704 by 56.
        var fill = Image("Fill", back.Rect, 8, 36, 704, 56, "bar_fill_round", ImageType.Sliced);
        // The helper placed the fill by its centre. With the pivot on the left edge, the position
        // is set again so that this edge stays at 8 and a change of width moves only the right
        // end.
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        fill.Rect.AnchoredPosition = new Vector2(8f, 36f);
        var bar = back.SceneObject.AddComponent<ProgressBar>();
        bar.imgBackground = back;
        bar.imgProgressValue = fill;
        bar.fillByBarWidth = true;
        // The two side insets of 8 together, the difference between the back's width and the full
        // fill's.
        bar.mWidthOffset = 16f;
        // About 0.08, the share at which the fill is as wide as it is tall.
        bar.minFillRatio = 56f / 704f;
        // PanelExample.OnStart sets this too; setting it here gives the bar its range before the
        // panel starts.
        bar.Max = PanelExample.BAR_MAX;
        return bar;
    }

    // Two rows of three along the bottom, drawn over the root so they stay pressable while panels are open.
    private static void Strip(UiRect canvas)
    {
        var strip = Rect("Controls", canvas, 540, 190, 1040, 320);
        var hud = strip.SceneObject.AddComponent<ControlsHUD>();
        // Faces, words and the button fields assigned below are matched by position, so a change
        // of order must be made in all three.
        string[] faces = ["button_blue", "button_green", "button_yellow", "button_purple", "button_red", "button_green"];
        string[] words = ["Panel 1", "Panel 2", "Panel 3", "Panel 4", "Panel 5", "Save form"];
        var buttons = new SimpleButton[6];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (col, row) = (i % 3, i / 3);
            // Index 4 is column 1, row 1, which puts it at 520, 90. Steps of 340 and 150 leave
            // gaps of 20 between buttons.
            buttons[i] = Button<SimpleButton>(strip, 180 + (col * 340), 240 - (row * 150), 320, 130, words[i], faces[i]);
        }

        (hud.m_btnPanel1, hud.m_btnPanel2, hud.m_btnPanel3, hud.m_btnPanel4, hud.m_btnPanel5, hud.m_btnDataDemo) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
    }

    /// <summary>
    /// The label is optional; without text, the object is named after its face instead.
    /// </summary>
    private static T Button<T>(UiRect parent, float x, float y, float w, float h, string text, string face)
        where T : JustButton, new()
    {
        var image = Image($"Btn {(text.Length > 0 ? text : face)}", parent, x, y, w, h, face, ImageType.Sliced);
        if (text.Length > 0)
        {
            Label("Label", image.Rect, w / 2f, (h / 2f) + 6f, w - 40f, h - 40f, text, 52);
        }

        var button = image.SceneObject.AddComponent<T>();
        button.TargetGraphic = image;
        button.Transition = TransitionMode.None;
        return button;
    }
}

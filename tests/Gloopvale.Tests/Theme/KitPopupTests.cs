/*
 * Builds popups with the kit on a headless stage and uses them as a player would, with taps that
 * go through hit-testing. Most tests share BuildRefill, whose buttons call handlers that the tests
 * follow through the popup's played and refilled counts. The last test opens a popup on a root
 * instead, where the root's panel stack and dimmer take part. Tests that tap first run half a
 * second, so that the opening animation is over and the buttons are at rest.
 */
using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.Audio;

namespace Gloopvale.Tests.Theme;

/// <summary>A player meets a popup built with the kit: reads its title, taps its buttons, closes it.</summary>
public sealed class KitPopupTests : IDisposable
{
    private readonly KitStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void The_title_is_on_the_ribbon_and_tapping_Play_clicks_and_runs_its_handler()
    {
        var heard = new List<string>();
        // Kept in a variable so that the same delegate can be taken off again in the finally
        // block. The dispatcher is static, and a listener left behind would go on hearing other
        // tests' sounds.
        EventDispatcher.EventDelegate<UISfxTriggeredEvent> listener = e => heard.Add(e.sfx);
        EventDispatcher.AddListener(listener);
        try
        {
            var popup = BuildRefill();
            m_stage.Seconds(0.5);

            // Step: the ribbon across the card's top reads the title.
            var ribbon = popup.SceneObject.Transform.Find("Window/Ribbon")!;
            Assert.Equal("Refill Lives", ribbon.SceneObject.GetComponentInChildren<UiLabel>()!.Text);
            Assert.Contains("Next life in 10:00", KitStage.VisibleTexts(popup.SceneObject));

            // Step: tap the button labelled "Play" at its centre on screen.
            m_stage.Tap((UiRect)KitStage.ButtonLabelled(popup.SceneObject, "Play").Transform);
            Assert.True(popup.played == 1 && popup.refilled == 0, "Play ran its own handler once");

            // Step: tap the coins button; its price is its word, with the coin drawn before it.
            var coins = KitStage.ButtonLabelled(popup.SceneObject, "900");
            Assert.Equal(Sprites.COIN, coins.Icon?.Sprite?.Name);
            m_stage.Tap((UiRect)coins.Transform);
            Assert.True(popup.played == 1 && popup.refilled == 1, "the coins button ran the refill");
            // One sound for each of the two taps, so neither button is silent or clicks twice.
            Assert.Equal(["button", "button"], heard);
        }
        finally
        {
            EventDispatcher.RemoveListener(listener);
        }
    }

    [Fact]
    public void The_close_button_plays_the_card_out_then_hides_the_popup_once()
    {
        var popup = BuildRefill();
        // The frame is the KitPopup component on the same scene object as the RefillPopup; it owns
        // the window, the close button and the closing state.
        var frame = popup.SceneObject.GetComponent<KitPopup>()!;
        var closed = 0;
        frame.Closed.AddListener(() => closed++);
        m_stage.Seconds(0.5);

        // Step: tap the round close button in the card's corner.
        m_stage.Tap((UiRect)frame.CloseButton.Transform);
        // A tap takes three frames, so this looks at the popup early in its closing animation,
        // before it is switched off.
        Assert.True(frame.IsClosing && popup.SceneObject.ActiveSelf, "the popup is on its way out, still drawn");

        m_stage.Seconds(0.4);
        Assert.False(popup.SceneObject.ActiveSelf, "the popup has gone");
        // Closed must fire once for the whole closing, and closing must not run Play's handler.
        Assert.Equal(1, closed);
        Assert.Equal(0, popup.played);
    }

    [Fact]
    public void The_card_grows_from_four_fifths_with_an_overshoot_and_fades_in()
    {
        var frame = BuildRefill().SceneObject.GetComponent<KitPopup>()!;
        var group = frame.Window.SceneObject.GetComponent<UiGroup>()!;
        // Checked before any frame has run: the card must already be small and transparent, or it
        // would flash at full size first.
        Assert.Equal(KitPopup.START_SCALE, frame.Window.LocalScale.X, 3);
        Assert.Equal(0f, group.Alpha);

        // The overshoot is gone by the end, so the scale is sampled after each frame and the
        // largest value kept. A look at the last frame alone would show 1.
        var largest = 0f;
        for (var i = 0; i < 30; i++)
        {
            m_stage.Frame();
            largest = Math.Max(largest, frame.Window.LocalScale.X);
        }

        Assert.True(largest > 1.01f, $"the grow overshoots a little before settling (largest {largest})");
        // No tolerance is given, so the animation has to end on exactly 1 and not merely come
        // close.
        Assert.Equal(Vector3.One, frame.Window.LocalScale);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Palette.Dimmer.A, frame.Dimmer.Color.A, 3);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_is_grey_and_ignores_taps()
    {
        var popup = BuildRefill();
        m_stage.Seconds(0.5);
        var play = KitStage.ButtonLabelled(popup.SceneObject, "Play");

        // Step: switch Play off; it turns grey and a tap does nothing.
        play.Interactable = false;
        // The face is read after a frame has passed, here and after switching back on.
        m_stage.Frame();
        Assert.Equal("button_grey", play.Face!.Sprite!.Name);
        m_stage.Tap((UiRect)play.Transform);
        Assert.Equal(0, popup.played);

        // Step: switch it on again; it is green and works.
        play.Interactable = true;
        m_stage.Frame();
        Assert.Equal("button_green", play.Face.Sprite!.Name);
        m_stage.Tap((UiRect)play.Transform);
        Assert.Equal(1, popup.played);
    }

    [Fact]
    public void On_a_root_the_popup_opens_as_a_panel_under_the_root_dimmer_and_its_close_button_pops_it()
    {
        // Passing the root's transform as the parent is what makes the popup a panel of that root,
        // and so its TopPanel.
        var root = Kit.Root("Popups");
        var popup = Kit.Popup("Settings", body => body.Label(TextStyle.Body, "Sound on"), root.Transform);
        m_stage.Seconds(0.5);
        Assert.Same(popup, root.TopPanel);
        // Two dimmers at once would darken the screen twice, so the popup's own is off.
        Assert.False(popup.Dimmer.SceneObject.ActiveSelf, "the root dims, not the popup");
        var dimmer = root.DimmerOverlay!;
        Assert.True(dimmer.SceneObject.ActiveSelf);
        Assert.Equal(Palette.Dimmer, dimmer.Image!.Color);
        // The dimmer sits directly before the popup among its siblings: with the popup at index 2
        // it is at 1, behind the popup but over anything earlier.
        Assert.Equal(popup.Transform.SiblingIndex - 1, dimmer.Transform.SiblingIndex);

        m_stage.Tap((UiRect)popup.CloseButton.Transform);
        m_stage.Seconds(0.4);
        // The close button of a panel has to take it off the root as well as hide it. With no
        // panel left, the root's dimmer goes too.
        Assert.Null(root.TopPanel);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(dimmer.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The builder callback receives the popup and its body, so the handlers can be bound to that
    /// same popup. The coins button's word is its price, which is how the tests find it.
    /// </summary>
    private static RefillPopup BuildRefill() =>
        Kit.Popup<RefillPopup>("Refill Lives", (popup, body) =>
        {
            body.Icon(Sprites.Heart, size: 320f);
            popup.m_txtNextLife = body.Label(TextStyle.Caption, "Next life in 10:00");
            var row = body.Row(spacing: 32f);
            row.Button(ButtonStyle.Coins, "900", popup.Refill_Pressed);
            row.Button(ButtonStyle.Play, "Play", popup.Play_Pressed);
        });
}

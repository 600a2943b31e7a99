/*
 * Builds the advert card and the banner strip as siblings under one canvas, keeping in fields the
 * elements that Open, SetSecondsLeft and SetBanner change later. EnsureBuilt runs it whenever the
 * canvas is not alive, so those fields are then assigned afresh. Both trees end up inactive,
 * because IsOpen and IsBannerShown read their active flags.
 */
using System.Numerics;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Ads;

public sealed partial class AdCard
{
    private void Build()
    {
        var screen = Kit.Screen("Ad Card", SORTING_ORDER);
        m_canvas = screen.Object.GetComponent<UiCanvas>();
        // Without this a scene load would destroy the canvas, taking an open card and its close
        // button with it.
        EngineObject.KeepAcrossScenes(screen.Object);

        m_card = UiRect.Create("Card", screen.Rect).Stretch();

        // The backdrop hides the game and takes every tap that misses the card.
        var backdrop = UiRect.Create("Backdrop", m_card).Stretch().SceneObject.AddComponent<UiImage>();
        backdrop.Color = Palette.Backdrop;

        var body = Kit.Card(m_card, "Advert", out m_txtTitle, width: 860f);
        m_txtPlacement = body.Label(TextStyle.Body, "A stand-in for a real advert");

        var well = body.Well(padding: 24f).Size(height: 340f);
        m_txtCountdown = well.Label(TextStyle.Number, "3");
        m_txtCountdown.FontSize = 240f;
        m_txtCountdown.Wrap = false;
        well.Layout!.ChildAlignment = UiAlignment.MiddleCenter;
        Kit.Element(m_txtCountdown.Rect).PreferredHeight = 280f;
        m_imgDone = well.Icon(Sprites.Check, size: 220f);
        // Shares the well with the countdown; SetSecondsLeft shows the number above zero and this
        // icon from zero down.
        m_imgDone.SceneObject.SetActive(false);

        m_txtHint = body.Label(TextStyle.Caption, "");

        // The button's room is kept while it is hidden, so the card does not jump when it appears.
        var buttonRow = body.Row().Size(height: Box.ButtonSize.Y);
        m_btnClose = buttonRow.Button(ButtonStyle.Red, "Skip: no reward", Close_Pressed, width: 560f);

        m_card.SceneObject.SetActive(false);

        // The banner: a strip along the bottom edge, as tall as the ads service asks.
        m_banner = UiRect.Create("Banner", screen.Rect);
        // Anchored across the bottom edge with a bottom pivot, so added height grows upwards;
        // SetBanner replaces the 150 with the requested height.
        m_banner.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 150f));
        var strip = m_banner.SceneObject.AddComponent<UiImage>();
        strip.Color = Palette.GreyLight;
        m_banner.SceneObject.AddComponent<UiButton>().Clicked.AddListener(Banner_Pressed);
        var edge = UiRect.Create("Edge", m_banner);
        edge.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 6f));
        var edgeImage = edge.SceneObject.AddComponent<UiImage>();
        edgeImage.Color = Palette.GreyShade;
        // The edge covers the strip's top 6 units, so it must let taps through to the banner's
        // button.
        edgeImage.CatchesInput = false;

        var row = Kit.Box(UiRect.Create("Content", m_banner).Stretch()).Row(spacing: 20f);
        row.Rect.Stretch();
        row.Icon(Sprites.Ad, size: 72f);
        var bannerText = row.Label(TextStyle.Caption, "Advert banner");
        bannerText.Wrap = false;
        Kit.Element(bannerText.Rect).FlexibleWidth = 0f;
        m_banner.SceneObject.SetActive(false);
    }
}

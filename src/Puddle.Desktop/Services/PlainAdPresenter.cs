using System.Globalization;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Services.Ads;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Puddle.Desktop.Services;

/// <summary>
/// The advert card drawn with the UI toolkit, over everything: a dark full-window card that takes every tap, the
/// kind of advert, the seconds left, and a close button once they reach 0; the banner is a strip along the bottom.
/// Built on first use and kept across scenes.
/// </summary>
public sealed class PlainAdPresenter : IAdPresenter
{
    /// <summary>Above every screen and popup of the game.</summary>
    public const int SortingOrder = 30_000;

    private static readonly Color CardColor = new(0.09f, 0.07f, 0.13f, 0.97f);
    private static readonly Color TextColor = new(1f, 1f, 1f, 1f);
    private static readonly Color FaintTextColor = new(1f, 1f, 1f, 0.6f);
    private static readonly Color CloseColor = new(1f, 1f, 1f, 0.18f);
    private static readonly Color BannerColor = new(0.95f, 0.93f, 0.88f, 1f);
    private static readonly Color BannerTextColor = new(0.3f, 0.25f, 0.35f, 1f);

    private UiCanvas? m_canvas;
    private SceneObject? m_card;
    private UiLabel? m_kind;
    private UiLabel? m_seconds;
    private UiButton? m_close;
    private SceneObject? m_banner;
    private Action? m_closePressed;

    /// <summary>Whether the card is showing.</summary>
    public bool IsOpen => m_card is { ActiveSelf: true } card && card.IsAlive();

    /// <summary>The close button, for a test to press; null until the card was first built.</summary>
    public UiButton? CloseButton => m_close;

    /// <summary>The countdown's text ("3", "2", "1"; empty once the card can be closed).</summary>
    public string SecondsText => m_seconds?.Text ?? "";

    public void Open(AdFormat format, string placement, Action closePressed)
    {
        Build();
        m_closePressed = closePressed;
        m_kind!.Text = format == AdFormat.Rewarded ? "Watch to the end for your reward" : "The game goes on after this";
        m_seconds!.Text = "";
        m_close!.SceneObject.SetActive(false);
        m_card!.SetActive(true);
    }

    public void SetSecondsLeft(int seconds)
    {
        if (!IsOpen)
        {
            return;
        }

        m_seconds!.Text = seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "";
        m_close!.SceneObject.SetActive(seconds <= 0);
    }

    public void Close()
    {
        m_closePressed = null;
        if (m_card.IsAlive())
        {
            m_card.SetActive(false);
        }
    }

    public void SetBanner(bool visible, float height)
    {
        if (!visible && !m_banner.IsAlive())
        {
            return;
        }

        Build();
        var rect = (UiRect)m_banner!.Transform;
        rect.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, Math.Max(0f, height)));
        m_banner.SetActive(visible && height > 0f);
    }

    private static UiLabel Label(string name, UiRect parent, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = UiRect.Create(name, parent).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size)
            .SceneObject.AddComponent<UiLabel>();
        label.FontSize = fontSize;
        label.Color = color;
        label.CatchesInput = false;
        return label;
    }

    /// <summary>Makes the card and the banner once (again if a shutdown destroyed them).</summary>
    private void Build()
    {
        if (m_canvas.IsAlive())
        {
            return;
        }

        m_canvas = UiCanvas.CreateRoot("AdvertCard", CanvasMode.Overlay, SortingOrder);
        EngineObject.KeepAcrossScenes(m_canvas.SceneObject);
        var root = m_canvas.Rect;

        var card = UiRect.Create("Card", root).Stretch();
        card.SceneObject.AddComponent<UiImage>().Color = CardColor;
        m_card = card.SceneObject;
        Label("Title", card, new Vector2(0f, 260f), new Vector2(900f, 140f), 96f, TextColor).Text = "Advert";
        m_kind = Label("Kind", card, new Vector2(0f, 150f), new Vector2(900f, 80f), 44f, FaintTextColor);
        m_seconds = Label("Seconds", card, new Vector2(0f, -80f), new Vector2(400f, 300f), 220f, TextColor);

        // A cross drawn from two turned bars on a faint square: a drawing, not a letter.
        var close = UiRect.Create("Close", card).Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-60f, -60f), new Vector2(150f, 150f));
        close.SceneObject.AddComponent<UiImage>().Color = CloseColor;
        m_close = close.SceneObject.AddComponent<UiButton>();
        m_close.Clicked.AddListener(() => m_closePressed?.Invoke());
        foreach (var degrees in new[] { 45f, -45f })
        {
            var bar = UiRect.Create("Bar", close).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(96f, 16f));
            bar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            var image = bar.SceneObject.AddComponent<UiImage>();
            image.Color = TextColor;
            image.CatchesInput = false;
        }

        card.SceneObject.SetActive(false);

        var banner = UiRect.Create("Banner", root);
        banner.SceneObject.AddComponent<UiImage>().Color = BannerColor;
        Label("BannerText", banner, Vector2.Zero, new Vector2(900f, 100f), 44f, BannerTextColor).Text = "Advert banner";
        m_banner = banner.SceneObject;
        m_banner.SetActive(false);
    }
}

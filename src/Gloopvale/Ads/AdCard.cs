using System.Globalization;
using System.Numerics;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.Services.Ads;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Ads;

/// <summary>
/// The desktop's stand-in for adverts, drawn with the kit: a full-window card naming the placement with a big
/// countdown and a close button, and the banner as a strip along the bottom of the window. For a rewarded advert
/// the card can be closed early, and its button says that this gives up the reward.
/// </summary>
public sealed partial class AdCard : IAdPresenter
{
    /// <summary>Above every screen and popup.</summary>
    public const int SORTING_ORDER = 1000;

    private UiCanvas? m_canvas;
    private UiRect? m_card;
    private UiLabel? m_txtTitle;
    private UiLabel? m_txtPlacement;
    private UiLabel? m_txtCountdown;
    private UiImage? m_imgDone;
    private UiLabel? m_txtHint;
    private KitButton? m_btnClose;
    private UiRect? m_banner;
    private AdFormat m_format;
    private Action? m_closePressed;

    /// <summary>Raised when the player taps the banner (the ads service reports it as a click).</summary>
    public event Action? BannerClicked;

    /// <summary>Whether the full-window card shows now.</summary>
    public bool IsOpen => m_card.IsAlive() && m_card.SceneObject.ActiveSelf;

    public bool IsBannerShown => m_banner.IsAlive() && m_banner.SceneObject.ActiveSelf;

    /// <summary>The root of what the card draws, built on first use (null before).</summary>
    public UiCanvas? Canvas => m_canvas.IsAlive() ? m_canvas : null;

    public void Open(AdFormat format, string placement, Action closePressed)
    {
        EnsureBuilt();
        m_format = format;
        m_closePressed = closePressed;
        m_txtTitle!.Text = format == AdFormat.Rewarded ? "Rewarded advert" : "Advert";
        m_txtPlacement!.Text = string.IsNullOrEmpty(placement) ? "A stand-in for a real advert" : $"A stand-in for a real advert\nPlacement: {placement}";
        m_card!.SceneObject.SetActive(true);
        SetSecondsLeft(LocalAds.CardSeconds);
    }

    public void SetSecondsLeft(int seconds)
    {
        if (!IsOpen)
        {
            return;
        }

        var done = seconds <= 0;
        var rewarded = m_format == AdFormat.Rewarded;
        m_txtCountdown!.SceneObject.SetActive(!done);
        m_imgDone!.SceneObject.SetActive(done);
        if (!done)
        {
            m_txtCountdown.Text = seconds.ToString(CultureInfo.InvariantCulture);
            var rect = m_txtCountdown.Rect;
            rect.KillTweens();
            rect.LocalScale = Vector3.One;
            rect.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.35f, 6, 0.5f).SetUnscaled();
        }

        m_txtHint!.Text = (rewarded, done) switch
        {
            (true, false) => "Watch to the end to get your reward",
            (true, true) => "Reward earned!",
            (false, false) => "The game goes on in a moment",
            (false, true) => "Thanks for watching",
        };

        // An interstitial can only be closed at the end; a rewarded one at any time, but early it pays nothing.
        m_btnClose!.SceneObject.SetActive(done || rewarded);
        m_btnClose.Style = done ? ButtonStyle.Play : ButtonStyle.Red;
        m_btnClose.Text = done ? "Close" : "Skip: no reward";
        m_btnClose.Interactable = true;
    }

    public void Close()
    {
        m_closePressed = null;
        if (m_card.IsAlive())
        {
            m_card.SceneObject.SetActive(false);
        }
    }

    public void SetBanner(bool visible, float height)
    {
        if (!visible && !m_banner.IsAlive())
        {
            return;
        }

        EnsureBuilt();
        m_banner!.SceneObject.SetActive(visible && height > 0f);
        m_banner.SetInsetAndSizeFromParentEdge(RectEdge.Bottom, 0f, Math.Max(0f, height));
    }

    private void Close_Pressed()
    {
        // One press closes; the service closes the card on its next frame.
        m_btnClose!.Interactable = false;
        var pressed = m_closePressed;
        m_closePressed = null;
        pressed?.Invoke();
    }

    private void Banner_Pressed() => BannerClicked?.Invoke();

    // Built once the engine runs, and again if a new engine took the old one's objects with it.
    private void EnsureBuilt()
    {
        if (!m_canvas.IsAlive())
        {
            Build();
        }
    }
}

/*
 * Runs an AdCard as the presenter of a LocalAds service on a KitStage, which supplies frames, taps
 * and the texts on screen. The constructor subscribes to the service's notifications and writes
 * each as a short string to m_events, so a test can check both what was reported and in which
 * order. Full-screen formats go through Show, which loads, shows and waits for the card to open;
 * the banner test calls the service directly. Root and Countdown read the card's canvas, so they
 * are used only after something has been shown.
 */
using Gloopvale.Ads;
using Gloopvale.Tests.Theme;
using Gloopvale.Theme;
using Puddle.Services.Ads;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Ads;

/// <summary>The desktop's advert card, driven by the local ads service as the game would: counting, closing, the banner.</summary>
public sealed class AdCardTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the stage exists before the card is constructed.
    /// </summary>
    private readonly KitStage m_stage = new();
    private readonly AdCard m_card = new();
    private readonly LocalAds m_ads;
    private readonly List<string> m_events = [];

    public AdCardTests()
    {
        m_ads = new LocalAds(m_card, bannerEnabled: true);
        m_ads.RewardReceived += _ => m_events.Add("reward");
        m_ads.Hidden += (f, _) => m_events.Add($"hidden {f}");
        m_ads.Clicked += (f, _) => m_events.Add($"clicked {f}");
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_rewarded_card_counts_down_from_three_then_closes_through_its_button()
    {
        Show(AdFormat.Rewarded, "double_coins");
        Assert.Contains("Placement: double_coins", string.Join("\n", KitStage.VisibleTexts(Root)));

        // Step: watch the big number for four seconds.
        var seen = new List<string>();
        for (var i = 0; i < 240; i++)
        {
            var now = Countdown()?.Text;
            // Keeps a number only when it differs from the last one kept, so the many frames
            // showing the same digit leave one entry; frames without a countdown are passed over.
            if (now is not null && (seen.Count == 0 || seen[^1] != now))
            {
                seen.Add(now);
            }

            m_stage.Frame();
        }

        Assert.Equal(["3", "2", "1"], seen);
        Assert.Null(Countdown());
        Assert.Contains("Reward earned!", KitStage.VisibleTexts(Root));

        // Step: tap the button labelled "Close"; the advert ends and pays.
        m_stage.Tap((UiRect)KitStage.ButtonLabelled(Root, "Close").Transform);
        m_stage.Frame(2);
        Assert.False(m_card.IsOpen);
        // The order matters: the reward is reported before the card is reported hidden.
        Assert.Equal(["reward", "hidden Rewarded"], m_events);
    }

    [Fact]
    public void Skipping_a_rewarded_card_early_ends_it_without_the_reward()
    {
        Show(AdFormat.Rewarded, "revive");
        // The count starts at 3 and drops once a second, so 1.2 s in it stands at 2, well away
        // from either change.
        m_stage.Seconds(1.2);

        // Step: the button says what skipping costs; tap it at "2".
        Assert.Equal("2", Countdown()?.Text);
        m_stage.Tap((UiRect)KitStage.ButtonLabelled(Root, "Skip: no reward").Transform);
        m_stage.Frame(2);
        Assert.False(m_card.IsOpen);
        Assert.Equal(["hidden Rewarded"], m_events);
    }

    [Fact]
    public void An_interstitial_card_offers_no_way_out_until_its_countdown_ends()
    {
        Show(AdFormat.Interstitial, "level_end");
        // The button is inactive while the card counts, so the search has to include inactive
        // objects; Single also fails if the card holds a second button.
        var close = Root.GetComponentsInChildren<KitButton>(includeInactive: true).Single();
        Assert.False(close.SceneObject.ActiveInHierarchy, "no button while it counts");

        // Step: a tap where the button will be lands on the backdrop and does nothing.
        m_stage.Seconds(1);
        m_stage.Tap((UiRect)close.Transform);
        Assert.True(m_card.IsOpen);
        Assert.Empty(m_events);

        // Step: at the end the button labelled "Close" is there; tap it.
        m_stage.Seconds(2.2);
        // The button that appears is the very one found inactive earlier, so the tap below can use
        // the same reference.
        Assert.Same(close, KitStage.ButtonLabelled(Root, "Close"));
        m_stage.Tap((UiRect)close.Transform);
        m_stage.Frame(2);
        Assert.False(m_card.IsOpen);
        Assert.Equal(["hidden Interstitial"], m_events);
    }

    [Fact]
    public void The_banner_is_a_strip_along_the_bottom_that_reports_taps()
    {
        m_ads.CreateBanner("banner", BannerPosition.Bottom);
        m_ads.ShowBanner("banner");
        m_stage.Frame(2);
        Assert.True(m_card.IsBannerShown);

        var strip = Root.Transform.Find("Banner")!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((UiRect)strip).GetWorldCorners(corners);
        // Corner 0 serves as the lower left and corner 2 as the upper right, which together give
        // the strip's extent in screen pixels.
        var bottom = UiSpace.WorldToScreenPoint(null, corners[0]);
        var top = UiSpace.WorldToScreenPoint(null, corners[2]);
        Assert.Equal(0f, bottom.Y, 1);
        Assert.Equal(UiScreen.Size.X, top.X, 1);
        // The banner's height is given in canvas units, so it is multiplied by the canvas scale to
        // compare with pixels; the comparisons round to one decimal.
        Assert.Equal(LocalAds.BannerCanvasHeight * m_card.Canvas!.ScaleFactor, top.Y, 1);

        // Step: tap the banner; the service hears a click.
        m_card.BannerClicked += m_ads.BannerClicked;
        m_stage.Tap((UiRect)strip);
        Assert.Equal(["clicked Banner"], m_events);

        m_ads.HideBanner("banner");
        Assert.False(m_card.IsBannerShown);
    }

    private Puddle.Scenes.SceneObject Root => m_card.Canvas!.SceneObject;

    /// <summary>
    /// Recognises the countdown as an active label whose text is exactly one ASCII digit, and gives
    /// null when there is none; a count of 10 or more would not be found.
    /// </summary>
    private UiLabel? Countdown() =>
        Root.GetComponentsInChildren<UiLabel>().FirstOrDefault(l => l.IsActiveAndEnabled && l.Text.Length == 1 && char.IsAsciiDigit(l.Text[0]));

    private void Show(AdFormat format, string placement)
    {
        // A format must be loaded before it is shown, and the frame between the two calls lets the
        // load finish.
        m_ads.Load(format, "unit");
        m_stage.Frame();
        m_ads.Show(format, "unit", placement);
        m_stage.Frame(2);
        Assert.True(m_card.IsOpen, "the card opened");
    }
}

/*
 * Serves interstitial, rewarded and banner adverts without a network, handing each answer back
 * through Later.Call, so a caller can attach handlers after the call returns. Load gives a new
 * Card, whose Show runs AdCardRun and turns its callbacks into the advert's events. Banners come
 * only from CreateBannerView and draw through the same presenter. The Card objects share one
 * static flag, so one card at a time can be on screen.
 */
using Puddle.Services.Common;
using Puddle.Timing;

namespace Puddle.Services.Ads;

/// <summary>
/// The by-request advertising library on the desktop: every load fills with the local card (unless a test makes it
/// fail), a rewarded card pays its reward only when watched to the end, and the banner fills only when enabled.
/// </summary>
public sealed class LocalAdRequests(IAdPresenter presenter, bool bannerEnabled) : IAdRequestService
{
    private readonly HashSet<AdFormat> m_failing = [];

    /// <summary>How many loads were asked for, for tests.</summary>
    public int Loads { get; private set; }

    /// <summary>Makes loads of a format fail until cleared (tests only).</summary>
    public void ForceLoadFailure(AdFormat format, bool fail)
    {
        // The set is read when a load answers, not when it is asked for, so a change made before
        // the next frame still affects a load already waiting.
        if (fail)
        {
            m_failing.Add(format);
        }
        else
        {
            m_failing.Remove(format);
        }
    }

    public void Initialize(Action<AdvertisingStatus> done) => Later.Call(() => done(new AdvertisingStatus(true, "ready")));

    public void Load(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> done)
    {
        // Counted at the call, so loads that later fail are included.
        Loads++;
        Later.Call(() =>
        {
            // A banner is refused here even when banners are enabled, because this path can only
            // build a full-screen card.
            if (format == AdFormat.Banner || m_failing.Contains(format))
            {
                done(null, new AdError(3, "No fill", "The local network has no advert to serve"));
                return;
            }

            done(new Card(presenter, format, unitId), null);
        });
    }

    public IBannerView CreateBannerView(string unitId, BannerPosition position) => new Banner(presenter, unitId, bannerEnabled);

    /// <summary>
    /// Revenue is 0 USD and the placement is empty; a rewarded card, for example, carries the
    /// network placement "local-rewarded".
    /// </summary>
    private static AdInfo Info(AdFormat format, string unitId) => new(format, unitId, LocalAds.NetworkName, "", 0, "USD", LocalAds.NetworkPlacement(format));

    /// <summary>One loaded card: shown once.</summary>
    private sealed class Card(IAdPresenter presenter, AdFormat format, string unitId) : IFullScreenAd
    {
        /// <summary>
        /// Static because each load makes its own Card: an instance field could not stop a second
        /// card opening over the first.
        /// </summary>
        private static bool s_open;
        private bool m_used;

        public AdFormat Format => format;

        public string UnitId => unitId;

        public bool CanShow => !m_used;

        public event Action? Opened;

        public event Action? Closed;

        public event Action<AdError>? FailedToShow;

        public event Action? Clicked;

        public event Action<AdInfo>? Paid;

        public event Action? RewardEarned;

        public void Show()
        {
            if (m_used || s_open)
            {
                // The refusal arrives a frame later, like the other answers, and leaves m_used as
                // it was, so a card refused only because another was open can be shown afterwards.
                Later.Call(() => FailedToShow?.Invoke(new AdError(-1, "Ad not ready", m_used ? "This advert was shown already" : "Another advert is showing")));
                return;
            }

            // Both flags are set before the run starts, so a repeated Show is refused from here
            // on.
            m_used = true;
            s_open = true;
            AdCardRun.Run(
                presenter,
                format,
                "",
                () =>
                {
                    Opened?.Invoke();
                    Paid?.Invoke(Info(format, unitId));
                },
                watched =>
                {
                    // Cleared before the reward is raised, so a RewardEarned handler can already
                    // show another card.
                    s_open = false;
                    if (format == AdFormat.Rewarded && watched)
                    {
                        RewardEarned?.Invoke();
                    }
                },
                () => Closed?.Invoke()).Forget();
        }

        /// <summary>
        /// Marks the card as used, so CanShow turns false and a later Show reports failure.
        /// </summary>
        public void Destroy() => m_used = true;

        /// <summary>Clicks are not offered by the card; the event exists for the library's shape.</summary>
        internal void Click() => Clicked?.Invoke();
    }

    private sealed class Banner(IAdPresenter presenter, string unitId, bool enabled) : IBannerView
    {
        private bool m_destroyed;

        public event Action? Loaded;

        public event Action<AdError>? LoadFailed;

        public event Action? Clicked;

        public event Action<AdInfo>? Paid;

        public void Load() => Later.Call(() =>
        {
            // Checked on the later frame, so a banner destroyed while its load is waiting raises
            // neither Loaded nor LoadFailed.
            if (m_destroyed)
            {
                return;
            }

            if (!enabled)
            {
                LoadFailed?.Invoke(new AdError(3, "No fill", "Banners are switched off in the settings"));
                return;
            }

            Loaded?.Invoke();
            Paid?.Invoke(Info(AdFormat.Banner, unitId));
        });

        public void Show()
        {
            if (!m_destroyed)
            {
                presenter.SetBanner(true, LocalAds.BannerCanvasHeight);
            }
        }

        public void Hide()
        {
            if (!m_destroyed)
            {
                presenter.SetBanner(false, 0);
            }
        }

        public void Destroy()
        {
            // Hide must come first, since it does nothing once m_destroyed is set and the banner
            // would stay on screen.
            Hide();
            m_destroyed = true;
        }

        /// <summary>The presenter's banner tap, for the library's shape.</summary>
        internal void Click() => Clicked?.Invoke();
    }
}

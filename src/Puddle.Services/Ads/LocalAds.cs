using Puddle.Maths;
using Puddle.Services.Common;
using Puddle.Timing;

namespace Puddle.Services.Ads;

/// <summary>
/// Adverts on the desktop: a full-window card with a 3 second countdown and a close button. A rewarded advert pays
/// only when watched to the end; an interstitial always reports its hiding. Revenue is 0 USD. The banner fills only
/// when enabled by the setting.
/// </summary>
public sealed class LocalAds(IAdPresenter presenter, bool bannerEnabled) : IAdsService
{
    /// <summary>The network name reported in every <see cref="AdInfo"/>.</summary>
    public const string NetworkName = "Local";

    /// <summary>Whole seconds a full-window card counts down before it counts as watched.</summary>
    public const int CardSeconds = 3;

    /// <summary>The banner's height in canvas units (a 50-point phone banner at the canvas's scale).</summary>
    public const float BannerCanvasHeight = 150f;

    // Real seconds between banner refreshes while auto-refresh is on.
    private const float BannerRefreshSeconds = 30f;

    private readonly HashSet<(AdFormat, string)> m_ready = [];
    private readonly HashSet<AdFormat> m_forcedLoadFailures = [];
    private readonly Dictionary<string, bool> m_bannerAutoRefresh = [];
    private readonly Dictionary<string, Dictionary<string, string>> m_bannerParameters = [];
    private readonly HashSet<string> m_bannersCreated = [];
    private string? m_shownBanner;
    private bool m_cardOpen;

    public bool IsInitialized { get; private set; }

    public float BannerHeight => m_shownBanner is null ? 0 : BannerCanvasHeight;

    /// <summary>The extra parameters set on a banner, for inspection.</summary>
    public IReadOnlyDictionary<string, string> BannerParameters(string unitId) =>
        m_bannerParameters.TryGetValue(unitId, out var p) ? p : new Dictionary<string, string>();

    public Color BannerBackground { get; private set; } = Color.Clear;

    public event Action<AdFormat, AdInfo>? Loaded;

    public event Action<AdFormat, string, AdError>? LoadFailed;

    public event Action<AdFormat, AdInfo>? Displayed;

    public event Action<AdFormat, AdInfo, AdError>? DisplayFailed;

    public event Action<AdFormat, AdInfo>? Clicked;

    public event Action<AdFormat, AdInfo>? Hidden;

    public event Action<AdFormat, AdInfo>? RevenuePaid;

    public event Action<AdInfo>? RewardReceived;

    /// <summary>Makes loads of a format fail until cleared (tests only).</summary>
    public void ForceLoadFailure(AdFormat format, bool fail)
    {
        if (fail)
        {
            m_forcedLoadFailures.Add(format);
        }
        else
        {
            m_forcedLoadFailures.Remove(format);
        }
    }

    public void Initialize(Action initialized) => Later.Call(() =>
    {
        IsInitialized = true;
        initialized();
    });

    public void Load(AdFormat format, string unitId) => Later.Call(() =>
    {
        if (m_forcedLoadFailures.Contains(format))
        {
            LoadFailed?.Invoke(format, unitId, new AdError(2, "No fill", "The local network has no advert to serve"));
            return;
        }

        m_ready.Add((format, unitId));
        Loaded?.Invoke(format, Info(format, unitId, ""));
    });

    public bool IsReady(AdFormat format, string unitId) => m_ready.Contains((format, unitId));

    public void Show(AdFormat format, string unitId, string placement)
    {
        var info = Info(format, unitId, placement);
        if (format == AdFormat.Banner || m_cardOpen || !m_ready.Remove((format, unitId)))
        {
            Later.Call(() => DisplayFailed?.Invoke(format, info, new AdError(-1, "Ad not ready", "Nothing is loaded for this unit")));
            return;
        }

        m_cardOpen = true;
        RunCard(format, info).Forget();
    }

    public void CreateBanner(string unitId, BannerPosition position)
    {
        m_bannersCreated.Add(unitId);
        RefreshBanner(unitId);
    }

    public void SetBannerAutoRefresh(string unitId, bool enabled)
    {
        var wasOn = m_bannerAutoRefresh.GetValueOrDefault(unitId);
        m_bannerAutoRefresh[unitId] = enabled;
        if (enabled && !wasOn)
        {
            AutoRefresh(unitId).Forget();
        }
    }

    public void SetBannerExtraParameter(string unitId, string key, string value)
    {
        if (!m_bannerParameters.TryGetValue(unitId, out var p))
        {
            m_bannerParameters[unitId] = p = [];
        }

        p[key] = value;
    }

    public void SetBannerBackgroundColor(string unitId, Color color) => BannerBackground = color;

    public void ShowBanner(string unitId)
    {
        if (!bannerEnabled || !m_bannersCreated.Contains(unitId))
        {
            return;
        }

        m_shownBanner = unitId;
        presenter.SetBanner(true, BannerCanvasHeight);
    }

    public void HideBanner(string unitId)
    {
        if (m_shownBanner != unitId)
        {
            return;
        }

        m_shownBanner = null;
        presenter.SetBanner(false, 0);
    }

    /// <summary>The presenter calls this when the player clicks the banner: it reports a click and opens nothing.</summary>
    public void BannerClicked()
    {
        if (m_shownBanner is { } unit)
        {
            Clicked?.Invoke(AdFormat.Banner, Info(AdFormat.Banner, unit, ""));
        }
    }

    private Task RunCard(AdFormat format, AdInfo info) => AdCardRun.Run(
        presenter,
        format,
        info.Placement,
        () =>
        {
            Displayed?.Invoke(format, info);
            RevenuePaid?.Invoke(format, info);
        },
        watched =>
        {
            m_cardOpen = false;
            if (format == AdFormat.Rewarded && watched)
            {
                RewardReceived?.Invoke(info);
            }
        },
        () => Hidden?.Invoke(format, info));

    private void RefreshBanner(string unitId) => Later.Call(() =>
    {
        if (!bannerEnabled)
        {
            LoadFailed?.Invoke(AdFormat.Banner, unitId, new AdError(2, "No fill", "Banners are switched off in the settings"));
            return;
        }

        var info = Info(AdFormat.Banner, unitId, "");
        Loaded?.Invoke(AdFormat.Banner, info);
        if (m_shownBanner == unitId)
        {
            Displayed?.Invoke(AdFormat.Banner, info);
            RevenuePaid?.Invoke(AdFormat.Banner, info);
        }
    });

    private async Task AutoRefresh(string unitId)
    {
        while (m_bannerAutoRefresh.GetValueOrDefault(unitId))
        {
            await Frames.Seconds(BannerRefreshSeconds, realtime: true);
            if (m_bannerAutoRefresh.GetValueOrDefault(unitId) && m_bannersCreated.Contains(unitId))
            {
                RefreshBanner(unitId);
            }
        }
    }

    private static AdInfo Info(AdFormat format, string unitId, string placement) =>
        new(format, unitId, NetworkName, placement, 0, "USD", NetworkPlacement(format));

    /// <summary>The id the local network gives a format's placement.</summary>
    public static string NetworkPlacement(AdFormat format) => "local-" + format.ToString().ToLowerInvariant();
}

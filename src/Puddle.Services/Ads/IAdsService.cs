using Puddle.Maths;

namespace Puddle.Services.Ads;

/// <summary>
/// Interstitial, rewarded and banner adverts. Every notification arrives on a later frame, on the main loop;
/// showing a full-window advert reports a pause and a focus loss, and closing it a resume and a focus gain.
/// </summary>
public interface IAdsService
{
    /// <summary>Starts the service; <paramref name="initialized"/> is called once it is ready.</summary>
    void Initialize(Action initialized);

    bool IsInitialized { get; }

    void Load(AdFormat format, string unitId);

    bool IsReady(AdFormat format, string unitId);

    /// <summary>Shows a loaded interstitial or rewarded advert.</summary>
    void Show(AdFormat format, string unitId, string placement);

    void CreateBanner(string unitId, BannerPosition position);

    void SetBannerAutoRefresh(string unitId, bool enabled);

    void SetBannerExtraParameter(string unitId, string key, string value);

    void SetBannerBackgroundColor(string unitId, Color color);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    /// <summary>The banner's height in canvas units while it is shown, else 0.</summary>
    float BannerHeight { get; }

    event Action<AdFormat, AdInfo>? Loaded;

    event Action<AdFormat, string, AdError>? LoadFailed;

    event Action<AdFormat, AdInfo>? Displayed;

    event Action<AdFormat, AdInfo, AdError>? DisplayFailed;

    event Action<AdFormat, AdInfo>? Clicked;

    event Action<AdFormat, AdInfo>? Hidden;

    event Action<AdFormat, AdInfo>? RevenuePaid;

    /// <summary>A rewarded advert was watched to its end.</summary>
    event Action<AdInfo>? RewardReceived;
}

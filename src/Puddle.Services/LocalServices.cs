using Puddle.Net;
using Puddle.Services.Ads;
using Puddle.Services.Analytics;
using Puddle.Services.Cloud;
using Puddle.Services.Device;
using Puddle.Services.GameServices;
using Puddle.Services.Notifications;
using Puddle.Services.Purchases;
using Puddle.Services.RemoteConfig;
using Puddle.Storage;

namespace Puddle.Services;

/// <summary>Builds the desktop's providers from the settings, all keeping their state in one data folder.</summary>
public static class LocalServices
{
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <param name="dataFolder">The data folder every provider keeps its files in.</param>
    /// <param name="contentFolder">The shipped content, holding remote-config.json.</param>
    /// <param name="settings">The merged settings (banner, attribution campaign, cloud base address).</param>
    /// <param name="http">The engine's HTTP layer, used by the cloud transport when an address is set.</param>
    /// <param name="adPresenter">Draws the advert card.</param>
    public static ServiceSet Create(string dataFolder, string contentFolder, SettingsStore settings, HttpService http, IAdPresenter adPresenter)
    {
        var deviceId = InstallId.LoadOrCreate(dataFolder);
        var analyticsLog = new AnalyticsLog(Path.Combine(dataFolder, AnalyticsFileName), deviceId);
        return new ServiceSet
        {
            RemoteConfig = new LocalRemoteConfig(Path.Combine(contentFolder, "remote-config.json"), dataFolder),
            Ads = new LocalAds(adPresenter, settings.GetBool("banner")),
            Consent = new LocalConsent(),
            AdRequests = new LocalAdRequests(adPresenter, settings.GetBool("banner")),
            Analytics = new LocalAnalytics(analyticsLog),
            CrashReports = new LocalCrashReports(analyticsLog),
            Attribution = new LocalAttribution(analyticsLog, settings.GetString("attributionCampaign")),
            Notifications = new LocalNotifications(dataFolder),
            GameServices = new LocalGameServices(dataFolder, "Player"),
            StoreReview = new LocalStoreReview(),
            Purchases = new FreePurchases(),
            Cloud = new CloudTransport(http, settings.GetString("cloudBaseAddress")),
            Haptics = new SilentHaptics(),
            DeviceId = deviceId,
        };
    }
}

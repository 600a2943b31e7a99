using Puddle.Services.Ads;
using Puddle.Services.Analytics;
using Puddle.Services.Cloud;
using Puddle.Services.Device;
using Puddle.Services.GameServices;
using Puddle.Services.Notifications;
using Puddle.Services.Purchases;
using Puddle.Services.RemoteConfig;

namespace Puddle.Services;

/// <summary>The providers a run uses, picked by the executable (or a test) and read by the game.</summary>
public sealed record ServiceSet
{
    public static ServiceSet? Current { get; set; }

    public required IRemoteConfigService RemoteConfig { get; init; }

    public required IAdsService Ads { get; init; }

    public required IConsentService Consent { get; init; }

    /// <summary>The by-request advertising library beside <see cref="Ads"/>; none when the build has it not.</summary>
    public IAdRequestService? AdRequests { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required ICrashReportService CrashReports { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required INotificationService Notifications { get; init; }

    public required IGameServices GameServices { get; init; }

    public required IStoreReview StoreReview { get; init; }

    public required IPurchaseService Purchases { get; init; }

    public required ICloudTransport Cloud { get; init; }

    public required IHaptics Haptics { get; init; }

    /// <summary>The install's random device id.</summary>
    public required string DeviceId { get; init; }
}

using Cindrals.Runtime.SDKs;

namespace Gloopvale.Analytics;

/// <summary>The attribution service's tokens of this build: the Android identifier set's.</summary>
public static class AdjustEventTracking
{
    /// <summary>The app token.</summary>
    public static string AppToken => IDsConfig.Instance.GetPlatformIDs(IDsConfig.Platform.Android).adjustAppToken ?? "";

    /// <summary>The event token of purchase reports.</summary>
    public static string ID => IDsConfig.Instance.GetPlatformIDs(IDsConfig.Platform.Android).adjustIapID ?? "";
}

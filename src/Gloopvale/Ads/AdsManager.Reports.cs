/*
 * Turns ad callbacks into two kinds of report. The handlers of the interstitial and rewarded
 * formats call SendTrack at each step, which fills one Feature_AD_TRACK and passes it to Tracker.
 * OnAdRevenuePaid calls ImpressionSuccessEvent instead, which skips Tracker and writes to
 * analytics, then to attribution. Nothing is stored here: placement and format come in as
 * arguments.
 */
using System.Globalization;
using Gloopvale.Analytics;
using Puddle;
using Puddle.Net;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Services.Analytics;
using Vessik;
using Vessik.Service;

namespace Gloopvale.Ads;

/// <summary>The ad records of every step and the revenue reports.</summary>
public sealed partial class AdsManager
{
    /// <summary>The platform every ad record names.</summary>
    public const string AD_PLATFORM = "AppLovin";

    private const string AD_NOT_READY = "ad_not_ready";

    /// <summary>
    /// Reports an impression's revenue to analytics (two events, straight to the backend) and to attribution; nothing
    /// for the one country where the revenue goes unreported, or without ad information.
    /// </summary>
    public static void ImpressionSuccessEvent(AdInfo? adInfo, string placement, string format)
    {
        // The country is lowered first, so "CN" matches too; an unknown (null) country does not
        // match, and its revenue is still reported.
        if (adInfo is null || string.Equals(WebRequestHelper.ipInfo.country?.ToLowerInvariant(), "cn", StringComparison.Ordinal))
        {
            return;
        }

        AnalyticsParameter[] parameters =
        [
            AnalyticsParameter.Of("ad_platform", "APPLOVIN"),
            AnalyticsParameter.Of("currency", "usd"),
            AnalyticsParameter.Of("value", adInfo.Revenue),
            AnalyticsParameter.Of("ad_unit_name", adInfo.UnitId),
            AnalyticsParameter.Of("ad_network", adInfo.NetworkName),
            AnalyticsParameter.Of("ad_format", format),
            AnalyticsParameter.Of("placement", placement ?? ""),
            AnalyticsParameter.Of("ad_unit_network_id", adInfo.NetworkPlacement),
        ];
        VFirebaseAnalytics.LogEvent("paid_ad_impression", parameters);
        VFirebaseAnalytics.LogEvent("ad_impression", parameters);
        // Without a running service set only this attribution report is skipped; both analytics
        // events have gone out by then.
        ServiceSet.Current?.Attribution.TrackAdRevenue("applovin_max_sdk", adInfo.Revenue, "USD", adInfo.NetworkName, adInfo.UnitId, format);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Track Event Revenue Paid: {0} USD", adInfo.Revenue));
    }

    /// <summary>
    /// Arguments left out stay null in the record: a show request with no ad loaded has no AdInfo,
    /// so unit and source are null. An explicit networkError wins over the message inside error,
    /// which is how AD_NOT_READY gets through without an AdError.
    /// </summary>
    private static void SendTrack(
        string format,
        Feature_AD_TRACK.ACTION_NAME action,
        AdInfo? info = null,
        AdError? error = null,
        string? placement = null,
        string? networkError = null) => Tracker.LogEvent(new Feature_AD_TRACK
        {
            ad_platform = AD_PLATFORM,
            status_internet = App.Http.Reachability == NetworkReachability.NotReachable
                ? Feature_AD_TRACK.STATUS_INTERNET._0
                : Feature_AD_TRACK.STATUS_INTERNET._1,
            ad_format = format,
            action_name = action,
            ad_unit_name = info?.UnitId,
            ad_source = info?.NetworkName,
            placement = placement,
            mediation_error_info = error?.MediatedMessage,
            network_error_info = networkError ?? error?.NetworkMessage,
        });

    private static string Describe(AdError error) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} ({2})", error.Code, error.MediatedMessage, error.NetworkMessage);
}

/*
 * Answers campaign questions from the configured text and records attribution calls in the shared
 * log. Start and QueryCampaign write and answer on a later frame, while the tracking methods write
 * at once.
 */
using Newtonsoft.Json.Linq;
using Puddle.Services.Common;

namespace Puddle.Services.Analytics;

/// <summary>Attribution on the desktop: the campaign comes from a setting (none unless set); events go to the log.</summary>
public sealed class LocalAttribution(AnalyticsLog log, string campaign) : IAttributionService
{
    public void Start(string appToken, Action<string> campaignCallback) => Later.Call(() =>
    {
        // Written before the callback runs, so the line is there even if the callback throws.
        log.Write("attribution_start", new JObject { ["campaign"] = campaign });
        campaignCallback(campaign);
    });

    public void QueryCampaign(Action<string> campaignCallback) => Later.Call(() =>
    {
        log.Write("attribution_campaign", new JObject { ["campaign"] = campaign });
        campaignCallback(campaign);
    });

    /// <summary>
    /// An event without revenue still carries both fields, as 0 and an empty currency.
    /// </summary>
    public void TrackEvent(string token, double revenue = 0, string currency = "") =>
        log.Write("attribution_event", new JObject { ["token"] = token, ["revenue"] = revenue, ["currency"] = currency });

    public void TrackAdRevenue(string source, double amount, string currency, string network, string unit, string placement) =>
        log.Write("attribution_ad_revenue", Revenue.Fields(source, amount, currency, network, unit, placement));
}

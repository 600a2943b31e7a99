/*
 * Turns each analytics call into one line of the shared log, told apart by its kind.
 * CollectionEnabled is checked at each call, and what arrives while it is false is dropped, not
 * kept for later.
 */
using Newtonsoft.Json.Linq;

namespace Puddle.Services.Analytics;

/// <summary>Analytics written as lines of the <see cref="AnalyticsLog"/>.</summary>
public sealed class LocalAnalytics(AnalyticsLog log) : IAnalyticsService
{
    public bool CollectionEnabled { get; set; } = true;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled)
        {
            return;
        }

        var values = new JObject();
        foreach (var p in parameters)
        {
            // Values keep their JSON type, so the number 5 is written as 5 and the text "5" in
            // quotes; a repeated name keeps its last value.
            values[p.Name] = JToken.FromObject(p.Value);
        }

        // Parameters are nested in their own object, so one named "kind" or "time" cannot
        // overwrite the line's own field.
        log.Write("event", new JObject { ["name"] = name, ["parameters"] = values });
    }

    public void SetUserProperty(string name, string value)
    {
        if (CollectionEnabled)
        {
            log.Write("user_property", new JObject { ["name"] = name, ["value"] = value });
        }
    }

    public void SetUserId(string userId)
    {
        if (CollectionEnabled)
        {
            log.Write("user_id", new JObject { ["value"] = userId });
        }
    }

    public void LogAdRevenue(string source, double amount, string currency, string network, string unit, string placement)
    {
        if (CollectionEnabled)
        {
            log.Write("ad_revenue", Revenue.Fields(source, amount, currency, network, unit, placement));
        }
    }
}

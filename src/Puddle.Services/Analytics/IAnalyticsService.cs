namespace Puddle.Services.Analytics;

/// <summary>Analytics: named events with typed parameters, user properties, the user id and advert revenue.</summary>
public interface IAnalyticsService
{
    /// <summary>Whether events are collected at all.</summary>
    bool CollectionEnabled { get; set; }

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void SetUserProperty(string name, string value);

    void SetUserId(string userId);

    void LogAdRevenue(string source, double amount, string currency, string network, string unit, string placement);
}

namespace Puddle.Services.Analytics;

/// <summary>Install attribution: the campaign the install came from, and tracked events with revenue.</summary>
public interface IAttributionService
{
    /// <summary>Starts the service; <paramref name="campaign"/> hears the install's campaign name ("" when none) on a later frame.</summary>
    void Start(string appToken, Action<string> campaign);

    /// <summary>Asks for the install's campaign name ("" when none) again, answered on a later frame.</summary>
    void QueryCampaign(Action<string> campaign);

    void TrackEvent(string token, double revenue = 0, string currency = "");

    void TrackAdRevenue(string source, double amount, string currency, string network, string unit, string placement);
}

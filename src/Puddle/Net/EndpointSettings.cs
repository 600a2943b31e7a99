using Puddle.Storage;

namespace Puddle.Net;

/// <summary>
/// The addresses of the time and location endpoints. An empty address means the HTTP layer answers that endpoint
/// itself, from the machine's clock and region.
/// </summary>
public sealed record EndpointSettings(string TimeAddress, string LocationAddress)
{
    /// <summary>Both endpoints answered locally; the shipped settings.</summary>
    public static EndpointSettings Local { get; } = new("", "");

    public bool TimeIsLocal => string.IsNullOrWhiteSpace(TimeAddress);

    public bool LocationIsLocal => string.IsNullOrWhiteSpace(LocationAddress);

    /// <summary>Reads the "timeEndpoint" and "locationEndpoint" settings.</summary>
    public static EndpointSettings FromSettings(SettingsStore settings) =>
        new(settings.GetString("timeEndpoint"), settings.GetString("locationEndpoint"));
}

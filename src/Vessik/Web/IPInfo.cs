namespace Vessik;

/// <summary>The device's rough location from the geolocation service: ip, city, region, country code and time zone.</summary>
public struct IPInfo
{
    public string ip = "";
    public string city = "";
    public string region = "";

    /// <summary>The country code as the service gives it; compare it in lower case.</summary>
    public string country = "";
    public string timezone = "";

    public IPInfo()
    {
    }
}

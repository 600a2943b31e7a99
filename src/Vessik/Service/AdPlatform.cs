namespace Vessik.Service;

/// <summary>Which provider <see cref="AdsProvider"/> starts.</summary>
public enum AdPlatform
{
    Applovin = 0,
    Admob = 1,
}

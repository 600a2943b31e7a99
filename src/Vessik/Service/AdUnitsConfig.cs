namespace Vessik.Service;

/// <summary>A provider's ad unit identifiers for one platform; an empty one switches that kind of advert off.</summary>
public class AdUnitsConfig
{
    public string adUnitInterstitial = "";
    public string adUnitRewarded = "";
    public string adUnitBanner = "";
}

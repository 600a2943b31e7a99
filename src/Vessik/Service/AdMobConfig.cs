namespace Vessik.Service;

/// <summary>The by-request provider's ad units for one platform.</summary>
public sealed class AdMobConfig : AdUnitsConfig
{
}

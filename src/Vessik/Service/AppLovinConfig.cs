namespace Vessik.Service;

/// <summary>The ad-mediation provider's ad units for one platform.</summary>
public sealed class AppLovinConfig : AdUnitsConfig
{
}

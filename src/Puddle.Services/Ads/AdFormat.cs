namespace Puddle.Services.Ads;

/// <summary>The kinds of advert.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}

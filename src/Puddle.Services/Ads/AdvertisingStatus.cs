namespace Puddle.Services.Ads;

/// <summary>What the advertising library reports once it has started: whether it is ready, and its own words.</summary>
public sealed record AdvertisingStatus(bool Ready, string Description);

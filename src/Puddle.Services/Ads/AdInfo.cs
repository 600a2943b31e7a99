namespace Puddle.Services.Ads;

/// <summary>What the network tells about a shown advert: its revenue, network, unit and placement.</summary>
public sealed record AdInfo(AdFormat Format, string UnitId, string NetworkName, string Placement, double Revenue, string Currency);

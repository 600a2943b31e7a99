namespace Puddle.Services.Ads;

/// <summary>
/// What the network tells about a shown advert: its revenue, network, unit and placement, and the placement id the
/// network itself gives the unit.
/// </summary>
public sealed record AdInfo(
    AdFormat Format,
    string UnitId,
    string NetworkName,
    string Placement,
    double Revenue,
    string Currency,
    string NetworkPlacement = "");

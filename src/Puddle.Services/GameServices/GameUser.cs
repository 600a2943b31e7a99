namespace Puddle.Services.GameServices;

/// <summary>A player of the store's game services.</summary>
public sealed record GameUser(string Id, string Name);

namespace Puddle.Services.GameServices;

/// <summary>What the store hands back for one review flow, to launch it with.</summary>
public sealed record ReviewInfo(string Token);

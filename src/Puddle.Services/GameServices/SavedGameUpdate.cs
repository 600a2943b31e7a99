namespace Puddle.Services.GameServices;

/// <summary>The metadata a commit writes with the bytes: the played time and a description.</summary>
public sealed record SavedGameUpdate(TimeSpan PlayedTime, string Description);

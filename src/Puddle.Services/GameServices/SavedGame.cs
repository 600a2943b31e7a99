namespace Puddle.Services.GameServices;

/// <summary>A saved game in the store's cloud: its name, bytes and metadata.</summary>
public sealed record SavedGame(string Name, byte[] Data, TimeSpan PlayedTime, string Description, DateTimeOffset LastModified);

namespace Puddle.Services.GameServices;

/// <summary>A saved game's handle and metadata: its file name, description, played time and last change.</summary>
public sealed record SavedGameEntry(string FileName, string Description, TimeSpan TotalTimePlayed, DateTimeOffset LastModified);

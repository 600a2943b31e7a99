namespace Puddle.Services.GameServices;

/// <summary>Chooses between the stored version of a saved game and the unmerged one, given both and their bytes.</summary>
public delegate ConflictStrategy ConflictResolver(SavedGameEntry original, byte[] originalData, SavedGameEntry unmerged, byte[] unmergedData);

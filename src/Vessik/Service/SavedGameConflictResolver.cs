using Puddle.Services.GameServices;

namespace Vessik.Service;

/// <summary>The caller's choice between the stored version of a saved game and the unmerged one.</summary>
public delegate ConflictStrategy SavedGameConflictResolver(SavedGameEntry original, byte[] originalData, SavedGameEntry unmerged, byte[] unmergedData);

namespace Puddle.Services.GameServices;

/// <summary>Which of two versions of a saved game in conflict is kept.</summary>
public enum ConflictStrategy
{
    UseLongestPlaytime,
    UseMostRecentlySaved,

    /// <summary>The version already stored.</summary>
    UseOriginal,

    /// <summary>The version that came in and is not merged yet.</summary>
    UseUnmerged,
}

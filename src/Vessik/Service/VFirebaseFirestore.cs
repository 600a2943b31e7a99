/*
 * Answers from tasks that are already complete, reading no argument and needing no Init first. The
 * loads share one helper that gives null, while the uploads give false. No task faults, so a
 * caller sees the failure only in the result and a catch around the await never runs.
 */
namespace Vessik.Service;

/// <summary>The document store: left out of this build, every load finds nothing and every upload fails, at once.</summary>
public static class VFirebaseFirestore
{
    public static void Init()
    {
    }

    public static Task<PlayerIdentityDoc?> LoadPlayerIdentityByEmailAsync(string email) => None<PlayerIdentityDoc>();

    public static Task<PlayerIdentityDoc?> LoadPlayerIdentityByFbIdAsync(string fbId) => None<PlayerIdentityDoc>();

    public static Task<PlayerIdentityDoc?> LoadPlayerIdentityByGPGIdAsync(string GPGId) => None<PlayerIdentityDoc>();

    public static Task<PlayerIdentityDoc?> LoadPlayerIdentityDoc(string playerId) => None<PlayerIdentityDoc>();

    public static Task<PlayerIdentityDoc?> LoadPlayerIdentityDoc() => None<PlayerIdentityDoc>();

    public static Task<PlayerDataDoc?> LoadPlayerDataDoc(string playerId) => None<PlayerDataDoc>();

    public static Task<PlayerDataDoc?> LoadPlayerDataDoc() => None<PlayerDataDoc>();

    public static Task<bool> UploadPlayerIdentityAsync(string playerId, string email, string fbId, string GPGId, int level, string country, int lastActive, string identity) =>
        Task.FromResult(false);

    public static Task<bool> UploadPlayerIdentityAsync(string email, string fbId, string GPGId, int level, string country, int lastActive, string identity) =>
        Task.FromResult(false);

    public static Task<bool> UploadPlayerDataAsync(string playerId, string data) => Task.FromResult(false);

    public static Task<bool> UploadPlayerDataAsync(string data) => Task.FromResult(false);

    /// <summary>
    /// The result is null, not an empty list, so callers must check it before enumerating; limit
    /// has no effect.
    /// </summary>
    public static Task<List<PlayerIdentityDoc>?> FindPlayerIdentityDocs(string country, int timestampNowUtc, int version, int limit) =>
        Task.FromResult<List<PlayerIdentityDoc>?>(null);

    /// <summary>
    /// The class constraint lets null stand for T?; without it T could be a value type and this
    /// null would not compile.
    /// </summary>
    private static Task<T?> None<T>()
        where T : class => Task.FromResult<T?>(null);
}

namespace Puddle.Services.RemoteConfig;

/// <summary>
/// Remote configuration: defaults, a fetch from the source, activation of what was fetched, typed values with their
/// source. Values served before activation are the defaults plus what an earlier run activated.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Whether the service can run; answers on a later frame.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults);

    /// <summary>Fetches the source's values; a fetch younger than <paramref name="cacheExpiry"/> is reused.</summary>
    Task FetchAsync(TimeSpan cacheExpiry);

    /// <summary>Makes the fetched values the active ones; true when anything changed.</summary>
    Task<bool> ActivateAsync();

    FetchInfo Info { get; }

    RemoteValue GetValue(string key);

    /// <summary>Every key with a default or an active value.</summary>
    IReadOnlyCollection<string> Keys { get; }
}

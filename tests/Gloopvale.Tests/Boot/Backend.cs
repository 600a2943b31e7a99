using Puddle.Services.RemoteConfig;

namespace Gloopvale.Tests.Boot;

/// <summary>
/// The backend as the boot meets it, over the local remote configuration: its dependency check can be held until a
/// test releases it, or answer a status other than available.
/// </summary>
public sealed class Backend(IRemoteConfigService inner) : IRemoteConfigService
{
    private TaskCompletionSource<DependencyStatus>? m_held;

    /// <summary>What the check answers when it is not held.</summary>
    public DependencyStatus Status { get; init; } = DependencyStatus.Available;

    /// <summary>Whether checks wait for <see cref="Release"/>.</summary>
    public bool Hold { get; init; }

    public int Checks { get; private set; }

    public FetchInfo Info => inner.Info;

    public IReadOnlyCollection<string> Keys => inner.Keys;

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        Checks++;
        if (Hold)
        {
            m_held ??= new TaskCompletionSource<DependencyStatus>();
            return await m_held.Task;
        }

        await inner.CheckDependenciesAsync();
        return Status;
    }

    /// <summary>Answers the held checks with <see cref="Status"/>.</summary>
    public void Release() => m_held?.TrySetResult(Status);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults) => inner.SetDefaultsAsync(defaults);

    public Task FetchAsync(TimeSpan cacheExpiry) => inner.FetchAsync(cacheExpiry);

    public Task<bool> ActivateAsync() => inner.ActivateAsync();

    public RemoteValue GetValue(string key) => inner.GetValue(key);
}

/*
 * Each fetch state is an immutable snapshot, so a provider reports progress by replacing the whole
 * record, starting from None.
 */
namespace Puddle.Services.RemoteConfig;

/// <summary>What is known about the last fetch.</summary>
public sealed record FetchInfo(FetchStatus LastStatus, FetchFailureReason FailureReason, DateTimeOffset ThrottledEnd, DateTimeOffset FetchTime)
{
    public static FetchInfo None { get; } = new(FetchStatus.NoFetchYet, FetchFailureReason.None, DateTimeOffset.MinValue, DateTimeOffset.MinValue);
}

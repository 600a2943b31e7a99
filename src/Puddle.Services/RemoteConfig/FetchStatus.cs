namespace Puddle.Services.RemoteConfig;

/// <summary>How the last fetch ended.</summary>
public enum FetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}

namespace Puddle.Services.RemoteConfig;

/// <summary>The outcome of a service's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}

namespace Puddle.Services.GameServices;

/// <summary>The store's answer about updates: whether the request worked and whether an update can be installed.</summary>
public sealed record AppUpdateInfo(bool Succeeded, bool UpdateAvailable);

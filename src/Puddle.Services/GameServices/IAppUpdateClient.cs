namespace Puddle.Services.GameServices;

/// <summary>
/// One conversation with the store about updating the app: ask whether an update is available, run its immediate
/// flow, then complete it. Each answer arrives on a later frame; a failure is an answer, never an exception.
/// </summary>
public interface IAppUpdateClient
{
    Task<AppUpdateInfo> GetUpdateInfoAsync();

    /// <summary>Runs the store's immediate (full-screen) update flow for <paramref name="info"/>; true when it ran.</summary>
    Task<bool> StartImmediateUpdateAsync(AppUpdateInfo info);

    /// <summary>Asks the store to finish an update it has downloaded (installing restarts the app).</summary>
    Task CompleteUpdateAsync();
}

using Puddle.Services;
using Puddle.Services.RemoteConfig;
using Puddle.Timing;

namespace Vessik.Service;

/// <summary>
/// The mobile backend's start: its dependency check, then analytics, cloud storage and the installation. One backend
/// serves remote values, analytics and crash reports, so its check is the remote-configuration provider's.
/// </summary>
public static class VFirebase
{
    /// <summary>
    /// True once the backend's dependency check has reported its dependencies available, false before and after a
    /// check that reported anything else.
    /// </summary>
    public static bool Initialized { get; set; }

    /// <summary>
    /// Starts the backend; <paramref name="pOnFinished"/> hears on the main loop whether it is available. Once it is,
    /// a later call answers true at once.
    /// </summary>
    public static void Init(Action<bool>? pOnFinished)
    {
        if (Initialized)
        {
            pOnFinished?.Invoke(true);
            return;
        }

        InitAsync(pOnFinished).Forget();
    }

    /// <summary>Registers the installation with the backend: nothing to do here, it completes at once.</summary>
    public static Task InitializeInstallation() => Task.CompletedTask;

    private static async Task InitAsync(Action<bool>? onFinished)
    {
        var status = await CheckAsync();
        Debug.Log("Backend dependency status: " + status);
        if (status == DependencyStatus.Available)
        {
            VFirebaseAnalytics.Init();
            VFirebaseStorage.Init();
            InitializeInstallation().Forget();
            Initialized = true;
        }
        else
        {
            Initialized = false;
        }

        onFinished?.Invoke(status == DependencyStatus.Available);
    }

    /// <summary>The provider's answer; no provider, or a check that throws, counts as unavailable.</summary>
    private static async Task<DependencyStatus> CheckAsync()
    {
        if (ServiceSet.Current?.RemoteConfig is not { } backend)
        {
            return DependencyStatus.UnavailableMissing;
        }

        try
        {
            return await backend.CheckDependenciesAsync();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debug.LogException(e);
            return DependencyStatus.UnavailableOther;
        }
        catch (OperationCanceledException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }
}

using Gloopvale.Scenes;
using Gloopvale.Theme;
using Puddle;
using Puddle.Desktop.Hosting;
using Puddle.Desktop.Services;
using Puddle.Services;
using Puddle.Services.RemoteConfig;

namespace Gloopvale.Tools;

/// <summary>
/// The game's start as the desktop makes it, in a shot's window: the services and the theme before the start-up
/// scene. The backend's dependency check is held, so every shot finds the splash at the same moment of a slow start.
/// </summary>
public static class SplashShot
{
    public static WindowRun Open((int Width, int Height) window, (int Width, int Height) frame) =>
        new(StartUp.Definition, window, frame, otherScenes: [MainGame.Definition], beforeFirstScene: _ =>
        {
            var services = LocalServices.Create(App.Storage.FolderPath, App.Storage.ContentPath, App.Settings, App.Http, new PlainAdPresenter());
            ServiceSet.Current = services with { RemoteConfig = new HeldBackend(services.RemoteConfig) };
            ThemeAssets.LoadForWindow(App.Storage.ContentPath).Install();
        });

    /// <summary>The local remote configuration whose dependency check never answers.</summary>
    private sealed class HeldBackend(IRemoteConfigService inner) : IRemoteConfigService
    {
        public FetchInfo Info => inner.Info;

        public IReadOnlyCollection<string> Keys => inner.Keys;

        public Task<DependencyStatus> CheckDependenciesAsync() => new TaskCompletionSource<DependencyStatus>().Task;

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults) => inner.SetDefaultsAsync(defaults);

        public Task FetchAsync(TimeSpan cacheExpiry) => inner.FetchAsync(cacheExpiry);

        public Task<bool> ActivateAsync() => inner.ActivateAsync();

        public RemoteValue GetValue(string key) => inner.GetValue(key);
    }
}

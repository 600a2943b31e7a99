using Puddle;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Services.RemoteConfig;
using Puddle.Testing;
using Vessik.Service;

namespace Vessik.Tests.Service;

/// <summary>
/// A run of the application with the local remote-configuration provider serving a source file of the test's,
/// on one data folder that outlives restarts; the wrapper's state starts empty at every start, as at a launch.
/// </summary>
public sealed class RemoteRun : IDisposable
{
    private readonly TempFolder m_folder = new();
    private HeadlessHost m_host;

    public RemoteRun(string source = "{}")
    {
        Directory.CreateDirectory(m_folder.File("shipped"));
        Directory.CreateDirectory(m_folder.File("data"));
        Source = source;
        m_host = Start();
    }

    public HeadlessHost Host => m_host;

    public LocalRemoteConfig Provider { get; private set; } = null!;

    /// <summary>The source the provider fetches from.</summary>
    public string Source
    {
        set => File.WriteAllText(m_folder.File("shipped/remote-config.json"), value);
    }

    public string? StoredBackUp => App.Preferences.HasKey(VFirebaseRemote.BACK_UP_KEY) ? App.Preferences.GetString(VFirebaseRemote.BACK_UP_KEY) : null;

    /// <summary>Quits as closing the window does, then starts again on the same data folder.</summary>
    public void Restart()
    {
        m_host.Engine.Quit();
        m_host.Dispose();
        m_host = Start();
    }

    /// <summary>Puts another remote-configuration provider in the running service set.</summary>
    public void UseProvider(IRemoteConfigService provider)
    {
        var s = ServiceSet.Current!;
        ServiceSet.Current = s with { RemoteConfig = provider };
    }

    /// <summary>The analytics file's events, as (name, parameters as JSON) in the order written.</summary>
    public IReadOnlyList<(string Name, string Parameters)> Events()
    {
        var path = App.Storage.PathOf(LocalServices.AnalyticsFileName);
        return !File.Exists(path)
            ? []
            : [.. File.ReadLines(path).Select(Newtonsoft.Json.Linq.JObject.Parse).Where(l => (string?)l["kind"] == "event")
                .Select(l => ((string)l["name"]!, l["parameters"]!.ToString(Newtonsoft.Json.Formatting.None)))];
    }

    /// <summary>Runs frames until the condition holds.</summary>
    public void Await(Func<bool> done, string what) => m_host.AdvanceUntil(done, 2, what);

    public void Dispose()
    {
        m_host.Dispose();
        Reset();
        m_folder.Dispose();
    }

    private HeadlessHost Start()
    {
        Reset();
        var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = m_folder.File("data") });

        // The wrapper's two start-up hooks, run as the engine runs them; the framework's others (the culture, the
        // online poll) would change what later tests see.
        VFirebaseRemote.RegisterNamedEvents();
        VFirebaseRemote.Initialize();
        var services = LocalServices.Create(App.Storage.FolderPath, m_folder.File("shipped"), App.Settings, App.Http, new NoCard());
        Provider = (LocalRemoteConfig)services.RemoteConfig;
        ServiceSet.Current = services;
        return host;
    }

    private static void Reset()
    {
        VFirebaseRemote.Reset();
        VFirebase.Initialized = false;
        VFirebaseAnalytics.Reset();
        ServiceSet.Current = null;
    }

    private sealed class NoCard : IAdPresenter
    {
        public void Open(AdFormat format, string placement, Action closePressed)
        {
        }

        public void SetSecondsLeft(int seconds)
        {
        }

        public void Close()
        {
        }

        public void SetBanner(bool visible, float height)
        {
        }
    }
}

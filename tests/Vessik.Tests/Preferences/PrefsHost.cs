using Puddle.Testing;

namespace Vessik.Tests.Preferences;

/// <summary>
/// Runs the engine on one data folder across "starts" of the application, so that a test can write preferences,
/// flush them, start again and see what the next run reads.
/// </summary>
public sealed class PrefsHost : IDisposable
{
    private HeadlessHost m_host;

    public PrefsHost()
    {
        Folder = Path.Combine(Path.GetTempPath(), "vessik-prefs-" + Guid.NewGuid().ToString("N"));
        m_host = Start();
    }

    public string Folder { get; }

    public HeadlessHost Host => m_host;

    public Puddle.Storage.Preferences Store => Puddle.App.Preferences;

    /// <summary>Flushes, stops and starts the engine on the same folder, as quitting and relaunching would.</summary>
    public void Restart()
    {
        Store.Save();
        m_host.Dispose();
        m_host = Start();
    }

    public void Dispose()
    {
        m_host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private HeadlessHost Start() => HeadlessHost.Start(new HeadlessOptions { DataFolder = Folder });
}

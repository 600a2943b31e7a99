using Puddle.Testing;
using Vessik.Data.KeyValue;

namespace Vessik.Tests.KeyValue;

/// <summary>
/// The engine on one data folder across "starts" of the application, with the framework's logging on, so that a
/// test can write collections, start again and see what the next run reads.
/// </summary>
public sealed class StoreRun : IDisposable
{
    private HeadlessHost m_host;

    public StoreRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "vessik-kv-" + Guid.NewGuid().ToString("N"));
        m_host = Start();
    }

    public string Folder { get; }

    public HeadlessHost Host => m_host;

    public Puddle.Storage.Preferences Prefs => Puddle.App.Preferences;

    public string IdList => Prefs.GetString(KeyValueDB.COLLECTIONS, "");

    public bool Logged(string text) => m_host.Logs.Contains(text);

    /// <summary>Flushes, stops and starts the engine on the same folder, as quitting and relaunching would.</summary>
    public void Restart(DateTimeOffset? start = null)
    {
        Prefs.Save();
        m_host.Dispose();
        m_host = Start(start);
    }

    public void Dispose()
    {
        Debug.Enabled = false;
        KeyValueDB.USE_BINARY = false;
        m_host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private HeadlessHost Start(DateTimeOffset? start = null)
    {
        var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = Folder, Start = start ?? HeadlessHost.DefaultStart });
        Debug.Enabled = true;
        return host;
    }
}

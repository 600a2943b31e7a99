using Puddle;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Data.JObject;

/// <summary>
/// Runs the engine on one data folder across launches of the application: a relaunch flushes and starts again, a
/// kill starts again without flushing. Each launch may start at a chosen wall-clock time, in a chosen time zone.
/// </summary>
public sealed class SaveRun : IDisposable
{
    private readonly TimeZoneInfo? m_zone;
    private HeadlessHost m_host;

    public SaveRun(DateTimeOffset? start = null, TimeZoneInfo? zone = null)
    {
        m_zone = zone;
        Folder = Path.Combine(Path.GetTempPath(), "vessik-saves-" + Guid.NewGuid().ToString("N"));
        m_host = Start(start ?? HeadlessHost.DefaultStart);
    }

    public string Folder { get; }

    public HeadlessHost Host => m_host;

    public Puddle.Storage.Preferences Store => App.Preferences;

    /// <summary>The wall clock's time now, in the run's time zone.</summary>
    public DateTimeOffset Now => TimeZoneInfo.ConvertTime(m_host.WallClock.GetUtcNow(), m_zone ?? TimeZoneInfo.Utc);

    /// <summary>Flushes, stops and starts again on the same folder, at <paramref name="at"/> or where the clock stands.</summary>
    public void Relaunch(DateTimeOffset? at = null)
    {
        Store.Save();
        Kill(at);
    }

    /// <summary>Ends the run as a killed process does, with nothing flushed, and starts again on the same folder.</summary>
    public void Kill(DateTimeOffset? at = null)
    {
        var next = at ?? m_host.WallClock.GetUtcNow();
        m_host.Dispose();
        m_host = Start(next);
    }

    /// <summary>A manager on a new scene object, driving <paramref name="collection"/>, initialised unless asked not to.</summary>
    public TestManager AddManager(TestCollection collection, bool init = true)
    {
        var manager = new SceneObject("Saves").AddComponent<TestManager>();
        manager.Use(collection);
        if (init)
        {
            manager.Init();
        }

        return manager;
    }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        m_host.Dispose();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    private HeadlessHost Start(DateTimeOffset start) =>
        HeadlessHost.Start(new HeadlessOptions { DataFolder = Folder, Start = start, TimeZone = m_zone });
}

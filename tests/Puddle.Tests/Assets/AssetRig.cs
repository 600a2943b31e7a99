/*
 * Gives asset tests a temporary content folder, a catalogue file and a headless host to load them
 * with. Entry and Write fill the folder and return the rig for chaining; the first use of Library
 * starts it on that folder, and Finish runs host frames until a load is done.
 */
using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;
using Puddle.Assets;
using Puddle.Testing;

namespace Puddle.Tests.Assets;

/// <summary>A headless engine with a content folder of its own; files are written first, then the library starts.</summary>
public sealed class AssetRig : IDisposable
{
    private readonly JObject m_catalogue = [];
    private readonly TempFolder m_folder = new();
    private AssetLibrary? m_library;

    public HeadlessHost Host { get; } = HeadlessHost.Start();

    public string Root => m_folder.Path;

    /// <summary>
    /// Call Start first when a test needs its own loaders; otherwise this starts the library with
    /// none given.
    /// </summary>
    public AssetLibrary Library => m_library ?? Start();

    public AssetRig Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public AssetRig Write(string path, byte[] bytes)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    /// <summary>Adds a catalogue entry and, when given, its file.</summary>
    public AssetRig Entry(string key, string kind, string path, string? content = null, params string[] labels)
    {
        // Entries gather in m_catalogue and the whole file is rewritten on each call; a repeated
        // key replaces its earlier entry.
        m_catalogue[key] = new JObject { ["kind"] = kind, ["path"] = path, ["labels"] = new JArray(labels) };
        File.WriteAllText(Path.Combine(Root, AssetCatalogue.FileName), new JObject { ["assets"] = m_catalogue }.ToString());
        return content is null ? this : Write(path, content);
    }

    public AssetLibrary Start(AssetLoaderRegistry? loaders = null) => m_library = AssetLibrary.Start(Root, loaders);

    /// <summary>Runs frames until the handle is done.</summary>
    public AssetHandle<T> Finish<T>(AssetHandle<T> handle)
    {
        RunUntil(() => handle.IsDone, $"the load of '{handle.Key}'");
        return handle;
    }

    public void RunUntil(Func<bool> condition, string what) => Host.AdvanceUntilReal(condition, what);

    public void Dispose()
    {
        // The host goes first, so the engine is shut down before its content folder is deleted.
        Host.Dispose();
        m_folder.Dispose();
    }
}

using Puddle.Assets;
using Puddle.Testing;

namespace Vessik.Tests.Assets;

/// <summary>A headless engine whose asset library serves a temporary content folder; files are written before the first use.</summary>
public sealed class ContentRig : IDisposable
{
    private readonly TempFolder m_folder = new();
    private AssetLibrary? m_library;

    public ContentRig(HeadlessOptions? options = null)
    {
        Host = options is null ? HeadlessHost.Start() : HeadlessHost.Start(options);
    }

    public HeadlessHost Host { get; }

    public AssetLibrary Library => m_library ??= AssetLibrary.Start(m_folder.Path);

    public ContentRig Write(string path, string text)
    {
        var full = Path.Combine(m_folder.Path, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>Runs frames until the condition holds, bounded in real time.</summary>
    public void RunUntil(Func<bool> condition, string what) => Host.AdvanceUntilReal(condition, what);

    public void Dispose()
    {
        Host.Dispose();
        m_folder.Dispose();
    }
}

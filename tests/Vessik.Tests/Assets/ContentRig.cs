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

    /// <summary>
    /// Runs frames until the condition holds. Some completions reach the main loop through a worker thread, in real
    /// time, while a headless frame takes microseconds, so the bound is real time, not game time.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new TimeoutException($"{what} did not happen within 10 s");
            }

            Host.Advance();
            Thread.Yield();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        m_folder.Dispose();
    }
}

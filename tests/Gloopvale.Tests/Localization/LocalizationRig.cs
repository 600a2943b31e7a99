using Gloopvale.Localization;
using Puddle;
using Puddle.Assets;
using Puddle.Testing;

namespace Gloopvale.Tests.Localization;

/// <summary>A headless run with both string tables unloaded, on the shipped content or on a content folder of the test's own.</summary>
public sealed class LocalizationRig : IDisposable
{
    private readonly TempFolder m_data = new();
    private readonly TempFolder? m_content;

    /// <param name="files">Content files (path under the content folder, text) used instead of the shipped content.</param>
    public LocalizationRig(params (string Path, string Text)[] files)
    {
        Reset();
        Host = HeadlessHost.Start(new HeadlessOptions { DataFolder = m_data.Path });
        var root = App.Storage.ContentPath;
        if (files.Length > 0)
        {
            m_content = new TempFolder();
            foreach (var (path, text) in files)
            {
                var full = m_content.File(path);
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
                File.WriteAllText(full, text);
            }

            root = m_content.Path;
        }

        AssetLibrary.Start(root);
    }

    public HeadlessHost Host { get; }

    /// <summary>Runs the task on the main loop to its end.</summary>
    public void Run(Func<Task> work) => Host.Run(work(), "the load");

    public void Dispose()
    {
        Host.Dispose();
        Reset();
        m_content?.Dispose();
        m_data.Dispose();
    }

    private static void Reset()
    {
        LocalizationCommon.Reset();
        LocalizationNotif.Reset();
    }
}

using Puddle.Logging;

namespace Puddle.Storage;

/// <summary>
/// The running engine's data: its data folder, the preference store in it and the settings, each made on first use.
/// With no folder given, the engine works in a fresh temporary folder of its own and removes it at shutdown, so a
/// test or a tool never touches the player's data.
/// </summary>
public sealed class EngineStorage
{
    private readonly string? m_requestedFolder;
    private readonly string? m_requestedContent;
    private string? m_folder;
    private bool m_ownsFolder;
    private string? m_content;
    private Preferences? m_preferences;
    private SettingsStore? m_settings;

    internal EngineStorage(string? dataFolder, string? contentFolder)
    {
        m_requestedFolder = dataFolder;
        m_requestedContent = contentFolder;
    }

    /// <summary>The data folder's full path; it exists once asked for.</summary>
    public string FolderPath => m_folder ??= OpenFolder();

    /// <summary>The shipped content: the given folder, else the nearest "content" folder holding the settings defaults.</summary>
    public string ContentPath => m_content ??= m_requestedContent ?? FindContent();

    /// <summary>The preference store in the data folder; flushed on request and when the application quits.</summary>
    public Preferences Preferences => m_preferences ??= new Preferences(FolderPath);

    /// <summary>The shipped settings, overridden key by key by the data folder's settings file; problems are logged once.</summary>
    public SettingsStore Settings => m_settings ??= LoadSettings();

    /// <summary>The path of a file or folder in the data folder.</summary>
    public string PathOf(string name) => Path.Combine(FolderPath, name);

    internal void FlushAtQuit()
    {
        if (m_preferences?.Save() is { Succeeded: false } failed)
        {
            Log.Error($"the preferences could not be saved at quit: {failed.Error}");
        }
    }

    internal void Release()
    {
        if (!m_ownsFolder || m_folder is null)
        {
            return;
        }

        try
        {
            Directory.Delete(m_folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the temporary data folder {m_folder} could not be removed: {e.Message}");
        }
    }

    private string OpenFolder()
    {
        if (m_requestedFolder is not null)
        {
            return new DataFolder(m_requestedFolder).FullPath;
        }

        m_ownsFolder = true;
        var path = Path.Combine(Path.GetTempPath(), "gloopvale-run", $"{Environment.ProcessId}-{Guid.NewGuid():N}");
        return new DataFolder(path).FullPath;
    }

    // The store logs each problem of the override file as it finds it; logging its list again would say it twice.
    private SettingsStore LoadSettings() =>
        SettingsStore.Load(Path.Combine(ContentPath, SettingsStore.FileName), PathOf(SettingsStore.FileName));

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, SettingsStore.FileName)))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"no content folder with {SettingsStore.FileName} above {AppContext.BaseDirectory}");
    }
}

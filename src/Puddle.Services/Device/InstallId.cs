using System.Collections.Concurrent;
using System.Security.Cryptography;
using Puddle.Logging;
using Puddle.Storage;

namespace Puddle.Services.Device;

/// <summary>
/// The install's random device id, made once and kept in the data folder. The cloud profile is tied to it, so a
/// damaged id is set aside (never silently replaced), and an id that cannot be read or stored lasts this run only.
/// </summary>
public static class InstallId
{
    public const string FileName = "device-id";

    // An id for this run only, per data folder, so that every reader in the run agrees on it and warns once.
    private static readonly ConcurrentDictionary<string, string> RunOnly = new(StringComparer.Ordinal);

    /// <summary>Reads the id (32 hex digits), or makes and stores a new one; never throws for what is on disk.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        if (RunOnly.TryGetValue(path, out var runId))
        {
            return runId;
        }

        var read = RegularFile.ReadText(path);
        string? replaced = null;
        switch (read.Status)
        {
            case FileReadStatus.Read when IsId(read.Text!.Trim()):
                return read.Text!.Trim();
            case FileReadStatus.Missing:
                break;
            case FileReadStatus.Unreadable:
                // It may well hold the right id; a later run may read it.
                return ForThisRun(path, $"the device id {path} {read.Problem}; an id for this run only is used and the file is left as it is");
            default:
                var what = read.Status == FileReadStatus.Read ? $"is damaged ({Show(read.Text!)})" : read.Problem;
                var target = DamagedFile.SetAside(path, out var error);
                if (target is null)
                {
                    return ForThisRun(path, $"the device id {path} {what} and could not be set aside ({error}); an id for this run only is used");
                }

                replaced = $"the device id {path} {what}; kept as {Path.GetFileName(target)} and a new id made (the cloud profile of the old one is not reached with it)";
                break;
        }

        var id = NewId();
        try
        {
            AtomicFile.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var because = replaced is null ? "" : $"{replaced}; ";
            return ForThisRun(path, $"{because}the device id could not be stored in {path} ({e.Message}); it lasts this run only", id);
        }

        if (replaced is not null)
        {
            Log.Warning(replaced);
        }

        return id;
    }

    private static string ForThisRun(string path, string warning, string? id = null)
    {
        var runId = RunOnly.GetOrAdd(path, id ?? NewId());
        Log.Warning(warning);
        return runId;
    }

    private static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static bool IsId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigit);

    private static string Show(string text) => text.Length <= 40 ? $"\"{text}\"" : $"\"{text[..37]}...\", {text.Length} characters";
}

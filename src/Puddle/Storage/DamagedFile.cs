using Puddle.Logging;

namespace Puddle.Storage;

/// <summary>
/// Keeps what could not be read: moves a damaged file (or a directory or pipe found where a file belongs) to the
/// first free <c>name.damaged-N</c> beside it, never over an earlier one, so that a player's data is never thrown away.
/// </summary>
public static class DamagedFile
{
    /// <summary>How many numbered names are tried before giving up.</summary>
    public const int MaxCopies = 1000;

    /// <summary>Moves <paramref name="path"/> aside; the new path, or null with the reason when it stays where it is.</summary>
    public static string? SetAside(string path, out string? error)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        error = null;
        var isDirectory = RegularFile.KindOf(path) == FileKind.Directory;
        for (var n = 1; n <= MaxCopies; n++)
        {
            var target = $"{path}.damaged-{n}";

            // A name the system cannot examine is tried all the same: the move then says why it cannot be done.
            if (RegularFile.KindOf(target) is not (FileKind.Missing or FileKind.Unknown))
            {
                continue;
            }

            try
            {
                if (isDirectory)
                {
                    Directory.Move(path, target);
                }
                else
                {
                    File.Move(path, target, overwrite: false);
                }

                return target;
            }
            catch (IOException) when (RegularFile.KindOf(target) != FileKind.Missing)
            {
                // Taken meanwhile; try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                return null;
            }
        }

        error = $"the names up to .damaged-{MaxCopies} are all taken";
        return null;
    }

    /// <summary>
    /// Moves aside whatever sits at <paramref name="path"/> that is not a regular file, with a warning, so that a write
    /// can go ahead; false (with an error line) when it is still in the way.
    /// </summary>
    public static bool ClearWay(string path)
    {
        var kind = RegularFile.KindOf(path);
        if (kind is FileKind.Missing or FileKind.Regular)
        {
            return true;
        }

        var target = SetAside(path, out var error);
        if (target is null)
        {
            Log.Error($"{path} {RegularFile.Describe(kind)} and could not be moved aside ({error})");
            return false;
        }

        Log.Warning($"{path} {RegularFile.Describe(kind)}; moved aside as {Path.GetFileName(target)}");
        return true;
    }
}

namespace Puddle.Storage;

/// <summary>How reading a whole data file went.</summary>
public enum FileReadStatus
{
    /// <summary>A regular file was read whole.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>The path names a directory, a pipe, a device or a socket; it was not opened.</summary>
    NotAFile,

    /// <summary>A regular file is there but the system refused to read it (access, a failing disk).</summary>
    Unreadable,

    /// <summary>The file was read but its bytes are not UTF-8 text (only from a text read).</summary>
    NotText,
}

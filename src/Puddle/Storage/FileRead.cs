namespace Puddle.Storage;

/// <summary>
/// A whole data file as read by <see cref="RegularFile"/>: its bytes (and text, for a text read), or why there are
/// none. <see cref="Problem"/> reads after the file's name: "is a directory", "could not be read (...)".
/// </summary>
public readonly record struct FileRead(FileReadStatus Status, FileKind Kind, byte[] Bytes, string? Text, string? Problem)
{
    /// <summary>Whether the file was read (and, for a text read, decoded).</summary>
    public bool Succeeded => Status == FileReadStatus.Read;

    /// <summary>Whether something other than a readable file sits at the path: reported, never silently taken for a first start.</summary>
    public bool IsDamagedOrBlocked => Status is FileReadStatus.NotAFile or FileReadStatus.Unreadable or FileReadStatus.NotText;

    internal static FileRead Missing { get; } = new(FileReadStatus.Missing, FileKind.Missing, [], null, null);
}

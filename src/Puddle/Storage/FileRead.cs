namespace Puddle.Storage;

/// <summary>
/// A whole data file as read by <see cref="RegularFile"/>: its bytes (and text, for a text read), or why there are
/// none. <see cref="Problem"/> reads after the file's name: "is a directory", "could not be read (...)".
/// </summary>
public readonly record struct FileRead(FileReadStatus Status, FileKind Kind, byte[] Bytes, string? Text, string? Problem)
{
    /// <summary>Whether the file was read (and, for a text read, decoded).</summary>
    public bool Succeeded => Status == FileReadStatus.Read;

    internal static FileRead Missing { get; } = new(FileReadStatus.Missing, FileKind.Missing, [], null, null);
}

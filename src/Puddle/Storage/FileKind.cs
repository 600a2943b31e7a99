namespace Puddle.Storage;

/// <summary>What a path names, as far as reading and writing a data file goes.</summary>
public enum FileKind
{
    /// <summary>Nothing is there (or a link leads nowhere).</summary>
    Missing,

    /// <summary>A regular file: the only kind the game reads or replaces.</summary>
    Regular,

    Directory,

    /// <summary>A named pipe: opening it waits for a writer for ever.</summary>
    Pipe,

    Socket,

    /// <summary>A character or block device.</summary>
    Device,

    /// <summary>Something else the system could name but the game does not know.</summary>
    Other,

    /// <summary>The system could not say what is there (a link to itself, a folder it may not search).</summary>
    Unknown,
}

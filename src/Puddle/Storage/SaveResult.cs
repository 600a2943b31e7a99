namespace Puddle.Storage;

/// <summary>The outcome of a flush to disk: success, or the reason it failed.</summary>
public readonly record struct SaveResult(bool Succeeded, string? Error)
{
    public static SaveResult Success { get; } = new(true, null);
}

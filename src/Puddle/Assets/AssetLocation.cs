namespace Puddle.Assets;

/// <summary>
/// Where one addressable asset comes from: its key, its kind, its file under the content folder (none for assets
/// built by code) and its labels. Listed by <see cref="AssetLibrary.GetLocationsAsync"/>; can be loaded and
/// instantiated like a key.
/// </summary>
public sealed record AssetLocation(string Key, string Kind, string? Path, IReadOnlyList<string> Labels)
{
    /// <summary>Builds the asset in code instead of reading a file (templates made by code, say).</summary>
    internal Func<object>? Factory { get; init; }

    public bool HasLabel(string label) => Labels.Contains(label, StringComparer.Ordinal);
}

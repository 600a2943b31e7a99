namespace Puddle.Assets;

// The calls for content served from a remote store. All content ships in the content folder, so each is answered
// here: nothing to download, nothing cached, no catalogue updates.
public sealed partial class AssetLibrary
{
    /// <summary>The bytes still to download for a key or label: always 0.</summary>
    public AssetHandle<long> GetDownloadSizeAsync(string keyOrLabel) => LocalAnswer(keyOrLabel, 0L);

    /// <summary>Fetches what a key or label needs: nothing is missing, so it succeeds.</summary>
    public AssetHandle<object> DownloadDependenciesAsync(string keyOrLabel, bool autoRelease = false) =>
        LocalAnswer<object?>(keyOrLabel, null, autoRelease)!;

    public AssetHandle<object> DownloadDependenciesAsync(IEnumerable<AssetLocation> locations, bool autoRelease = false) =>
        Answer<object>(string.Join(", ", locations.Select(l => l.Key)), null, autoRelease);

    /// <summary>Clears downloaded copies of a key or label: there are none, so it succeeds.</summary>
    public AssetHandle<bool> ClearCacheAsync(string keyOrLabel) => LocalAnswer(keyOrLabel, true);

    /// <summary>The catalogues that have updates: none.</summary>
    public AssetHandle<IReadOnlyList<string>> CheckForCatalogueUpdatesAsync(bool autoRelease = true) =>
        Answer<IReadOnlyList<string>>("catalogue", Array.Empty<string>(), autoRelease);

    /// <summary>Updates the given catalogues: there is nothing newer, so none is updated.</summary>
    public AssetHandle<IReadOnlyList<string>> UpdateCataloguesAsync(IEnumerable<string> catalogues, bool autoRelease = true) =>
        Answer<IReadOnlyList<string>>(string.Join(", ", catalogues), Array.Empty<string>(), autoRelease);

    private AssetHandle<T> LocalAnswer<T>(string keyOrLabel, T value, bool autoRelease = false) =>
        Catalogue.Contains(keyOrLabel) || Catalogue.HasLabel(keyOrLabel)
            ? Answer<T>(keyOrLabel, value, autoRelease)
            : Failure<T>(keyOrLabel, "no asset has this key or label in the catalogue", autoRelease);
}

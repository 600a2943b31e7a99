using Puddle.Assets;

namespace Vessik;

// Download sizes, dependency downloads, catalogue updates and label listings. All content ships with the game,
// so the library answers these itself: nothing to download and no newer catalogue.
public static partial class AddressableUtil
{
    /// <summary>Starts the download-size query; <paramref name="pOnComplete"/> gets its result once it is done.</summary>
    public static AssetHandle<long> GetDownloadSizeAsync(string key, Action<long>? pOnComplete)
    {
        var handle = Library.GetDownloadSizeAsync(key);
        if (pOnComplete is not null)
        {
            handle.Completed += h => pOnComplete(h.Result);
        }

        return handle;
    }

    /// <summary>The bytes still to download for the key. Nothing cached is cleared; a failed query fails the task with its error.</summary>
    public static async Task<long> GetDownloadSizeAsync(string key) => await Library.GetDownloadSizeAsync(key);

    /// <summary>The locations of every asset under the label (or key), in catalogue order.</summary>
    public static async Task<List<AssetLocation>> LoadResourceLocationAsync(string pLabel)
    {
        var locations = await Library.GetLocationsAsync(pLabel).Task
            ?? throw new InvalidOperationException($"no locations could be listed for '{pLabel}'");
        return [.. locations];
    }

    /// <summary>Checks the catalogues for updates and updates exactly those that have one.</summary>
    public static async Task CheckForCatalogUpdates()
    {
        var updated = new List<string>();
        var check = Library.CheckForCatalogueUpdatesAsync(autoRelease: true);
        check.Completed += h => updated.AddRange(h.Result ?? []);
        await check;
        if (updated.Count > 0)
        {
            await Library.UpdateCataloguesAsync(updated, autoRelease: true);
        }
    }

    /// <summary>Downloads what the key (or address) depends on; the handle releases itself when <paramref name="pAutoRelease"/>.</summary>
    public static AssetHandle<object> DownloadDependenciesAsync(string pKey, bool pAutoRelease, Action? pOnComplete, Action<float>? pProgress = null) =>
        Waited(Library.DownloadDependenciesAsync(pKey, pAutoRelease), pOnComplete, pProgress);

    public static AssetHandle<object> DownloadDependenciesAsync(IList<AssetLocation> locations, bool pAutoRelease, Action? pOnComplete, Action<float>? pProgress = null) =>
        Waited(Library.DownloadDependenciesAsync(locations, pAutoRelease), pOnComplete, pProgress);

    public static AssetHandle<object> DownloadDependenciesAsync(AssetRef pReference, bool pAutoRelease, Action? pOnComplete, Action<float>? pProgress = null) =>
        DownloadDependenciesAsync(pReference.key, pAutoRelease, pOnComplete, pProgress);

    /// <summary>Downloads what the key (or address) depends on; a failure throws its error.</summary>
    public static async Task DownloadDependenciesAsync(string pKey, bool pAutoRelease) =>
        await Library.DownloadDependenciesAsync(pKey, pAutoRelease);

    public static async Task DownloadDependenciesAsync(IList<AssetLocation> locations, bool pAutoRelease) =>
        await Library.DownloadDependenciesAsync(locations, pAutoRelease);

    public static Task DownloadDependenciesAsync(AssetRef pReference, bool pAutoRelease) =>
        DownloadDependenciesAsync(pReference.key, pAutoRelease);

    private static AssetHandle<object> Waited(AssetHandle<object> handle, Action? pOnComplete, Action<float>? pProgress)
    {
        WaitLoadTask(handle, pOnComplete, pProgress);
        return handle;
    }
}

using Puddle.Assets;
using Puddle.Scenes;

namespace Vessik;

// Instances and batches. Every instantiation makes a new instance, placed relative to its parent and tracked by
// the library, so that releasing it gives its template back. A batch starts all its operations before it waits,
// and lists the results in input order, with none where an item failed.
public static partial class AddressableUtil
{
    public static AssetHandle<SceneObject> InstantiateAsync<TReference>(TReference pReference, Transform? parent, Action<SceneObject?>? pOnComplete, Action<float>? pProgress = null)
        where TReference : AssetRef => Waited(Library.InstantiateAsync(pReference, parent, false), pOnComplete, pProgress);

    /// <summary>As the scene-object form; the callback gets the instance's component, or none when it carries none.</summary>
    public static AssetHandle<SceneObject> InstantiateAsync<TComponent, TReference>(TReference pReference, Transform? parent, Action<TComponent?>? pOnComplete, Action<float>? pProgress = null)
        where TComponent : class
        where TReference : AssetRef =>
        InstantiateAsync(pReference, parent, pOnComplete is null ? null : obj => pOnComplete(ComponentOf<TComponent>(obj)), pProgress);

    /// <summary>A new instance; a failure throws its error.</summary>
    public static async Task<SceneObject> InstantiateAsync<TReference>(TReference pReference, Transform? pParent)
        where TReference : AssetRef => await Library.InstantiateAsync(pReference, pParent, false);

    /// <summary>A new instance of an untyped reference's template; none, without an error, when it fails.</summary>
    public static Task<SceneObject?> InstantiateAsync(AssetRef pReference, Transform? pParent) =>
        Library.InstantiateAsync(pReference, pParent, false).Task;

    public static async Task<TComponent?> InstantiateAsync<TComponent, TReference>(TReference pReference, Transform? pParent)
        where TComponent : class
        where TReference : AssetRef => ComponentOf<TComponent>(await InstantiateAsync(pReference, pParent));

    public static Task<List<SceneObject?>> InstantiateAsync(List<AssetLocation> pLocations) =>
        Batch(pLocations, l => Library.InstantiateAsync(l));

    public static Task<List<SceneObject?>> InstantiateAsync(List<AssetRef> pReferences, Transform? pParent) =>
        Batch(pReferences, r => Library.InstantiateAsync(r, pParent, false));

    public static Task<List<SceneObject?>> InstantiateAsync<TReference>(List<TReference> pReferences, Transform? pParent)
        where TReference : AssetRef => Batch(pReferences, r => Library.InstantiateAsync(r, pParent, false));

    public static Task<List<TObject?>> LoadAssetsAsync<TObject>(List<string> pAddresses) =>
        Batch(pAddresses, Library.LoadAsync<TObject>);

    /// <summary>The references' assets by the reference rule.</summary>
    public static Task<List<TObject?>> LoadAssetsAsync<TObject>(List<AssetRef> pReferences) =>
        Batch(pReferences, r => r.LoadAssetAsync<TObject>());

    /// <summary>A new load of each reference's asset, whatever it holds; the loads belong to the caller.</summary>
    public static Task<List<TObject?>> LoadAssetsAsync<TObject, TReference>(List<TReference> pReferences)
        where TReference : AssetRef => Batch(pReferences, r => Library.LoadAsync<TObject>(r));

    /// <summary>
    /// One load of all the locations; <paramref name="callback"/> is called for each asset as it loads. A failed
    /// item fails the task with an error that lists it.
    /// </summary>
    public static async Task<IReadOnlyList<TObject?>> LoadAssetsAsync<TObject>(List<AssetLocation> pLocations, Action<TObject>? callback) =>
        await Library.LoadManyAsync(pLocations, callback);

    private static async Task<List<T?>> Batch<TItem, T>(List<TItem> items, Func<TItem, AssetHandle<T>> start)
    {
        ArgumentNullException.ThrowIfNull(items);
        var views = new Task<T?>[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            views[i] = start(items[i]).Task;
        }

        await Task.WhenAll(views);
        return [.. views.Select(v => v.Result)];
    }
}

using Puddle.Assets;

namespace Gloopvale;

/// <summary>Blocking and callback loads on asset references, reusing the reference's own load when it holds one.</summary>
public static class AddressableExtension
{
    /// <summary>
    /// The reference's asset as <typeparamref name="T"/>: its held load finished at once, or a new load that blocks
    /// until done. None stays none; an asset of another type is an error.
    /// </summary>
    public static T? LoadAssets<T>(this AssetRef reference)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (reference.Handle is { } held)
        {
            return Cast<T>(reference, held.WaitForCompletion());
        }

        return reference.LoadAssetAsync<T>().WaitForCompletion();
    }

    /// <summary>The typed reference's asset, loaded as <see cref="LoadAssets{T}(AssetRef)"/> does.</summary>
    public static T? LoadAssets<T>(this AssetRef<T> reference)
        where T : class => LoadAssets<T>((AssetRef)reference);

    /// <summary>
    /// Calls back with the reference's asset: at once when its held load is done, when it completes otherwise, or
    /// after a new load as <typeparamref name="T"/>. The callback may be absent.
    /// </summary>
    public static void LoadAsyncAssets<T>(this AssetRef reference, Action<T?>? callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (reference.Handle is { } held)
        {
            // A handle calls a listener at once when it is already done, and only once either way.
            held.Completed += h => callback?.Invoke(Cast<T>(reference, h.Result));
            return;
        }

        reference.LoadAssetAsync<T>().Completed += h => callback?.Invoke(h.Result);
    }

    /// <summary>The typed reference's asset, called back as <see cref="LoadAsyncAssets{T}(AssetRef, Action{T})"/> does.</summary>
    public static void LoadAsyncAssets<T>(this AssetRef<T> reference, Action<T?>? callback)
        where T : class => LoadAsyncAssets((AssetRef)reference, callback);

    private static T? Cast<T>(AssetRef reference, object? asset)
        where T : class => asset switch
        {
            null => null,
            T typed => typed,
            _ => throw new InvalidCastException($"asset '{reference.key}' is a {asset.GetType().Name}, not a {typeof(T).Name}"),
        };
}

using System.Collections;
using Puddle.Rendering.Sprites;

namespace Puddle.Assets;

public sealed partial class AssetLibrary
{
    /// <summary>Loads the asset of a catalogue key as a <typeparamref name="T"/>; a key not in the catalogue fails by name.</summary>
    public AssetHandle<T> LoadAsync<T>(string key)
    {
        var location = Catalogue.Find(key ?? "");
        return location is null
            ? Failure<T>(key ?? "", "no asset has this key in the catalogue")
            : LoadLocation<T>(location, location.Key, typeof(T));
    }

    public AssetHandle<T> LoadAsync<T>(AssetRef reference) => LoadAsync<T>(reference.key);

    /// <summary>
    /// Loads the asset of a catalogue key at once and keeps it for the library's life: settings, the database, and
    /// what a template built once keeps in its fields. The library holds the handle, so no sweep of unused assets
    /// frees the asset under its holder. The default when the key cannot be loaded.
    /// </summary>
    public T? LoadResident<T>(string key)
    {
        var handle = LoadAsync<T>(key);
        if (handle.WaitForCompletion() is not { } asset)
        {
            handle.Release();
            return default;
        }

        // One held handle a key is enough: a second resident load of the key shares the first one's.
        if (!m_resident.TryAdd(key, handle))
        {
            handle.Release();
        }

        return asset;
    }

    public AssetHandle<T> LoadAsync<T>(AssetLocation location) => LoadLocation<T>(location, location.Key, typeof(T));

    /// <summary>
    /// Loads a file of the content folder by its relative path (the extension may be left out when one file alone
    /// matches). The kind is the first loader's that builds a <typeparamref name="T"/>, else configuration.
    /// </summary>
    public AssetHandle<T> LoadPathAsync<T>(string path, string? kind = null)
    {
        kind ??= Loaders.KindFor(typeof(T));
        var normal = (path ?? "").Replace('\\', '/');

        // The NUL characters keep a path apart from any catalogue key.
        return LoadLocation<T>(new AssetLocation(normal, kind, normal, []), $"\0{kind}\0{normal}", typeof(T));
    }

    /// <summary>Every <typeparamref name="T"/> of one asset (all the sprites of a sheet or atlas); a single one gives a list of one.</summary>
    public AssetHandle<IReadOnlyList<T>> LoadPartsAsync<T>(string key) =>
        Hold<IReadOnlyList<T>>(new DerivedOperation(this, LoadAsync<object>(key), asset => asset switch
        {
            T one => new List<T> { one },
            SpriteAtlas atlas => atlas.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).OfType<T>().ToList(),
            IEnumerable many and not string => many.OfType<T>().ToList(),
            _ => throw new InvalidCastException($"it is {asset?.GetType().Name ?? "nothing"}, which holds no {typeof(T).Name}"),
        }));

    /// <summary>
    /// Loads several assets at once. The result lists them in input order; <paramref name="each"/> is called for
    /// every one that loads, as it loads. A failed item fails only itself: see <see cref="AssetBatchException"/>.
    /// </summary>
    public AssetHandle<IReadOnlyList<T?>> LoadManyAsync<T>(IEnumerable<string> keys, Action<T>? each = null)
    {
        var list = keys.ToList();
        return Batch($"[{string.Join(", ", list)}]", [.. list.Select(LoadAsync<T>)], each);
    }

    public AssetHandle<IReadOnlyList<T?>> LoadManyAsync<T>(IEnumerable<AssetLocation> locations, Action<T>? each = null)
    {
        var list = locations.ToList();
        return Batch($"[{string.Join(", ", list.Select(l => l.Key))}]", [.. list.Select(LoadAsync<T>)], each);
    }

    /// <summary>Loads every asset that carries <paramref name="label"/>, in catalogue order; an unknown label fails by name.</summary>
    public AssetHandle<IReadOnlyList<T?>> LoadLabelAsync<T>(string label, Action<T>? each = null)
    {
        var locations = Catalogue.WithLabel(label);
        return locations.Count == 0
            ? Failure<IReadOnlyList<T?>>(label, "no asset carries this label")
            : Batch(label, [.. locations.Select(LoadAsync<T>)], each);
    }

    /// <summary>The locations of the asset with this key and of every asset with this label, in catalogue order.</summary>
    public AssetHandle<IReadOnlyList<AssetLocation>> GetLocationsAsync(string keyOrLabel) =>
        Answer<IReadOnlyList<AssetLocation>>(keyOrLabel, Catalogue.Entries.Where(l => l.Key == keyOrLabel || l.HasLabel(keyOrLabel)).ToList());

    /// <summary>A load started by another asset that names this key, wanted as <paramref name="type"/>.</summary>
    internal AssetHandle<object> LoadDependency(string key, Type type) =>
        Catalogue.Find(key) is { } location
            ? LoadLocation<object>(location, location.Key, type)
            : Failure<object>(key, "no asset has this key in the catalogue");

    private AssetHandle<T> LoadLocation<T>(AssetLocation location, string cacheKey, Type requestedType)
    {
        if (m_loads.TryGetValue(cacheKey, out var load))
        {
            return Hold<T>(load);
        }

        var loader = Loaders.Find(location.Kind);
        if (loader is null && location.Factory is null)
        {
            return Failure<T>(location.Key, $"no loader reads the kind '{location.Kind}'");
        }

        load = new LoadOperation(this, cacheKey, location, requestedType, loader);
        m_loads[cacheKey] = load;
        return Hold<T>(load);
    }

    private AssetHandle<IReadOnlyList<T?>> Batch<T>(string name, List<AssetHandle<T>> items, Action<T>? each) =>
        Hold<IReadOnlyList<T?>>(new BatchOperation<T>(this, name, items, each));
}

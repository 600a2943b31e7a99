using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Vessik;

/// <summary>A list of assets looked up by name or index, giving a default asset (and an error line) when a lookup fails.</summary>
[Serializable]
public class AssetsList<T>
    where T : class
{
    public List<T> source = [];

    public T? defaultAsset;

    public AssetsList()
    {
    }

    public AssetsList(List<T> pSource, T? pDefault = null)
    {
        Init(pSource, pDefault);
    }

    public T? this[int index]
    {
        get => GetAsset(index);
        set => source[index] = value!;
    }

    public AssetsList<T> Init(List<T> pSource, T? pDefault = null)
    {
        source = pSource ?? [];
        defaultAsset = pDefault;
        return this;
    }

    /// <summary>
    /// The first entry whose name equals <paramref name="pSpriteName"/> ignoring case, or with
    /// <paramref name="pContain"/> whose name contains it; an earlier containing entry wins over a later exact one.
    /// </summary>
    public T? GetAsset(string? pSpriteName, bool pContain = false)
    {
        if (pSpriteName is not null)
        {
            var wanted = pSpriteName.ToLowerInvariant();
            foreach (var entry in source)
            {
                if (!entry.IsAlive())
                {
                    continue;
                }

                var name = NameOf(entry).ToLowerInvariant();
                if (name == wanted || (pContain && name.Contains(wanted, StringComparison.Ordinal)))
                {
                    return entry;
                }
            }
        }

        Debug.LogError("Not found " + typeof(T).Name + " with name " + pSpriteName);
        return defaultAsset;
    }

    public T? GetAsset(int pIndex)
    {
        if (pIndex >= 0 && pIndex < source.Count)
        {
            return source[pIndex];
        }

        Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Index {0} {1} is invalid!", pIndex, typeof(T).Name));
        return defaultAsset;
    }

    /// <summary>The index of the first entry named exactly <paramref name="pSpriteName"/>, case counting; -1 and an error line when there is none.</summary>
    public int GetAssetIndex(string pSpriteName)
    {
        var index = source.FindIndex(e => e.IsAlive() && NameOf(e) == pSpriteName);
        if (index < 0)
        {
            Debug.LogError("Not found " + typeof(T).Name + " with name " + pSpriteName);
        }

        return index;
    }

    // Sprites are the one kind of named asset that is not an engine object.
    private static string NameOf(T entry) => entry switch
    {
        EngineObject o => o.Name,
        Sprite s => s.Name,
        _ => entry.ToString() ?? "",
    };
}

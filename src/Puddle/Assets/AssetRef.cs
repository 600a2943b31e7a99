using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>
/// A stored reference to an addressable asset by its catalogue key (a name or an id); written <c>{"key": "..."}</c>.
/// It is not loaded with what holds it: it loads on request and keeps its own handle until released.
/// </summary>
[Serializable]
public class AssetRef
{
    public string key = "";

    private AssetHandle<object>? m_handle;

    public AssetRef()
    {
    }

    public AssetRef(string key)
    {
        this.key = key;
    }

    /// <summary>True when the key names an asset of the running library's catalogue.</summary>
    public bool HasKnownKey => !string.IsNullOrEmpty(key) && AssetLibrary.Current.Catalogue.Contains(key);

    /// <summary>The handle of this reference's own load while it holds one.</summary>
    public AssetHandle<object>? Handle => m_handle is { IsValid: true } ? m_handle : null;

    /// <summary>The loaded asset, once this reference's own load has succeeded.</summary>
    public object? Asset => Handle?.Result;

    public bool IsValid() => Handle is not null;

    /// <summary>Starts this reference's own load, or gives a view of it when one is held already.</summary>
    public AssetHandle<T> LoadAssetAsync<T>()
    {
        if (Handle is { } held)
        {
            return held.Convert<T>();
        }

        var handle = AssetLibrary.Current.LoadAsync<T>(key);
        m_handle = handle.Convert<object>();
        return handle;
    }

    /// <summary>Makes a tracked instance of the template; the reference does not hold it.</summary>
    public AssetHandle<SceneObject> InstantiateAsync(Transform? parent = null, bool inWorldSpace = false) =>
        AssetLibrary.Current.InstantiateAsync(key, parent, inWorldSpace);

    /// <summary>Releases this reference's own load.</summary>
    public void ReleaseAsset()
    {
        m_handle?.Release();
        m_handle = null;
    }

    public override string ToString() => key;
}

namespace Puddle.Assets;

/// <summary>An <see cref="AssetRef"/> to an asset of one type (a sprite, an atlas, a font, a template).</summary>
[Serializable]
public class AssetRef<T> : AssetRef
    where T : class
{
    public AssetRef()
    {
    }

    public AssetRef(string key)
        : base(key)
    {
    }

    public new T? Asset => base.Asset as T;

    public AssetHandle<T> LoadAssetAsync() => LoadAssetAsync<T>();
}

namespace Vessik;

/// <summary>An asset reference listed under an integer key.</summary>
[Serializable]
public class AssetBundleWithIntKey<M> : AssetBundleRef<M>
    where M : class
{
    public int key;
}

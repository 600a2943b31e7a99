namespace Vessik;

/// <summary>An asset reference listed under an enumeration key.</summary>
[Serializable]
public class AssetBundleWithEnumKey<T, M> : AssetBundleRef<M>
    where T : struct, Enum
    where M : class
{
    public T key;
}

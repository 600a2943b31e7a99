using Puddle.Assets;

namespace Vessik;

/// <summary>Holds one asset reference and hands it out as a <typeparamref name="T"/>, or none when it is not one.</summary>
[Serializable]
public class AssetReferenceWrapper<T>(AssetRef value)
    where T : class
{
    [Puddle.Serialized]
    private AssetRef value = value;

    public T? Value => value as T;
}

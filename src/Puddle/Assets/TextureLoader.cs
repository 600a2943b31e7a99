using Puddle.Rendering;

namespace Puddle.Assets;

/// <summary>Reads PNG files (and the other image formats the decoder knows) as textures named by their key.</summary>
public sealed class TextureLoader : AssetLoader
{
    public override string Kind => AssetKinds.Texture;

    public override Type ResultType => typeof(Texture);

    public override object Read(AssetRequest request, AssetFile file) => Texture.FromPng(file.ReadAllBytes(), request.Key);

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies) => decoded;
}

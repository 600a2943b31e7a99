using Puddle.Rendering.Sprites;

namespace Puddle.Assets;

/// <summary>Reads a folder of SVG pictures as one sprite atlas.</summary>
public sealed class AtlasLoader(float scale = 1f) : VectorSpriteLoader(scale)
{
    public override string Kind => AssetKinds.Atlas;

    public override Type ResultType => typeof(SpriteAtlas);

    public override object Read(AssetRequest request, AssetFile file) => ReadFolder(request, file);
}

using Puddle.Rendering.Sprites;

namespace Puddle.Assets;

/// <summary>Reads one SVG picture as a sprite on a texture of its own.</summary>
public sealed class SpriteLoader(float scale = 1f) : VectorSpriteLoader(scale)
{
    public override string Kind => AssetKinds.Sprite;

    public override Type ResultType => typeof(Sprite);

    public override object Read(AssetRequest request, AssetFile file) => SvgSprites.Load(file.FullPath, Scale);
}

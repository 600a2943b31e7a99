using Puddle.Rendering.Sprites;

namespace Puddle.Assets;

/// <summary>Reads every sprite of one asset as a list by name: the pictures of a folder packed together, or one picture.</summary>
public sealed class SpriteListLoader(float scale = 1f) : VectorSpriteLoader(scale)
{
    public override string Kind => AssetKinds.Sprites;

    public override Type ResultType => typeof(IReadOnlyList<Sprite>);

    public override object Read(AssetRequest request, AssetFile file) =>
        file.IsFolder
            ? ReadFolder(request, file).Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList()
            : new List<Sprite> { SvgSprites.Load(file.FullPath, Scale) };
}

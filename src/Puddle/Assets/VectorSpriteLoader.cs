using Puddle.Rendering;
using Puddle.Rendering.Sprites;

namespace Puddle.Assets;

/// <summary>
/// The loaders of vector sprites: SVG pictures rasterised at a scale (texels per reference pixel, the window's
/// scale), with the sidecar beside each picture. Freeing destroys the textures they were drawn into.
/// </summary>
public abstract class VectorSpriteLoader(float scale) : AssetLoader
{
    /// <summary>Texels per reference pixel.</summary>
    public float Scale { get; } = scale;

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies) => decoded;

    public override void Free(object asset)
    {
        var textures = asset switch
        {
            Sprite one => [one.Texture],
            IEnumerable<Sprite> many => many.Select(s => s.Texture),
            SpriteAtlas atlas => atlas.Pages,
            _ => Enumerable.Empty<Texture>(),
        };
        foreach (var texture in textures.Distinct())
        {
            base.Free(texture);
        }
    }

    /// <summary>The atlas of every SVG picture in a folder, named by the asset's key.</summary>
    protected SpriteAtlas ReadFolder(AssetRequest request, AssetFile file) =>
        file.IsFolder
            ? SvgSprites.LoadFolder(file.FullPath, Scale, request.Key)
            : throw new InvalidDataException("an atlas is a folder of SVG pictures");
}

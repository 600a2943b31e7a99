using Puddle.Text;

namespace Puddle.Assets;

/// <summary>Reads a font file (TrueType or OpenType) as a font named by its key; freeing releases its face.</summary>
public sealed class FontLoader : AssetLoader
{
    public override string Kind => AssetKinds.Font;

    public override Type ResultType => typeof(FontAsset);

    public override object Read(AssetRequest request, AssetFile file) =>
        new FontAsset(request.Key, FontFace.FromBytes(file.ReadAllBytes(), Path.GetFileNameWithoutExtension(file.FullPath)));

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies) => decoded;

    public override void Free(object asset)
    {
        var font = (FontAsset)asset;
        font.Regular.Dispose();
        font.Bold?.Dispose();
    }
}

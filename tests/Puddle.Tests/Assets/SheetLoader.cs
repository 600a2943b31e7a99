using System.Text;
using Puddle.Assets;

namespace Puddle.Tests.Assets;

/// <summary>A loader plugged in from outside: a sheet file lists one sprite name a line.</summary>
public sealed class SheetLoader : AssetLoader
{
    public override string Kind => AssetKinds.Sprites;

    public override object Read(AssetRequest request, AssetFile file) =>
        Encoding.UTF8.GetString(file.ReadAllBytes()).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies) =>
        ((string[])decoded).Select(n => new FakeSprite(n)).ToList();

    public override void Free(object asset)
    {
        foreach (var sprite in (List<FakeSprite>)asset)
        {
            base.Free(sprite);
        }
    }
}

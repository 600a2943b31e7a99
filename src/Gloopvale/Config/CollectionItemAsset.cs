using Puddle.Rendering.Sprites;
using Vessik;

namespace Gloopvale.Config;

/// <summary>One item of the weekly collection's catalogue: its icon, loaded on demand, and the edible it is.</summary>
public class CollectionItemAsset
{
    public AssetBundleRef<Sprite> iconRef = new();
    public EdibleDefinition? edibleDefinition;
}

using Puddle.Assets;
using Puddle.Rendering.Sprites;

namespace Vessik;

/// <summary>A reference to a sprite atlas, for fields of that fixed type.</summary>
[Serializable]
public class AssetRef_SpriteAtlas(string guid) : AssetRef<SpriteAtlas>(guid);

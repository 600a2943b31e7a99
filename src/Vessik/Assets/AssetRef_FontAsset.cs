using Puddle.Assets;
using Puddle.Text;

namespace Vessik;

/// <summary>A reference to a font asset of the text renderer, for fields of that fixed type.</summary>
[Serializable]
public class AssetRef_FontAsset(string guid) : AssetRef<FontAsset>(guid);

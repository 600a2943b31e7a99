using Puddle.Rendering;

namespace Vessik;

/// <summary>A reference to a template carrying a world sprite renderer, for fields of that fixed type.</summary>
[Serializable]
public class ComponentRef_SpriteRenderer(string guid) : ComponentRef<SpriteRenderer>(guid);

using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Marks the objects a material swap of the content tools works on; it holds nothing.</summary>
public sealed class MaterialReplacer : Component
{
}

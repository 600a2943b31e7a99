using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The templates a replacement over the scenes swaps in.</summary>
public sealed class ReplacePrefab : Component
{
    public SceneObject[] prefabs = [];
}

using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The edible processor of the earlier level tool; it does nothing.</summary>
public class FallingItemProcessor : Component
{
}

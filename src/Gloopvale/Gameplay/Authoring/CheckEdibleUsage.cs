using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Marks where the edible usage check of the content tools runs; it holds nothing.</summary>
public sealed class CheckEdibleUsage : Component
{
}

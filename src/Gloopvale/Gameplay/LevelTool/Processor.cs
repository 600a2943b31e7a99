using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The base processor of the earlier level tool; it does nothing.</summary>
public class Processor : Component
{
}

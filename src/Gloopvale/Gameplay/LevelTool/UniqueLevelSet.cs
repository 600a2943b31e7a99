using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A level set of the earlier level tool; it holds nothing.</summary>
public class UniqueLevelSet : Component
{
}

using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A test spawner of the earlier level tool; it does nothing.</summary>
public class LevelSpawnerTest : Component
{
}

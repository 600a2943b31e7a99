using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The marker of a layout's spawner in a built stage.</summary>
public class Spawner : Component
{
    public SpawnerData spawnerData = new();
}

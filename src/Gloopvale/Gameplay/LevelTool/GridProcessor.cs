using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The grid processor of the earlier level tool; spawning does nothing.</summary>
public class GridProcessor : Component
{
    public void Spawn()
    {
    }
}

using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Marks a tile of a tile map.</summary>
public sealed class Tile : Component
{
}

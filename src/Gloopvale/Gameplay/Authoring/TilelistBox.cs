using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Marks the tile list of the tile map tools; it holds nothing.</summary>
public sealed class TilelistBox : Component
{
}

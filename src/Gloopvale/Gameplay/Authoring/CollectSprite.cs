using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Marks where the sprite collection of the content tools starts; it holds nothing.</summary>
public sealed class CollectSprite : Component
{
}

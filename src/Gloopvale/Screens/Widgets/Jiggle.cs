using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>A marker kept for scenes that carry it; it has no behaviour.</summary>
public sealed class Jiggle : Component
{
}

using Puddle.Scenes;

namespace Puddle.UI.Graphics;

/// <summary>Clips everything below its object to its rect, for drawing and for pointers alike (a list's viewport).</summary>
public sealed class UiRectClip : Component
{
}

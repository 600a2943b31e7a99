using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>
/// A sprite placed in the world, ordered against other sprites by <see cref="sortingOrder"/> (higher in front).
/// Nothing in the game draws world sprites yet, so the renderer keeps its settings without being drawn.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public int sortingOrder;
}

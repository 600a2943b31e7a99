using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Puddle.Rendering;

/// <summary>
/// A sprite placed in the world, ordered against other sprites by <see cref="sortingOrder"/> (higher in front).
/// Nothing in the game draws world sprites yet, so the renderer keeps its settings without being drawn.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Color color = Color.White;
    public int sortingOrder;

    // Sprites are plain objects, which template copies skip; the holder carries the reference over.
    [Serialized]
    private SharedRef<Sprite> m_sprite;

    public Sprite? Sprite
    {
        get => m_sprite.Value;
        set => m_sprite = new SharedRef<Sprite>(value);
    }
}

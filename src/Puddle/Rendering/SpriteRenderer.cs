using System.Numerics;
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

    [Serialized]
    private Vector2 m_size;

    [Serialized]
    private bool m_sized;

    public Sprite? Sprite
    {
        get => m_sprite.Value;
        set => m_sprite = new SharedRef<Sprite>(value);
    }

    /// <summary>
    /// The drawn size in world units, before the transform's scale: the sprite's own size (its nominal size over
    /// its pixels per unit) until one is set, and zero without a sprite.
    /// </summary>
    public Vector2 Size
    {
        get => m_sized ? m_size : Sprite?.Bounds ?? Vector2.Zero;
        set
        {
            m_size = value;
            m_sized = true;
        }
    }

    /// <summary>Goes back to drawing at the sprite's own size.</summary>
    public void ResetSize() => m_sized = false;
}

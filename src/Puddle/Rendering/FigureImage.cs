using System.Numerics;
using Puddle.Animation;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Puddle.Rendering;

/// <summary>
/// Draws the <see cref="Figure"/> on its object as UI geometry: each posed part shows its sprite at its nominal size,
/// placed about the sprite's pivot, under its parent part's pose and tint, in the model's part order. Part positions
/// are canvas units from the rect's pivot. A part with no sprite (a bone) draws nothing.
/// </summary>
public sealed class FigureImage : UiGraphic
{
    [Serialized]
    private SharedRef<SpriteAtlas> m_atlas;

    [Serialized]
    private SharedRef<Dictionary<string, Sprite>> m_sprites;

    private Matrix3x2[] m_world = [];
    private Color[] m_tint = [];

    /// <summary>Where parts find a sprite of their own name, when none was set for them.</summary>
    public SpriteAtlas? Atlas
    {
        get => m_atlas.Value;
        set
        {
            m_atlas = new SharedRef<SpriteAtlas>(value);
            SetMeshDirty();
        }
    }

    /// <summary>The sprite a part shows: the one set for it, else the atlas's sprite of its name.</summary>
    public Sprite? SpriteOf(string part) =>
        m_sprites.Value?.GetValueOrDefault(part) ?? m_atlas.Value?.Find(part);

    /// <summary>Shows <paramref name="sprite"/> on a part (null goes back to the atlas's).</summary>
    public void SetPartSprite(string part, Sprite? sprite)
    {
        // Copy on write: template copies share the map, and a change to one must not reach the others.
        var map = m_sprites.Value is { } current ? new Dictionary<string, Sprite>(current, StringComparer.Ordinal) : new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (sprite is null)
        {
            map.Remove(part);
        }
        else
        {
            map[part] = sprite;
        }

        m_sprites = new SharedRef<Dictionary<string, Sprite>>(map);
        SetMeshDirty();
    }

    /// <summary>The figure's poses move every frame, after the animators' pass and before the UI draws.</summary>
    protected override void OnLateFrame() => SetMeshDirty();

    protected override void BuildMesh(UiMesh mesh)
    {
        if (GetComponent<Figure>() is not { } figure)
        {
            return;
        }

        var parts = figure.Parts;
        if (m_world.Length < parts.Count)
        {
            m_world = new Matrix3x2[parts.Count];
            m_tint = new Color[parts.Count];
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var pose = part.Pose;
            var local = Matrix3x2.CreateScale(pose.Scale) * Matrix3x2.CreateRotation(pose.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pose.Position);

            // Parents come before their children in the model's order.
            var parent = part.Parent;
            m_world[i] = parent >= 0 && parent < i ? local * m_world[parent] : local;
            m_tint[i] = parent >= 0 && parent < i ? pose.Color * m_tint[parent] : pose.Color;
            if (SpriteOf(part.Name) is not { } sprite)
            {
                continue;
            }

            var size = sprite.NominalSize;
            var min = -sprite.Pivot * size;
            var max = min + size;
            corners[0] = Vector2.Transform(min, m_world[i]);
            corners[1] = Vector2.Transform(new Vector2(min.X, max.Y), m_world[i]);
            corners[2] = Vector2.Transform(max, m_world[i]);
            corners[3] = Vector2.Transform(new Vector2(max.X, min.Y), m_world[i]);

            // Texture points run v downwards: the sprite's top edge is its rect's first row.
            var (a, b) = (sprite.UvMin, sprite.UvMax);
            uvs[0] = new Vector2(a.X, b.Y);
            uvs[1] = a;
            uvs[2] = new Vector2(b.X, a.Y);
            uvs[3] = b;
            mesh.BeginSegment(sprite.Texture);
            mesh.AddQuad(corners, uvs, VertexColor * m_tint[i]);
        }
    }
}

using System.Numerics;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Rendering;

/// <summary>A world sprite is drawn at its sprite's own size until a size is set, and a copy keeps the size.</summary>
public sealed class SpriteRendererTests
{
    [Fact]
    public void The_drawn_size_is_the_sprites_own_until_set_and_copies_keep_a_set_size()
    {
        using var host = HeadlessHost.Start();
        var texture = new Texture(200, 100);
        var renderer = new SceneObject("Sign").AddComponent<SpriteRenderer>();
        Assert.Equal(Vector2.Zero, renderer.Size);

        // 200 x 100 reference pixels at 50 pixels per unit.
        renderer.Sprite = new Sprite("sign", texture, new TextureRect(0, 0, 200, 100), pixelsPerUnit: 50);
        Assert.Equal(new Vector2(4f, 2f), renderer.Size);

        renderer.Size = new Vector2(1.5f, 3f);
        var copy = EngineObject.Instantiate(renderer.SceneObject).GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Vector2(1.5f, 3f), copy.Size);

        renderer.ResetSize();
        Assert.Equal(new Vector2(4f, 2f), renderer.Size);
    }
}

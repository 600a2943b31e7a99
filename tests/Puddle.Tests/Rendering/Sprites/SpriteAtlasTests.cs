/*
 * Covers sprites from packing to world size. ShelfPacker is tested alone for spacing, and
 * SpriteAtlas for keeping pixels, pivots and borders over several pages. Sprite is checked for its
 * arithmetic between texels, reference pixels and world units, and, with SpriteSidecar, for
 * refusing bad values. SizeSequence feeds the packing test its sizes.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Xunit;

namespace Puddle.Tests.Rendering.Sprites;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void Packed_rects_stay_on_the_page_and_apart_by_the_padding()
    {
        var packer = new ShelfPacker(256, 256, 2);
        var sizes = new SizeSequence(7);
        var placed = new List<TextureRect>();
        // Sizes run from 4 to 39, as Next leaves out its upper bound. The loop ends at 200 rects
        // or at the first that does not fit, so the count is checked afterwards lest the spacing
        // checks pass on next to nothing.
        while (placed.Count < 200 && packer.TryPack(sizes.Next(4, 40), sizes.Next(4, 40), out var rect))
        {
            placed.Add(rect);
        }

        Assert.True(placed.Count > 20);
        foreach (var a in placed)
        {
            Assert.True(a.X >= 2 && a.Y >= 2 && a.Right <= 254 && a.Bottom <= 254, $"{a} touches the edge");
            foreach (var b in placed.Where(b => b != a))
            {
                // A gap of 2 along one axis is enough, so a single true side clears the pair.
                var apart = a.Right + 2 <= b.X || b.Right + 2 <= a.X || a.Bottom + 2 <= b.Y || b.Bottom + 2 <= a.Y;
                Assert.True(apart, $"{a} and {b} are closer than the padding");
            }
        }

        // With 2 of padding on both sides, 253 needs 257 of the 256, so it would not fit even on
        // an empty page.
        Assert.False(packer.TryPack(253, 10, out _));
    }

    [Fact]
    public void Sprites_keep_their_pixels_and_spill_onto_more_pages()
    {
        var atlas = new SpriteAtlas("test", pageSize: 64, padding: 1);
        var sprites = new List<Sprite>();
        for (var i = 0; i < 12; i++)
        {
            var image = new Texture(20, 20);
            image.Fill(new Color32((byte)(i * 20), 100, 200));
            sprites.Add(atlas.Add("s" + i, image, pivot: new Vector2(0, 1), border: new SpriteBorder(2, 3, 4, 5)));
        }

        var big = new Texture(100, 30);
        big.Fill(Color32.White);
        var wide = atlas.Add("wide", big);

        // A 64-texel page holds at most three 20-texel pictures across (1 + 3 * 21 = 64) and three
        // down, nine in all. Twelve need two pages, and the wide one adds a third.
        Assert.True(atlas.Pages.Count >= 3);
        // Wider than a page: it gets a page of its own.
        Assert.Equal(new TextureRect(1, 1, 100, 30), wide.Rect);
        // The width is 100 plus 1 of padding on both sides.
        Assert.Equal(102, wide.Texture.Width);
        for (var i = 0; i < 12; i++)
        {
            var s = atlas["s" + i];
            Assert.Same(sprites[i], s);
            Assert.All(s.GetPixels(), c => Assert.Equal(new Color32((byte)(i * 20), 100, 200), c));
            Assert.Equal(new Vector2(0, 1), s.Pivot);
            Assert.Equal(new SpriteBorder(2, 3, 4, 5), s.Border);
        }

        Assert.Null(atlas.Find("nope"));
        Assert.Throws<KeyNotFoundException>(() => atlas["nope"]);
        Assert.Throws<ArgumentException>(() => atlas.Add("s0", new Texture(2, 2)));
    }

    [Fact]
    public void A_sprite_gives_its_texture_coordinates_and_world_bounds()
    {
        var texture = new Texture(200, 100);
        var sprite = new Sprite("x", texture, new TextureRect(50, 20, 100, 40), pixelsPerUnit: 50, nominalSize: new Vector2(50, 20));

        // The corners divide by the texture's size: 50 / 200 and 20 / 100, then 150 / 200 and 60 /
        // 100.
        Assert.Equal(new Vector2(0.25f, 0.2f), sprite.UvMin);
        Assert.Equal(new Vector2(0.75f, 0.6f), sprite.UvMax);
        Assert.Equal(2f, sprite.TextureScale);
        // World size comes from the nominal size, not the texels: 50 / 50 and 20 / 50.
        Assert.Equal(new Vector2(1f, 0.4f), sprite.Bounds);
        Assert.Equal(sprite.NativeSize, sprite.Bounds * sprite.PixelsPerUnit);
    }

    /// <summary>
    /// The cases in turn: wider than the 200-texel texture, no width, borders that sum to 12 in a
    /// width of 10, and a negative border.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 300, 10, 0, 0)]
    [InlineData(0, 0, 0, 10, 0, 0)]
    [InlineData(0, 0, 10, 10, 6, 6)]
    [InlineData(0, 0, 10, 10, -1, 0)]
    public void A_sprite_outside_its_texture_or_with_a_border_too_wide_is_refused(int x, int y, int width, int height, float left, float right)
    {
        var texture = new Texture(200, 100);

        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("x", texture, new TextureRect(x, y, width, height), border: new SpriteBorder(left, 0, right, 0)));
    }

    [Theory]
    [InlineData("""{"border": [1, 2, 3]}""", "four numbers")]
    [InlineData("""{"pivot": [0.5]}""", "two numbers")]
    [InlineData("""{"pixelsPerUnit": 0}""", "above 0")]
    [InlineData("""{"border": "wide"}""", "coin.sprite.json")]
    public void A_bad_sidecar_names_itself_and_what_is_wrong(string json, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => SpriteSidecar.Parse(json, "coin.sprite.json"));

        Assert.Contains(message, error.Message);
    }

    /// <summary>A tiny fixed sequence of sizes, so the packing case is the same every run.</summary>
    private sealed class SizeSequence(int seed)
    {
        private uint m_state = (uint)seed;

        public int Next(int min, int max)
        {
            // The uint arithmetic wraps on overflow. The shift leaves 24 bits, so the cast to int
            // cannot go negative and the remainder stays within 0 to max - min - 1; max must be
            // above min.
            m_state = m_state * 1664525 + 1013904223;
            return min + (int)(m_state >> 8) % (max - min);
        }
    }
}

using Puddle.Text;
using Xunit;
using static Puddle.Tests.Text.TextTestKit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class GlyphAtlasTests(FontsFixture fixture)
{
    [Fact]
    public void Seen_characters_leave_the_atlas_alone_and_new_ones_grow_it()
    {
        using var atlas = new GlyphAtlas();
        using var layouter = new TextLayouter(fixture.Fonts, atlas);
        var style = new TextStyle { Size = 60 };

        layouter.Layout("Hello мир 你好", style, Box(0));
        var version = atlas.Version;
        var pageVersions = atlas.Pages.Select(p => p.Version).ToArray();

        layouter.Layout("olleH мир 好你 lo", style, Box(0));
        layouter.Layout("Hello", style with { Size = 62 }, Box(0));
        Assert.Equal(version, atlas.Version);
        Assert.Equal(pageVersions, atlas.Pages.Select(p => p.Version));

        layouter.Layout("Hello!", style, Box(0));
        Assert.Equal(version + 1, atlas.Version);

        // Another size bucket, and an outline, are images of their own.
        layouter.Layout("H", style with { Size = 30 }, Box(0));
        Assert.Equal(version + 2, atlas.Version);
        layouter.Layout("H", style with { OutlineWidth = 0.1f }, Box(0));
        Assert.Equal(version + 3, atlas.Version);
    }

    [Theory]
    [InlineData(1f, 8)]
    [InlineData(8f, 8)]
    [InlineData(8.5f, 10)]
    [InlineData(64f, 64)]
    [InlineData(65f, 80)]
    [InlineData(300f, 320)]
    [InlineData(1000f, 320)]
    public void Glyphs_are_rasterised_at_the_bucket_at_or_above_their_size(float texels, int bucket)
    {
        Assert.Equal(bucket, GlyphAtlas.BucketFor(texels));
    }

    [Fact]
    public void A_sharper_atlas_draws_the_same_size_from_more_texels()
    {
        using var sharp = new GlyphAtlas(scale: 2f);
        using var plain = new GlyphAtlas(scale: 1f);
        using var a = new TextLayouter(fixture.Fonts, sharp);
        using var b = new TextLayouter(fixture.Fonts, plain);

        var big = Faces(a.Layout("W", new TextStyle { Size = 48 }, Box(0))).Single();
        var small = Faces(b.Layout("W", new TextStyle { Size = 48 }, Box(0))).Single();

        // The same size on screen, give or take the clear margin of a texel around each image.
        Assert.InRange((big.TopRight.Y - big.BottomLeft.Y) - (small.TopRight.Y - small.BottomLeft.Y), -2.5f, 2.5f);
        var texelsBig = (big.UvMax.Y - big.UvMin.Y) * big.Texture.Height;
        var texelsSmall = (small.UvMax.Y - small.UvMin.Y) * small.Texture.Height;
        Assert.InRange(texelsBig / texelsSmall, 1.8f, 2.2f);
    }

    [Fact]
    public void A_full_page_opens_another()
    {
        using var atlas = new GlyphAtlas(pageSize: 128);
        using var layouter = new TextLayouter(fixture.Fonts, atlas);

        var layout = layouter.Layout("ABCDEFGHIJKLMNOPQRSTUVWXYZ", new TextStyle { Size = 40 }, Box(0));

        Assert.True(atlas.Pages.Count > 1);
        Assert.Equal(atlas.Pages.Count, layout.Textures.Count());
        Assert.Equal(26, Faces(layout).Count());
    }
}

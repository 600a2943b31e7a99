/*
 * Checks how GlyphAtlas caches, sizes and packs glyph images, mostly through a TextLayouter that
 * asks for them during layout. The atlas's Version serves as the probe: it stays put when the
 * images are already there and moves when one is added. Drawing may go on in workers after Layout
 * returns, so the test that reads pixels calls WaitForDrawing first. Only the fonts are shared;
 * atlases and layouters are made per test, as leftover images would upset the counts.
 */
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

        // The same characters in another order need no new image.
        layouter.Layout("olleH мир 好你 lo", style, Box(0));
        // Sizes 60 and 62 round up to the same bucket, so the images are reused and only the quads
        // differ in size.
        layouter.Layout("Hello", style with { Size = 62 }, Box(0));
        Assert.Equal(version, atlas.Version);
        Assert.Equal(pageVersions, atlas.Pages.Select(p => p.Version));

        // Only '!' is new here, and it moves the version by one.
        layouter.Layout("Hello!", style, Box(0));
        Assert.Equal(version + 1, atlas.Version);

        // Another size bucket, and an outline, are images of their own.
        layouter.Layout("H", style with { Size = 30 }, Box(0));
        Assert.Equal(version + 2, atlas.Version);
        // The face of this H is already there from the first layout, so the outline image alone
        // accounts for the step.
        layouter.Layout("H", style with { OutlineWidth = 0.1f }, Box(0));
        Assert.Equal(version + 3, atlas.Version);
    }

    /// <summary>
    /// Sizes round up to the next bucket: 8.5 is past 8 and takes 10, 65 is past 64 and takes 80.
    /// The ends are clamped, so 1 is raised to 8 and 1000 is held at 320.
    /// </summary>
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
        // The UV span times the page height is the image's height in texels. The scales 2 and 1
        // put the ratio near 2; the range leaves room for bucket rounding and the margins.
        var texelsBig = (big.UvMax.Y - big.UvMin.Y) * big.Texture.Height;
        var texelsSmall = (small.UvMax.Y - small.UvMin.Y) * small.Texture.Height;
        Assert.InRange(texelsBig / texelsSmall, 1.8f, 2.2f);
    }

    [Fact]
    public void Glyphs_drawn_together_on_workers_match_glyphs_drawn_one_by_one()
    {
        // Enough new glyphs at once that workers draw them; the same glyphs asked for one at a time draw on this thread.
        var text = string.Concat(Enumerable.Range(0, 60).Select(i => $"{(char)('A' + i % 26)}{(char)(0x430 + i % 32)}{(char)(0x4E00 + i * 7)} "));
        var style = new TextStyle { Size = 44, OutlineWidth = 0.1f, ShadowOffset = new System.Numerics.Vector2(0.04f, -0.04f), ShadowColor = Puddle.Maths.Color32.Black };
        using var together = new GlyphAtlas();
        using var oneByOne = new GlyphAtlas();
        using var a = new TextLayouter(fixture.Fonts, together);
        using var b = new TextLayouter(fixture.Fonts, oneByOne);

        var batch = a.Layout(text, style, Box(0));
        // The texels are compared below, so the workers must have finished first.
        together.WaitForDrawing();
        foreach (var c in text)
        {
            b.Layout(c.ToString(), style, Box(0));
        }

        // The second atlas holds all the glyphs by now; laying out the whole text again gives
        // quads at the same positions as the batch.
        var single = b.Layout(text, style, Box(0));
        Assert.Equal(together.Count, oneByOne.Count);
        Assert.Equal(single.Quads.Count, batch.Quads.Count);
        // There are 180 visible characters with up to three passes each, 540 quads at most. The
        // floor keeps the loop from passing on a nearly empty layout.
        Assert.True(batch.Quads.Count > 400);
        for (var i = 0; i < batch.Quads.Count; i++)
        {
            Assert.Equal(single.Quads[i].BottomLeft, batch.Quads[i].BottomLeft);
            Assert.Equal(single.Quads[i].TopRight, batch.Quads[i].TopRight);
            // The texels are compared and not the UVs, because the two atlases may pack the same
            // image at different places.
            Assert.Equal(Texels(single.Quads[i]), Texels(batch.Quads[i]));
        }

        static Puddle.Maths.Color32[] Texels(TextQuad quad)
        {
            var page = quad.Texture;
            var x = (int)MathF.Round(quad.UvMin.X * page.Width);
            // Rounding brings a UV back to the whole texel it came from despite float error.
            var y = (int)MathF.Round(quad.UvMin.Y * page.Height);
            var width = (int)MathF.Round(quad.UvMax.X * page.Width) - x;
            var height = (int)MathF.Round(quad.UvMax.Y * page.Height) - y;
            return page.GetPixels(new Puddle.Rendering.TextureRect(x, y, width, height));
        }
    }

    [Fact]
    public void A_full_page_opens_another()
    {
        // Pages of 128 by 128 are too small for 26 letters at size 40.
        using var atlas = new GlyphAtlas(pageSize: 128);
        using var layouter = new TextLayouter(fixture.Fonts, atlas);

        var layout = layouter.Layout("ABCDEFGHIJKLMNOPQRSTUVWXYZ", new TextStyle { Size = 40 }, Box(0));

        Assert.True(atlas.Pages.Count > 1);
        // Each page must have received at least one of these glyphs, and the layout must list it
        // once.
        Assert.Equal(atlas.Pages.Count, layout.Textures.Count());
        Assert.Equal(26, Faces(layout).Count());
    }
}

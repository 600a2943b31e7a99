/*
 * Checks that GlyphBox.Of reserves enough room for a glyph before it is drawn. The box is compared
 * with the tight bounds of the path that GlyphRasteriser builds from the same key, so the two must
 * agree on size and position. A box that is too small would cut off ink.
 */
using Puddle.Text;
using Xunit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class GlyphBoxTests(FontsFixture fixture)
{
    /// <summary>
    /// The growth is in quarter texels, so 16 means 4 texels on each side and 40 means 10.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(48, 0)]
    [InlineData(48, 16)]
    [InlineData(160, 40)]
    public void A_glyph_box_holds_the_whole_outline_grown_with_its_margin_clear(int bucket, int growQuarterTexels)
    {
        // Every shipped face, on characters of each script it draws: marks, descenders, wide Han and overhangs.
        const string SAMPLE = "AgjQW@%ÅÉçğŁ§¿ЖЩдйф你鬱龍こんにちはカ안녕مرحباسวัสดีญ1234!?";
        using var rasteriser = new GlyphRasteriser();
        // OfType drops the null of a font without a bold face, and Distinct keeps a face used by
        // several fonts from being checked twice.
        var faces = fixture.Fonts.Fonts.SelectMany(f => new[] { f.Regular, f.Bold }).OfType<FontFace>().Distinct().ToList();
        var checkedGlyphs = 0;
        foreach (var face in faces)
        {
            foreach (var rune in SAMPLE.EnumerateRunes())
            {
                // Glyph 0 is the font's missing-glyph image, so the face does not draw this
                // character.
                if (!face.Shaper.TryGetGlyph((uint)rune.Value, out var glyph) || glyph == 0)
                {
                    continue;
                }

                var key = new GlyphKey(face.Id, (ushort)glyph, bucket, growQuarterTexels);
                using var path = rasteriser.Outline(face, key);
                var box = GlyphBox.Of(face, key);
                Assert.NotNull(path);
                Assert.NotNull(box);
                var ink = path.TightBounds;
                var grow = growQuarterTexels / 4f;
                // The box without its margin, in the path's coordinates, where y grows downwards.
                var inner = (Left: box.Value.Left + GlyphBox.MARGIN, Top: box.Value.Top + GlyphBox.MARGIN, Right: box.Value.Left + box.Value.Width - GlyphBox.MARGIN, Bottom: box.Value.Top + box.Value.Height - GlyphBox.MARGIN);
                // The grown ink must lie inside, with 0.01 for float error. Ink starting at 3 and
                // grown by 4 needs an inner left of -0.99 or less.
                Assert.True(inner.Left <= ink.Left - grow + 0.01f && inner.Right >= ink.Right + grow - 0.01f && inner.Top <= ink.Top - grow + 0.01f && inner.Bottom >= ink.Bottom + grow - 0.01f,
                    $"{face.Name} U+{rune.Value:X4} at {bucket}: ink {ink} grown by {grow} is not inside {inner}");
                checkedGlyphs++;
            }
        }

        // Keeps the test from passing because nearly every character was skipped.
        Assert.True(checkedGlyphs > 100, $"only {checkedGlyphs} glyphs were checked");
    }

    [Fact]
    public void A_space_has_no_box()
    {
        var face = fixture.Fonts.Default.Regular;
        Assert.True(face.Shaper.TryGetGlyph(' ', out var space));
        // The space is a real glyph without an outline, and growing it by 2 texels must not give
        // it a box.
        Assert.Null(GlyphBox.Of(face, new GlyphKey(face.Id, (ushort)space, 48, 8)));
    }
}

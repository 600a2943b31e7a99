/*
 * Checks the pixel store behind sprites and glyphs: writing, reading, copying between textures,
 * PNG encoding and the parsing of hex colours. Writes are followed through Texture.Version, which
 * has to change with a write and stay as it was when a write is refused. Most tests use the
 * default format of four bytes a texel; one repeats the writes on Alpha8, which stores one.
 * Results are read back through GetPixel and GetPixels, or from the raw Pixels bytes where the
 * layout matters.
 */
using Puddle.Maths;
using Puddle.Rendering;
using Xunit;

namespace Puddle.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Every_write_bumps_the_version_and_reads_give_back_what_was_written()
    {
        var texture = new Texture(4, 3, "test");
        var versions = new List<long> { texture.Version };

        texture.SetPixel(1, 2, new Color32(10, 20, 30, 40));
        versions.Add(texture.Version);
        texture.SetPixels(new TextureRect(2, 0, 2, 2), [Color32.White, Color32.Black, new(1, 2, 3), new(4, 5, 6, 7)]);
        versions.Add(texture.Version);
        texture.Fill(new TextureRect(0, 0, 1, 1), new Color32(9, 9, 9));
        versions.Add(texture.Version);
        texture.SetCoverage(new TextureRect(0, 1, 2, 1), [255, 128], new Color32(255, 255, 255, 200));
        versions.Add(texture.Version);

        // The list holds the starting version and one after each of the four writes. A repeated
        // number would be a write that nobody comparing versions could notice.
        Assert.Equal(versions.Distinct().Count(), versions.Count);
        Assert.Equal(new Color32(10, 20, 30, 40), texture.GetPixel(1, 2));
        Assert.Equal([Color32.White, Color32.Black, new(1, 2, 3), new(4, 5, 6, 7)], texture.GetPixels(new TextureRect(2, 0, 2, 2)));
        Assert.Equal(new Color32(9, 9, 9), texture.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 255, 255, 200), texture.GetPixel(0, 1));
        // Coverage scales the colour's alpha: 128 * 200 / 255 is about 100, while full coverage
        // above leaves it at 200.
        Assert.Equal(new Color32(255, 255, 255, 100), texture.GetPixel(1, 1));
        Assert.Equal(Color32.Clear, texture.GetPixel(3, 2));
        // Texel (1, 2) in a texture 4 wide is number 2 * 4 + 1 = 9, which starts at byte 36; its
        // bytes run red, green, blue, alpha.
        Assert.Equal([10, 20, 30, 40], texture.Pixels.Slice((2 * 4 + 1) * 4, 4).ToArray());
    }

    [Fact]
    public void An_alpha_texture_keeps_one_byte_a_texel_and_reads_as_white_with_that_alpha()
    {
        var texture = new Texture(4, 3, "coverage", TextureFormat.Alpha8);

        texture.SetCoverage(new TextureRect(1, 0, 3, 1), [0, 128, 255], Color32.White);
        texture.SetCoverage(new TextureRect(0, 1, 2, 1), [255, 128], new Color32(255, 255, 255, 200));
        texture.SetPixel(3, 2, new Color32(10, 20, 30, 40));
        texture.Fill(new TextureRect(0, 2, 2, 1), new Color32(0, 0, 0, 7));

        Assert.Equal(12, texture.Pixels.Length);
        // Row 0 holds the first coverage from column 1 on, row 1 the second scaled by alpha 200,
        // and row 2 the fill's two 7s and the 40 from SetPixel. The red, green and blue that were
        // passed in are dropped.
        Assert.Equal([0, 0, 128, 255, 200, 100, 0, 0, 7, 7, 0, 40], texture.Pixels.ToArray());
        Assert.Equal(Color32.White with { A = 128 }, texture.GetPixel(2, 0));
        Assert.Equal([Color32.White with { A = 255 }, Color32.White with { A = 0 }], texture.GetPixels(new TextureRect(3, 0, 1, 2)));
        Assert.Equal(Color32.White with { A = 40 }, Texture.FromPng(texture.EncodePng()).GetPixel(3, 2));

        var copy = new Texture(2, 2, "copy", TextureFormat.Alpha8);
        copy.CopyFrom(texture, new TextureRect(2, 0, 2, 2), 0, 0);
        Assert.Equal([128, 255, 0, 0], copy.Pixels.ToArray());
        // The rect fits both textures, so it is the formats that clash: this target holds four
        // bytes a texel and the source one.
        Assert.Throws<ArgumentException>(() => new Texture(2, 2).CopyFrom(texture, new TextureRect(0, 0, 2, 2), 0, 0));
    }

    [Fact]
    public void Copying_places_a_rect_of_another_texture()
    {
        var source = new Texture(3, 3);
        source.SetPixel(2, 1, new Color32(7, 8, 9));
        var target = new Texture(5, 5);

        var before = target.Version;
        target.CopyFrom(source, new TextureRect(1, 1, 2, 2), 3, 0);

        Assert.NotEqual(before, target.Version);
        // Source (2, 1) lies one right of the rect's corner, so it lands one right of (3, 0). The
        // rect ends exactly on the target's edge, 3 + 2 = 5, which is allowed.
        Assert.Equal(new Color32(7, 8, 9), target.GetPixel(4, 0));
        Assert.Equal(Color32.Clear, target.GetPixel(3, 1));
    }

    /// <summary>
    /// On a 4 x 3 texture the cases are: a start left of the edge, a width of 5, a corner rect that
    /// runs out both right and down, and a negative height.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, 1)]
    [InlineData(0, 0, 5, 1)]
    [InlineData(3, 2, 2, 2)]
    [InlineData(0, 0, 1, -1)]
    public void Writes_outside_the_texture_throw_and_change_nothing(int x, int y, int width, int height)
    {
        var texture = new Texture(4, 3);
        var version = texture.Version;
        var rect = new TextureRect(x, y, width, height);

        Assert.Throws<ArgumentOutOfRangeException>(() => texture.Fill(rect, Color32.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(rect));
        // The array matches the rect's area so that only the rect is at fault. Max keeps the
        // negative height from failing in the array's creation, before SetPixels is reached.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixels(rect, new Color32[Math.Max(0, width * height)]));
        // The 8 x 8 source has room for the first three sizes, so there it is the place in the
        // target that is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.CopyFrom(new Texture(8, 8), new TextureRect(0, 0, width, height), x, y));
        Assert.Equal(version, texture.Version);
    }

    [Fact]
    public void A_write_off_the_texture_or_with_the_wrong_amount_of_colours_throws()
    {
        var texture = new Texture(4, 3);

        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(4, 0, Color32.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(0, -1));

        // Assert.Throws wants the exact type, so a wrong count must give a plain ArgumentException
        // and not the ArgumentOutOfRangeException of a bad position. The rect needs four values:
        // three are too few, and five below are too many.
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new TextureRect(0, 0, 2, 2), new Color32[3]));
        Assert.Throws<ArgumentException>(() => texture.SetCoverage(new TextureRect(0, 0, 2, 2), new byte[5], Color32.White));
    }

    [Fact]
    public void Png_round_trips_straight_alpha()
    {
        var texture = new Texture(3, 2, "round trip");
        texture.SetPixel(0, 0, new Color32(255, 0, 0));
        texture.SetPixel(1, 0, new Color32(0, 255, 0, 128));
        texture.SetPixel(2, 1, new Color32(10, 200, 30, 255));

        var copy = Texture.FromPng(texture.EncodePng(), "copy");

        Assert.Equal((3, 2), (copy.Width, copy.Height));
        // The half-transparent green must come back as 255, not as the 128 it would be if colour
        // were multiplied by alpha. Texels never set are compared too.
        Assert.Equal(texture.GetPixels(), copy.GetPixels());
        Assert.Equal("copy", copy.Name);
    }

    [Fact]
    public void Bad_image_bytes_are_reported_as_bad_data()
    {
        Assert.Throws<InvalidDataException>(() => Texture.FromPng("not a png"u8, "broken"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(0, 4));
    }

    /// <summary>
    /// Short forms double each digit, so F80 reads as FF8800 and a fourth digit 8 becomes alpha
    /// 0x88 = 136, where the long form's 80 gives 128. The # may be left out, and without an alpha
    /// the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#FF8800", 255, 136, 0, 255)]
    [InlineData("ff880080", 255, 136, 0, 128)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#F808", 255, 136, 0, 136)]
    public void Hex_colours_read_in_every_length(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color32.TryParseMarkup(text, out var color));
        Assert.Equal(new Color32(r, g, b, a), color);
    }

    /// <summary>
    /// Refused for having no digits, 5 or 7 of them, or a letter that is not hex.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("#FF00000")]
    public void Malformed_hex_colours_are_refused(string text)
    {
        Assert.False(Color32.TryParseMarkup(text, out _));
    }
}

/*
 * Covers Color, with float channels, and Color32, with byte channels: hex text, conversion between
 * the two, HSV and blending. Expected values are exact except for HSV, where rounding calls for a
 * tolerance.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800080", 255, 128, 0, 128)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    [InlineData("#12aBcD", 0x12, 0xAB, 0xCD, 255)]
    public void Hex_text_reads_as_bytes(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color32.TryParseHex(text, out var color));
        Assert.Equal(new Color32(r, g, b, a), color);
        Assert.True(Color.TryParseHex(text, out var floats));
        // Both parsers must agree, so the float result is compared with the converted bytes.
        Assert.Equal((Color)new Color32(r, g, b, a), floats);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FF8000")]
    [InlineData("#FF800")]
    [InlineData("#FF8000F")]
    [InlineData("#GG8000")]
    [InlineData("#+F8000")]
    [InlineData("# F8000")]
    [InlineData("#FF8000FF00")]
    public void Malformed_hex_text_is_refused(string? text)
    {
        Assert.False(Color.TryParseHex(text, out _));
        // The null case becomes the text "null", which has no leading #, so FromHex must refuse it
        // as malformed. "#+F8000" and "# F8000" have the right length, so only a strict check of
        // the digits rejects them.
        Assert.Throws<FormatException>(() => Color.FromHex(text ?? "null"));
    }

    [Fact]
    public void Hex_text_round_trips()
    {
        Assert.Equal("#FF8000", Color.FromHex("#ff8000").ToHex());
        Assert.Equal("#FF800040", Color.FromHex("#FF800040").ToHex(withAlpha: true));
        Assert.Equal("#0A0B0C", new Color32(10, 11, 12).ToHex());
    }

    [Fact]
    public void Floats_become_bytes_clamped_and_rounded()
    {
        // 0.5 * 255 is 127.5 and rounds up to 128; 2 and -1 are clamped to 255 and 0.
        Assert.Equal(new Color32(255, 0, 128, 255), (Color32)new Color(2f, -1f, 0.5f, 1f));
        // 63.75 rounds up to 64 and 191.25 down to 191, where cutting off the fraction would give
        // 63.
        Assert.Equal(new Color32(64, 191, 0, 0), (Color32)new Color(0.25f, 0.75f, 0f, 0f));
        var bytes = new Color32(1, 2, 3, 4);
        Assert.Equal(bytes, (Color32)(Color)bytes);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 0.25f, 0f, 0.5f, 0.5f)]
    [InlineData(0.4f, 0.4f, 0.4f, 0f, 0f, 0.4f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void Hsv_converts_both_ways(float r, float g, float b, float hue, float saturation, float value)
    {
        // Hue is a fraction of a full turn, so green is 1/3. For (0.5, 0.25, 0.25) the value is
        // the largest channel, 0.5, and the saturation is (0.5 - 0.25) / 0.5 = 0.5. Greys have no
        // hue and report 0.
        var (h, s, v) = new Color(r, g, b).ToHsv();
        Assert.Equal(hue, h, 4);
        Assert.Equal(saturation, s, 4);
        Assert.Equal(value, v, 4);

        var back = Color.FromHsv(hue, saturation, value);
        Assert.Equal(new Vector4(r, g, b, 1f), (Vector4)back, new VectorComparer());
    }

    [Fact]
    public void Hue_wraps()
    {
        Assert.Equal(Color.FromHsv(0.25f, 1f, 1f), Color.FromHsv(1.25f, 1f, 1f));
        // A full turn lands on red again, the same as hue 0.
        Assert.Equal(Color.Red, Color.FromHsv(1f, 1f, 1f));
    }

    [Fact]
    public void Lerp_blends_every_channel_with_t_clamped()
    {
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Lerp(Color.Clear, Color.White, 0.5f));
        // 4 is treated as 1, so the blend stops at the end colour.
        Assert.Equal(Color.White, Color.Lerp(Color.Clear, Color.White, 4f));
        Assert.Equal(new Color32(100, 0, 0, 255), Color32.Lerp(new Color32(0, 0, 0), new Color32(200, 0, 0), 0.5f));
    }

    private sealed class VectorComparer : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Distance(x, y) < 1e-5f;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a hash of the components could
        /// break the rule that equal items share a hash; a constant cannot.
        /// </summary>
        public int GetHashCode(Vector4 obj) => 0;
    }
}

/*
 * Checks the colour helpers in both directions: text and packed integers into colours, and colours
 * back out. Expected channel values are written as byte fractions such as 140 / 255, so an exact
 * comparison works. The tests share no state and need no running host.
 */
using Puddle.Maths;

namespace Vessik.Tests.Helpers;

public sealed class ColorHelperTests
{
    /// <summary>
    /// 0x8C is 140, hence the green value. The seventh digit of the last text is ignored and alpha
    /// stays 1, since only a full eight digits carry alpha.
    /// </summary>
    [Theory]
    [InlineData("#FF8C00")]
    [InlineData("0xFF8C00")]
    [InlineData("FF8C00")]
    [InlineData("FF8C00A")]
    public void Hex_texts_read_with_or_without_a_prefix(string text) =>
        Assert.Equal(new Color(1f, 140f / 255f, 0f, 1f), ColorHelper.HexToColor(text));

    [Fact]
    public void Eight_digits_carry_alpha_and_bad_texts_are_refused()
    {
        Assert.Equal(128f / 255f, ColorHelper.HexToColor("#FF8C0080").A);
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => ColorHelper.HexToColor("#FFF"));
        Assert.Throws<FormatException>(() => ColorHelper.HexToColor("GG0000"));
    }

    [Fact]
    public void Texts_and_integers_from_colours_round_halves_to_even()
    {
        // 0.5 * 255 is 127.5, which goes to the even 128 (80 in hex); 0.25 * 255 is 63.75, which
        // gives 64 (40 in hex).
        var color = new Color(1f, 0.5f, 0f, 0.25f);
        Assert.Equal("#FF8000", ColorHelper.ToHex(color));
        Assert.Equal("FF800040", color.ToRGBAHexString());
        Assert.Equal(unchecked((int)0xFF800040), color.ToRGBAHex());
        Assert.Equal(unchecked((int)0x11223344), new Color32(0x11, 0x22, 0x33, 0x44).ToRGBAHex());
    }

    [Fact]
    public void Packed_integers_do_not_clamp_and_read_back()
    {
        Assert.Equal(-1, ColorHelper.ColorToInt(Color.White));
        Assert.Equal(-1, Color.White.ToInt());
        Assert.Equal(new Color(1f, 1f, 1f, 1f), ColorHelper.IntToColor(-1));
        // Green 2 becomes 510, which needs nine bits, so shifting it by 16 spills into the red
        // byte. Callers must keep channels within 0 to 1.
        Assert.Equal(510 << 16, ColorHelper.ColorToInt(new Color(0f, 2f, 0f, 0f)));
        Assert.Equal(0x80 / 255f, ColorHelper.IntToColor(unchecked((int)0x80000000)).R, 6);
    }

    [Fact]
    public void Derived_colours_are_not_clamped()
    {
        var lighter = new Color(0.98f, 0.5f, 0f, 1f).Lighter();
        // The step is 0.0625 per channel: 0.98 + 0.0625 = 1.0425, left above 1, just as darkening
        // black goes below 0.
        Assert.Equal(1.0425f, lighter.R, 5);
        Assert.Equal(0.5625f, lighter.G, 5);
        Assert.Equal(0.0625f, lighter.B, 5);
        Assert.Equal(-0.0625f, Color.Black.Darker().R, 5);
        Assert.Equal(new Color(0f, 1f, 0.5f, 0.3f), new Color(1f, 0f, 0.5f, 0.3f).Invert());
        Assert.Equal(1f, new Color(0.1f, 0.2f, 0.3f, 0f).Opaque().A);
        Assert.Equal(0.5f, new Color(0.1f, 0.2f, 0.3f).SetAlpha(0.5f).A);
        Assert.Equal(0.2f, new Color(0.1f, 0.2f, 0.3f).Brightness(), 5);
        Assert.True(Color.Black.IsApproximatelyBlack());
        Assert.False(new Color(0.001f, 0f, 0f).IsApproximatelyBlack());
        Assert.True(Color.White.IsApproximatelyWhite());
    }

    [Fact]
    public void The_palette_holds_its_named_colours()
    {
        Assert.Equal("#92CBF1", ColorHelper.ToHex(ColorHelper.LightAzure));
        Assert.Equal("#177245", ColorHelper.ToHex(ColorHelper.DarkSpringGreen));
        Assert.Equal(1f, ColorHelper.DarkOrange.A);
    }
}

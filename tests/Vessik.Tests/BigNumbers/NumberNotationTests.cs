/*
 * Pins down the static helpers that shorten plain floats and digit strings, and those that map a
 * digit count to a unit and a unit to its power of ten. Once a unit applies, surplus digits are
 * cut off, so 99999 gives 99.9K, while the unit text of BigNumberF rounds it to 100K. The float
 * and string forms also differ from each other in how they treat closing zeros.
 */
namespace Vessik.Tests.BigNumbers;

public class NumberNotationTests
{
    /// <summary>
    /// The three digits are counted on both sides of the point, and closing zeros are dropped, so
    /// 12000 gives 12K. Below 1000 there is no unit even if the text rounds up: 999.96 gives 1000,
    /// not 1K.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "0")]
    [InlineData(5f, "5")]
    [InlineData(12.5f, "12.5")]
    [InlineData(-50f, "-50")]
    [InlineData(999.96f, "1000")]
    [InlineData(1000f, "1K")]
    [InlineData(1050f, "1.05K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(1999f, "1.99K")]
    [InlineData(12000f, "12K")]
    [InlineData(12345f, "12.3K")]
    [InlineData(99999f, "99.9K")]
    [InlineData(123456f, "123K")]
    [InlineData(1000000f, "1M")]
    [InlineData(1234567f, "1.23M")]
    [InlineData(25000000f, "25M")]
    [InlineData(3500000000f, "3.5B")]
    [InlineData(75000000000000f, "75T")]
    [InlineData(5e15f, "5AA")]
    [InlineData(2.5e18f, "2.5BB")]
    [InlineData(1.2e21f, "1.2CC")]
    [InlineData(-2500f, "-2.5K")]
    [InlineData(-0.5f, "0")]
    public void Unit_text_with_three_digits(float value, string text) => Assert.Equal(text, BigNumberHelper.ToKKKNumber(value, 3));

    /// <summary>
    /// Digits before the point use up the count first: with 4, 1234567 has three left for decimals
    /// and gives 1.234M; with 2, 12345 has none left and gives 12K.
    /// </summary>
    [Theory]
    [InlineData(1234567f, 1, "1M")]
    [InlineData(1234567f, 4, "1.234M")]
    [InlineData(12345f, 2, "12K")]
    public void Other_digit_counts(float value, int maxNum, string text) => Assert.Equal(text, BigNumberHelper.ToKKKNumber(value, maxNum));

    [Fact]
    public void A_rendering_that_rounds_up_a_power_of_ten_takes_the_next_unit()
    {
        // 99,999,997,952 renders with 7 significant digits as 100000000000: head and unit follow the rendered digits.
        Assert.Equal("100B", BigNumberHelper.ToKKKNumber(99999997952f, 3));
        Assert.Equal("0", BigNumberHelper.ToKKKNumber(float.NaN, 3));
    }

    /// <summary>
    /// Digit strings keep closing zeros, so 1000 gives 1.00K where the float form gives 1K. A count
    /// of 9 cannot add digits that the text does not have.
    /// </summary>
    [Theory]
    [InlineData("999", 3, "999")]
    [InlineData("1000", 3, "1.00K")]
    [InlineData("12345", 3, "12.3K")]
    [InlineData("123456", 3, "123K")]
    [InlineData("1234567", 3, "1.23M")]
    [InlineData("1000000000000000", 3, "1.00AA")]
    [InlineData("1000", 9, "1.000K")]
    public void Digit_strings_keep_their_zeros(string digits, int maxNum, string text) =>
        Assert.Equal(text, BigNumberHelper.ToKKKNumber(digits, maxNum));

    /// <summary>
    /// A long whole number keeps four digits before the point and counts the rest in the exponent:
    /// 123456789 has five more, hence E+05. Its decimals are cut to two and closing zeros dropped,
    /// whereas the short 1234.567 is rounded to 1234.57.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("2.5E7", "2.5E+7")]
    [InlineData("1234.567", "1234.57")]
    [InlineData("123456789", "1234.56E+05")]
    [InlineData("12340000", "1234E+04")]
    [InlineData("12340567", "1234.05E+04")]
    [InlineData("123456789012345", "1234.56E+11")]
    public void Notation_with_two_decimals(string number, string text) => Assert.Equal(text, BigNumberHelper.ToNotation(number, 2));

    [Fact]
    public void Notation_of_a_text_that_is_no_number_throws() =>
        Assert.Throws<FormatException>(() => BigNumberHelper.ToNotation("12x", 2));

    /// <summary>
    /// Units change every three digits. Double letters start at 16 digits, and 26 letters of three
    /// digits each take 78, so AAA starts at 94 and AAAA at 172.
    /// </summary>
    [Theory]
    [InlineData(3, "")]
    [InlineData(4, "K")]
    [InlineData(15, "T")]
    [InlineData(16, "AA")]
    [InlineData(19, "BB")]
    [InlineData(93, "ZZ")]
    [InlineData(94, "AAA")]
    [InlineData(172, "AAAA")]
    public void Units_and_their_powers(int digits, string unit)
    {
        Assert.Equal(unit, BigNumberHelper.GetUnit(digits));
        // Up to three digits there is no unit to read back. For 93 digits, 92 / 3 * 3 in whole
        // numbers is 90, the power of ZZ.
        if (digits > 3)
        {
            // The power a unit stands for is that of its first digit count.
            Assert.Equal((digits - 1) / 3 * 3, BigNumberHelper.GetPowFromUnit(unit));
        }
    }

    [Fact]
    public void Only_the_first_letter_and_the_length_of_a_long_unit_count()
    {
        // AB starts with A and has two letters, so it counts as AA. An unknown single letter and
        // an empty text give 0.
        Assert.Equal(15, BigNumberHelper.GetPowFromUnit("AB"));
        Assert.Equal(0, BigNumberHelper.GetPowFromUnit("Q"));
        Assert.Equal(0, BigNumberHelper.GetPowFromUnit(""));
    }
}

/*
 * Tabulates how the float and decimal big numbers become text in two styles, with a unit as in
 * 1.23K or with an exponent as in 123.46E+3, and how unit texts are read back. The float and
 * decimal types differ in places, so each has its own tables.
 */
namespace Vessik.Tests.BigNumbers;

public class BigNumberNotationTests
{
    /// <summary>
    /// Three significant digits are kept and rounded, so 12345 gives 12.3K and 99999 gives 100K.
    /// Rounding does not move a value to the next unit: 999999 becomes 1000K, not 1M.
    /// </summary>
    [Theory]
    [InlineData(7.5, "7.5")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.23K")]
    [InlineData(1500, "1.5K")]
    [InlineData(12345, "12.3K")]
    [InlineData(99999, "100K")]
    [InlineData(123456, "123K")]
    [InlineData(999999, "1000K")]
    [InlineData(1234567, "1.23M")]
    [InlineData(2.5e9, "2.5B")]
    [InlineData(1.5e15, "1.5AA")]
    [InlineData(4.2e20, "420BB")]
    public void Unit_texts(double value, string text) => Assert.Equal(text, new BigNumberF(value).GetKKKString());

    /// <summary>
    /// In the middle rows three digits stand before the point and the exponent counts the rest:
    /// 123456 is 123.46 x 10^3. The two largest rows have the usual short head instead.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "100E+1")]
    [InlineData(1234, "123.4E+1")]
    [InlineData(123456, "123.46E+3")]
    [InlineData(1234567, "123.46E+4")]
    [InlineData(1.5e15, "1.5E+15")]
    [InlineData(4.2e20, "4.2E+20")]
    public void Notation_texts(double value, string text) => Assert.Equal(text, new BigNumberF(value).GetNotationString());

    [Theory]
    [InlineData("1.5K", 1500f, 0)]
    [InlineData("2M", 2000000f, 0)]
    [InlineData("3.25B", 3250000000f, 0)]
    [InlineData("12.5aa", 125000000000f, 5)]
    [InlineData("42", 42f, 0)]
    [InlineData("K", 0f, 0)]
    [InlineData("1.2345K", 1234.5f, 0)]
    [InlineData(".5K", 500f, 0)]
    [InlineData("-1.5K", -1500f, 0)]
    public void Unit_texts_read_back(string text, float mantissa, int pow)
    {
        var n = BigNumberF.ToBigNumber(text);
        // The lower bound of 1 matters for the row with -1500, where the product is negative; for
        // 1.25 x 10^11 the tolerance grows to 125000.
        Assert.Equal(mantissa, n.readableValue, MathF.Max(1f, mantissa * 1e-6f));
        Assert.Equal(pow, n.pow);
    }

    [Fact]
    public void A_lower_case_unit_reads_as_its_power()
    {
        Assert.Equal(15, BigNumberF.GetPowFromUnit("AA"));
        var n = new BigNumberF(1.5f, "aa");
        Assert.Equal("1.5AA", n.GetKKKString());
        Assert.Equal("AA", n.GetKKKUnit());
        Assert.Equal("", new BigNumberF(999f).GetKKKUnit());
        Assert.Equal(11, BigNumberF.AA(3).Length());
    }

    /// <summary>
    /// Below 1000 the decimal type shows no decimals and rounds a half to the even neighbour, so
    /// 7.5 gives 8 and 12.5 gives 12.
    /// </summary>
    [Theory]
    [InlineData(7.5, "8")]
    [InlineData(12.5, "12")]
    [InlineData(1234, "1.23K")]
    [InlineData(999999, "1000K")]
    [InlineData(1.5e15, "1.5AA")]
    public void Decimal_unit_texts(double value, string text) => Assert.Equal(text, new BigNumberD(value).GetKKKString());

    /// <summary>
    /// The exponent sets in later than for the float type: 12345 stays plain here, while 1234 is
    /// already 123.4E+1 there.
    /// </summary>
    [Theory]
    [InlineData(12345, "12345")]
    [InlineData(123.456, "123.46")]
    [InlineData(123456, "123.46E+3")]
    public void Decimal_notation_texts(double value, string text) => Assert.Equal(text, new BigNumberD(value).GetNotationString());
}

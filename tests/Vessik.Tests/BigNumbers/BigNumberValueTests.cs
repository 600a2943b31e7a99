/*
 * Tests the numbers themselves: a mantissa in readableValue times ten to the power in pow. The
 * mantissa takes up to twelve digits in the float type and fifteen in the decimal one, and only
 * what exceeds that goes into the power. The tests cover construction, arithmetic, roots,
 * conversions, comparisons and plain texts. xUnit creates the class anew for each test, so each
 * has its own engine and log, and an error logged by one cannot satisfy another.
 */
namespace Vessik.Tests.BigNumbers;

public sealed class BigNumberValueTests : IDisposable
{
    private readonly LoggedRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Ten_to_the_twelfth_as_a_float_stays_within_the_mantissa()
    {
        var n = new BigNumberF(1e12f);
        // As a float 10^12 is really 999,999,995,904, which has twelve digits and so needs no
        // power.
        Assert.Equal(999_999_995_904f, n.readableValue);
        Assert.Equal(0, n.pow);
        Assert.Equal(12, n.valueLength);
    }

    [Fact]
    public void A_power_normalises_into_the_longest_mantissa()
    {
        var small = new BigNumberF(1.5f, 3);
        Assert.Equal((1500f, 0, 4), (small.readableValue, small.pow, small.valueLength));

        // 1.5 x 10^15 has sixteen digits: twelve stay in the mantissa as 1.5 x 10^11 and four go
        // into the power.
        var large = new BigNumberF(1.5f, 15);
        Assert.Equal(4, large.pow);
        Assert.Equal(12, large.valueLength);
        Assert.Equal(1.5e11f, large.readableValue, 1e5f);
    }

    /// <summary>
    /// 2E20 has 21 digits, so the mantissa takes twelve, 2 x 10^11, and the power is 9. An empty
    /// text reads as zero.
    /// </summary>
    [Theory]
    [InlineData("1500", 1500f, 0)]
    [InlineData("1.5E3", 1500f, 0)]
    [InlineData("2E20", 2e11f, 9)]
    [InlineData("123456789012345678", 123456789012f, 6)]
    [InlineData("", 0f, 0)]
    public void Texts_parse_with_their_exponent(string text, float mantissa, int pow)
    {
        var n = new BigNumberF(text);
        Assert.Equal(mantissa, n.readableValue, mantissa * 1e-6f);
        Assert.Equal(pow, n.pow);
    }

    [Fact]
    public void A_short_text_that_is_no_number_throws() => Assert.Throws<FormatException>(() => new BigNumberF("12x"));

    [Fact]
    public void Arithmetic_aligns_the_powers()
    {
        var big = new BigNumberF(1f, 30);
        // Add changes the number in place, so its state is copied first. A value twenty powers of
        // ten smaller is lost in the mantissa and must change nothing.
        var before = (big.readableValue, big.pow);
        big.Add(new BigNumberF(1f, 10));
        Assert.Equal(before, (big.readableValue, big.pow));

        Assert.Equal("3000000", (new BigNumberF(1e6f) + 2e6f).ToString());
        Assert.Equal("-500", (new BigNumberF(1000f) - 1500f).ToString());
        Assert.Equal("600", (new BigNumberF(20f) * new BigNumberF(30f)).ToString());
        Assert.Equal("2E+27", ((new BigNumberF(1f, 15) * new BigNumberF(2f, 12)).GetNotationString()));
        Assert.Equal("250", (new BigNumberF(1000f) / 4f).ToString());
        Assert.Equal("1", (new BigNumberF(7f) % 3f).ToString());
    }

    [Fact]
    public void Operators_leave_their_operands_alone()
    {
        var a = new BigNumberF(5f);
        var b = new BigNumberF(7f);
        var sum = a + b;
        Assert.Equal((5f, 7f, 12f), (a.readableValue, b.readableValue, sum.readableValue));
    }

    [Fact]
    public void Powers_and_roots()
    {
        Assert.Equal("225", BigNumberF.Pow(new BigNumberF(15f), 2f).ToString());
        Assert.Equal("1", BigNumberF.Pow(new BigNumberF(15f), 0f).ToString());
        Assert.Equal("-8", BigNumberF.Pow(new BigNumberF(-2f), 3f).ToString());
        Assert.Equal(0.25f, BigNumberF.Pow(new BigNumberF(2f), -2f).readableValue, 1e-6f);
        Assert.Equal("12", BigNumberF.Sqrt(new BigNumberF(144f)).ToString());

        // An odd power lends a digit to the mantissa: the root of 10^13 is about 3.16 x 10^6, not 10^6.
        var root = BigNumberF.Sqrt(new BigNumberF(1f, 13));
        Assert.Equal(3162277.7f, root.readableValue, 1f);
        Assert.Equal(0, root.pow);
    }

    [Fact]
    public void Division_by_zero_is_refused_and_changes_nothing()
    {
        var n = new BigNumberF(42f);
        // A number made without arguments is zero. The division logs an error and leaves 42 in
        // place; it neither throws nor gives infinity.
        n.Divide(new BigNumberF());
        Assert.Equal(42f, n.readableValue);
        Assert.True(m_run.Logged("Could not divide to Zero!"));
    }

    /// <summary>
    /// 2147483648 is one more than the largest int. Values outside the range on either side give 0
    /// and an error line.
    /// </summary>
    [Theory]
    [InlineData(3e9f)]
    [InlineData(2147483648f)]
    [InlineData(-3e9f)]
    public void Int_range_is_checked(float value)
    {
        Assert.Equal(0, new BigNumberF(value).ToInt());
        Assert.True(m_run.Logged("Value is too big that can not be Integer!"));
    }

    [Fact]
    public void Conversions_round_or_truncate()
    {
        Assert.Equal(2, new BigNumberF(2.5f).ToInt());
        // 2147483520 is the largest float below 2^31, so it is the last one that still converts.
        Assert.Equal(2147483520, new BigNumberF(2147483520f).ToInt());
        // A number with a power left over gives the largest int, unlike 3e9 with power 0, which
        // gives 0.
        Assert.Equal(int.MaxValue, new BigNumberF(1f, 20).ToInt());
        Assert.Equal(3_000_000_000L, new BigNumberF(3e9f).ToLong());
        // Digits past the float's seven show as zeros.
        Assert.Equal(123456800000000000L, new BigNumberF("123456789012345678").ToLong());
        Assert.Equal(2147483647, new BigNumberD(3e9f).ToInt());
    }

    [Fact]
    public void Comparisons_go_by_power_first()
    {
        var a = new BigNumberF(5f);
        var b = new BigNumberF(5f);
        // The two are equal in value but are separate objects; on a tie Max returns its second
        // argument.
        Assert.Same(b, BigNumberF.Max(a, b));
        // 10^20 is held as 10^11 with power 9, so its mantissa is the smaller one and the power
        // has to decide.
        Assert.Equal(1, new BigNumberF(1f, 20).CompareTo(new BigNumberF(9e11f)));
        Assert.Equal(-1, new BigNumberF(3f).CompareTo(4f));
        Assert.True(new BigNumberF(1f, 13).GreaterThan(new BigNumberF(9e11f)));
        // The draw is not seeded here, so only a wide range is checked.
        var drawn = BigNumberF.Random(new BigNumberF(10f), new BigNumberF(100f));
        Assert.InRange(drawn.readableValue, 0f, 1000f);
    }

    [Theory]
    [InlineData(7.5f, "7.5")]
    [InlineData(1234.5f, "1234.5")]
    [InlineData(123456789f, "123456800")]
    public void Full_texts(float value, string text) => Assert.Equal(text, new BigNumberF(value).GetString(false));

    [Fact]
    public void A_large_value_writes_its_power_as_zeros()
    {
        Assert.Equal("2" + new string('0', 20), new BigNumberF("2E20").ToString());
    }

    [Fact]
    public void Decimal_twin_holds_fifteen_digits_and_multiplies_without_overflow()
    {
        var d = new BigNumberD("123456789012345678");
        // Fifteen of the eighteen digits stay and three go into the power. They are cut off, not
        // rounded: 678 would have turned the final 345 into 346.
        Assert.Equal((123456789012345m, 3), (d.readableValue, d.pow));

        // Each factor is just under 10^20, so the product has 40 digits. The mantissas alone would
        // multiply to almost 10^30, more than a decimal can hold.
        var product = new BigNumberD(999_999_999_999_999m, 5) * new BigNumberD(999_999_999_999_999m, 5);
        Assert.Equal(40, product.Length());
        Assert.Equal("225", BigNumberD.Pow(new BigNumberD(15), 2).ToString());
        Assert.True(new BigNumberD(5).IsTooSmallTo(new BigNumberD(1m, 10)));
        Assert.Equal("12.5", (new BigNumberD(25m) / new BigNumberF(2f)).GetString(false));
        Assert.Equal("1", (new BigNumberD(7m) % 3f).ToString());
    }
}

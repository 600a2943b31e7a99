/*
 * Checks the text helpers: splitting, joining and trimming strings, changing their case, printing
 * a dictionary, and converting Roman numerals both ways. The calls are pure apart from
 * VUtil.Reverse, which changes the builder it is given, so no host or seed is needed. Many rows
 * pin edge cases that a rewrite could easily alter.
 */
using System.Text;

namespace Vessik.Tests.Helpers;

public sealed class TextHelperTests
{
    /// <summary>
    /// Every occurrence of the first number is removed from the rest, not just the first: both
    /// copies of -3.5e2 go, leaving xy.
    /// </summary>
    [Theory]
    [InlineData("Level12", "12", "Level")]
    [InlineData("x-3.5e2y-3.5e2", "-3.5e2", "xy")]
    [InlineData("no number here", "", "no number here")]
    [InlineData("", "", "")]
    public void A_text_splits_into_its_first_number_and_the_rest(string text, string number, string rest)
    {
        VUtil.SeparateStringAndNum(text, out var numberPart, out var stringPart);
        Assert.Equal(number, numberPart);
        Assert.Equal(rest, stringPart);
    }

    /// <summary>
    /// The underscore lands before the space in the second row, and an existing one is not doubled.
    /// </summary>
    [Theory]
    [InlineData("PlayerData", "player_data")]
    [InlineData("Hello World", "hello_ world")]
    [InlineData("Max_Level", "max_level")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Lower_underscore_form(string? input, string expected) => Assert.Equal(expected, VUtil.ToLowerUnderscore(input));

    [Fact]
    public void Joining_skips_absent_and_empty_entries() => Assert.Equal("a-b", VUtil.JoinString("-", ["a", "", null, "b"]));

    [Fact]
    public void First_words_lines_and_sentences()
    {
        Assert.Equal("one two", VUtil.GetFirstWords("  one   two three ", 2));
        Assert.Equal("one two three", VUtil.GetFirstWords("one two three", 10));
        Assert.Equal("Line", VUtil.GetFirstLine("Line\r\nNext"));
        Assert.Equal("whole", VUtil.GetFirstLine("whole"));
        Assert.Equal("Hi!", VUtil.GetFirstSentence("Hi! There."));
        // A line break also ends a sentence and is kept in the result, whereas GetFirstLine drops
        // it.
        Assert.Equal("Line\n", VUtil.GetFirstSentence("Line\nNext"));
        Assert.Equal("no end", VUtil.GetFirstSentence("no end"));
    }

    [Fact]
    public void A_builder_reverses_in_place_and_a_dictionary_prints_its_entries()
    {
        var sb = new StringBuilder("abcde");
        VUtil.Reverse(sb);
        Assert.Equal("edcba", sb.ToString());

        Assert.Equal("{ (a, 1), }", VUtil.DictToString(new Dictionary<string, object> { ["a"] = 1 }));
        Assert.Equal("{ }", VUtil.DictToString(new Dictionary<string, object>()));
    }

    /// <summary>
    /// Only a point followed by white space starts a new sentence: the t after "one." stays small,
    /// and so does the word after the exclamation mark.
    /// </summary>
    [Theory]
    [InlineData("hELLO. wORLD! agAIN", "Hello. World! again")]
    [InlineData("one.two.  three", "One.two.  Three")]
    [InlineData("", "")]
    public void Sentence_case_capitalises_after_a_point_and_white_space(string input, string expected) =>
        Assert.Equal(expected, input.ToSentenceCase());

    [Fact]
    public void Other_case_changes_and_special_characters()
    {
        Assert.Equal("Hello Big World", "hELLO big wORLD".ToCapitalizeEachWord());
        Assert.Equal("xYZ", "XYZ".ToLowerCaseFirstChar());
        Assert.Null(((string?)null).ToLowerCaseFirstChar());
        // A run of special characters becomes one replacement, so "--" gives a single underscore,
        // and the point is kept.
        Assert.Equal("a_b_c.d", "a b--c.d".RemoveSpecialCharacters("_"));
    }

    [Theory]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(4000, "MMMM")]
    [InlineData(49, "XLIX")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void Roman_numerals_from_integers(int number, string roman) => Assert.Equal(roman, Roman.To(number));

    /// <summary>
    /// Order is not validated: a smaller numeral before a larger one is subtracted, so IM is 1000 -
    /// 1 and VX is 10 - 5, while IIII simply adds up.
    /// </summary>
    [Theory]
    [InlineData("MCMXCIV", 1994)]
    [InlineData("IIII", 4)]
    [InlineData("IM", 999)]
    [InlineData("VX", 5)]
    [InlineData("", 0)]
    public void Integers_from_roman_numerals(string roman, int number) => Assert.Equal(number, Roman.From(roman));

    /// <summary>
    /// Lower case is not folded, so m has no entry to look up.
    /// </summary>
    [Fact]
    public void A_character_outside_the_numerals_is_refused() => Assert.Throws<KeyNotFoundException>(() => Roman.From("mc"));
}

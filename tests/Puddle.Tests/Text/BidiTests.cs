/*
 * Tests right-to-left text in two stages. The theories feed hand-written classes and levels
 * straight to Bidi, first to resolve a level for each character and then to order runs for
 * display. The facts lay out real Arabic with TextLayouter and compare the horizontal positions
 * that FaceX gives for character indexes. Even levels read left to right and odd ones right to
 * left.
 */
using Puddle.Text;
using Xunit;
using static Puddle.Tests.Text.TextTestKit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class BidiTests(FontsFixture fixture)
{
    // One letter a class: L left to right, R right to left, 1 a digit, space a neutral, . a separator, ' a mark.
    [Theory]
    [InlineData("LLL", 0, "000")]
    [InlineData("RRR", 1, "111")]
    [InlineData("L R", 0, "001")]
    [InlineData("R L", 1, "112")]
    [InlineData("R R", 1, "111")]
    [InlineData("L R L", 0, "00100")]
    [InlineData("R 11", 1, "1122")]
    [InlineData("R 1.1", 1, "11222")]
    [InlineData("R 1. R", 1, "112111")]
    [InlineData("L 11", 0, "0000")]
    [InlineData("11 R", 1, "2211")]
    [InlineData("R'R", 1, "111")]
    [InlineData("  ", 0, "00")]
    public void Levels_follow_the_strong_letters_around(string classes, int paragraph, string levels)
    {
        // The full stop falls to Neutral here like the space; what makes it a separator is the
        // flag array passed to ResolveLevels.
        var parsed = classes.Select(c => c switch
        {
            'L' => BidiClass.Left,
            'R' => BidiClass.Right,
            '1' => BidiClass.Number,
            '\'' => BidiClass.Mark,
            _ => BidiClass.Neutral,
        }).ToArray();

        // A separator joins a number only between digits: "R 1.1" gives 11222, while in "R 1. R"
        // the stop is followed by a space and drops to the paragraph's level, giving 112111.
        var result = Bidi.ResolveLevels(parsed, classes.Select(c => c == '.').ToArray(), out var paragraphLevel);

        Assert.Equal(paragraph, paragraphLevel);
        Assert.Equal(levels, string.Concat(result.Select(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    /// <summary>
    /// From the highest level down to 1, each unbroken stretch at that level or above is reversed.
    /// For 0110 only the middle two runs swap, giving 0213; for 112 the lone 2 stays put and then
    /// all three turn, giving 210.
    /// </summary>
    [Theory]
    [InlineData("0110", "0213")]
    [InlineData("112", "210")]
    [InlineData("1212", "3210")]
    [InlineData("000", "012")]
    [InlineData("1", "0")]
    public void Runs_are_reversed_from_the_highest_level_down(string levels, string order)
    {
        var result = Bidi.VisualOrder([.. levels.Select(c => (byte)(c - '0'))]);

        Assert.Equal(order, string.Concat(result));
    }

    [Fact]
    public void Arabic_inside_latin_reads_right_to_left_between_the_latin_words()
    {
        using var atlas = new GlyphAtlas();
        using var layouter = new TextLayouter(fixture.Fonts, atlas);
        const string text = "abc مرحبا xyz";
        var layout = layouter.Layout(text, new TextStyle(), Box(0));

        // The five Arabic letters are indexes 4 to 8. Index 2 is the "c" that ends the first Latin
        // word, so the two checks below place the whole word in the gap.
        var arabic = Enumerable.Range(text.IndexOf('م'), 5).Select(i => FaceX(layout, i)).ToArray();
        Assert.True(FaceX(layout, 2) < arabic.Min());
        Assert.True(arabic.Max() < FaceX(layout, text.IndexOf('x')));
        // Each later letter lies further left.
        Assert.Equal(arabic.OrderByDescending(x => x), arabic);
    }

    [Fact]
    public void Digits_in_arabic_stay_left_to_right_and_go_left_of_the_words_before_them()
    {
        using var atlas = new GlyphAtlas();
        using var layouter = new TextLayouter(fixture.Fonts, atlas);
        const string text = "مرحبا 123";
        var layout = layouter.Layout(text, new TextStyle(), Box(0));

        // The word is indexes 0 to 4, the space 5 and the digits 6 to 8.
        var digits = Enumerable.Range(6, 3).Select(i => FaceX(layout, i)).ToArray();
        Assert.Equal(digits.Order(), digits);
        // Index 4 is the word's last letter and so its leftmost, which puts the digits left of the
        // entire word.
        Assert.True(digits.Max() < FaceX(layout, 4));
    }
}

/*
 * Checks how TextShaper picks a font for each character when one line mixes many scripts, and what
 * it does when no font has the character. Each test parses a text, shapes it with the fixture's
 * fonts and inspects the block: its runs of glyphs, and the face and scale kept for each
 * character. Glyph 0 is the font's missing glyph, so finding it means that no real shape was
 * available.
 */
using Puddle.Text;
using Xunit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class FallbackShapingTests(FontsFixture fixture)
{
    // Latin, Cyrillic, Arabic, Thai, Han, kana and Hangul on one line, with digits and punctuation between.
    private const string MIXED = "Play 3 Играть! العب الآن เล่นเลย 开始游戏 はじめる 게임 시작, 안녕하세요";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mixed_line_has_a_real_glyph_for_every_character(bool bold)
    {
        using var shaper = new TextShaper(fixture.Fonts, null);
        var block = shaper.Shape(RichTextParser.Parse(MIXED), new TextStyle { Bold = bold });

        // Cluster is the glyph's index in the text, which lets a failure name the character and
        // the face that lacked it.
        var missing = block.Runs
            .SelectMany(r => r.Glyphs.Where(g => g.Glyph == 0).Select(g => $"U+{char.ConvertToUtf32(MIXED, g.Cluster):X4} in {r.Face}"))
            .ToList();
        Assert.Empty(missing);
        Assert.True(block.Runs.Count >= 7, $"{block.Runs.Count} runs");
    }

    /// <summary>
    /// The "!" follows the Cyrillic word, so it must take that word's NotoSans-Bold and not the
    /// Baloo2-Bold of the Latin text.
    /// </summary>
    [Theory]
    [InlineData("P", "Baloo2-Bold")]
    [InlineData("И", "NotoSans-Bold")]
    [InlineData("ع", "NotoSansArabicUI-Bold")]
    [InlineData("เ", "NotoSansThaiUI-Bold")]
    [InlineData("开", "NotoSansCJK-Bold")]
    [InlineData("は", "NotoSansCJK-Bold")]
    [InlineData("게", "NotoSansCJK-Bold")]
    [InlineData("!", "NotoSans-Bold")]
    public void Each_script_comes_from_its_font_and_punctuation_stays_with_the_word_before(string character, string face)
    {
        using var shaper = new TextShaper(fixture.Fonts, null);
        var block = shaper.Shape(RichTextParser.Parse(MIXED), new TextStyle());

        // The index into MIXED also fits block.Face because the text has no markup for the parser
        // to remove. The search finds the first occurrence of the character.
        Assert.Equal(face, block.Face[MIXED.IndexOf(character, StringComparison.Ordinal)]!.Name);
    }

    [Fact]
    public void A_stand_in_font_is_scaled_to_the_display_face()
    {
        using var shaper = new TextShaper(fixture.Fonts, null);
        var block = shaper.Shape(RichTextParser.Parse("aИ"), new TextStyle());

        Assert.Equal(1f, block.FaceScale[0]);
        Assert.Equal(fixture.Fonts.Find("Sans Heavy")!.FallbackScale, block.FaceScale[1]);
        Assert.True(block.FaceScale[1] < 1f);
    }

    [Fact]
    public void A_character_no_font_has_shows_the_missing_glyph_and_is_logged_once()
    {
        using var log = new LogCapture();
        using var shaper = new TextShaper(fixture.Fonts, null);

        // U+1F9EA (a test tube) is in none of the shipped fonts.
        var block = shaper.Shape(RichTextParser.Parse("a\U0001F9EA b \U0001F9EA"), new TextStyle());
        // The same shaper meets the character a third time in a separate call, so the single log
        // entry must hold across calls and not just within one text.
        shaper.Shape(RichTextParser.Parse("\U0001F9EA"), new TextStyle());

        Assert.Contains(block.Runs.SelectMany(r => r.Glyphs), g => g.Glyph == 0);
        Assert.Equal(1, log.Count("U+1F9EA"));
    }

    [Fact]
    public void Tabs_and_control_characters_draw_as_spaces()
    {
        using var shaper = new TextShaper(fixture.Fonts, null);
        var block = shaper.Shape(RichTextParser.Parse("a\tb\u0007c\u2028d", TextMode.Plain), new TextStyle());

        // Each character is replaced one for one, so the text keeps its length of 7. The tab and
        // U+0007 become spaces, while U+2028, the line separator, becomes a line break and opens
        // the second paragraph.
        Assert.Equal("a b c\nd", block.Text);
        Assert.DoesNotContain(block.Runs.SelectMany(r => r.Glyphs), g => g.Glyph == 0);
        Assert.Equal(2, block.Paragraphs.Count);
    }

    [Fact]
    public void Arabic_letters_take_their_joined_forms()
    {
        using var shaper = new TextShaper(fixture.Fonts, null);
        var alone = shaper.Shape(RichTextParser.Parse("م"), new TextStyle());
        var word = shaper.Shape(RichTextParser.Parse("مرحبا"), new TextStyle());

        var isolated = alone.Runs[0].Glyphs.Single().Glyph;
        // Cluster 0 is the same letter at the start of the word, where it joins the next one and
        // needs a different glyph from the letter standing alone.
        var initial = word.Runs[0].Glyphs.Single(g => g.Cluster == 0).Glyph;
        Assert.NotEqual(isolated, initial);
        // Right to left: the shaper gives the first letter's glyph last.
        Assert.Equal(0, word.Runs[0].Glyphs[^1].Cluster);
    }
}

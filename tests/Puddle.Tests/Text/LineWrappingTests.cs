/*
 * Checks where TextLayouter breaks text into lines: between words, between Chinese characters,
 * inside overlong words and at line feeds. LineTexts gives back the source text of each line, so
 * the tests can put the lines together again and see that nothing was lost. xUnit makes a new
 * instance for each case, so each has its own atlas and layouter over the shared fonts.
 */
using Puddle.Text;
using Xunit;
using static Puddle.Tests.Text.TextTestKit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class LineWrappingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the atlas exists when the layouter is
    /// made.
    /// </summary>
    private readonly GlyphAtlas m_atlas = new();
    private readonly TextLayouter m_layouter;

    public LineWrappingTests(FontsFixture fixture) => m_layouter = new TextLayouter(fixture.Fonts, m_atlas);

    [Theory]
    [InlineData(240f)]
    [InlineData(320f)]
    [InlineData(480f)]
    public void Words_wrap_greedily_within_the_width(float width)
    {
        const string text = "Swallow everything that is no larger than yourself and grow";
        var style = new TextStyle { Size = 40 };
        var layout = m_layouter.Layout(text, style, Box(width));
        // The space at a break stays at the end of its line; without the trim, the join below
        // would double it.
        var lines = LineTexts(layout, text).Select(l => l.TrimEnd()).ToArray();

        Assert.True(lines.Length > 1);
        Assert.Equal(text, string.Join(" ", lines));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f, $"a line {l.Width} wide"));
        for (var k = 1; k < lines.Length; k++)
        {
            // Greedy: the next line's first word would not have fitted on the line before.
            var longer = lines[k - 1] + " " + lines[k].Split(' ')[0];
            // Measure gives the unwrapped width. If the lines were "Swallow" and "everything
            // that", then "Swallow everything" would have to measure wider than the box.
            Assert.True(m_layouter.Measure(longer, style).X > width, $"'{longer}' would fit in {width}");
        }
    }

    [Theory]
    [InlineData(110f)]
    [InlineData(130f)]
    [InlineData(170f)]
    [InlineData(210f)]
    public void Chinese_breaks_between_characters_but_never_before_closing_punctuation(float width)
    {
        // The text has no spaces, so each break falls between two characters, and the lines join
        // with nothing between them.
        const string text = "开始游戏，吞下一切。你好世界！欢迎来到城市。";
        var layout = m_layouter.Layout(text, new TextStyle { Size = 40 }, Box(width));
        var lines = LineTexts(layout, text);

        Assert.True(lines.Length > 2);
        Assert.Equal(text, string.Concat(lines));
        // A line that starts with one of these marks means the break came just before it; the
        // first line starts the text and is skipped.
        Assert.All(lines.Skip(1), l => Assert.DoesNotContain(l[0], "，。！"));
    }

    [Fact]
    public void A_word_longer_than_the_line_is_broken_inside_and_loses_nothing()
    {
        const string text = "Supercalifragilistic";
        // No break between words exists here, so the layouter has to split the word to keep within
        // 120.
        var layout = m_layouter.Layout(text, new TextStyle { Size = 40 }, Box(120));
        var lines = LineTexts(layout, text);

        Assert.True(lines.Length >= 3);
        Assert.Equal(text, string.Concat(lines));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 120.01f));
    }

    [Fact]
    public void Line_feeds_make_paragraphs_and_an_empty_line_keeps_its_height()
    {
        var layout = m_layouter.Layout("one\n\ntwo\r\nthree", new TextStyle(), Box(0));

        // The lines are "one", an empty one, "two" and "three"; \r\n counts as a single break.
        Assert.Equal(4, layout.Lines.Count);
        Assert.Equal(0, layout.Lines[1].Width);
        // An empty line has no glyphs to measure, so its height has to come from the font.
        Assert.Equal(layout.Lines[0].Ascent, layout.Lines[1].Ascent, 3);
        // y grows upwards, so a later line has a smaller baseline.
        Assert.True(layout.Lines[2].Baseline < layout.Lines[1].Baseline);
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        const string text = "Swallow everything that is no larger than yourself";
        var layout = m_layouter.Layout(text, new TextStyle { Wrapping = false }, Box(100));

        Assert.Single(layout.Lines);
        // The line runs past the box instead of being broken or cut.
        Assert.True(layout.Lines[0].Width > 100);
    }

    public void Dispose()
    {
        // The layouter uses the atlas, so it goes first.
        m_layouter.Dispose();
        m_atlas.Dispose();
    }
}

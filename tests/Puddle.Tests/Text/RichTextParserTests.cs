/*
 * Checks RichTextParser, which turns tagged text into runs that each carry a format and the place
 * they came from. Describe flattens the runs into one string, so a whole parse can be compared
 * with a short expected text. The cases cover good tags, sprites, broken tags that must stay
 * visible, and plain mode, which reads none. No fonts are needed, so the class stands outside the
 * fonts collection.
 */
using System.Globalization;
using Puddle.Text;
using Xunit;

namespace Puddle.Tests.Text;

public sealed class RichTextParserTests
{
    /// <summary>Runs as "text{settings}" joined by "|", settings only where a tag set them.</summary>
    private static string Describe(RichText rich) => string.Join("|", rich.Runs.Select(run =>
    {
        var f = run.Format;
        // The settings are added in a fixed order: sprite, b, size, colour, gradient, font. The
        // expected strings must keep to it, whatever order the tags had.
        var parts = new List<string>();
        if (run.SpriteName is not null)
        {
            parts.Add("sprite=" + run.SpriteName);
        }

        if (f.Bold)
        {
            parts.Add("b");
        }

        if (f.Size is { } size)
        {
            // The invariant culture keeps the decimal point the same on any machine.
            parts.Add("size=" + size.Value.ToString(CultureInfo.InvariantCulture) + (size.IsPercent ? "%" : ""));
        }

        if (f.Color is { } color)
        {
            // Alpha is written even when the tag left it out, so #F80 appears as #FF8800FF.
            parts.Add(color.ToHex(withAlpha: true));
        }

        if (f.Gradient is not null)
        {
            parts.Add("gradient=" + f.Gradient);
        }

        if (f.Font is not null)
        {
            // A material is printed only behind a font; one without a font would not show in the
            // result.
            parts.Add("font=" + f.Font + (f.Material is null ? "" : "/" + f.Material));
        }

        // A sprite run prints no text, only its settings, as in "{sprite=ic_coin}".
        return (run.IsSprite ? "" : run.Text) + "{" + string.Join(",", parts) + "}";
    }));

    /// <summary>
    /// Tags nest as a stack: a closing tag ends the innermost one of its kind and brings back what
    /// was set before. In the green and blue case, the single closing tag ends the blue, and the
    /// text after it is green again.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain{}")]
    [InlineData("<b>Bold</b> text", "Bold{b}| text{}")]
    [InlineData("<B>shout</B>", "shout{b}")]
    [InlineData("<color=#FF0000>red <b>bold <size=50%>small</size></b> red</color> plain",
        "red {#FF0000FF}|bold {b,#FF0000FF}|small{b,size=50%,#FF0000FF}| red{#FF0000FF}| plain{}")]
    [InlineData("<#00FF00>green to the end", "green to the end{#00FF00FF}")]
    [InlineData("<#00FF00>green <#0000FF>blue</color> green again", "green {#00FF00FF}|blue{#0000FFFF}| green again{#00FF00FF}")]
    [InlineData("<#FF000080>half</#>whole", "half{#FF000080}|whole{}")]
    [InlineData("<color=red>named</color>", "named{#FF0000FF}")]
    [InlineData("<color=\"yellow\">quoted</color>", "quoted{#FFFF00FF}")]
    [InlineData("<color=#F80>short</color>", "short{#FF8800FF}")]
    [InlineData("<size=40>a</size><size=40px>b</size><size=150%>c</size>", "a{size=40}|b{size=40}|c{size=150%}")]
    [InlineData("<gradient=\"GoldenVertical\">gold</gradient>", "gold{gradient=GoldenVertical}")]
    [InlineData("<font=\"Praise Face\" material=\"Praise Yellow\">+7</font> xp", "+7{font=Praise Face/Praise Yellow}| xp{}")]
    [InlineData("<font=Body>body</font>", "body{font=Body}")]
    public void Tags_set_the_format_of_the_text_they_hold(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));
    }

    [Theory]
    [InlineData("<sprite name=\"ic_coin\">")]
    [InlineData("<sprite name=\"ic_coin\"/>")]
    [InlineData("<sprite name='ic_coin' />")]
    [InlineData("<sprite name=ic_coin>")]
    [InlineData("<sprite name=ic_coin/>")]
    [InlineData("<sprite=ic_coin>")]
    [InlineData("<sprite=\"ic_coin\">")]
    [InlineData("<sprite=ic_coin />")]
    [InlineData("<SPRITE NAME=\"ic_coin\" tint=1>")]
    public void Every_form_of_the_sprite_tag_places_the_named_sprite(string tag)
    {
        var rich = RichTextParser.Parse("x " + tag + " 10");

        Assert.Equal("x {}|{sprite=ic_coin}| 10{}", Describe(rich));
        // "x " takes up indexes 0 and 1, so the sprite's run starts at 2, on the tag's opening
        // bracket.
        Assert.Equal(2, rich.Runs[1].SourceStart);
        // Whatever the length of its tag, a sprite counts as one visible character, U+FFFC.
        Assert.Equal("x \uFFFC 10", rich.VisibleText);
    }

    [Theory]
    [InlineData("a < b and c > d")]
    [InlineData("<unknown>tag</unknown>")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-3>x")]
    [InlineData("<color=#GG0000>x")]
    [InlineData("<color=notacolour>x")]
    [InlineData("<b")]
    [InlineData("<>")]
    [InlineData("< b>x")]
    [InlineData("<b=1>x")]
    [InlineData("<sprite>")]
    [InlineData("<sprite name=\"open>")]
    [InlineData("<font>x")]
    [InlineData("<#12345>x")]
    [InlineData("<3 you")]
    public void Unknown_or_broken_tags_are_shown_as_written(string text)
    {
        var rich = RichTextParser.Parse(text);

        Assert.Equal(text, rich.VisibleText);
        // Being shown is not enough: a broken tag must not change the format either, so <b=1>
        // makes nothing bold.
        Assert.All(rich.Runs, r => Assert.Equal(default, r.Format));
    }

    [Fact]
    public void A_broken_tag_stays_literal_while_a_good_one_after_it_is_read()
    {
        // The literal part ends just before the bracket that opens a valid tag, so "<big <" is
        // kept as text and <b> still works.
        Assert.Equal("<big <{}|bold{b}", Describe(RichTextParser.Parse("<big <<b>bold")));
    }

    [Fact]
    public void A_closing_tag_with_nothing_open_is_dropped()
    {
        // The stray tags vanish from the text but still split it, which gives two runs with the
        // same empty format.
        Assert.Equal("x{}|y{}", Describe(RichTextParser.Parse("</b>x</color>y</font>")));
    }

    [Fact]
    public void Runs_point_back_into_the_source()
    {
        var rich = RichTextParser.Parse("<b>ab</b>c<#FFFFFF>d");

        // "<b>" fills 0 to 2, so "ab" starts at 3; "</b>" fills 5 to 8, so "c" is at 9; the colour
        // tag fills 10 to 18, so "d" is at 19.
        Assert.Equal([3, 9, 19], rich.Runs.Select(r => r.SourceStart));
        Assert.Equal("abcd", rich.VisibleText);
    }

    [Theory]
    [InlineData("<b>Bob</b>")]
    [InlineData("<color=red>x</color><sprite=ic_coin><size=300>BIG")]
    [InlineData("")]
    public void Plain_mode_reads_no_tags(string name)
    {
        var rich = RichTextParser.Parse(name, TextMode.Plain);

        Assert.Equal(name, rich.VisibleText);
        // Sprites are ruled out as well as formats, since a sprite tag typed into a name would
        // otherwise become a picture.
        Assert.All(rich.Runs, r => Assert.False(r.IsSprite || r.Format != default));
    }
}

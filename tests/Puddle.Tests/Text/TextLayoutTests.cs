/*
 * Checks the layouts that TextLayouter returns: line positions, auto size, overflow, quads and
 * their passes, spacing, sprites and preferred sizes. Most tests lay out a short text and compare
 * lines, characters or quads with values worked out by hand. Each test gets its own atlas and
 * layouter over the shared fonts, and the layouter finds sprites through a lookup that knows a
 * single name. Coordinates have y up, so the top of a box is its height and later lines lie lower.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Text;
using Xunit;
using static Puddle.Tests.Text.TextTestKit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class TextLayoutTests : IDisposable
{
    private const string SENTENCE = "Swallow everything that is no larger than yourself and grow";

    private readonly FontsFixture m_fixture;
    private readonly GlyphAtlas m_atlas = new();
    private readonly TextLayouter m_layouter;
    /// <summary>
    /// Twice as wide as high, so a sprite drawn without its aspect would show up in the size check.
    /// </summary>
    private readonly Sprite m_coin = new("ic_coin", new Texture(40, 20), new TextureRect(0, 0, 40, 20));

    public TextLayoutTests(FontsFixture fixture)
    {
        m_fixture = fixture;
        // Null for any other name is what makes ic_missing a missing sprite.
        m_layouter = new TextLayouter(fixture.Fonts, m_atlas, name => name == "ic_coin" ? m_coin : null);
    }

    [Theory]
    [InlineData(TextHorizontalAlignment.Left, TextVerticalAlignment.Top)]
    [InlineData(TextHorizontalAlignment.Center, TextVerticalAlignment.Middle)]
    [InlineData(TextHorizontalAlignment.Right, TextVerticalAlignment.Bottom)]
    public void Lines_sit_where_the_alignment_says(TextHorizontalAlignment horizontal, TextVerticalAlignment vertical)
    {
        var box = new Vector2(500, 600);
        var layout = m_layouter.Layout(SENTENCE, new TextStyle { HorizontalAlignment = horizontal, VerticalAlignment = vertical }, box);

        Assert.True(layout.Lines.Count > 1);
        foreach (var line in layout.Lines)
        {
            // In a box 500 wide, a line of 420 starts at 40 when centred and at 80 when aligned
            // right.
            var expected = horizontal switch
            {
                TextHorizontalAlignment.Center => (box.X - line.Width) / 2,
                TextHorizontalAlignment.Right => box.X - line.Width,
                _ => 0f,
            };
            Assert.Equal(expected, line.Left, 2);
            // The line's own Left and its first character must agree, or the glyphs would be drawn
            // away from where the line claims to be.
            Assert.Equal(line.Left, layout.Characters[line.FirstCharacter].Origin.X, 2);
        }

        var top = layout.Lines[0].Top;
        var bottom = layout.Lines[^1].Bottom;
        switch (vertical)
        {
            case TextVerticalAlignment.Top:
                Assert.Equal(box.Y, top, 2);
                break;
            case TextVerticalAlignment.Middle:
                // The gap above the text equals the gap below it.
                Assert.Equal(box.Y - top, bottom, 2);
                break;
            default:
                Assert.Equal(0f, bottom, 2);
                break;
        }
    }

    [Fact]
    public void Justified_lines_fill_the_width_except_a_paragraph_last()
    {
        var layout = m_layouter.Layout(SENTENCE + "\nshort", new TextStyle { HorizontalAlignment = TextHorizontalAlignment.Justified }, Box(500));

        // The sentence's lines but its last reach the right edge; its last line and "short" do not.
        Assert.True(layout.Lines.Count >= 3);
        for (var k = 0; k < layout.Lines.Count; k++)
        {
            var line = layout.Lines[k];
            // A space left at the break is passed over, since the visible text is what has to
            // reach the edge.
            var lastVisible = layout.Characters.Skip(line.FirstCharacter).Take(line.CharacterCount).Last(c => c.IsVisible);
            var right = lastVisible.Origin.X + lastVisible.Advance;
            // The last two lines are the end of the sentence and "short", each the last of its
            // paragraph. With four lines, 0 and 1 must be full, while 2 and 3 must not.
            if (k < layout.Lines.Count - 2)
            {
                Assert.Equal(500f, right, 1);
                Assert.Equal(500f, line.Width, 1);
            }
            else
            {
                Assert.True(right < 490f, $"line {k} reaches {right}");
            }
        }
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        var style = new TextStyle { AutoSize = true, MinSize = 10, MaxSize = 120 };

        var shortText = m_layouter.Layout("Hi", style, new Vector2(600, 300));
        // Short text could grow further, so the result shows that MaxSize holds it.
        Assert.Equal(120, shortText.FontSize);

        var box = new Vector2(400, 200);
        var fitted = m_layouter.Layout(SENTENCE, style, box);
        // A size away from both limits proves that it was searched for and not just clamped.
        Assert.InRange(fitted.FontSize, 10.5f, 119f);
        // The height of the text runs from the top of the first line to the bottom of the last.
        Assert.True(fitted.Lines[0].Top - fitted.Lines[^1].Bottom <= box.Y + 0.01f);
        Assert.All(fitted.Lines, l => Assert.True(l.Width <= box.X + 0.01f));
        // One unit more must overflow in height or in width, or the size found was not the
        // largest.
        var larger = m_layouter.Layout(SENTENCE, style with { AutoSize = false, Size = fitted.FontSize + 1f }, box);
        Assert.True(larger.Lines[0].Top - larger.Lines[^1].Bottom > box.Y || larger.Lines.Any(l => l.Width > box.X));

        var hopeless = m_layouter.Layout(SENTENCE + " " + SENTENCE, style, new Vector2(50, 20));
        // Nothing fits a box of 50 by 20, so the layouter settles for MinSize and lets the text
        // overflow.
        Assert.Equal(10, hopeless.FontSize);
    }

    [Fact]
    public void Truncate_drops_lines_below_the_box_and_ellipsis_ends_the_last_shown()
    {
        var box = new Vector2(400, 100);
        var full = m_layouter.Layout(SENTENCE, new TextStyle(), box);
        var truncated = m_layouter.Layout(SENTENCE, new TextStyle { Overflow = TextOverflow.Truncate }, box);
        var ellipsis = m_layouter.Layout(SENTENCE, new TextStyle { Overflow = TextOverflow.Ellipsis }, box);

        // With the default overflow the text keeps all its lines, even those below the box, and is
        // not marked as truncated.
        Assert.False(full.IsTruncated);
        Assert.True(full.Lines.Count > truncated.Lines.Count);
        Assert.True(truncated.IsTruncated);
        Assert.True(truncated.Lines[0].Top - truncated.Lines[^1].Bottom <= box.Y);
        // The ellipsis replaces text within the last line that fits and must not cost or add a
        // line.
        Assert.Equal(truncated.Lines.Count, ellipsis.Lines.Count);
        var last = ellipsis.Characters[^1];
        Assert.True(last.IsVisible);
        // The last line's characters end the list, so nothing of the dropped text remains behind
        // the ellipsis.
        Assert.Equal(ellipsis.Lines[^1].FirstCharacter + ellipsis.Lines[^1].CharacterCount, ellipsis.Characters.Count);
        // Text has to be removed until the ellipsis fits as well, so its right end is checked
        // against the box.
        Assert.True(last.Origin.X + last.Advance <= box.X + 0.01f);
    }

    [Fact]
    public void Ellipsis_shortens_an_unwrapped_line_to_the_width()
    {
        var layout = m_layouter.Layout(SENTENCE, new TextStyle { Wrapping = false, Overflow = TextOverflow.Ellipsis }, Box(300));

        Assert.Single(layout.Lines);
        Assert.True(layout.Lines[0].Width <= 300.01f);
        Assert.True(layout.IsTruncated);
        // The drawn quads are checked too, as a line could report the right width while its glyphs
        // stick out.
        Assert.True(Faces(layout).Max(q => q.TopRight.X) <= 300f);
    }

    [Fact]
    public void Every_glyph_quad_knows_its_source_character_and_the_passes_come_in_order()
    {
        const string text = "<b>Hi</b> <#FF0000>you</color>";
        var style = new TextStyle { OutlineWidth = 0.08f, ShadowOffset = new Vector2(0.05f, -0.05f), ShadowColor = new Color32(0, 0, 0, 128) };
        var layout = m_layouter.Layout(text, style, Box(0));

        // Characters hold the space but no tags, and each leads back to its place in the markup.
        Assert.Equal("Hi you", string.Concat(layout.Characters.Select(c => text[c.SourceIndex])));
        // "<b>" takes 0 to 2, so H is 3 and i is 4; "</b>" takes 5 to 8, so the space is 9.
        Assert.Equal([3, 4, 9], layout.Characters.Take(3).Select(c => c.SourceIndex));
        // Six characters but five faces: the space has an entry in Characters and no quad.
        Assert.Equal(5, Faces(layout).Count());
        // Sorting by layer must change nothing, which means that each pass is complete before the
        // next begins.
        Assert.Equal(layout.Quads.Select(q => q.Layer).Order(), layout.Quads.Select(q => q.Layer));
        Assert.Equal(5, layout.Quads.Count(q => q.Layer == TextQuadLayer.Shadow));
        Assert.Equal(5, layout.Quads.Count(q => q.Layer == TextQuadLayer.Outline));
        Assert.All(Faces(layout), q => Assert.Equal(text[q.SourceIndex] is 'y' or 'o' or 'u' ? new Color32(255, 0, 0) : Color32.White, q.ColorTopLeft));
        // A quad holds two indexes, one into the layout's characters and one into the source text,
        // and they must name the same character.
        Assert.All(layout.Quads, q => Assert.Equal(layout.Characters[q.Character].SourceIndex, q.SourceIndex));
        Assert.False(layout.Characters[2].IsVisible);

        // The outline image is larger than the face it surrounds.
        var face = Faces(layout).First();
        var outline = layout.Quads.First(q => q.Layer == TextQuadLayer.Outline && q.SourceIndex == face.SourceIndex);
        Assert.True(outline.TopRight.X - outline.BottomLeft.X > face.TopRight.X - face.BottomLeft.X);
    }

    [Fact]
    public void A_gradient_colours_the_top_and_bottom_corners()
    {
        // A library of its own keeps this gradient out of the shared fonts, while the atlas can
        // still be the common one.
        using var library = FontLibrary.Load(ContentFolder.Fonts);
        library.RegisterGradient(TextGradient.Vertical("GoldenVertical", new Color32(255, 240, 120), new Color32(230, 120, 0)));
        using var layouter = new TextLayouter(library, m_atlas);

        var layout = layouter.Layout("<gradient=\"GoldenVertical\">Gold</gradient> <color=#808080><gradient=GoldenVertical>x", new TextStyle(), Box(0));

        var g = Faces(layout).First();
        // Nothing tints the first word, so its corners show the gradient's own colours.
        Assert.Equal(new Color32(255, 240, 120), g.ColorTopLeft);
        Assert.Equal(new Color32(230, 120, 0), g.ColorBottomRight);
        var tinted = Faces(layout).Last();
        // The colour tag multiplies the gradient: 128 × 255 / 255 = 128, 128 × 240 / 255 = 120 and
        // 128 × 120 / 255 = 60.
        Assert.Equal(new Color32(128, 120, 60), tinted.ColorTopRight);
    }

    [Fact]
    public void Character_and_word_spacing_widen_the_line_by_their_count()
    {
        var plain = m_layouter.Layout("a b c", new TextStyle { Size = 40 }, Box(0)).Lines[0].Width;
        var spaced = m_layouter.Layout("a b c", new TextStyle { Size = 40, CharacterSpacing = 0.1f, WordSpacing = 0.25f }, Box(0)).Lines[0].Width;

        // Character spacing follows all five characters, the spaces and the last one included, and
        // word spacing adds to the two spaces: (0.5 + 0.5) × 40 = 40 wider.
        Assert.Equal(plain + (5 * 0.1f + 2 * 0.25f) * 40, spaced, 2);
    }

    /// <summary>
    /// The extra is twice the outline width, one for each word beside the space. A fully
    /// transparent outline adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 255, 0.2f)]
    [InlineData(0.15f, 255, 0.3f)]
    [InlineData(0.1f, 0, 0f)]
    public void A_space_between_outlined_words_grows_by_the_outline_on_both_sides(float outline, byte outlineAlpha, float extraEm)
    {
        const float size = 60f;
        var plain = new TextStyle { Size = size };
        var outlined = plain with { OutlineWidth = outline, OutlineColor = new Color32(40, 20, 60, outlineAlpha) };

        // Only the two spaces widen the line; the letters keep their advances.
        var width = m_layouter.Layout("ab cd ef", plain, Box(0)).Lines[0].Width;
        // For an outline of 0.1, two spaces grow by 0.2 × 60 = 12 each, 24 in all.
        Assert.Equal(width + 2 * extraEm * size, m_layouter.Layout("ab cd ef", outlined, Box(0)).Lines[0].Width, 2);
        // Without a space the outline must leave the width alone.
        Assert.Equal(m_layouter.Layout("abcd", plain, Box(0)).Lines[0].Width, m_layouter.Layout("abcd", outlined, Box(0)).Lines[0].Width, 2);

        if (outlineAlpha == 0)
        {
            return;
        }

        // The gap between the two words' outlines is the gap between their faces without an outline (give or take
        // the clear texel around each image).
        var bare = m_layouter.Layout("ab cd", plain, Box(0));
        // In "ab cd" the b has index 1 and the c index 3, so this is the distance from the right
        // of b to the left of c.
        var faceGap = Edge(bare, TextQuadLayer.Face, 3, left: true) - Edge(bare, TextQuadLayer.Face, 1, left: false);
        var drawn = m_layouter.Layout("ab cd", outlined, Box(0));
        // At 0.1 each outline reaches 6 into the gap from its side, and the space has grown by 12,
        // so the two cancel out.
        var outlineGap = Edge(drawn, TextQuadLayer.Outline, 3, left: true) - Edge(drawn, TextQuadLayer.Outline, 1, left: false);
        Assert.InRange(outlineGap, faceGap - 2.5f, faceGap + 2.5f);

        static float Edge(TextLayout layout, TextQuadLayer layer, int source, bool left)
        {
            // Single also fails if a character has no quad in the layer or more than one.
            var quad = layout.Quads.Single(q => q.Layer == layer && q.SourceIndex == source);
            return left ? quad.BottomLeft.X : quad.TopRight.X;
        }
    }

    [Fact]
    public void Size_tags_scale_their_characters()
    {
        var layout = m_layouter.Layout("A<size=50%>A</size><size=72>A", new TextStyle { Size = 36 }, Box(0));

        // A percentage is taken from the style's size, 50% of 36 being 18, while a plain number
        // replaces it.
        Assert.Equal([36f, 18f, 72f], layout.Characters.Select(c => c.Size));
        // Ascent is given per unit of size, and the largest character, at 72, sets it for the
        // whole line.
        Assert.Equal(72 * m_fixture.Fonts.Default.Regular.Ascent, layout.Lines[0].Ascent, 2);
    }

    [Fact]
    public void An_inline_sprite_sits_in_the_line_at_its_aspect()
    {
        using var log = new LogCapture();
        const string text = "Get 10 <sprite name=\"ic_coin\"/> now<sprite=ic_missing>!";
        var layout = m_layouter.Layout(text, new TextStyle { Size = 40 }, Box(0));

        // Two sprite tags but one sprite: the unknown name places none.
        var sprite = Assert.Single(layout.Sprites);
        Assert.Same(m_coin, sprite.Sprite);
        Assert.Equal(text.IndexOf("<sprite", StringComparison.Ordinal), sprite.SourceIndex);
        // The height follows the font size, and the width is twice that because the coin is 40 by
        // 20.
        Assert.Equal(new Vector2(2 * 40 * TextLayouter.SPRITE_HEIGHT, 40 * TextLayouter.SPRITE_HEIGHT), sprite.Size);
        Assert.True(sprite.BottomLeft.X > FaceX(layout, text.IndexOf('0')));
        // The first match of " now" is its space, so one more is the n. The sprite must end before
        // it, which shows that the line made room.
        Assert.True(sprite.BottomLeft.X + sprite.Size.X < FaceX(layout, text.IndexOf(" now", StringComparison.Ordinal) + 1));
        Assert.Equal(1, log.Count("'ic_missing'"));
    }

    [Fact]
    public void A_player_name_with_tags_is_shown_as_typed_in_plain_mode()
    {
        const string name = "<b>Bob</b><sprite=ic_coin>";
        var plain = m_layouter.Layout(name, new TextStyle { Mode = TextMode.Plain }, Box(0));
        var rich = m_layouter.Layout(name, new TextStyle(), Box(0));

        Assert.Equal(name, string.Concat(plain.Characters.Select(c => name[c.SourceIndex])));
        Assert.Empty(plain.Sprites);
        // The name has no spaces, so each typed character, brackets included, draws one face.
        Assert.Equal(name.Length, Faces(plain).Count());
        // Read as rich text, only the three letters of Bob have faces; the coin is a sprite and
        // not a quad.
        Assert.Equal(3, Faces(rich).Count());
    }

    [Fact]
    public void Empty_text_is_one_empty_line()
    {
        var layout = m_layouter.Layout("", new TextStyle(), new Vector2(100, 100));

        Assert.Single(layout.Lines);
        Assert.Empty(layout.Quads);
        Assert.Equal(0, layout.PreferredSize.X);
        // Empty text still asks for the height of a line, so a box sized from it does not
        // collapse.
        Assert.True(layout.PreferredSize.Y > 0);
    }

    [Fact]
    public void Preferred_size_is_the_unwrapped_width_and_the_wrapped_height()
    {
        var unwrapped = m_layouter.Layout(SENTENCE, new TextStyle(), Box(0));
        var wrapped = m_layouter.Layout(SENTENCE, new TextStyle(), Box(300));

        // Wrapping does not narrow the preferred width: it is what the text would take on one
        // line.
        Assert.Equal(unwrapped.Lines[0].Width, wrapped.PreferredSize.X, 2);
        // The preferred height does follow the wrapping at the given width.
        Assert.Equal(wrapped.Lines[0].Top - wrapped.Lines[^1].Bottom, wrapped.PreferredSize.Y, 2);
        // Measure is the shortcut for the unwrapped case and must give the same size as a layout.
        Assert.Equal(unwrapped.PreferredSize, m_layouter.Measure(SENTENCE, new TextStyle()));
    }

    public void Dispose()
    {
        // As the layouter draws on the atlas, it is disposed before it.
        m_layouter.Dispose();
        m_atlas.Dispose();
    }
}

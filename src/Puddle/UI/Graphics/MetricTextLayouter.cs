/*
 * Lays out text by arithmetic alone and writes the result into a layout object the caller
 * supplies. Layout strips tags, settles the font size, wraps at that size, then places one quad
 * for each character left in the lines; PreferredSize takes a similar route but only measures.
 * Both rely on Wrap and Width, so they break lines alike when size and width limit are equal. The
 * class keeps no state between calls.
 */
using System.Numerics;
using System.Text;

namespace Puddle.UI.Graphics;

/// <summary>
/// A text layouter that needs no font: every character is half the font size wide and lines are 1.2 font sizes
/// apart; it wraps at spaces. Headless runs and tools use it until the shaping engine is registered; its glyphs
/// have no texture.
/// </summary>
public sealed class MetricTextLayouter : IUiTextLayouter
{
    private const float Advance = 0.5f;
    private const float LineHeight = 1.2f;

    public void Layout(in UiTextSettings settings, Vector2 boxTopLeft, Vector2 boxSize, UiTextLayout into)
    {
        into.Glyphs.Clear();
        var shown = Shown(settings);
        into.ShownText = shown;
        var size = FitSize(settings, shown, boxSize);
        into.FontSizeUsed = size;
        var lines = Wrap(shown, settings.Wrap ? boxSize.X : float.PositiveInfinity, size, settings.CharacterSpacing);
        into.LineCount = lines.Count;
        // Line spacing counts in hundredths of the font size: size 20 with spacing 10 gives a step
        // of 26.
        var lineStep = size * (LineHeight + (settings.LineSpacing / 100f));
        var height = lines.Count * lineStep;
        var width = 0f;
        foreach (var (_, text) in lines)
        {
            width = Math.Max(width, Width(text, size, settings.CharacterSpacing));
        }

        into.Size = new Vector2(width, height);
        var align = settings.Alignment.FromTopLeft();
        // Y runs up, so moving down subtracts. Text taller than the box makes the difference
        // negative and spills above it unless aligned to the top.
        var top = boxTopLeft.Y - ((boxSize.Y - height) * align.Y);
        for (var l = 0; l < lines.Count; l++)
        {
            var (start, text) = lines[l];
            // Each line is aligned by its own width, not the block's.
            var x = boxTopLeft.X + ((boxSize.X - Width(text, size, settings.CharacterSpacing)) * align.X);
            var y = top - (l * lineStep);
            for (var i = 0; i < text.Length; i++)
            {
                var w = size * Advance;
                into.Glyphs.Add(new UiGlyph
                {
                    CharacterIndex = start + i,
                    BottomLeft = new Vector2(x, y - size),
                    TopLeft = new Vector2(x, y),
                    TopRight = new Vector2(x + w, y),
                    BottomRight = new Vector2(x + w, y - size),
                    UvBottomLeft = Vector2.Zero,
                    UvTopRight = Vector2.One,
                    Color = settings.Color,
                    Visible = !char.IsWhiteSpace(text[i]),
                });
                x += w + (settings.CharacterSpacing * size / 100f);
            }
        }
    }

    public Vector2 PreferredSize(in UiTextSettings settings, float widthLimit)
    {
        var shown = Shown(settings);
        // Auto-sized text is measured at its largest size, since there is no box height here to
        // fit against.
        var size = settings.AutoSize ? settings.MaxFontSize : settings.FontSize;
        var lines = Wrap(shown, settings.Wrap ? widthLimit : float.PositiveInfinity, size, settings.CharacterSpacing);
        var width = 0f;
        foreach (var (_, text) in lines)
        {
            width = Math.Max(width, Width(text, size, settings.CharacterSpacing));
        }

        return new Vector2(width, lines.Count * size * (LineHeight + (settings.LineSpacing / 100f)));
    }

    private static float FitSize(in UiTextSettings settings, string shown, Vector2 box)
    {
        if (!settings.AutoSize)
        {
            return settings.FontSize;
        }

        // Largest size in whole steps that fits the box, never below the minimum.
        for (var size = settings.MaxFontSize; size > settings.MinFontSize; size -= 1f)
        {
            var lines = Wrap(shown, settings.Wrap ? box.X : float.PositiveInfinity, size, settings.CharacterSpacing);
            var fits = lines.Count * size * LineHeight <= box.Y + 1e-3f;
            foreach (var (_, text) in lines)
            {
                // Wrapped lines can still be too wide when a single character exceeds the box, so
                // width is checked in both modes.
                fits &= Width(text, size, settings.CharacterSpacing) <= box.X + 1e-3f;
            }

            if (fits)
            {
                return size;
            }
        }

        // Reached when no larger size fits, so the text may still overflow.
        return settings.MinFontSize;
    }

    /// <summary>
    /// Spacing falls only between characters: three at size 20 with spacing 10 take 30 + 2 × 2 =
    /// 34.
    /// </summary>
    private static float Width(string text, float size, float spacing) =>
        text.Length == 0 ? 0f : (text.Length * size * Advance) + ((text.Length - 1) * spacing * size / 100f);

    /// <summary>
    /// Returns each line with the index in the text where it starts, which keeps glyph indices
    /// right although break spaces and newlines are left out.
    /// </summary>
    private static List<(int Start, string Text)> Wrap(string text, float width, float size, float spacing)
    {
        var lines = new List<(int, string)>();
        var lineStart = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            var start = 0;
            // The second condition gives an empty paragraph its own blank line; the break below
            // then ends the loop, as start would stay 0.
            while (start < paragraph.Length || (start == 0 && paragraph.Length == 0))
            {
                var end = paragraph.Length;
                if (Width(paragraph[start..end], size, spacing) > width)
                {
                    var fit = start;
                    while (fit < paragraph.Length && Width(paragraph[start..(fit + 1)], size, spacing) <= width)
                    {
                        fit++;
                    }

                    // Break at the last space that keeps the line within the width; a word too long alone is cut.
                    var space = -1;
                    // The search begins at the first character that did not fit, because a space
                    // there is dropped anyway: "ab cd" with room for two characters breaks into
                    // "ab" and "cd".
                    for (var k = Math.Min(fit, paragraph.Length - 1); k > start; k--)
                    {
                        if (paragraph[k] == ' ')
                        {
                            space = k;
                            break;
                        }
                    }

                    // Taking at least one character keeps the loop advancing when not even one
                    // fits.
                    end = space > start ? space : Math.Max(fit, start + 1);
                }

                lines.Add((lineStart + start, paragraph[start..end]));
                // Only one space is swallowed at a break; further ones open the next line.
                start = end < paragraph.Length && paragraph[end] == ' ' ? end + 1 : end;
                if (paragraph.Length == 0)
                {
                    break;
                }
            }

            // The extra one counts the newline that Split removed.
            lineStart += paragraph.Length + 1;
        }

        return lines;
    }

    // Rich mode drops anything between angle brackets; plain mode shows every character.
    private static string Shown(in UiTextSettings settings)
    {
        var text = settings.Text ?? "";
        if (settings.Mode == UiTextMode.Plain || !text.Contains('<'))
        {
            return text;
        }

        var sb = new StringBuilder(text.Length);
        var inTag = false;
        foreach (var ch in text)
        {
            // An unclosed bracket hides the rest of the text, while a closing one outside a tag is
            // kept.
            if (ch == '<')
            {
                inTag = true;
            }
            else if (ch == '>' && inTag)
            {
                inTag = false;
            }
            else if (!inTag)
            {
                sb.Append(ch);
            }
        }

        return sb.ToString();
    }
}

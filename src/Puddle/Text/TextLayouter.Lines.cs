namespace Puddle.Text;

/// <summary>Line breaking and line metrics.</summary>
public sealed partial class TextLayouter
{
    /// <summary>
    /// The advance of every unit at label size <paramref name="size"/>, spacing included, on each cluster's first
    /// unit (0 on the rest).
    /// </summary>
    private static float[] Advances(TextBlock block, TextStyle style, float size)
    {
        var advances = new float[block.Length];
        for (var i = 0; i < block.Length; i++)
        {
            if (!block.ClusterStart[i])
            {
                continue;
            }

            var em = size * block.Format[i].SizeFactor;
            if (block.IsSprite[i])
            {
                advances[i] = block.Sprites[i] is { } sprite ? SpriteSize(sprite, em).X + style.CharacterSpacing * em : 0f;
                continue;
            }

            advances[i] = block.AdvanceEm[i] * block.DrawSize(i, size) + Spacing(block, style, i) * em;
        }

        return advances;
    }

    /// <summary>Extra room after unit <paramref name="i"/>, in em of its size.</summary>
    private static float Spacing(TextBlock block, TextStyle style, int i)
    {
        var run = block.Runs[block.RunOf[i]];
        var spacing = run.Connected ? 0f : style.CharacterSpacing;
        if (block.Text[i] == ' ')
        {
            spacing += style.WordSpacing;
        }

        // The letters either side of a space each grow into it by the outline's width: the space grows by both, so
        // the gap between outlined words stays the face's own word space and their outlines never touch.
        var format = block.Format[i];
        if (block.IsSpace(i) && format.OutlineWidth > 0f && format.OutlineColor.A > 0)
        {
            spacing += 2f * format.OutlineWidth;
        }

        if (run.SyntheticBold)
        {
            spacing += 2f * SYNTHETIC_BOLD_GROW * block.FaceScale[i];
        }

        return spacing;
    }

    private static System.Numerics.Vector2 SpriteSize(Rendering.Sprites.Sprite sprite, float em)
    {
        var height = em * SPRITE_HEIGHT;
        return new(height * sprite.NominalSize.X / sprite.NominalSize.Y, height);
    }

    private static List<LaidLine> BreakLines(TextBlock block, TextStyle style, float size, float maxWidth)
    {
        var advances = Advances(block, style, size);
        var lines = new List<LaidLine>();
        for (var p = 0; p < block.Paragraphs.Count; p++)
        {
            var (start, end, _) = block.Paragraphs[p];
            var lineStart = start;
            var lastBreak = -1;
            var x = 0f;
            var i = start;
            while (i < end)
            {
                if (i > lineStart && block.CanBreakBefore[i] && block.ClusterStart[i])
                {
                    lastBreak = i;
                }

                var advance = advances[i];
                if (advance > 0 && i > lineStart && !block.IsSpace(i) && x + advance > maxWidth + FIT_EPSILON)
                {
                    // Break at the last opportunity on the line, or, for a word longer than the line, right here.
                    var at = lastBreak > lineStart ? lastBreak : i;
                    lines.Add(MakeLine(block, style, size, advances, lineStart, at, p, false));
                    lineStart = at;
                    lastBreak = -1;
                    x = 0f;
                    i = at;
                    continue;
                }

                x += advance;
                i++;
            }

            lines.Add(MakeLine(block, style, size, advances, lineStart, end, p, true));
        }

        return lines;
    }

    private static LaidLine MakeLine(TextBlock block, TextStyle style, float size, float[] advances, int start, int end, int paragraph, bool endsParagraph)
    {
        var visibleEnd = end;
        while (visibleEnd > start && block.IsSpace(visibleEnd - 1))
        {
            visibleEnd--;
        }

        var line = new LaidLine { Start = start, End = end, VisibleEnd = visibleEnd, Paragraph = paragraph, EndsParagraph = endsParagraph };
        Measure(block, size, advances, line);
        return line;
    }

    /// <summary>Width and vertical extent: each character counts with its own font's (not a stand-in's) metrics.</summary>
    private static void Measure(TextBlock block, float size, float[] advances, LaidLine line)
    {
        var width = 0f;
        float ascent = 0f, descent = 0f, gap = 0f;
        var any = false;
        for (var i = line.Start; i < line.VisibleEnd; i++)
        {
            width += advances[i];
            var format = block.Format[i];
            var em = size * format.SizeFactor;
            var metrics = format.Font.Regular;
            ascent = Math.Max(ascent, metrics.Ascent * em);
            descent = Math.Max(descent, metrics.Descent * em);
            gap = Math.Max(gap, metrics.LineGap * em);
            if (block.IsSprite[i] && block.Sprites[i] is { } sprite)
            {
                var (bottom, top) = SpriteSpan(sprite, metrics, em);
                ascent = Math.Max(ascent, top);
                descent = Math.Max(descent, -bottom);
            }

            any = true;
        }

        if (!any)
        {
            // An empty line is as tall as the text it sits in.
            var at = Math.Min(line.Start, block.Length - 1);
            var font = at >= 0 ? block.Format[at].Font : block.BaseFont;
            var em = at >= 0 ? size * block.Format[at].SizeFactor : size;
            ascent = font.Regular.Ascent * em;
            descent = font.Regular.Descent * em;
            gap = font.Regular.LineGap * em;
        }

        line.Width = width;
        line.Ascent = ascent;
        line.Descent = descent;
        line.Gap = gap;
    }

    /// <summary>A sprite's bottom and top about the baseline: centred on the middle of the capitals.</summary>
    private static (float Bottom, float Top) SpriteSpan(Rendering.Sprites.Sprite sprite, FontFace metrics, float em)
    {
        var height = SpriteSize(sprite, em).Y;
        var middle = metrics.CapHeight * em / 2f;
        return (middle - height / 2f, middle + height / 2f);
    }

    /// <summary>Shortens a line until it and an ellipsis fit <paramref name="maxWidth"/>, and gives it the ellipsis.</summary>
    private void AddEllipsis(TextBlock block, TextStyle style, float size, LaidLine line, float maxWidth)
    {
        var advances = Advances(block, style, size);
        var last = line.VisibleEnd > line.Start ? line.VisibleEnd - 1 : line.Start;
        var format = block.Format[Math.Min(last, block.Length - 1)];
        var ellipsis = m_shaper.ShapeEllipsis(format, out var faceScale);
        var ellipsisWidth = ellipsis.Glyphs.Sum(g => g.Advance) * size * format.SizeFactor * faceScale;

        var end = line.VisibleEnd;
        var width = line.Width;
        while (end > line.Start && width + ellipsisWidth > maxWidth + FIT_EPSILON)
        {
            // Drop whole clusters from the end, then any spaces left before the ellipsis.
            do
            {
                end--;
                width -= advances[end];
            }
            while (end > line.Start && !block.ClusterStart[end]);
        }

        while (end > line.Start && block.IsSpace(end - 1))
        {
            end--;
            width -= advances[end];
        }

        line.EllipsisSource = end < block.Length ? block.Source[end] : block.Source[^1] + 1;
        line.VisibleEnd = end;
        line.Width = width + ellipsisWidth;
        line.Ellipsis = ellipsis;
        line.EllipsisFormat = format;
        line.EllipsisScale = faceScale;
    }
}

using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>Placing lines in the box, ordering their runs for display and turning glyphs into quads.</summary>
public sealed partial class TextLayouter
{
    /// <summary>
    /// Places the lines and gives their quads. A first pass over text with glyphs the atlas lacks only notes them; the
    /// atlas then reserves their rects in one batch, a second pass places the text, and the batch is drawn.
    /// </summary>
    private TextLayout Emit(TextBlock block, TextStyle style, float size, List<LaidLine> lines, int visible, Vector2 box, Vector2 preferred, bool truncated)
    {
        var advances = Advances(block, style, size);
        var output = EmitLines(block, style, size, lines, visible, box, advances);
        if (output.Missing)
        {
            Atlas.ReserveWanted();
            try
            {
                output = EmitLines(block, style, size, lines, visible, box, advances);
            }
            finally
            {
                // Started once the quads are made, so that the workers do not compete with this pass for a core.
                Atlas.DrawReserved();
            }
        }

        var quads = new List<TextQuad>(output.Shadows.Count + output.Outlines.Count + output.Faces.Count);
        quads.AddRange(output.Shadows);
        quads.AddRange(output.Outlines);
        quads.AddRange(output.Faces);
        return new TextLayout(quads, output.Characters, output.Sprites, output.Lines, size, preferred, truncated);
    }

    private EmitState EmitLines(TextBlock block, TextStyle style, float size, List<LaidLine> lines, int visible, Vector2 box, float[] advances)
    {
        var output = new EmitState();
        var height = BlockHeight(lines, visible, style, size);
        var top = style.VerticalAlignment switch
        {
            TextVerticalAlignment.Middle => (box.Y + height) / 2f,
            TextVerticalAlignment.Bottom => height,
            _ => box.Y,
        };

        var baseline = top;
        for (var k = 0; k < visible; k++)
        {
            var line = lines[k];
            baseline -= line.Ascent;
            var left = style.HorizontalAlignment switch
            {
                TextHorizontalAlignment.Center => (box.X - line.Width) / 2f,
                TextHorizontalAlignment.Right => box.X - line.Width,
                _ => 0f,
            };

            var justify = style.HorizontalAlignment == TextHorizontalAlignment.Justified && !line.EndsParagraph && box.X > 0 && line.Ellipsis is null
                ? Justification(block, line, box.X - line.Width)
                : null;
            var first = output.Characters.Count;
            EmitLine(block, size, line, k, left, baseline, advances, justify, output);
            var width = line.Width + (justify?.Sum() ?? 0f);
            output.Lines.Add(new TextLine(first, output.Characters.Count - first, baseline, line.Ascent, line.Descent, left, width));
            baseline -= line.Descent + line.Gap + style.LineSpacing * size;
        }

        return output;
    }

    /// <summary>Extra advance per unit that stretches a line by <paramref name="extra"/>: over its spaces, else between its clusters.</summary>
    private static float[]? Justification(TextBlock block, LaidLine line, float extra)
    {
        if (extra <= 0)
        {
            return null;
        }

        var spaces = 0;
        var clusters = 0;
        for (var i = line.Start; i < line.VisibleEnd; i++)
        {
            spaces += block.IsSpace(i) ? 1 : 0;
            clusters += block.ClusterStart[i] ? 1 : 0;
        }

        var result = new float[block.Length];
        if (spaces > 0)
        {
            for (var i = line.Start; i < line.VisibleEnd; i++)
            {
                result[i] = block.IsSpace(i) ? extra / spaces : 0f;
            }
        }
        else if (clusters > 1)
        {
            var lastCluster = line.VisibleEnd - 1;
            while (lastCluster > line.Start && !block.ClusterStart[lastCluster])
            {
                lastCluster--;
            }

            for (var i = line.Start; i < lastCluster; i++)
            {
                result[i] = block.ClusterStart[i] ? extra / (clusters - 1) : 0f;
            }
        }

        return result;
    }

    private void EmitLine(TextBlock block, float size, LaidLine line, int lineIndex, float left, float baseline, float[] advances, float[]? justify, EmitState output)
    {
        // Characters are listed in reading order; the glyph pass below fills in where each one landed.
        var units = new List<int>();
        var characterOf = new Dictionary<int, int>();
        var origins = new Dictionary<int, float>();
        for (var i = line.Start; i < line.End; i++)
        {
            if (!char.IsLowSurrogate(block.Text[i]) || i == line.Start)
            {
                units.Add(i);
                characterOf[i] = output.Characters.Count;
                output.Characters.Add(default);
            }
        }

        // Pieces: the part of each run inside the line's drawn units, plus the ellipsis; then shown in visual order.
        var pieces = new List<(int Run, int From, int To)>();
        var levels = new List<byte>();
        for (var i = line.Start; i < line.VisibleEnd;)
        {
            var run = block.RunOf[i];
            var to = Math.Min(block.Runs[run].End, line.VisibleEnd);
            pieces.Add((run, i, to));
            levels.Add(block.Runs[run].Level);
            i = to;
        }

        var paragraphLevel = block.Paragraphs[line.Paragraph].Level;
        if (line.Ellipsis is not null)
        {
            pieces.Add((-1, 0, 0));
            levels.Add(paragraphLevel);
        }

        float Extra(int i) => advances[i] - (block.IsSprite[i] ? 0f : block.AdvanceEm[i] * block.DrawSize(i, size)) + (justify?[i] ?? 0f);

        var pen = left;
        foreach (var p in Bidi.VisualOrder(levels))
        {
            var (runIndex, from, to) = pieces[p];
            if (runIndex < 0)
            {
                pen = EmitEllipsis(line, size, lineIndex, pen, baseline, output);
                continue;
            }

            var run = block.Runs[runIndex];
            if (run.Face is null)
            {
                origins[from] = pen;
                if (block.Sprites[from] is { } sprite)
                {
                    var em = size * block.Format[from].SizeFactor;
                    var (bottom, _) = SpriteSpan(sprite, block.Format[from].Font.Regular, em);
                    var tint = Color32.White.WithAlpha(block.Format[from].Color.A);
                    output.Sprites.Add(new InlineSprite(sprite, new Vector2(pen, baseline + bottom), SpriteSize(sprite, em), tint, characterOf[from], block.Source[from]));
                    output.Visible.Add(characterOf[from]);
                }

                pen += advances[from] + (justify?[from] ?? 0f);
                continue;
            }

            var rightToLeft = (run.Level & 1) == 1;
            var current = -1;
            foreach (var glyph in run.Glyphs)
            {
                if (glyph.Cluster < from || glyph.Cluster >= to)
                {
                    continue;
                }

                if (glyph.Cluster != current)
                {
                    // Spacing goes after a cluster in reading order: on its right when left to right, else its left.
                    if (current >= 0 && !rightToLeft)
                    {
                        pen += Extra(current);
                    }

                    current = glyph.Cluster;
                    origins[current] = pen;
                    if (rightToLeft)
                    {
                        pen += Extra(current);
                    }
                }

                var drawSize = block.DrawSize(glyph.Cluster, size);
                var origin = new Vector2(pen + glyph.OffsetX * drawSize, baseline + glyph.OffsetY * drawSize);
                if (EmitGlyph(run.Face, glyph.Glyph, run.SyntheticBold, block.Format[glyph.Cluster], size * block.Format[glyph.Cluster].SizeFactor, drawSize, origin, characterOf[glyph.Cluster], block.Source[glyph.Cluster], output))
                {
                    output.Visible.Add(characterOf[glyph.Cluster]);
                }

                pen += glyph.Advance * drawSize;
            }

            if (current >= 0 && !rightToLeft)
            {
                pen += Extra(current);
            }
        }

        // Fill in the characters: each unit of a cluster sits at the cluster's origin; hanging spaces at the end.
        var clusterOrigin = left;
        var clusterStart = line.Start;
        foreach (var i in units)
        {
            var index = characterOf[i];
            if (block.ClusterStart[i] && origins.TryGetValue(i, out var x))
            {
                clusterOrigin = x;
                clusterStart = i;
            }
            else if (i >= line.VisibleEnd)
            {
                clusterOrigin = pen;
                clusterStart = i;
            }

            var advance = i == clusterStart ? advances[i] + (justify?[i] ?? 0f) : 0f;
            var drawn = output.Visible.Contains(index);
            output.Characters[index] = new TextCharacter(block.Source[i], lineIndex, new Vector2(clusterOrigin, baseline), advance, size * block.Format[i].SizeFactor, drawn);
        }
    }

    private float EmitEllipsis(LaidLine line, float size, int lineIndex, float pen, float baseline, EmitState output)
    {
        var run = line.Ellipsis!;
        var format = line.EllipsisFormat!;
        var em = size * format.SizeFactor;
        var drawSize = em * line.EllipsisScale;
        var index = output.Characters.Count;
        var start = pen;
        var drawn = false;
        foreach (var glyph in run.Glyphs)
        {
            drawn |= EmitGlyph(run.Face!, glyph.Glyph, run.SyntheticBold, format, em, drawSize, new Vector2(pen + glyph.OffsetX * drawSize, baseline + glyph.OffsetY * drawSize), index, line.EllipsisSource, output);
            pen += glyph.Advance * drawSize;
        }

        output.Characters.Add(new TextCharacter(line.EllipsisSource, lineIndex, new Vector2(start, baseline), pen - start, em, drawn));
        return pen;
    }

    /// <summary>
    /// Adds a glyph's face quad, and its outline and shadow when the format has them; false when it has no ink. A
    /// glyph the atlas lacks adds nothing and marks the pass as missing glyphs.
    /// </summary>
    /// <param name="em">The character's size without a stand-in font's scale: outline and shadow are measured in it.</param>
    /// <param name="drawSize">The size the glyph is drawn at.</param>
    private bool EmitGlyph(FontFace face, ushort glyph, bool syntheticBold, CharacterFormat format, float em, float drawSize, Vector2 origin, int character, int source, EmitState output)
    {
        var grow = syntheticBold ? SYNTHETIC_BOLD_GROW : 0f;
        var found = Atlas.TryGet(face, glyph, drawSize, grow, out var image);
        if (found && image is null)
        {
            return false;
        }

        GlyphImage? outline = null;
        if (format.OutlineWidth > 0 && format.OutlineColor.A > 0)
        {
            // Asked for even when the face is missing too, so that both come in the same batch.
            found &= Atlas.TryGet(face, glyph, drawSize, grow + format.OutlineWidth * em / drawSize, out outline);
        }

        if (!found || image is null || output.Missing)
        {
            output.Missing |= !found;
            return true;
        }

        var alpha = format.Color.A / 255f;
        if (outline is not null)
        {
            var color = format.OutlineColor.Fade(alpha);
            output.Outlines.Add(Quad(outline, drawSize, origin, TextQuadLayer.Outline, character, source, color, color, color, color));
        }

        if (format.ShadowColor.A > 0 && format.ShadowOffset != Vector2.Zero)
        {
            var color = format.ShadowColor.Fade(alpha);
            output.Shadows.Add(Quad(outline ?? image, drawSize, origin + format.ShadowOffset * em, TextQuadLayer.Shadow, character, source, color, color, color, color));
        }

        var g = format.Gradient;
        var c = format.Color;
        output.Faces.Add(g is null
            ? Quad(image, drawSize, origin, TextQuadLayer.Face, character, source, c, c, c, c)
            : Quad(image, drawSize, origin, TextQuadLayer.Face, character, source, c * g.BottomLeft, c * g.TopLeft, c * g.TopRight, c * g.BottomRight));
        return true;
    }

    private static TextQuad Quad(
        GlyphImage image,
        float drawSize,
        Vector2 origin,
        TextQuadLayer layer,
        int character,
        int source,
        Color32 bottomLeft,
        Color32 topLeft,
        Color32 topRight,
        Color32 bottomRight)
    {
        // Texels to reference pixels: the image was rasterised at Bucket texels to the em.
        var k = drawSize / image.Bucket;
        var x0 = origin.X + image.Left * k;
        var y1 = origin.Y - image.Top * k;
        var x1 = x0 + image.Rect.Width * k;
        var y0 = y1 - image.Rect.Height * k;
        var page = image.Page;
        return new TextQuad
        {
            Texture = page,
            Layer = layer,
            Character = character,
            SourceIndex = source,
            BottomLeft = new(x0, y0),
            TopLeft = new(x0, y1),
            TopRight = new(x1, y1),
            BottomRight = new(x1, y0),
            UvMin = new((float)image.Rect.X / page.Width, (float)image.Rect.Y / page.Height),
            UvMax = new((float)image.Rect.Right / page.Width, (float)image.Rect.Bottom / page.Height),
            ColorBottomLeft = bottomLeft,
            ColorTopLeft = topLeft,
            ColorTopRight = topRight,
            ColorBottomRight = bottomRight,
        };
    }

    /// <summary>What one layout pass collects.</summary>
    private sealed class EmitState
    {
        /// <summary>Some glyph was not in the atlas: the pass only noted what to draw, and its quads are not kept.</summary>
        public bool Missing { get; set; }

        public List<TextQuad> Shadows { get; } = [];

        public List<TextQuad> Outlines { get; } = [];

        public List<TextQuad> Faces { get; } = [];

        public List<TextCharacter> Characters { get; } = [];

        public List<InlineSprite> Sprites { get; } = [];

        public List<TextLine> Lines { get; } = [];

        public HashSet<int> Visible { get; } = [];
    }
}

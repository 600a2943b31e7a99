/*
 * Shape copies the parsed runs' formats, sources and sprites into a TextBlock unit by unit, then
 * hands each paragraph to ShapeParagraph, which picks faces, resolves bidi levels and scripts, and
 * cuts runs for HarfBuzz. Results go into the block's arrays as indexes into its whole text, in
 * em, so TextLayouter can break lines at several sizes without shaping again. The order matters:
 * formats must be set before faces are chosen, and faces, levels and scripts before runs are cut.
 * One HarfBuzz buffer serves every run, so calls on one instance must not overlap.
 */
using HarfBuzzSharp;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Puddle.Text;

/// <summary>
/// Turns rich text into a <see cref="TextBlock"/>: resolves every character's format, picks the first font in the
/// fallback chain that has each character (marks and neutral characters stay with the font before them), splits runs
/// by font, script and bidi level, and shapes each run.
/// </summary>
internal sealed class TextShaper(FontLibrary fonts, Func<string, Sprite?>? sprites) : IDisposable
{
    private readonly HbBuffer m_buffer = new();
    private readonly Dictionary<FontAsset, IReadOnlyList<FontAsset>> m_chains = [];
    /// <summary>
    /// Code points already warned about, so that a label laid out again and again logs each one
    /// once per shaper.
    /// </summary>
    private readonly HashSet<int> m_missing = [];
    private readonly HashSet<string> m_missingSprites = new(StringComparer.Ordinal);

    public FontLibrary Fonts { get; } = fonts;

    public TextBlock Shape(RichText rich, TextStyle style)
    {
        var styleFont = style.Font ?? Fonts.Default;
        var block = new TextBlock(WithoutControls(rich.VisibleText), styleFont);
        var offset = 0;
        // Runs with equal tags share one resolved format. The cache lasts for one call because the
        // result depends on the style as well as the tags.
        var formats = new Dictionary<RichTextFormat, CharacterFormat>();
        foreach (var run in rich.Runs)
        {
            if (!formats.TryGetValue(run.Format, out var format))
            {
                format = Resolve(run.Format, style, styleFont);
                formats.Add(run.Format, format);
            }

            for (var k = 0; k < run.Text.Length; k++)
            {
                var i = offset + k;
                // Units of a sprite map to the start of its run's source, while text counts on
                // from there: the third unit of a run that starts at source index 10 maps to 12.
                block.Source[i] = run.SourceStart + (run.IsSprite ? 0 : k);
                block.Format[i] = format;
                if (run.IsSprite)
                {
                    block.IsSprite[i] = true;
                    block.Sprites[i] = FindSprite(run.SpriteName!);
                }
            }

            offset += run.Text.Length;
        }

        var start = 0;
        // Running one step past the last unit closes the final paragraph without a line feed.
        // Empty text thus gives one empty paragraph, and "a\n" gives two, (0, 1) and (2, 2), so
        // the blank last line still takes up height.
        for (var i = 0; i <= block.Length; i++)
        {
            if (i == block.Length || block.Text[i] == '\n')
            {
                // "\r\n" ends a paragraph like "\n"; the "\r" is left out of it.
                var end = i > start && block.Text[i - 1] == '\r' ? i - 1 : i;
                ShapeParagraph(block, start, end);
                start = i + 1;
            }
        }

        return block;
    }

    /// <summary>
    /// Tabs and other control characters become spaces (no font draws them, and a name may hold them); line feeds,
    /// and a carriage return before one, stay. The length is kept, so every unit still maps to its source.
    /// </summary>
    private static string WithoutControls(string text)
    {
        var units = text.ToCharArray();
        for (var i = 0; i < units.Length; i++)
        {
            var c = units[i];
            // char.IsControl is false for U+2028 and U+2029, so they are tested by name; they
            // become line feeds and therefore end paragraphs. A carriage return with no line feed
            // after it becomes a space.
            if ((char.IsControl(c) && c != '\n' && !(c == '\r' && i + 1 < units.Length && units[i + 1] == '\n')) || c is '\u2028' or '\u2029')
            {
                units[i] = c is '\u2028' or '\u2029' ? '\n' : ' ';
            }
        }

        return new string(units);
    }

    private CharacterFormat Resolve(RichTextFormat tags, TextStyle style, FontAsset styleFont)
    {
        var font = tags.Font is null ? styleFont : Fonts.Resolve(tags.Font, styleFont);
        // A material tag comes first, then the default material of a tagged font, then the style's
        // material, then the style font's default. A font tag therefore passes over the style's
        // material unless the tagged font has no default of its own.
        var material = tags.Material is not null ? Fonts.ResolveMaterial(tags.Material)
            : tags.Font is not null ? font.DefaultMaterial
            : null;
        material ??= style.Material ?? styleFont.DefaultMaterial;
        var reference = style.AutoSize ? style.MaxSize : style.Size;
        // Sizes are kept as a factor of the label size, so tagged text scales with the label when
        // auto-sizing tries other sizes. At a reference of 20, both a tag of 150% and one of 30
        // give 1.5. With auto-size the reference is the largest size, so an absolute tag holds
        // exactly only there.
        var sizeFactor = tags.Size switch
        {
            null => 1f,
            { IsPercent: true } s => s.Value / 100f,
            { } s => reference > 0 ? s.Value / reference : 1f,
        };
        var color = (tags.Color ?? style.Color) * (material?.FaceTint ?? Color32.White);
        return new CharacterFormat
        {
            Font = font,
            Bold = style.Bold || tags.Bold,
            SizeFactor = sizeFactor,
            Color = color,
            Gradient = tags.Gradient is not null ? Fonts.ResolveGradient(tags.Gradient) : material?.Gradient,
            OutlineWidth = material?.OutlineWidth ?? style.OutlineWidth,
            OutlineColor = material?.OutlineColor ?? style.OutlineColor,
            ShadowOffset = material?.ShadowOffset ?? style.ShadowOffset,
            ShadowColor = material?.ShadowColor ?? style.ShadowColor,
        };
    }

    private Sprite? FindSprite(string name)
    {
        var sprite = sprites?.Invoke(name);
        if (sprite is null && m_missingSprites.Add(name))
        {
            Log.Warning($"text asks for unknown sprite '{name}'");
        }

        return sprite;
    }

    /// <summary>
    /// Works on units [start, end), with local arrays indexed from the paragraph's start (k) and
    /// block arrays from the text's (i). An empty paragraph is still recorded but gets no runs.
    /// </summary>
    private void ShapeParagraph(TextBlock block, int start, int end)
    {
        var text = block.Text;
        var n = end - start;
        var classes = new BidiClass[n];
        var separators = new bool[n];
        var scripts = new Script[n];
        var synthetic = new bool[n];
        for (var i = start; i < end; i++)
        {
            var k = i - start;
            if (char.IsLowSurrogate(text[i]) && i > start && char.IsHighSurrogate(text[i - 1]))
            {
                // The second half of a pair goes with the first.
                classes[k] = classes[k - 1];
                scripts[k] = scripts[k - 1];
                // The copy keeps both halves in one run, and lets the next character find its
                // neighbour's face at i - 1.
                block.Face[i] = block.Face[i - 1];
                block.FaceScale[i] = block.FaceScale[i - 1];
                synthetic[k] = synthetic[k - 1];
                continue;
            }

            var codepoint = char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            block.CanBreakBefore[i] = LineBreakRules.CanBreakBefore(text, i, start);
            // Face is not set for a sprite: AddRun takes a null face to mean a run without glyphs,
            // and ChooseFace will not carry a font across it.
            if (block.IsSprite[i])
            {
                classes[k] = BidiClass.Neutral;
                scripts[k] = Script.Common;
                continue;
            }

            classes[k] = Bidi.Classify(codepoint);
            separators[k] = text[i] is '.' or ',' or ':';
            scripts[k] = UnicodeFunctions.Default.GetScript((uint)codepoint);
            ChooseFace(block, i, codepoint, start, out synthetic[k]);
        }

        var levels = Bidi.ResolveLevels(classes, separators, out var paragraphLevel);
        Array.Copy(levels, 0, block.Level, start, n);
        block.Paragraphs.Add((start, end, paragraphLevel));
        // This must come before runs are cut: otherwise the comma and space in "a, b" would keep
        // the Common script and split the text into three runs.
        ResolveScripts(scripts);

        // Runs: a new one wherever the face, its scale, the level, the script or a sprite changes.
        var runStart = start;
        // Reaching i == end closes the last run, and the i < end test comes first so that nothing
        // is read past the paragraph. Each sprite unit stands alone: "ab", a sprite and "c" give
        // [0, 2), [2, 3) and [3, 4). Colour and size are not compared, so one run may span several
        // formats.
        for (var i = start + 1; i <= end; i++)
        {
            var k = i - start;
            if (i < end && !block.IsSprite[i] && !block.IsSprite[i - 1] && block.Face[i] == block.Face[i - 1]
                && block.FaceScale[i] == block.FaceScale[i - 1] && levels[k] == levels[k - 1] && scripts[k] == scripts[k - 1]
                && synthetic[k] == synthetic[k - 1])
            {
                continue;
            }

            var r = runStart - start;
            AddRun(block, runStart, i, levels[r], scripts[r], synthetic[r]);
            runStart = i;
        }
    }

    private void ChooseFace(TextBlock block, int i, int codepoint, int paragraphStart, out bool synthetic)
    {
        var format = block.Format[i];
        var chain = Chain(format.Font);
        // Zero-width joiners and variation selectors act on the character before them, so they
        // stay in its face even when that face does not list them.
        var joiner = codepoint is 0x200C or 0x200D or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;
        var category = UnicodeFunctions.Default.GetGeneralCategory((uint)codepoint);
        var mark = category is UnicodeGeneralCategory.NonSpacingMark or UnicodeGeneralCategory.EnclosingMark or UnicodeGeneralCategory.SpacingMark;
        var neutral = UnicodeFunctions.Default.GetScript((uint)codepoint) == Script.Common;
        var space = codepoint <= 0xFFFF && LineBreakRules.IsSpace((char)codepoint);

        // Marks, joiners and neutral characters stay in the font before them when it has them, so that a word's
        // marks, spaces and punctuation do not split its run.
        if ((mark || joiner || neutral) && i > paragraphStart && block.Face[i - 1] is { } previous
            && block.Format[i - 1].Font == format.Font && block.Format[i - 1].Bold == format.Bold
            && (joiner || previous.HasCharacter(codepoint)))
        {
            block.Face[i] = previous;
            block.FaceScale[i] = block.FaceScale[i - 1];
            SyntheticFor(block, i, chain, previous, out synthetic);
            return;
        }

        for (var c = 0; c < chain.Count; c++)
        {
            var face = FaceOf(chain[c], format.Bold, out synthetic);
            // A space no font has still takes room: the last font's shaper gives it a plain space's advance.
            if (face.HasCharacter(codepoint) || (space && c == chain.Count - 1))
            {
                block.Face[i] = face;
                block.FaceScale[i] = c == 0 ? 1f : chain[c].FallbackScale;
                return;
            }
        }

        // With no face to draw it, the character goes to the chain's first font at full scale, so
        // it still belongs to a run with a face and is not taken for a sprite.
        if (m_missing.Add(codepoint))
        {
            Log.Warning($"no font has a glyph for U+{codepoint:X4}");
        }

        block.Face[i] = FaceOf(chain[0], format.Bold, out synthetic);
        block.FaceScale[i] = 1f;
    }

    /// <summary>
    /// Works back from a face taken over from the character before to whether its bold must be
    /// imitated: false if an asset has it as its real bold, true if it is the regular face of an
    /// asset without one.
    /// </summary>
    private static void SyntheticFor(TextBlock block, int i, IReadOnlyList<FontAsset> chain, FontFace face, out bool synthetic)
    {
        synthetic = false;
        if (!block.Format[i].Bold)
        {
            return;
        }

        foreach (var asset in chain)
        {
            if (asset.Bold == face)
            {
                return;
            }

            if (asset.Regular == face && asset.Bold is null)
            {
                synthetic = true;
                return;
            }
        }
    }

    /// <summary>
    /// Falls back to the regular face when the asset has no bold, and reports it so that layout can
    /// leave room for the thickened edges.
    /// </summary>
    private static FontFace FaceOf(FontAsset asset, bool bold, out bool synthetic)
    {
        synthetic = bold && asset.Bold is null;
        return bold ? asset.Bold ?? asset.Regular : asset.Regular;
    }

    private IReadOnlyList<FontAsset> Chain(FontAsset font)
    {
        if (!m_chains.TryGetValue(font, out var chain))
        {
            chain = font.Chain();
            m_chains.Add(font, chain);
        }

        return chain;
    }

    /// <summary>Common and inherited characters take the script before them (or after, at the start).</summary>
    private static void ResolveScripts(Script[] scripts)
    {
        static bool Weak(Script s) => s == Script.Common || s == Script.Inherited || s == Script.Unknown;
        // Leading weak characters take the first strong script: Common, Latin, Common, Arabic
        // becomes Latin, Latin, Latin, Arabic. If none is strong, all become Common.
        var first = Array.FindIndex(scripts, s => !Weak(s));
        var current = first >= 0 ? scripts[first] : Script.Common;
        for (var k = 0; k < scripts.Length; k++)
        {
            if (Weak(scripts[k]))
            {
                scripts[k] = current;
            }
            else
            {
                current = scripts[k];
            }
        }
    }

    private void AddRun(TextBlock block, int start, int end, byte level, Script script, bool synthetic)
    {
        var runIndex = block.Runs.Count;
        for (var i = start; i < end; i++)
        {
            block.RunOf[i] = runIndex;
        }

        var face = block.Face[start];
        if (face is null)
        {
            // An inline sprite (or a sprite that was not found): one cluster, no glyphs.
            block.ClusterStart[start] = true;
            block.Runs.Add(new ShapedRun(start, end, level, null, false, false, []));
            return;
        }

        // The whole text goes in with a range, so HarfBuzz sees the neighbouring letters when
        // joining, and the clusters it returns index the block directly. Odd levels run right to
        // left.
        var glyphs = Run(face, block.Text, start, end - start, (level & 1) == 1 ? Direction.RightToLeft : Direction.LeftToRight, script);
        foreach (var glyph in glyphs)
        {
            block.ClusterStart[glyph.Cluster] = true;
            // Added up because a cluster may hold several glyphs: a base of 0.5 and a mark of 0
            // give 0.5. In a ligature of two letters the second unit is no cluster start and keeps
            // no advance of its own.
            block.AdvanceEm[glyph.Cluster] += glyph.Advance;
        }

        // Letters of these scripts join up, so TextLayouter.Spacing gives such runs no character
        // spacing, which would pull the joins apart.
        var connected = script == Script.Arabic || script == Script.Syriac || script == Script.Nko || script == Script.Mongolian;
        block.Runs.Add(new ShapedRun(start, end, level, face, synthetic, connected, glyphs));
    }

    /// <summary>
    /// An ellipsis in <paramref name="format"/>, as a run of its own (its cluster index is 0): "…" from the first font
    /// in the chain that has it, else three full stops.
    /// </summary>
    public ShapedRun ShapeEllipsis(CharacterFormat format, out float faceScale)
    {
        var chain = Chain(format.Font);
        var text = "\u2026";
        var c = chain.ToList().FindIndex(a => FaceOf(a, format.Bold, out _).HasCharacter(0x2026));
        if (c < 0)
        {
            c = 0;
            text = "...";
        }

        var face = FaceOf(chain[c], format.Bold, out var synthetic);
        faceScale = c == 0 ? 1f : chain[c].FallbackScale;
        // Three full stops come back as clusters 0, 1 and 2, but the run covers the single unit
        // [0, 1), so all are set to 0.
        var glyphs = Run(face, text, 0, text.Length, Direction.LeftToRight, Script.Common)
            .Select(g => g with { Cluster = 0 })
            .ToArray();
        return new ShapedRun(0, 1, 0, face, synthetic, false, glyphs);
    }

    /// <summary>Shapes units [start, start + length) of <paramref name="text"/> (the rest is context) in one face; em units.</summary>
    private ShapedGlyph[] Run(FontFace face, string text, int start, int length, Direction direction, Script script)
    {
        m_buffer.ClearContents();
        m_buffer.AddUtf16(text, start, length);
        m_buffer.Direction = direction;
        m_buffer.Script = script;
        // Fills in only what is still unset, such as the language, so direction and script have to
        // be assigned first.
        m_buffer.GuessSegmentProperties();
        face.Shaper.Shape(m_buffer);

        var infos = m_buffer.GetGlyphInfoSpan();
        var positions = m_buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        // Held as a float so that the divisions below are not whole-number ones: an advance of
        // 1024 in a face of 2048 units gives 0.5, not 0.
        float em = face.UnitsPerEm;
        for (var g = 0; g < infos.Length; g++)
        {
            // After shaping, Codepoint holds a glyph index rather than a character. The values are
            // copied out because the spans look into the buffer, which the next call clears.
            glyphs[g] = new ShapedGlyph((ushort)infos[g].Codepoint, (int)infos[g].Cluster, positions[g].XAdvance / em, positions[g].XOffset / em, positions[g].YOffset / em);
        }

        return glyphs;
    }

    public void Dispose() => m_buffer.Dispose();
}

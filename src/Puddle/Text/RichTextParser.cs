/*
 * Turns label markup into format runs in one forward scan. Parse walks the source; at a "<" it
 * asks TryReadTag for a Tag, then hands that to a State, whose stacks of open values decide the
 * format of the text that follows. Text between accepted tags gathers in a buffer and becomes a
 * run when the next tag is accepted or the source ends. State and buffer are created per Parse
 * call, so calls share only the colour table. Malformed markup raises no error: it stays in the
 * visible text.
 */
using System.Globalization;
using System.Text;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>
/// Reads the tags of a label's text: <c>&lt;b&gt;</c>, <c>&lt;size=N&gt;</c> (also N% and Npx), <c>&lt;color=#RRGGBB(AA)&gt;</c>
/// or <c>&lt;color=name&gt;</c>, <c>&lt;#RRGGBB&gt;</c> (closed by <c>&lt;/color&gt;</c> or left open), <c>&lt;sprite name="x"&gt;</c>
/// (also self-closing, and <c>&lt;sprite=x&gt;</c>), <c>&lt;gradient="Preset"&gt;</c> and <c>&lt;font="NAME" material="PRESET"&gt;</c>.
/// Each tag closes with <c>&lt;/name&gt;</c>, innermost first. A tag it does not know, or cannot read, is shown as written;
/// a closing tag with nothing open is dropped. Plain mode reads no tags at all.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Looked up by TryParseColor for values without a leading "#". Keys ignore case, so "Red" and
    /// "red" give the same colour.
    /// </summary>
    private static readonly Dictionary<string, Color32> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255),
        ["black"] = new(0, 0, 0),
        ["blue"] = new(0, 0, 255),
        ["brown"] = new(165, 42, 42),
        ["cyan"] = new(0, 255, 255),
        ["darkblue"] = new(0, 0, 160),
        ["fuchsia"] = new(255, 0, 255),
        ["green"] = new(0, 128, 0),
        ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128),
        ["lightblue"] = new(173, 216, 230),
        ["lime"] = new(0, 255, 0),
        ["magenta"] = new(255, 0, 255),
        ["maroon"] = new(128, 0, 0),
        ["navy"] = new(0, 0, 128),
        ["olive"] = new(128, 128, 0),
        ["orange"] = new(255, 165, 0),
        ["purple"] = new(160, 32, 240),
        ["red"] = new(255, 0, 0),
        ["silver"] = new(192, 192, 192),
        ["teal"] = new(0, 128, 128),
        ["white"] = new(255, 255, 255),
        ["yellow"] = new(255, 255, 0),
    };

    /// <summary>
    /// Every run keeps the source index of its first character, so positions in the visible text
    /// can be traced back. For "a&lt;b&gt;c&lt;/b&gt;" the result is "a" at 0 with the default
    /// format and "c" at 4 in bold.
    /// </summary>
    public static RichText Parse(string text, TextMode mode = TextMode.Rich)
    {
        ArgumentNullException.ThrowIfNull(text);
        // With no tags to read, the whole text is one run at index 0 in the default format. Empty
        // text gives no runs rather than one empty run.
        if (mode == TextMode.Plain || !text.Contains('<'))
        {
            return new RichText(text, text.Length == 0 ? [] : [new RichTextRun(text, 0, default)]);
        }

        var state = new State();
        var runs = new List<RichTextRun>();
        // The run being gathered: its characters, where it starts in the source and the format in
        // force there. Start and format only mean something while the buffer is not empty.
        var pending = new StringBuilder();
        var pendingStart = 0;
        var pendingFormat = default(RichTextFormat);

        void Flush()
        {
            // Adjacent tags, or a tag at the very start, leave nothing gathered, and no empty run
            // may be added for them.
            if (pending.Length > 0)
            {
                runs.Add(new RichTextRun(pending.ToString(), pendingStart, pendingFormat));
                pending.Clear();
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            // The order matters: the state may change only once the tag has been read in full.
            // When reading fails, just the "<" is added as text and the scan moves on one
            // character, so a real tag further along is still found: in "a<5 <b>c" the first "<"
            // is text and the second opens bold.
            if (text[i] == '<' && TryReadTag(text, i, out var end, out var tag) && state.Apply(tag))
            {
                // Apply has already changed the state's format, but the gathered text still gets
                // its own, captured when it began. Flushing at every accepted tag, even one that
                // changes no format, also keeps a run's source characters consecutive.
                Flush();
                if (tag.Kind == TagKind.Sprite)
                {
                    // The run starts at the tag's "<" and takes the format of the tags open around
                    // it.
                    runs.Add(new RichTextRun(RichTextRun.SPRITE_CHARACTER.ToString(), i, state.Format, tag.Value));
                }

                i = end;
                continue;
            }

            if (pending.Length == 0)
            {
                pendingStart = i;
                pendingFormat = state.Format;
            }

            pending.Append(text[i]);
            i++;
        }

        Flush();
        return new RichText(text, runs);
    }

    /// <summary>Reads the tag starting at <paramref name="start"/>; false when it is not one this parser knows.</summary>
    private static bool TryReadTag(string text, int start, out int end, out Tag tag)
    {
        end = 0;
        tag = default;
        var close = -1;
        for (var j = start + 1; j < text.Length; j++)
        {
            // A second "<" before any ">" means the first one was plain text. The search takes no
            // notice of quotes, so a quoted value cannot contain "<" or ">".
            if (text[j] == '<')
            {
                return false;
            }

            if (text[j] == '>')
            {
                close = j;
                break;
            }
        }

        if (close < 0)
        {
            return false;
        }

        end = close + 1;
        var body = text.AsSpan(start + 1, close - start - 1);
        if (body.Length == 0)
        {
            return false;
        }

        if (body[0] == '/')
        {
            // Bold only fills the tag when the name is unknown; the false result then keeps the
            // caller from using it.
            var closing = ClosingKind(body[1..].Trim());
            tag = new Tag(closing ?? TagKind.Bold, IsClosing: true, null, null);
            return closing is not null;
        }

        if (body[0] == '#')
        {
            // The tag is built first because SetColor fills in the colour within the return
            // expression, and only if the markup parsed. The span passed on still has its "#".
            tag = new Tag(TagKind.Color, false, null, null);
            return Color32.TryParseMarkup(body.Trim(), out var hex) && SetColor(ref tag, hex);
        }

        if (!TrySplit(body, out var name, out var value, out var attributes))
        {
            return false;
        }

        // A case whose guard fails falls to default, so a known name with an unreadable value,
        // such as "size=big", is shown as written.
        switch (name.ToLowerInvariant())
        {
            case "b" when value is null && attributes.Count == 0:
                tag = new Tag(TagKind.Bold, false, null, null);
                return true;
            case "size" when value is not null && TryParseSize(value, out var size):
                tag = new Tag(TagKind.Size, false, null, null) { Size = size };
                return true;
            case "color" when value is not null && TryParseColor(value, out var color):
                tag = new Tag(TagKind.Color, false, null, null) { Color = color };
                return true;
            case "sprite":
                // The short form wins: with both a value and a name attribute, the attribute is
                // ignored.
                var spriteName = value ?? attributes.GetValueOrDefault("name");
                tag = new Tag(TagKind.Sprite, false, spriteName, null);
                return !string.IsNullOrEmpty(spriteName);
            case "gradient" when !string.IsNullOrEmpty(value):
                tag = new Tag(TagKind.Gradient, false, value, null);
                return true;
            case "font" when !string.IsNullOrEmpty(value):
                tag = new Tag(TagKind.Font, false, value, attributes.GetValueOrDefault("material"));
                return true;
            default:
                return false;
        }
    }

    private static bool SetColor(ref Tag tag, Color32 color)
    {
        tag = tag with { Color = color };
        return true;
    }

    /// <summary>
    /// Spaces around the name are already trimmed and case is ignored. A lone "#" closes a colour
    /// too, but "#" followed by digits is unknown and gives null.
    /// </summary>
    private static TagKind? ClosingKind(ReadOnlySpan<char> name)
    {
        if (name.Length == 1 && name[0] == '#')
        {
            return TagKind.Color;
        }

        return name.ToString().ToLowerInvariant() switch
        {
            "b" => TagKind.Bold,
            "size" => TagKind.Size,
            "color" => TagKind.Color,
            "gradient" => TagKind.Gradient,
            "font" => TagKind.Font,
            "sprite" => TagKind.Sprite,
            _ => null,
        };
    }

    /// <summary>Splits "name=value key=value ... /" with values bare or in single or double quotes.</summary>
    private static bool TrySplit(ReadOnlySpan<char> body, out string name, out string? value, out Dictionary<string, string> attributes)
    {
        attributes = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        value = null;
        var pos = 0;
        name = ReadName(body, ref pos);
        if (name.Length == 0)
        {
            return false;
        }

        SkipSpace(body, ref pos);
        if (pos < body.Length && body[pos] == '=')
        {
            pos++;
            SkipSpace(body, ref pos);
            if (!TryReadValue(body, ref pos, out value))
            {
                return false;
            }
        }

        while (true)
        {
            SkipSpace(body, ref pos);
            if (pos >= body.Length)
            {
                return true;
            }

            if (body[pos] == '/')
            {
                // Self-closing: only a slash at the very end.
                pos++;
                SkipSpace(body, ref pos);
                // Anything but space after the slash makes the whole tag unreadable.
                return pos >= body.Length;
            }

            var key = ReadName(body, ref pos);
            SkipSpace(body, ref pos);
            // Every attribute needs a name and "=". Returning on an empty name also ends the loop
            // where ReadName cannot advance.
            if (key.Length == 0 || pos >= body.Length || body[pos] != '=')
            {
                return false;
            }

            pos++;
            SkipSpace(body, ref pos);
            if (!TryReadValue(body, ref pos, out var attribute))
            {
                return false;
            }

            // A repeated attribute keeps its last value.
            attributes[key] = attribute;
        }
    }

    private static string ReadName(ReadOnlySpan<char> body, ref int pos)
    {
        var start = pos;
        while (pos < body.Length && (char.IsAsciiLetterOrDigit(body[pos]) || body[pos] is '-' or '_'))
        {
            pos++;
        }

        return body[start..pos].ToString();
    }

    private static bool TryReadValue(ReadOnlySpan<char> body, ref int pos, out string value)
    {
        value = "";
        if (pos >= body.Length)
        {
            return false;
        }

        if (body[pos] is '"' or '\'')
        {
            var quote = body[pos];
            // The index counts from just after the opening quote, so the value's length is close
            // and both quotes add 2. In font="A B" the quote is at 5 and close is 3, which moves
            // pos to 10, the end.
            var close = body[(pos + 1)..].IndexOf(quote);
            if (close < 0)
            {
                return false;
            }

            value = body.Slice(pos + 1, close).ToString();
            pos += close + 2;
            return true;
        }

        var start = pos;
        // A slash ends a bare value only when nothing but space follows: "sprite=x/" gives "x",
        // while "a/b" stays whole.
        while (pos < body.Length && !char.IsWhiteSpace(body[pos]) && !(body[pos] == '/' && body[(pos + 1)..].IsWhiteSpace()))
        {
            pos++;
        }

        value = body[start..pos].ToString();
        return value.Length > 0;
    }

    private static void SkipSpace(ReadOnlySpan<char> body, ref int pos)
    {
        while (pos < body.Length && char.IsWhiteSpace(body[pos]))
        {
            pos++;
        }
    }

    /// <summary>
    /// "150%" gives 150 as a percentage; "24px" and "24" both give 24 pixels. The invariant culture
    /// keeps "1.5" readable on every system.
    /// </summary>
    private static bool TryParseSize(string text, out RichTextSize size)
    {
        size = default;
        var span = text.AsSpan().Trim();
        var percent = span.EndsWith("%");
        if (percent)
        {
            span = span[..^1];
        }
        else if (span.EndsWith("px", StringComparison.OrdinalIgnoreCase))
        {
            span = span[..^2];
        }

        // Written as !(value > 0) so that NaN is refused along with zero and negatives.
        if (!float.TryParse(span, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0) || float.IsInfinity(value))
        {
            return false;
        }

        size = new RichTextSize(value, percent);
        return true;
    }

    /// <summary>
    /// Only names are trimmed here; the "#" must be the very first character to be read as hex.
    /// </summary>
    private static bool TryParseColor(string text, out Color32 color) =>
        text.StartsWith('#') ? Color32.TryParseMarkup(text, out color) : NamedColors.TryGetValue(text.Trim(), out color);

    private enum TagKind
    {
        Bold,
        Size,
        Color,
        Sprite,
        Gradient,
        Font,
    }

    /// <summary>
    /// Value holds the sprite, gradient or font name. Size and Color are set only on opening tags
    /// of their own kind and stay at default otherwise.
    /// </summary>
    private readonly record struct Tag(TagKind Kind, bool IsClosing, string? Value, string? Material)
    {
        public RichTextSize Size { get; init; }

        public Color32 Color { get; init; }
    }

    /// <summary>The open tags, one stack a kind, and the format they make.</summary>
    private sealed class State
    {
        private readonly Stack<RichTextSize> m_sizes = new();
        private readonly Stack<Color32> m_colors = new();
        private readonly Stack<string> m_gradients = new();
        private readonly Stack<(string Font, string? Material)> m_fonts = new();
        /// <summary>
        /// Bold carries no value, so a count replaces a stack. After two opening tags and one
        /// closing, the count is 1 and text is still bold.
        /// </summary>
        private int m_bold;

        public RichTextFormat Format { get; private set; }

        /// <summary>
        /// A closing tag pops only its own kind, so tags may overlap: in
        /// "&lt;b&gt;&lt;size=20&gt;x&lt;/b&gt;y" the y loses bold and keeps its size. With nothing
        /// open the pop does nothing, yet the result is true, so the caller still removes the tag
        /// from the text.
        /// </summary>
        public bool Apply(Tag tag)
        {
            switch (tag.Kind, tag.IsClosing)
            {
                case (TagKind.Bold, false):
                    m_bold++;
                    break;
                case (TagKind.Bold, true):
                    m_bold = Math.Max(0, m_bold - 1);
                    break;
                case (TagKind.Size, false):
                    m_sizes.Push(tag.Size);
                    break;
                case (TagKind.Size, true):
                    m_sizes.TryPop(out _);
                    break;
                case (TagKind.Color, false):
                    m_colors.Push(tag.Color);
                    break;
                case (TagKind.Color, true):
                    m_colors.TryPop(out _);
                    break;
                case (TagKind.Gradient, false):
                    m_gradients.Push(tag.Value!);
                    break;
                case (TagKind.Gradient, true):
                    m_gradients.TryPop(out _);
                    break;
                case (TagKind.Font, false):
                    m_fonts.Push((tag.Value!, tag.Material));
                    break;
                case (TagKind.Font, true):
                    m_fonts.TryPop(out _);
                    break;
                // A sprite opens nothing, so the stacks and Format stay as they are.
                case (TagKind.Sprite, _):
                    return true;
            }

            // Rebuilt from the top of each stack, so closing an inner tag brings back the outer
            // value, and an empty stack gives null. Font and material come from one entry: an
            // inner font without a material does not inherit the outer one's.
            Format = new RichTextFormat
            {
                Bold = m_bold > 0,
                Size = m_sizes.Count > 0 ? m_sizes.Peek() : null,
                Color = m_colors.Count > 0 ? m_colors.Peek() : null,
                Gradient = m_gradients.Count > 0 ? m_gradients.Peek() : null,
                Font = m_fonts.Count > 0 ? m_fonts.Peek().Font : null,
                Material = m_fonts.Count > 0 ? m_fonts.Peek().Material : null,
            };
            return true;
        }
    }
}

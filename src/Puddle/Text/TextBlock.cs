using Puddle.Rendering.Sprites;

namespace Puddle.Text;

/// <summary>
/// A label's visible text after tags, font fallback, bidi levels and shaping, one entry per UTF-16 unit, ready to be
/// broken into lines at any size. Advances are in em of each character's own size.
/// </summary>
internal sealed class TextBlock(string text, FontAsset baseFont)
{
    /// <summary>The label's own font, for the line of an empty text.</summary>
    public FontAsset BaseFont { get; } = baseFont;

    public string Text { get; } = text;

    public int Length => Text.Length;

    /// <summary>The source index of each visible character.</summary>
    public int[] Source { get; } = new int[text.Length];

    public CharacterFormat[] Format { get; } = new CharacterFormat[text.Length];

    public FontFace?[] Face { get; } = new FontFace?[text.Length];

    /// <summary>A stand-in font's size factor (1 for the character's own font).</summary>
    public float[] FaceScale { get; } = new float[text.Length];

    public byte[] Level { get; } = new byte[text.Length];

    /// <summary>True where a shaper cluster (a character with its marks, a ligature) begins.</summary>
    public bool[] ClusterStart { get; } = new bool[text.Length];

    /// <summary>The cluster's advance in em, on its first unit; 0 elsewhere.</summary>
    public float[] AdvanceEm { get; } = new float[text.Length];

    public bool[] CanBreakBefore { get; } = new bool[text.Length];

    /// <summary>True where an inline sprite stands (U+FFFC from a sprite tag).</summary>
    public bool[] IsSprite { get; } = new bool[text.Length];

    /// <summary>The sprite of a sprite slot; null when its name is not known (it then takes no room).</summary>
    public Sprite?[] Sprites { get; } = new Sprite?[text.Length];

    /// <summary>The run each unit belongs to.</summary>
    public int[] RunOf { get; } = new int[text.Length];

    public List<ShapedRun> Runs { get; } = [];

    /// <summary>Paragraphs [Start, End) between line feeds (which belong to none), with their own bidi level.</summary>
    public List<(int Start, int End, byte Level)> Paragraphs { get; } = [];

    public bool IsSpace(int i) => LineBreakRules.IsSpace(Text[i]);

    /// <summary>The size in reference pixels that unit <paramref name="i"/> is drawn at for a label size of <paramref name="size"/>.</summary>
    public float DrawSize(int i, float size) => size * Format[i].SizeFactor * FaceScale[i];
}

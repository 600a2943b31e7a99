namespace Puddle.Text;

/// <summary>
/// One line found by line breaking: units [Start, End) of the text, of which [Start, VisibleEnd) draw (trailing
/// spaces hang past the edge), its width and its extent about the baseline, in reference pixels.
/// </summary>
internal sealed class LaidLine
{
    public required int Start { get; init; }

    public required int End { get; init; }

    public required int VisibleEnd { get; set; }

    public required int Paragraph { get; init; }

    /// <summary>The last line of its paragraph: not stretched when justified.</summary>
    public required bool EndsParagraph { get; init; }

    public float Width { get; set; }

    public float Ascent { get; set; }

    public float Descent { get; set; }

    public float Gap { get; set; }

    /// <summary>The ellipsis that ends the line when it was cut short; null otherwise.</summary>
    public ShapedRun? Ellipsis { get; set; }

    public CharacterFormat? EllipsisFormat { get; set; }

    public float EllipsisScale { get; set; } = 1f;

    public int EllipsisSource { get; set; }
}

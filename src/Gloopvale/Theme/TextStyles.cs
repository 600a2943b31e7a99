namespace Gloopvale.Theme;

/// <summary>The size and weight of each <see cref="TextStyle"/>.</summary>
public static class TextStyles
{
    /// <summary>
    /// Added between lines, in em: the display face's own line is 1.6 em, taller than a card has room for, so lines
    /// of kit text stand 1.3 em apart.
    /// </summary>
    public const float LINE_SPACING = -0.3f;

    // Small text gets a relatively thicker outline so that it stays legible on light cards.
    private static readonly TextLook TitleLook = new(80f, true, 0.08f, 0.07f);
    private static readonly TextLook HeadingLook = new(60f, true, 0.09f, 0.07f);
    private static readonly TextLook BodyLook = new(44f, true, 0.11f, 0.07f);
    private static readonly TextLook CaptionLook = new(36f, true, 0.12f, 0.06f);
    private static readonly TextLook NumberLook = new(52f, true, 0.11f, 0.07f);
    private static readonly TextLook ButtonLook = new(54f, true, 0.1f, 0.07f);

    public static TextLook Of(TextStyle style) => style switch
    {
        TextStyle.Title => TitleLook,
        TextStyle.Heading => HeadingLook,
        TextStyle.Body => BodyLook,
        TextStyle.Caption => CaptionLook,
        TextStyle.Number => NumberLook,
        TextStyle.Button => ButtonLook,
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, "no such text style"),
    };
}

namespace Puddle.Text;

/// <summary>
/// A stretch of visible text in one format, whose characters come from consecutive source characters starting at
/// <see cref="SourceStart"/>; or an inline sprite (its text is U+FFFC and its source is the tag).
/// </summary>
public sealed record RichTextRun(string Text, int SourceStart, RichTextFormat Format, string? SpriteName = null)
{
    public const char SPRITE_CHARACTER = '\uFFFC';

    public bool IsSprite => SpriteName is not null;
}

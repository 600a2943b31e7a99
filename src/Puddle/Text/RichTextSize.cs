namespace Puddle.Text;

/// <summary>A size tag's value: reference pixels, or a percentage of the label's size.</summary>
public readonly record struct RichTextSize(float Value, bool IsPercent);

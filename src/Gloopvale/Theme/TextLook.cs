namespace Gloopvale.Theme;

/// <summary>
/// What a <see cref="TextStyle"/> sets: size in reference pixels, the heavier face or not, and the outline and drop
/// below the letters in em (fractions of the size, so they follow auto-sizing).
/// </summary>
public sealed record TextLook(float Size, bool Bold, float Outline, float Drop);

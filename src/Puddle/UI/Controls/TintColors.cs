using Puddle.Maths;

namespace Puddle.UI.Controls;

/// <summary>The tints of a colour-tint transition, a multiplier over them and the fade time in seconds.</summary>
public readonly record struct TintColors(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Disabled,
    float ColorMultiplier,
    float FadeDuration)
{
    public static TintColors Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        1f,
        0.1f);
}

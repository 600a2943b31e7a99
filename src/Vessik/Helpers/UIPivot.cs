namespace Vessik;

/// <summary>Named pivots of a UI rect: Bot (0.5, 0), Top (0.5, 1), TopLeft (0, 1), BotLeft (0, 0), TopRight (1, 1), BotRight (1, 0), Center (0.5, 0.5).</summary>
public enum UIPivot
{
    Bot = 0,
    Top = 1,
    TopLeft = 2,
    BotLeft = 3,
    TopRight = 4,
    BotRight = 5,
    Center = 6,
}

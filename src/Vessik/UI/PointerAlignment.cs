namespace Vessik.UI;

/// <summary>Where an arrow or a message sits against its target.</summary>
public enum PointerAlignment
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BotLeft = 6,
    Bot = 7,
    BotRight = 8,
}

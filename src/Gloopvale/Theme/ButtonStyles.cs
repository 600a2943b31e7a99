/*
 * Holds one shared, immutable look per style, which Box.Button reads for the first face and
 * default icon, and KitButton reads again whenever it redraws its face and text outline.
 */
namespace Gloopvale.Theme;

/// <summary>The look of each <see cref="ButtonStyle"/>.</summary>
public static class ButtonStyles
{
    private static readonly ButtonLook PlayLook = new("button_green", Palette.GreenOutline, null);
    /// <summary>
    /// The last value names a sprite that Box.Button fetches only when its caller passes no icon;
    /// null there means no icon.
    /// </summary>
    private static readonly ButtonLook CoinsLook = new("button_yellow", Palette.GoldOutline, Sprites.COIN);
    private static readonly ButtonLook AdLook = new("button_purple", Palette.PurpleOutline, Sprites.AD);
    private static readonly ButtonLook BlueLook = new("button_blue", Palette.BlueOutline, null);
    private static readonly ButtonLook RedLook = new("button_red", Palette.RedOutline, null);
    private static readonly ButtonLook DisabledLook = new("button_grey", Palette.GreyOutline, null);

    /// <summary>
    /// A style added to the enum needs an arm here, or building its button throws.
    /// </summary>
    public static ButtonLook Of(ButtonStyle style) => style switch
    {
        ButtonStyle.Play => PlayLook,
        ButtonStyle.Coins => CoinsLook,
        ButtonStyle.Ad => AdLook,
        ButtonStyle.Blue => BlueLook,
        ButtonStyle.Red => RedLook,
        ButtonStyle.Disabled => DisabledLook,
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, "no such button style"),
    };
}

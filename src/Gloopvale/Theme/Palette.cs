using Puddle.Maths;

namespace Gloopvale.Theme;

/// <summary>
/// The game's named colours. Each hue comes as light (highlights), base (faces), shade (lower edges) and outline
/// (the dark rim around shapes and text); screens name these, never a raw value.
/// </summary>
public static class Palette
{
    public static readonly Color GoldLight = Color.FromHex("#FFE27A");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldShade = Color.FromHex("#F59E1B");
    public static readonly Color GoldOutline = Color.FromHex("#A2560F");

    public static readonly Color RedLight = Color.FromHex("#FF8C9E");
    public static readonly Color Red = Color.FromHex("#FF5A78");
    public static readonly Color RedShade = Color.FromHex("#DB3A5E");
    public static readonly Color RedOutline = Color.FromHex("#8E1F42");

    public static readonly Color GreenLight = Color.FromHex("#A8F08C");
    public static readonly Color Green = Color.FromHex("#62D05E");
    public static readonly Color GreenShade = Color.FromHex("#38A94A");
    public static readonly Color GreenOutline = Color.FromHex("#1E6B37");

    public static readonly Color BlueLight = Color.FromHex("#9ADCFF");
    public static readonly Color Blue = Color.FromHex("#4FB6F7");
    public static readonly Color BlueShade = Color.FromHex("#2D86DA");
    public static readonly Color BlueOutline = Color.FromHex("#1C4A8E");

    public static readonly Color PurpleLight = Color.FromHex("#D7B0FF");
    public static readonly Color Purple = Color.FromHex("#A970F2");
    public static readonly Color PurpleShade = Color.FromHex("#8049D4");
    public static readonly Color PurpleOutline = Color.FromHex("#4B2688");

    public static readonly Color GreyLight = Color.FromHex("#EEF1F6");
    public static readonly Color Grey = Color.FromHex("#C3CAD7");
    public static readonly Color GreyShade = Color.FromHex("#979FB3");
    public static readonly Color GreyOutline = Color.FromHex("#596178");

    public static readonly Color WoodLight = Color.FromHex("#E6AA72");
    public static readonly Color Wood = Color.FromHex("#C98149");
    public static readonly Color WoodShade = Color.FromHex("#9E5D2F");
    public static readonly Color WoodOutline = Color.FromHex("#5E3319");

    public static readonly Color CardLight = Color.FromHex("#FFFBF2");
    public static readonly Color Card = Color.FromHex("#FFF0D8");
    public static readonly Color CardShade = Color.FromHex("#EBC592");
    public static readonly Color CardOutline = Color.FromHex("#8A5A34");

    /// <summary>The sunken well inside a card, and its edge.</summary>
    public static readonly Color CardWell = Color.FromHex("#F7E3C4");
    public static readonly Color CardWellEdge = Color.FromHex("#E0B57F");

    /// <summary>Text outlines and dark text.</summary>
    public static readonly Color Ink = Color.FromHex("#2E2342");
    public static readonly Color SoftInk = Color.FromHex("#5C4F7A");

    public static readonly Color White = Color.White;

    /// <summary>The veil behind a popup: ink, mostly opaque, so the card stands out and the game behind still shows.</summary>
    public static readonly Color Dimmer = Ink with { A = 0.72f };

    /// <summary>The near-opaque backdrop of a full-window card.</summary>
    public static readonly Color Backdrop = Ink with { A = 0.94f };

    /// <summary>The tint of a pressed button's face and icons: a little darker, never black.</summary>
    public static readonly Color Pressed = new(0.82f, 0.82f, 0.86f);
}

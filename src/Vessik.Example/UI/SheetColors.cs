/*
 * Keeps the shared UI colours, each parsed from a hex string when the class initialises, except
 * Dimmer, which is derived from Ink.
 */
using Puddle.Maths;

namespace Vessik.Example.UI;

/// <summary>The sheets' colours, from the game's palette.</summary>
internal static class SheetColors
{
    public static readonly Color Backdrop = Color.FromHex("#BDEBDD");
    public static readonly Color Ink = Color.FromHex("#2E2342");
    public static readonly Color SoftInk = Color.FromHex("#5C4F7A");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Red = Color.FromHex("#FF5A78");
    public static readonly Color Blue = Color.FromHex("#4FB6F7");
    public static readonly Color Card = Color.FromHex("#FFF0D8");
    /// <summary>
    /// Ink must stay declared above this, as static fields initialise in written order.
    /// </summary>
    public static readonly Color Dimmer = Ink with { A = 0.72f };
}

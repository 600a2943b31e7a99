/*
 * Pairs the window library's keys with the engine's, in a table built once on first use.
 * RaylibWindow.FeedInput walks it each frame and feeds every pair's down state, so a key without a
 * pair is not fed to the game there.
 */
using Puddle.Input;
using Raylib_cs;

namespace Puddle.Desktop.Hosting;

/// <summary>The window's keys as the engine's.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey Raylib, Key Engine)[] All = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        // Listed by hand because names can differ between the two enums: Equal pairs with Equals,
        // Grave with Backquote.
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Grave, Key.Backquote),
        };
        for (var c = 'A'; c <= 'Z'; c++)
        {
            // The engine's key is found by name, so a letter missing from Key throws while the
            // table is built; 'C' gives A + 2 and Key.C.
            list.Add((KeyboardKey.A + (c - 'A'), Enum.Parse<Key>(c.ToString())));
        }

        for (var d = 0; d <= 9; d++)
        {
            // Offsets on both sides need the digits consecutive in both enums: 3 gives Zero + 3
            // and Digit0 + 3.
            list.Add((KeyboardKey.Zero + d, Key.Digit0 + d));
        }

        for (var f = 0; f < 12; f++)
        {
            // Counts from zero, so 11 gives F12.
            list.Add((KeyboardKey.F1 + f, Key.F1 + f));
        }

        return [.. list];
    }
}

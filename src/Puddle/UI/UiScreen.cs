using System.Numerics;
using Puddle.Maths;

namespace Puddle.UI;

/// <summary>
/// The screen as the game sees it: a 1080 x 1920 portrait area, origin bottom left, y up, whatever the window's
/// size (the window scales and letterboxes it). Tests can stand in another display and safe area.
/// </summary>
public static class UiScreen
{
    /// <summary>The reference portrait resolution, in reference pixels.</summary>
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    private static Vector2? s_size;
    private static Rect? s_safeArea;

    /// <summary>The display's size in screen units (the reference size unless a simulation says otherwise).</summary>
    public static Vector2 Size => s_size ?? ReferenceSize;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    /// <summary>The part of the display free of notches and rounded corners, from the bottom left.</summary>
    public static Rect SafeArea => s_safeArea ?? new Rect(0f, 0f, Size.X, Size.Y);

    /// <summary>Bumped whenever the display or safe area changes, so canvases know to refit.</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// Stands in a display of another size and safe area until the returned scope is disposed (tests and previews of
    /// notched phones); the previous values come back then.
    /// </summary>
    public static IDisposable Simulate(Vector2 size, Rect? safeArea = null)
    {
        if (size.X <= 0 || size.Y <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(size), "a display needs a positive width and height");
        }

        var previous = (s_size, s_safeArea);
        s_size = size;
        s_safeArea = safeArea;
        Version++;
        return new Restore(previous.s_size, previous.s_safeArea);
    }

    private sealed class Restore(Vector2? size, Rect? safeArea) : IDisposable
    {
        private bool m_done;

        public void Dispose()
        {
            if (m_done)
            {
                return;
            }

            m_done = true;
            s_size = size;
            s_safeArea = safeArea;
            Version++;
        }
    }
}

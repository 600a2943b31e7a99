using Puddle.Input;
using Puddle.Rendering;

namespace Puddle.Desktop.Hosting;

/// <summary>What the host needs of a window: its state, its input, and showing a frame. Tests give a fake one.</summary>
public interface IWindow : IDisposable
{
    /// <summary>Client area in pixels.</summary>
    int Width { get; }

    int Height { get; }

    bool IsMinimized { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Pixels of the drawn frame per canvas unit when the window opened: the scale glyphs and sprites are made at.</summary>
    float DrawScale { get; }

    /// <summary>
    /// Hands this moment's pointer, keys, wheel and typed text to the engine's input state, and the typed text with
    /// its editing keys to <paramref name="text"/> for the focused field.
    /// </summary>
    void FeedInput(InputModule input, Letterbox letterbox, KeyboardTextInput text);

    /// <summary>Draws the list letterboxed into the window and shows it, holding the frame rate.</summary>
    void Present(DrawList list, Letterbox letterbox);

    /// <summary>Waits a little for window events while no frames run (minimised).</summary>
    void Idle();
}

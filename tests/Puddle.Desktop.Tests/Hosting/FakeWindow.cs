/*
 * Lets a DesktopHost run without a display: tests set the size and the minimised and close flags,
 * then read how often the host presented or idled. FeedInput passes nothing on, so tests feed
 * input to the host themselves.
 */
using Puddle.Desktop.Hosting;
using Puddle.Input;
using Puddle.Rendering;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>A window whose state the test sets: minimised or not, asked to close or not.</summary>
internal sealed class FakeWindow : IWindow
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public bool IsMinimized { get; set; }

    public bool CloseRequested { get; set; }

    public int Presented { get; private set; }

    public int Idled { get; private set; }

    public bool Disposed { get; private set; }

    /// <summary>
    /// Fixed, so it does not follow changes to Width or Height.
    /// </summary>
    public float DrawScale => 0.5f;

    public void FeedInput(InputModule input, Letterbox letterbox, KeyboardTextInput text)
    {
    }

    public void Present(DrawList list, Letterbox letterbox) => Presented++;

    public void Idle() => Idled++;

    public void Dispose() => Disposed = true;
}

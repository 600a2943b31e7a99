using Puddle.Desktop.Hosting;
using Puddle.Input;
using Puddle.Rendering;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>A window whose state the test sets: minimised or not, asked to close now or after some frames.</summary>
internal sealed class FakeWindow : IWindow
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public bool IsMinimized { get; set; }

    public bool CloseRequested
    {
        get => field || (CloseAfter >= 0 && Presented >= CloseAfter);
        set;
    }

    /// <summary>Frames shown before the window asks to close; never when negative.</summary>
    public int CloseAfter { get; set; } = -1;

    /// <summary>Called with each frame shown.</summary>
    public Action<DrawList>? Presenting { get; set; }

    public int Presented { get; private set; }

    public int Idled { get; private set; }

    public bool Disposed { get; private set; }

    public float DrawScale => 0.5f;

    public float Dpi => 96f;

    public void FeedInput(InputModule input, Letterbox letterbox, KeyboardTextInput text)
    {
    }

    public void Present(DrawList list, Letterbox letterbox)
    {
        Presented++;
        Presenting?.Invoke(list);
    }

    public void Idle() => Idled++;

    public void Dispose() => Disposed = true;
}

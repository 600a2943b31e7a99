using Puddle.Platform;
using Puddle.Services.Device;
using Raylib_cs;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// The desktop machine as the engine sees it: this machine's facts with the install's random id from the data
/// folder, the system clipboard through the window (a clipboard of its own until the window opens), and links
/// handed to the system's browser.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    private string m_clipboard = "";

    /// <param name="dataFolder">Where the install's device id is kept.</param>
    /// <param name="dpi">The display density until the window reports its own.</param>
    public DesktopPlatform(string dataFolder, float dpi = 96f)
    {
        Device = DeviceInfoReader.Read(InstallId.LoadOrCreate(dataFolder), dpi);
    }

    public DeviceInfo Device { get; private set; }

    public string ClipboardText
    {
        get => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : m_clipboard;
        set
        {
            value ??= "";
            if (Raylib.IsWindowReady())
            {
                Raylib.SetClipboardText(value);
            }
            else
            {
                m_clipboard = value;
            }
        }
    }

    /// <summary>Takes the density the open window reports.</summary>
    public void WindowOpened(float dpi)
    {
        if (dpi > 0f && float.IsFinite(dpi))
        {
            Device = Device with { Dpi = dpi };
        }
    }

    public bool OpenUrl(string url) => SystemBrowser.Open(url);
}

namespace Puddle.Platform;

/// <summary>What the engine asks of the machine it runs on: device facts, the clipboard, opening links.</summary>
public interface IPlatform
{
    DeviceInfo Device { get; }

    string ClipboardText { get; set; }

    /// <summary>Opens an http or https address in the system's browser; anything else is refused and logged.</summary>
    bool OpenUrl(string url);
}

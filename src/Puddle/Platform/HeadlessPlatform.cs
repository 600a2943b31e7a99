using Puddle.Logging;

namespace Puddle.Platform;

/// <summary>The platform of tests and tools: fixed device facts, an in-memory clipboard, links only logged.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<string> m_opened = [];

    public DeviceInfo Device { get; init; } = new() { DeviceId = "headless-device" };

    public string ClipboardText { get; set; } = "";

    /// <summary>The addresses that would have been opened.</summary>
    public IReadOnlyList<string> OpenedUrls => m_opened;

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.IsOpenable(url))
        {
            Log.Warning($"refused to open a link that is not http or https: {url}");
            return false;
        }

        m_opened.Add(url);
        Log.Info($"would open {url}");
        return true;
    }
}

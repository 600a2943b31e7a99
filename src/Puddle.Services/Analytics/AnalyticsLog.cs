using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle.Logging;
using Puddle.Storage;
using Puddle.Timing;

namespace Puddle.Services.Analytics;

/// <summary>
/// The desktop's analytics, attribution and crash-report store: one JSON object a line in a size-capped file in the
/// data folder, rotated past the cap. Lines carry the install's random device id and nothing else about the machine.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    /// <summary>The size past which the file is rotated, in bytes.</summary>
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    private readonly FileLogSink m_file;

    public AnalyticsLog(string path, string deviceId, long maxBytes = DefaultMaxBytes)
    {
        m_file = new FileLogSink(path, maxBytes);

        // Opening a pipe to append would wait for a reader for ever; whatever is not a file is moved aside, with a line.
        DamagedFile.ClearWay(m_file.Path);
        DamagedFile.ClearWay(m_file.RotatedPath);
        DeviceId = deviceId;
    }

    public string Path => m_file.Path;

    public string RotatedPath => m_file.RotatedPath;

    public string DeviceId { get; }

    /// <summary>Writes one line: the kind, the time, the device id and the given fields.</summary>
    public void Write(string kind, JObject fields)
    {
        var line = new JObject
        {
            ["kind"] = kind,
            ["time"] = Clock.UtcNow.ToUnixTimeSeconds(),
            ["device"] = DeviceId,
        };
        foreach (var (key, value) in fields)
        {
            line[key] = value;
        }

        m_file.Write(LogLevel.Info, line.ToString(Formatting.None), null);
    }

    public void Dispose() => m_file.Dispose();
}

/*
 * Writes each crash-report call to the shared log at once, and also keeps the custom keys in
 * memory for reading back.
 */
using Newtonsoft.Json.Linq;

namespace Puddle.Services.Analytics;

/// <summary>Crash-report lines, exceptions and custom keys written to the <see cref="AnalyticsLog"/>.</summary>
public sealed class LocalCrashReports(AnalyticsLog log) : ICrashReportService
{
    private readonly Dictionary<string, string> m_keys = new(StringComparer.Ordinal);

    /// <summary>
    /// A live view of the keys, so later SetCustomKey calls show through it.
    /// </summary>
    public IReadOnlyDictionary<string, string> CustomKeys => m_keys;

    public void Log(string message) => log.Write("crash_log", new JObject { ["message"] = message });

    /// <summary>
    /// An exception that was never thrown has no stack trace, so an empty text is written.
    /// </summary>
    public void RecordException(Exception exception) => log.Write("exception", new JObject
    {
        ["type"] = exception.GetType().FullName,
        ["message"] = exception.Message,
        ["stack"] = exception.StackTrace ?? "",
    });

    public void SetCustomKey(string key, string value)
    {
        // Setting a key again replaces its value here, while the log gains another line.
        m_keys[key] = value;
        log.Write("custom_key", new JObject { ["key"] = key, ["value"] = value });
    }

    public void SetUserId(string userId) => log.Write("crash_user_id", new JObject { ["value"] = userId });
}

namespace Puddle.Services.Analytics;

/// <summary>Crash reporting: log lines, caught exceptions, custom keys and the user id sent with a report.</summary>
public interface ICrashReportService
{
    void Log(string message);

    void RecordException(Exception exception);

    void SetCustomKey(string key, string value);

    void SetUserId(string userId);
}

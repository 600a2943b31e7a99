using Puddle.Services;

namespace Vessik.Service;

/// <summary>The crash report: log lines, handled exceptions, custom keys and the user id, passed on unchanged.</summary>
public static class VFirebaseCrashlytics
{
    public static void Log(string message) => ServiceSet.Current?.CrashReports.Log(message);

    public static void LogException(Exception exception) => ServiceSet.Current?.CrashReports.RecordException(exception);

    public static void SetCustomKey(string key, string value) => ServiceSet.Current?.CrashReports.SetCustomKey(key, value);

    public static void SetUserId(string identifier) => ServiceSet.Current?.CrashReports.SetUserId(identifier);
}

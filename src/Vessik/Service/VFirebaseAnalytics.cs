using Puddle.Services;
using Puddle.Services.Analytics;

namespace Vessik.Service;

/// <summary>
/// Analytics over the backend: events with text, whole or real parameters and user properties. Until the backend
/// start has started it, calls are dropped, except the two overloads that go to the backend as they are.
/// </summary>
public static partial class VFirebaseAnalytics
{
    /// <summary>The backend's predefined event of a login.</summary>
    public const string EVENT_LOGIN = "login";

    /// <summary>Whether analytics has started.</summary>
    public static bool initialized { get; private set; }

    private static IAnalyticsService? Service => ServiceSet.Current?.Analytics;

    /// <summary>Switches collection on and sends the login event, once.</summary>
    public static void Init()
    {
        if (initialized)
        {
            return;
        }

        if (Service is { } service)
        {
            service.CollectionEnabled = true;
        }

        initialized = true;
        LogEvent(EVENT_LOGIN);
    }

    public static void SetUserProperty(string name, string property)
    {
        if (!initialized)
        {
            return;
        }

        Debug.Log("SetUserProperty_" + name + "_" + property);
        Service?.SetUserProperty(name, property);
    }

    public static void SetUserId(string id)
    {
        if (initialized)
        {
            Service?.SetUserId(id);
        }
    }

    public static void LogEvent(string name) => Send(name, true, []);

    public static void LogEvent(string name, string parameterName, string value) =>
        Send(name, true, [AnalyticsParameter.Of(parameterName, value)]);

    public static void LogEvent(string name, string parameterName, double value) =>
        Send(name, true, [AnalyticsParameter.Of(parameterName, value)]);

    public static void LogEvent(string name, string parameterName, float value) =>
        Send(name, true, [AnalyticsParameter.Of(parameterName, (double)value)]);

    public static void LogEvent(string name, string parameterName, long value) =>
        Send(name, true, [AnalyticsParameter.Of(parameterName, value)]);

    public static void LogEvent(string name, string parameterName, int value) =>
        Send(name, true, [AnalyticsParameter.Of(parameterName, (long)value)]);

    public static void LogEvent(string name, IList<string> names, IList<string> values) =>
        Send(name, true, Pair(names, i => AnalyticsParameter.Of(names[i], values[i])));

    public static void LogEvent(string name, IList<string> names, IList<float> values) =>
        Send(name, true, Pair(names, i => AnalyticsParameter.Of(names[i], (double)values[i])));

    public static void LogEvent(string name, IList<string> names, IList<int> values) =>
        Send(name, true, Pair(names, i => AnalyticsParameter.Of(names[i], (long)values[i])));

    /// <summary>Sends whether or not analytics has started.</summary>
    public static void LogEvent(string name, IList<string> names, IList<double> values) =>
        Send(name, false, Pair(names, i => AnalyticsParameter.Of(names[i], values[i])));

    /// <summary>Sends the backend parameters as they are, whether or not analytics has started, and logs nothing.</summary>
    public static void LogEvent(string name, AnalyticsParameter[] parameters) => Service?.LogEvent(name, parameters);

    /// <summary>Forgets the start, as a fresh start of the application would (tests only).</summary>
    internal static void Reset() => initialized = false;

    private static void Send(string name, bool onlyWhenStarted, AnalyticsParameter[] parameters)
    {
        if (onlyWhenStarted && !initialized)
        {
            return;
        }

        Debug.Log("LogEvent_" + name);
        Service?.LogEvent(name, parameters);
    }

    private static AnalyticsParameter[] Pair(IList<string> names, Func<int, AnalyticsParameter> at)
    {
        var parameters = new AnalyticsParameter[names.Count];
        for (var i = 0; i < parameters.Length; i++)
        {
            parameters[i] = at(i);
        }

        return parameters;
    }
}

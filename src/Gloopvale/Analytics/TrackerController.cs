using System.Globalization;
using System.Reflection;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Analytics;
using Puddle.Timing;
using Vessik.Service;

namespace Gloopvale.Analytics;

/// <summary>
/// Turns an analytics record into an event: the record's properties in declaration order, the first (the event's
/// name) naming it and every other present one, not "NONE", as a text parameter.
/// </summary>
public sealed class TrackerController : Component
{
    private const string _null = "NONE";

    private static TrackerController? m_instance;

    // The properties of each record type in declaration order, read once per type.
    private static readonly Dictionary<Type, PropertyInfo[]> stringCache = [];

    private List<PropertyInfo> propertyInfo = [];
    private List<string> parameterName = [];
    private List<string> parameterValue = [];

    // Set by the dependency answer, which may arrive on a worker thread; read on the main thread.
    private volatile bool m_firebaseIsReady;

    /// <summary>Whether the backend answered that analytics is available; records sent before are dropped, not queued.</summary>
    public bool firebaseIsReady
    {
        get => m_firebaseIsReady;
        set => m_firebaseIsReady = value;
    }

    /// <summary>The registered sender, else the first one among the loaded objects.</summary>
    public static TrackerController? Instance =>
        m_instance.IsAlive() ? m_instance : SceneObject.FindFirst<TrackerController>();

    /// <summary>Sends the record as an event named by its first property.</summary>
    public void LogEvent(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!firebaseIsReady)
        {
            return;
        }

        parameterName.Clear();
        parameterValue.Clear();
        propertyInfo.Clear();
        propertyInfo.AddRange(PropertiesOf(record.GetType()));
        foreach (var property in propertyInfo)
        {
            var text = Text(property.GetValue(record));
            if (text is not null && text != _null)
            {
                parameterName.Add(property.Name);
                parameterValue.Add(text);
            }
        }

        if (parameterValue.Count == 0)
        {
            return;
        }

        var parameters = new AnalyticsParameter[parameterName.Count - 1];
        for (var i = 1; i < parameterName.Count; i++)
        {
            parameters[i - 1] = AnalyticsParameter.Of(parameterName[i], parameterValue[i]);
        }

        VFirebaseAnalytics.LogEvent(parameterValue[0], parameters);
    }

    /// <summary>Sets the user property the record names to its value.</summary>
    public void SetUserProperties(USER_PROPERTIES record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (firebaseIsReady)
        {
            ServiceSet.Current?.Analytics.SetUserProperty(record.user_properties.ToString(), record.value);
        }
    }

    /// <summary>Machine-learning events are not sent.</summary>
    public void LogEventML(string name)
    {
    }

    /// <summary>The first sender registers and stays across scenes; a later one removes its object.</summary>
    protected override void OnWake()
    {
        if (!SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: true))
        {
            return;
        }

        propertyInfo = [];
        parameterName = [];
        parameterValue = [];
        if (ServiceSet.Current is { } services)
        {
            services.Analytics.SetUserId(services.DeviceId);
        }
    }

    /// <summary>Asks the backend whether analytics can run; until it answers yes every record is dropped.</summary>
    protected override void OnStart() => CheckDependenciesAsync().Forget();

    protected override void OnDestroy() => SingleInstance.Leave(ref m_instance, this);

    private async Task CheckDependenciesAsync()
    {
        if (ServiceSet.Current?.RemoteConfig is not { } backend)
        {
            LogCheckFailed("no backend service is running");
            return;
        }

        var status = await backend.CheckDependenciesAsync();
        if (status == Puddle.Services.RemoteConfig.DependencyStatus.Available)
        {
            firebaseIsReady = true;
        }
        else
        {
            LogCheckFailed(status.ToString());
        }
    }

    private static void LogCheckFailed(string status) =>
        Puddle.Logging.Log.Error("Could not resolve all analytics dependencies: " + status);

    /// <summary>Public instance properties in the order the type declares them (metadata order).</summary>
    private static PropertyInfo[] PropertiesOf(Type type)
    {
        lock (stringCache)
        {
            if (!stringCache.TryGetValue(type, out var properties))
            {
                properties = [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken)];
                stringCache[type] = properties;
            }

            return properties;
        }
    }

    private static string? Text(object? value) => value switch
    {
        null => null,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}

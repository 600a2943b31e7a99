using System.Globalization;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Analytics;

namespace Gloopvale.Analytics;

/// <summary>
/// Turns an analytics record into an event: the record's properties in declaration order, the first (the event's
/// name) naming it and every other present one, not "NONE", as a text parameter.
/// </summary>
public sealed class TrackerController : Component
{
    private const string NONE = "NONE";

    private static TrackerController? m_instance;

    /// <summary>Whether the analytics service answered; records sent before are dropped, not queued.</summary>
    public bool firebaseIsReady;

    private readonly List<string> m_parameterName = [];
    private readonly List<string> m_parameterValue = [];

    /// <summary>The registered sender, else the first one among the loaded objects.</summary>
    public static TrackerController? Instance =>
        m_instance.IsAlive() ? m_instance : SceneObject.FindFirst<TrackerController>();

    public void LogEvent(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!firebaseIsReady || ServiceSet.Current is not { } services)
        {
            return;
        }

        m_parameterName.Clear();
        m_parameterValue.Clear();
        foreach (var property in record.GetType().GetProperties())
        {
            var text = Text(property.GetValue(record));
            if (text is not null && text != NONE)
            {
                m_parameterName.Add(property.Name);
                m_parameterValue.Add(text);
            }
        }

        if (m_parameterValue.Count == 0)
        {
            return;
        }

        var parameters = new AnalyticsParameter[m_parameterName.Count - 1];
        for (var i = 1; i < m_parameterName.Count; i++)
        {
            parameters[i - 1] = AnalyticsParameter.Of(m_parameterName[i], m_parameterValue[i]);
        }

        services.Analytics.LogEvent(m_parameterValue[0], parameters);
    }

    /// <summary>Sets the user property the record names to its value.</summary>
    public void SetUserProperties(USER_PROPERTIES record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (firebaseIsReady && ServiceSet.Current is { } services)
        {
            services.Analytics.SetUserProperty(record.user_properties.ToString(), record.value);
        }
    }

    /// <summary>The first sender registers and stays across scenes; a later one removes its object.</summary>
    protected override void OnWake()
    {
        if (SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: true) && ServiceSet.Current is { } services)
        {
            services.Analytics.SetUserId(services.DeviceId);
        }
    }

    /// <summary>The local analytics service is there from the start: it answers at once.</summary>
    protected override void OnStart() => firebaseIsReady = ServiceSet.Current is not null;

    protected override void OnDestroy() => SingleInstance.Leave(ref m_instance, this);

    private static string? Text(object? value) => value switch
    {
        null => null,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}

using System.Globalization;
using Gloopvale.Data;
using Puddle;
using Puddle.Net;
using Puddle.Scenes;
using static Gloopvale.Analytics.Feature_LEVEL_TRACK;

namespace Gloopvale.Analytics;

/// <summary>The game's analytics sender: the level events and the player's user properties.</summary>
public sealed class TrackerManager : Component
{
    private static TrackerManager? m_instance;

    /// <summary>The single live instance, or none.</summary>
    public static TrackerManager? Instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>The level-start event, then the user properties.</summary>
    public static void TrackLoadLevel(LoadStageParameter p)
    {
        ArgumentNullException.ThrowIfNull(p);
        Tracker.LogEvent(new Feature_LEVEL_TRACK
        {
            is_view_ads = IS_VIEW_ADS._0,
            action_name = ACTION_NAME._start,
            action_type = ACTION_TYPE._start,
            level = (p.stageIndex + 1).ToString(CultureInfo.InvariantCulture),
        });
        TrackUserProperties();
    }

    /// <summary>The eight user properties, in their order.</summary>
    public static void TrackUserProperties()
    {
        var player = SaveDataCollection.Instance.player.data;
        Set(USER_PROPERTIES_TYPE.unlock_level, Number(player.stage + 1));
        Set(USER_PROPERTIES_TYPE.hard_currency_current, Number(player.hardCurrency));
        Set(USER_PROPERTIES_TYPE.soft_currency_current, Number(player.softCurrency));
        Set(USER_PROPERTIES_TYPE.status_internet, ReachabilityName(App.Http.Reachability));
        Set(USER_PROPERTIES_TYPE.device_ram, Number(App.Device.SystemMemoryMb));
        Set(USER_PROPERTIES_TYPE.device_chip, App.Device.ProcessorType);
        Set(USER_PROPERTIES_TYPE.device_capacity, "No Info");
        Set(USER_PROPERTIES_TYPE.device_dpi, App.Device.Dpi.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The first instance registers and stays across scenes; a later one removes its object.</summary>
    protected override void OnWake() => SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: true);

    protected override void OnDestroy() => SingleInstance.Leave(ref m_instance, this);

    private static void Set(USER_PROPERTIES_TYPE type, string value) =>
        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = type, value = value });

    private static string ReachabilityName(NetworkReachability reachability) => reachability switch
    {
        NetworkReachability.ViaCarrier => "ReachableViaCarrierDataNetwork",
        NetworkReachability.ViaLocalArea => "ReachableViaLocalAreaNetwork",
        _ => "NotReachable",
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

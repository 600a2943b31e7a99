/*
 * Turns game moments into analytics records and hands them to Tracker, which drops them when no
 * sender is loaded. The level and shop methods are static and called directly by the game, while
 * currency and booster changes arrive through EventDispatcher once OnStart has subscribed. User
 * properties are read from the live save and the device at the moment of the call, not from the
 * event being reported. Numbers are turned into invariant text before they leave, since the
 * records and user properties carry strings.
 */
using System.Globalization;
using Gloopvale.Data;
using Puddle;
using Puddle.Net;
using Puddle.Scenes;
using Vessik;

namespace Gloopvale.Analytics;

/// <summary>
/// The game's analytics producer: the level's start and end, coin, life and booster changes, shop button clicks
/// and the player's user properties.
/// </summary>
public sealed class TrackerManager : Component
{
    /// <summary>
    /// Marks a coin placement as a skin purchase; what remains once it is removed is reported as
    /// the unlocked player.
    /// </summary>
    private const string BUY_SKIN = "buy_skin_";

    private static TrackerManager? m_instance;

    /// <summary>The single live instance, or none.</summary>
    public static TrackerManager? Instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>The level-start event, then the user properties.</summary>
    public static void TrackLoadLevel(LoadStageParameter p)
    {
        ArgumentNullException.ThrowIfNull(p);
        // stageIndex counts from zero and the reported level from one, so index 4 goes out as "5".
        Tracker.LogEvent(new Feature_LEVEL_TRACK
        {
            is_view_ads = Feature_LEVEL_TRACK.IS_VIEW_ADS._0,
            action_name = Feature_LEVEL_TRACK.ACTION_NAME._start,
            action_type = Feature_LEVEL_TRACK.ACTION_TYPE._start,
            level = Number(p.stageIndex + 1),
        });
        TrackUserProperties();
    }

    /// <summary>
    /// The level-end event, then the user properties. The level is the one the start reported: the saved stage does
    /// not move on a loss, so it would name the level before.
    /// </summary>
    public static void TrackEndLevel(CompleteStageParameter c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var left = c.timeLeft.Value;
        // The result's own definition wins; the one the level was loaded with is the fallback, and
        // both may be missing.
        var definition = c.levelDefinition ?? c.loadStageParameter?.levelDefinition;
        // Attribution group 1 is passed on as a flag because the level's duration is asked for per
        // group.
        var adGroup = SaveDataCollection.Instance.player.data.currentUserAttributionGroupIndex == 1;
        var all = definition?.GetAllEdibleCount() ?? 0;
        // Duration is the level's full time less what was left: 180 seconds with 35 left gives
        // "145". The target is the eaten share, divided as float so that 30 of 40 gives "0.75" and
        // not 0. A lose reason other than time-out or explosion maps to NONE, which the sender
        // leaves out. The fallback c.stage is used as it stands, without the added one.
        Tracker.LogEvent(new Feature_LEVEL_TRACK
        {
            is_view_ads = c.rewardAdsWatched ? Feature_LEVEL_TRACK.IS_VIEW_ADS._1 : Feature_LEVEL_TRACK.IS_VIEW_ADS._0,
            action_name = Feature_LEVEL_TRACK.ACTION_NAME._end,
            action_type = Feature_LEVEL_TRACK.ACTION_TYPE._end,
            level = Number(c.loadStageParameter is { } start ? start.stageIndex + 1 : c.stage),
            duration = Number((definition?.GetDurationInSeconds(adGroup) ?? 0) - left),
            result = c.isWin ? Feature_LEVEL_TRACK.RESULT._win : Feature_LEVEL_TRACK.RESULT._lose,
            is_use_booster = c.boosterUsed ? Feature_LEVEL_TRACK.IS_USE_BOOSTER._1 : Feature_LEVEL_TRACK.IS_USE_BOOSTER._0,
            lose_reason = c.loseReason switch
            {
                LoseReason.TimeOut => Feature_LEVEL_TRACK.LOSE_REASON._timeout,
                LoseReason.Exploded => Feature_LEVEL_TRACK.LOSE_REASON._bomb,
                _ => Feature_LEVEL_TRACK.LOSE_REASON.NONE,
            },
            duration_remain = Number(left),

            // A level with no edibles has nothing to eat: none of it was eaten.
            target = (all > 0 ? c.eatenItemsCount / (float)all : 0f).ToString(CultureInfo.InvariantCulture),
        });
        TrackUserProperties();
    }

    /// <summary>A shop button's click, by its product id without the store's "ios" marks.</summary>
    public static void TrackButtonIAP(string productId)
    {
        ArgumentNullException.ThrowIfNull(productId);
        // The prefix goes first, then the suffix, both case-sensitive: "ios.pack_1ios" becomes
        // "pack_1ios" and then "pack_1". An id with neither passes unchanged.
        var id = productId.StartsWith("ios.", StringComparison.Ordinal) ? productId[4..] : productId;
        id = id.EndsWith("ios", StringComparison.Ordinal) ? id[..^3] : id;
        Tracker.LogEvent(new Feature_IAP_TRACK
        {
            placement = Feature_IAP_TRACK.PLACEMENT._shop,
            action_name = Feature_IAP_TRACK.ACTION_NAME._click_button_iap,
            action_type = Feature_IAP_TRACK.ACTION_TYPE._action,
            product_id = id,
        });
    }

    /// <summary>The eight user properties, in their order.</summary>
    public static void TrackUserProperties()
    {
        var player = SaveDataCollection.Instance.player.data;
        // The saved stage is raised by one here too, so a saved 4 is reported as "5".
        Set(USER_PROPERTIES_TYPE.unlock_level, Number(player.stage + 1));
        Set(USER_PROPERTIES_TYPE.hard_currency_current, Number(player.hardCurrency));
        Set(USER_PROPERTIES_TYPE.soft_currency_current, Number(player.softCurrency));
        Set(USER_PROPERTIES_TYPE.status_internet, ReachabilityName(App.Http.Reachability));
        Set(USER_PROPERTIES_TYPE.device_ram, Number(App.Device.SystemMemoryMb));
        Set(USER_PROPERTIES_TYPE.device_chip, App.Device.ProcessorType);
        // A fixed text: no storage size is read from the device.
        Set(USER_PROPERTIES_TYPE.device_capacity, "No Info");
        Set(USER_PROPERTIES_TYPE.device_dpi, App.Device.Dpi.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The first instance registers and stays across scenes; a later one removes its object.</summary>
    protected override void OnWake() => SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: true);

    protected override void OnStart()
    {
        // The handlers are static and work from the event and the save, so they need no state of
        // this component.
        EventDispatcher.AddListener<CurrencyChangedEvent>(OnCurrencyChanged);
        EventDispatcher.AddListener<BoosterChangedEvent>(OnBoosterChanged);
        EventDispatcher.AddListener<PowerUpChangedEvent>(OnPowerUpChanged);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveListener<CurrencyChangedEvent>(OnCurrencyChanged);
        EventDispatcher.RemoveListener<BoosterChangedEvent>(OnBoosterChanged);
        EventDispatcher.RemoveListener<PowerUpChangedEvent>(OnPowerUpChanged);
        SingleInstance.Leave(ref m_instance, this);
    }

    private static void OnCurrencyChanged(CurrencyChangedEvent e)
    {
        // An event can arrive without a change in value; stopping here keeps a zero amount from
        // being reported as _out.
        if (e.preValue == e.curValue)
        {
            return;
        }

        var delta = e.curValue - e.preValue;
        // The sign of the change picks the action and the amount is sent without it: 100 to 70
        // gives _out with "30". The currency is filled in below, and the record is sent only if
        // the switch recognises it.
        var record = new Feature_HARD_CURRENCY
        {
            action_name = delta > 0 ? Feature_HARD_CURRENCY.ACTION_NAME._in : Feature_HARD_CURRENCY.ACTION_NAME._out,
            value = Number(Math.Abs(delta)),
            action_type = Feature_HARD_CURRENCY.ACTION_TYPE._action,
            placement = e.placement,
        };
        var player = SaveDataCollection.Instance.player.data;
        switch (e.currency)
        {
            case IDs.Currency.c_Coin:
                // The balance comes from the save and not from e.curValue, so the save must
                // already hold the new amount when the event is raised.
                Set(USER_PROPERTIES_TYPE.hard_currency_current, Number(player.hardCurrency));
                record.currency = "hard_currency";
                // A null placement becomes empty only for this search; the record keeps the null,
                // which the sender skips. For example, "buy_skin_fox" yields "fox", and a
                // placement without the mark yields an empty text.
                var placement = e.placement ?? "";
                record.unlock_player = placement.Contains(BUY_SKIN, StringComparison.Ordinal) ? placement.Replace(BUY_SKIN, "", StringComparison.Ordinal) : "";
                break;
            case IDs.Currency.c_Live:
                Set(USER_PROPERTIES_TYPE.soft_currency_current, Number(player.softCurrency));
                record.currency = "sort_currency";
                break;
            default:
                // Other currencies leave before the send, so they produce neither an event nor a
                // user property.
                return;
        }

        Tracker.LogEvent(record);
    }

    private static void OnBoosterChanged(BoosterChangedEvent e)
    {
        if (e.preValue == e.curValue)
        {
            return;
        }

        // Same rule as for currencies: 2 to 5 gives _in with "3", and 5 to 4 gives _out with "1".
        // No user property follows, as none of them holds a booster count.
        var delta = e.curValue - e.preValue;
        Tracker.LogEvent(new Feature_BOOSTER_TRACK
        {
            booster_name = e.booster.ToString(),
            action_name = delta > 0 ? Feature_BOOSTER_TRACK.ACTION_NAME._in : Feature_BOOSTER_TRACK.ACTION_NAME._out,
            value = Number(Math.Abs(delta)),
            action_type = Feature_BOOSTER_TRACK.ACTION_TYPE._action,
            placement = e.placement,
        });
    }

    /// <summary>Power-up changes are heard and send nothing.</summary>
    private static void OnPowerUpChanged(PowerUpChangedEvent e)
    {
    }

    /// <summary>
    /// Wraps one pair in a record; the enum member's name becomes the property's key at the sender,
    /// so renaming a member changes what is reported.
    /// </summary>
    private static void Set(USER_PROPERTIES_TYPE type, string value) =>
        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = type, value = value });

    /// <summary>The reachability by the names the analytics schema knows.</summary>
    private static string ReachabilityName(NetworkReachability reachability) => reachability switch
    {
        NetworkReachability.ViaCarrier => "ReachableViaCarrierDataNetwork",
        NetworkReachability.ViaLocalArea => "ReachableViaLocalAreaNetwork",
        _ => "NotReachable",
    };

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language, including the
    /// minus sign.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

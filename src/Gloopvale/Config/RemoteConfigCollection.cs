using Puddle;
using Puddle.Json;
using Puddle.Scenes;
using Vessik.Service;

namespace Gloopvale.Config;

/// <summary>
/// The game's remote values with their local defaults: ad switches and intervals, offers, feature switches,
/// auto-shown popups and user segmentation. The JSON keys hold records, parsed on demand; loading the remote values
/// also sets the unlock levels and countdowns of <see cref="Constants"/>.
/// </summary>
public sealed partial class RemoteConfigCollection : Asset, IRemoteConfig
{
    /// <summary>The unlock level of a feature switched off remotely: out of reach.</summary>
    internal const int LOCKED_LEVEL = 9999;

    internal const string DEV_CONFIG_KEY = "dev_config";

    // The first nineteen fields are the remote keys, under their own names; their values here are the defaults.
    public int fullads_enable;
    public int banner_enable = 1;
    public int startapp_enable = 1;
    public int ads_interval = 90;
    public int time_load_startapp = 7;
    public float taichi_threshold = 0.01f;
    public int interStageLimit = 30;
    public int removeAdTriggerInterval = 4;

    /// <summary>Ad-unit identifiers separated by "|".</summary>
    public string ID_Admob_Bidding = "000000000000000000000000";

    public string special_offer_beginner_pack = "";
    public string special_offer_double_pack = "";
    public string special_offer_skin_pack = "";
    public string feature_daily_quests = "";
    public string feature_race = "";
    public string feature_collection = "";
    public string feature_online_reward = "";
    public string auto_show_popups = "";
    public string user_segment_condition = "";

    /// <summary>Seconds the piggy bank rests after it was bought.</summary>
    public int piggy_bank_cooldown = 86400;

    /// <summary>The pieces of <see cref="ID_Admob_Bidding"/>.</summary>
    [NonSerialized]
    public List<string> IdsAdmobBidding = [];

    private readonly Dictionary<string, object?> m_cache = [];

    // The JSON texts as the asset held them before remote values replaced them: the fallback for a bad text.
    private Dictionary<string, string>? m_defaultTexts;

    /// <summary>The keys that hold JSON texts, with the record each text is read into.</summary>
    public static IReadOnlyDictionary<string, Type> RecordTypes { get; } = new Dictionary<string, Type>
    {
        [nameof(special_offer_beginner_pack)] = typeof(SpecialOfferRemoteCfg),
        [nameof(special_offer_double_pack)] = typeof(SpecialOfferRemoteCfg),
        [nameof(special_offer_skin_pack)] = typeof(SpecialOfferRemoteCfg),
        [nameof(feature_daily_quests)] = typeof(FeatureRemoteCfg),
        [nameof(feature_race)] = typeof(FeatureRemoteCfg),
        [nameof(feature_collection)] = typeof(FeatureRemoteCfg),
        [nameof(feature_online_reward)] = typeof(OnlineRewardFeatureRemoteCfg),
        [nameof(auto_show_popups)] = typeof(AutoShowPopupsRemoteCfg),
        [nameof(user_segment_condition)] = typeof(UserSegmentRemoteCfg),
    };

    /// <summary>The nineteen keys with their current values, ints as 32-bit integers and the threshold as a float.</summary>
    public Dictionary<string, object> GetDefaultValues() => new()
    {
        [nameof(fullads_enable)] = fullads_enable,
        [nameof(banner_enable)] = banner_enable,
        [nameof(startapp_enable)] = startapp_enable,
        [nameof(time_load_startapp)] = time_load_startapp,
        [nameof(ads_interval)] = ads_interval,
        [nameof(removeAdTriggerInterval)] = removeAdTriggerInterval,
        [nameof(taichi_threshold)] = taichi_threshold,
        [nameof(ID_Admob_Bidding)] = ID_Admob_Bidding,
        [nameof(interStageLimit)] = interStageLimit,
        [nameof(special_offer_beginner_pack)] = special_offer_beginner_pack,
        [nameof(special_offer_double_pack)] = special_offer_double_pack,
        [nameof(special_offer_skin_pack)] = special_offer_skin_pack,
        [nameof(feature_daily_quests)] = feature_daily_quests,
        [nameof(feature_race)] = feature_race,
        [nameof(feature_collection)] = feature_collection,
        [nameof(feature_online_reward)] = feature_online_reward,
        [nameof(auto_show_popups)] = auto_show_popups,
        [nameof(user_segment_condition)] = user_segment_condition,
        [nameof(piggy_bank_cooldown)] = piggy_bank_cooldown,
    };

    /// <summary>Reads every key back through the remote wrapper, then sets the constants the features unlock by.</summary>
    public void LoadRemoteValues()
    {
        m_defaultTexts ??= JsonTexts();

        fullads_enable = Number(nameof(fullads_enable));
        banner_enable = Number(nameof(banner_enable));
        ads_interval = Number(nameof(ads_interval));
        removeAdTriggerInterval = Number(nameof(removeAdTriggerInterval));
        startapp_enable = Number(nameof(startapp_enable));
        time_load_startapp = Number(nameof(time_load_startapp));
        taichi_threshold = (float)VFirebaseRemote.GetNumberValue(nameof(taichi_threshold));

        ID_Admob_Bidding = VFirebaseRemote.GetStringValue(nameof(ID_Admob_Bidding));
        interStageLimit = Number(nameof(interStageLimit));
        special_offer_beginner_pack = VFirebaseRemote.GetStringValue(nameof(special_offer_beginner_pack));
        special_offer_double_pack = VFirebaseRemote.GetStringValue(nameof(special_offer_double_pack));
        special_offer_skin_pack = VFirebaseRemote.GetStringValue(nameof(special_offer_skin_pack));
        feature_daily_quests = VFirebaseRemote.GetStringValue(nameof(feature_daily_quests));
        feature_race = VFirebaseRemote.GetStringValue(nameof(feature_race));
        feature_collection = VFirebaseRemote.GetStringValue(nameof(feature_collection));
        feature_online_reward = VFirebaseRemote.GetStringValue(nameof(feature_online_reward));
        auto_show_popups = VFirebaseRemote.GetStringValue(nameof(auto_show_popups));
        user_segment_condition = VFirebaseRemote.GetStringValue(nameof(user_segment_condition));
        piggy_bank_cooldown = Number(nameof(piggy_bank_cooldown));

        Constants.LEVEL_UNLOCK_TASK = UnlockLevel(GetDailyQuestFeature());
        Constants.LEVEL_UNLOCK_RACE = UnlockLevel(GetRaceFeature());
        Constants.LEVEL_UNLOCK_COLLECTION = UnlockLevel(GetCollectionFeature());
        var online = GetOnlineRewardFeature();
        Constants.LEVEL_UNLOCK_ONLINE_RW = UnlockLevel(online);

        // Copied whether the online rewards are on or not.
        Constants.ONLINE_RW_COUNTDOWN_AD = online.countdownAd;
        Constants.ONLINE_RW_COUNTDOWN_FREE = online.countdownFree;
        Constants.ONLINE_RW_COUNTDOWN = online.countdown;
        Constants.PIGGY_BANK_COOLDOWN = piggy_bank_cooldown;

        ParseIdAdmobBidding();
    }

    /// <summary>Rebuilds <see cref="IdsAdmobBidding"/>: spaces removed, split at every "|", empty pieces kept.</summary>
    public void ParseIdAdmobBidding()
    {
        IdsAdmobBidding.Clear();
        if (!string.IsNullOrEmpty(ID_Admob_Bidding))
        {
            IdsAdmobBidding.AddRange(ID_Admob_Bidding.Replace(" ", "", StringComparison.Ordinal).Split('|'));
        }
    }

    /// <summary>
    /// The developer devices. Neither the remote source nor its backup can name one, since both are files a user
    /// can edit: on the desktop only the setting "developerKeys" makes this install a developer device.
    /// </summary>
    public DevRemoteCfg? GetDevCfg()
    {
        if (m_cache.TryGetValue(DEV_CONFIG_KEY, out var cached))
        {
            return cached as DevRemoteCfg;
        }

        var config = App.Settings.GetBool("developerKeys") ? new DevRemoteCfg { deviceIds = [App.Device.DeviceId] } : null;
        m_cache[DEV_CONFIG_KEY] = config;
        return config;
    }

    private static int Number(string key) => (int)VFirebaseRemote.GetNumberValue(key);

    private static int UnlockLevel(FeatureRemoteCfg feature) => feature.enabled ? feature.level : LOCKED_LEVEL;

    private Dictionary<string, string> JsonTexts()
    {
        var values = GetDefaultValues();
        return RecordTypes.Keys.ToDictionary(k => k, k => (string)values[k]);
    }
}

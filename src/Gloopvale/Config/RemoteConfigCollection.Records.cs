using Newtonsoft.Json;
using Puddle.Json;
using Puddle.Logging;

namespace Gloopvale.Config;

/// <summary>
/// The records of the JSON keys. A text that is empty or not a JSON object (it comes from a server, or from a file
/// a user can edit) is logged and replaced by the record of the asset's own text, or by a fresh record when that
/// one is bad too; a getter never throws.
/// </summary>
public sealed partial class RemoteConfigCollection
{
    /// <summary>The daily quests' switch, parsed once and kept for the run.</summary>
    public FeatureRemoteCfg GetDailyQuestFeature() => Cached<FeatureRemoteCfg>(nameof(feature_daily_quests), feature_daily_quests);

    public FeatureRemoteCfg GetRaceFeature() => Cached<FeatureRemoteCfg>(nameof(feature_race), feature_race);

    public FeatureRemoteCfg GetCollectionFeature() => Cached<FeatureRemoteCfg>(nameof(feature_collection), feature_collection);

    public OnlineRewardFeatureRemoteCfg GetOnlineRewardFeature() =>
        Cached<OnlineRewardFeatureRemoteCfg>(nameof(feature_online_reward), feature_online_reward);

    public SpecialOfferRemoteCfg GetBeginnerPack() => Cached<SpecialOfferRemoteCfg>(nameof(special_offer_beginner_pack), special_offer_beginner_pack);

    public SpecialOfferRemoteCfg GetDoublePack() => Cached<SpecialOfferRemoteCfg>(nameof(special_offer_double_pack), special_offer_double_pack);

    public SpecialOfferRemoteCfg GetSkinPack() => Cached<SpecialOfferRemoteCfg>(nameof(special_offer_skin_pack), special_offer_skin_pack);

    /// <summary>The auto-shown popups, parsed anew at every call.</summary>
    public AutoShowPopupsRemoteCfg GetAutoShowPopups() => Parse<AutoShowPopupsRemoteCfg>(nameof(auto_show_popups), auto_show_popups);

    /// <summary>The segment thresholds, parsed anew at every call; an empty text gives the starting thresholds 2 and 3.</summary>
    public UserSegmentRemoteCfg GetUserSegmentCfg() =>
        string.IsNullOrEmpty(user_segment_condition)
            ? new UserSegmentRemoteCfg()
            : Parse<UserSegmentRemoteCfg>(nameof(user_segment_condition), user_segment_condition);

    private T Cached<T>(string key, string text)
        where T : class, new()
    {
        if (m_cache.TryGetValue(key, out var cached) && cached is T record)
        {
            return record;
        }

        record = Parse<T>(key, text);
        m_cache[key] = record;
        return record;
    }

    private T Parse<T>(string key, string text)
        where T : class, new()
    {
        if (TryParse<T>(text, out var record, out var problem))
        {
            return record;
        }

        var fallback = m_defaultTexts?.GetValueOrDefault(key) ?? text;
        if (fallback != text && TryParse(fallback, out record, out _))
        {
            Log.Warning($"remote value \"{key}\" {problem}; using the built-in one");
            return record;
        }

        Log.Warning($"remote value \"{key}\" {problem}; using a {typeof(T).Name} with its starting values");
        return new T();
    }

    private static bool TryParse<T>(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? record, out string problem)
        where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "is empty";
            return false;
        }

        try
        {
            record = FieldJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            problem = "is not valid JSON (" + e.Message + ")";
            return false;
        }

        problem = record is null ? "is not a JSON object" : "";
        return record is not null;
    }
}

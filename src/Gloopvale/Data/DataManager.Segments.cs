using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Puddle;
using Puddle.Services;
using Puddle.Timing;
using Vessik;
using Vessik.Service;

namespace Gloopvale.Data;

/// <summary>The player's attribution segment, and the crash-report keys that describe the install.</summary>
public sealed partial class DataManager
{
    private const int CAMPAIGN_ATTEMPTS = 5;
    private const float CAMPAIGN_RETRY_SECONDS = 2f;

    /// <summary>
    /// The first session of an install asks for the install's campaign; otherwise the first session of a day resets
    /// the daily ad counters and counts a day without a purchase, and the segment rules may move the player to group 1.
    /// </summary>
    public void SegmentUser()
    {
        var session = Collection.session.data;
        if (session.SessionsTotal == 1)
        {
            StartRoutine(IE_LoadCampaignInfo());
            return;
        }

        var player = Player;
        if (session.SessionsDaily == 1)
        {
            player.rwadEndgameCount = 0;
            player.rwadBoosterCount = 0;
            player.rwadReviveCount = 0;
            player.noIAPDays++;
        }

        var cfg = DataConfigCollection.Instance.remote.GetUserSegmentCfg();
        var bought = player.iapIdsBought.Count > 0;
        if (player.noIAPDays > 8 || (player.noIAPDays > cfg.iap_daysWithoutIAP && bought) || (session.days > cfg.noiap_firstDaysWithoutIAP && !bought))
        {
            player.currentUserAttributionGroupIndex = 1;
        }
    }

    /// <summary>The install's crash-report keys: device, connection, country, language, segment, level and coins.</summary>
    public void SendUserProperties() => SetKeysSafely(set =>
    {
        var player = Player;
        set("deviceId", App.Device.DeviceId);
        set("isOnline", WebRequestHelper.IsOnline ? "True" : "False");
        set("country", WebRequestHelper.ipInfo.country);
        set("language", App.Device.Language.ToString());
        set("groupIndex", Number(player.currentUserAttributionGroupIndex));
        set("stage", Number(player.stage));
        set("coin", Number(player.hardCurrency));
    });

    /// <summary>The session's crash-report keys: versions, level, no-ads, active times and the connection.</summary>
    public void LogCustomKeys() => SetKeysSafely(set =>
    {
        var session = Collection.session.data;
        set("deviceUniqueIdentifier", App.Device.DeviceId);
        set("installVersion", session.installVersion);
        set("updateVersion", session.updateVersion);
        set("level", Number(Player.Level));
        set("noAds", Player.noAds ? "True" : "False");
        set("activeTime", TimeHelper.UnixTimestampToDateTime(session.activeTime).ToString(CultureInfo.CurrentCulture));
        set("lastActive", TimeHelper.UnixTimestampToDateTime(session.lastActive).ToString(CultureInfo.CurrentCulture));
        set("firstActive", TimeHelper.UnixTimestampToDateTime(session.firstActive).ToString(CultureInfo.CurrentCulture));
        set("isOnline", WebRequestHelper.IsOnline ? "True" : "False");
        set("internetReachability", App.Http.Reachability.ToString());
    });

    /// <summary>Five campaign requests, 2 s of game time apart; the last answer decides the group.</summary>
    private IEnumerator IE_LoadCampaignInfo()
    {
        for (var i = 0; i < CAMPAIGN_ATTEMPTS; i++)
        {
            GetCampaignInfo();
            yield return Wait.Seconds(CAMPAIGN_RETRY_SECONDS);
        }
    }

    /// <summary>Asks for the install's campaign: a blended or hybrid campaign is group 0, any other (or none) group 1.</summary>
    private void GetCampaignInfo() => ServiceSet.Current?.Attribution.QueryCampaign(campaign =>
    {
        var name = (campaign ?? "").ToUpperInvariant();
        Player.currentUserAttributionGroupIndex = name.Contains("BLENDED", StringComparison.Ordinal) || name.Contains("HYBRID", StringComparison.Ordinal) ? 0 : 1;
    });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs the key writes; anything they throw (a missing service or location) is dropped.</summary>
    private static void SetKeysSafely(Action<Action<string, string>> write)
    {
        try
        {
            write(VFirebaseCrashlytics.SetCustomKey);
        }
        catch (Exception)
        {
            // The keys only describe the install; a failure here must not stop a level's result.
        }
    }
}

using System.Globalization;
using Gloopvale.Data;
using Orvane;
using Puddle;
using Puddle.Scenes;
using Puddle.Services;
using Vessik;

namespace Gloopvale.Analytics;

/// <summary>
/// The attribution milestones: counts of interstitials closed and rewards received, and of sessions a day in the
/// first week, each milestone sent at most once per install.
/// </summary>
public sealed class TrackingEvent : Component
{
    /// <summary>The interstitial counts (before this one) whose milestone is sent, and their tokens.</summary>
    private static readonly (int Count, string Token)[] FULL_ADS_MILESTONES =
    [
        (4, "qm4tz7"), (9, "w8rk2c"), (14, "zp6vd1"), (19, "hx3nq9"), (24, "c7ybm4"), (29, "u2fjw8"), (34, "e9kd5r"), (39, "t6ps3x"),
    ];

    /// <summary>The reward counts (before this one) whose milestone is sent, and their tokens.</summary>
    private static readonly (int Count, string Token)[] REWARD_ADS_MILESTONES =
    [
        (0, "n1vq7h"), (1, "r5mc2z"), (2, "j8wx4e"), (3, "d3hb9k"), (4, "y7qf1s"), (9, "g4zt6m"), (14, "b9rn2w"), (19, "k2xe8p"),
    ];

    /// <summary>The daily session counts whose milestone is sent, and their tokens.</summary>
    private static readonly (int Count, string Token)[] SESSION_MILESTONES =
    [
        (3, "f6cu3j"), (5, "m8pd5v"), (6, "x1ty7q"), (7, "s4gk9b"), (8, "v7hz2n"), (9, "p3wq6d"), (10, "a9mr4t"), (15, "l5xc8y"), (20, "o2bn7f"),
    ];

    // Past this many days since the first session the session milestones stop for good.
    private const int SESSION_MILESTONE_DAYS = 7;

    private static TrackingEvent? m_instance;
    private DataManager? m_dataManager;

    /// <summary>The first instance, or none.</summary>
    public static TrackingEvent? instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>One more interstitial closed; the 5th, 10th ... 40th send their milestone.</summary>
    public static void CountFullAds()
    {
        var n = Count(AdConstants.CPA_COUNT_FULLADS);
        if (n == 4)
        {
            Debug.Log("fs_force_ad_success_5");
        }

        SendMilestone(FULL_ADS_MILESTONES, n);
    }

    /// <summary>One more reward received; the 1st to 5th, 10th, 15th and 20th send their milestone.</summary>
    public static void CountRewardAds()
    {
        var n = Count(AdConstants.CPA_COUNT_REWARDADS);
        if (n == 0)
        {
            Debug.Log("fs_reward_ad_success_1");
        }

        SendMilestone(REWARD_ADS_MILESTONES, n);
    }

    /// <summary>Sends the attribution event of <paramref name="token"/> and logs it.</summary>
    public static void AdjustTracking(string token)
    {
        ArgumentNullException.ThrowIfNull(token);
        ServiceSet.Current?.Attribution.TrackEvent(token);
        Debug.Log("AdjustTracking: " + token);
    }

    /// <summary>The session milestone of today's session count, once per install, within the first week.</summary>
    public static void OnDataInitialized()
    {
        var session = SaveDataCollection.Instance.session.data;
        if (session.days > SESSION_MILESTONE_DAYS)
        {
            return;
        }

        var preferences = App.Preferences;
        foreach (var (count, token) in SESSION_MILESTONES)
        {
            var flag = count.ToString(CultureInfo.InvariantCulture) + "SessionSent";
            if (preferences.GetInt(flag) == 0 && session.SessionsDaily == count)
            {
                preferences.SetInt(flag, 1);
                AdjustTracking(token);

                // Saved at once, so a crash before the next save cannot send it again.
                preferences.Save();
            }
        }
    }

    protected override void OnWake()
    {
        if (!m_instance.IsAlive())
        {
            m_instance = this;
        }
    }

    protected override void OnStart()
    {
        m_dataManager = DataManager.Instance;
        if (m_dataManager is not null)
        {
            m_dataManager.onInitialized += OnDataInitialized;
        }
    }

    protected override void OnDestroy()
    {
        if (m_dataManager is not null)
        {
            m_dataManager.onInitialized -= OnDataInitialized;
        }

        if (ReferenceEquals(m_instance, this))
        {
            m_instance = null;
        }
    }

    /// <summary>The stored count before this one; the count goes up by one, written at the store's next save.</summary>
    private static int Count(string key)
    {
        var preferences = App.Preferences;
        var n = preferences.GetInt(key);
        Debug.Log(n);
        preferences.SetInt(key, n + 1);
        return n;
    }

    private static void SendMilestone((int Count, string Token)[] milestones, int n)
    {
        foreach (var (count, token) in milestones)
        {
            if (count == n)
            {
                AdjustTracking(token);
                return;
            }
        }
    }
}

/*
 * Calls the static counters of TrackingEvent and reads the attribution tokens they send, in order,
 * from the analytics log. The counts are kept in the preferences, so a test can start near a limit
 * by writing one.
 */
using Gloopvale.Analytics;
using Gloopvale.Data;
using Orvane;
using Puddle;

namespace Gloopvale.Tests.Analytics;

/// <summary>The attribution milestones: ads counted for ever, each listed count sent once; session counts in week one.</summary>
public sealed class MilestoneTests : IDisposable
{
    private readonly AnalyticsRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void The_40th_interstitial_sends_the_last_milestone_and_the_41st_nothing()
    {
        // Starting from 39, the first call reaches 40 and sends the token, and the second reaches
        // 41 and sends nothing.
        App.Preferences.SetInt(AdConstants.CPA_COUNT_FULLADS, 39);
        TrackingEvent.CountFullAds();
        TrackingEvent.CountFullAds();
        Assert.Equal(["t6ps3x"], Tokens());
        Assert.Equal(41, App.Preferences.GetInt(AdConstants.CPA_COUNT_FULLADS));
    }

    [Fact]
    public void The_first_five_rewards_each_send_theirs_and_the_sixth_none()
    {
        for (var i = 0; i < 6; i++)
        {
            TrackingEvent.CountRewardAds();
        }

        Assert.Equal(["n1vq7h", "r5mc2z", "j8wx4e", "d3hb9k", "y7qf1s"], Tokens());
    }

    [Theory]
    [InlineData(3, 1, "f6cu3j")]
    [InlineData(20, 7, "o2bn7f")]
    [InlineData(4, 1, null)] // no milestone for 4 sessions
    [InlineData(3, 8, null)] // past the first week
    public void The_days_session_count_sends_its_milestone_once_per_install(int sessions, int days, string? token)
    {
        // The values are replaced after the rig's own load has run its session check, so the two
        // calls below see the row's numbers.
        var session = SaveDataCollection.Instance.session.data;
        (session.SessionsDaily, session.days) = (sessions, days);
        TrackingEvent.OnDataInitialized();
        TrackingEvent.OnDataInitialized();

        Assert.Equal(token is null ? [] : [token], Tokens());
        if (token is not null)
        {
            // The mark that prevents a second sending is stored in the preferences file under the
            // session count, such as 3SessionSent.
            Assert.Contains($"\"{sessions}SessionSent\"", File.ReadAllText(App.Preferences.FilePath), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_save_managers_load_runs_the_session_check()
    {
        // Looks for the handler by name among the subscribers, which shows that the load calls it
        // without a test having to do so.
        Assert.Contains(m_rig.Data.Manager.onInitialized!.GetInvocationList(), d => d.Method.Name == nameof(TrackingEvent.OnDataInitialized));
    }

    private static List<string?> Tokens() => [.. AnalyticsFile.Lines("attribution_event").Select(l => (string?)l["token"])];
}

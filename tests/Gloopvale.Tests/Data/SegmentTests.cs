/*
 * Checks how a player is put in attribution group 0 or 1, by campaign name or by days without a
 * purchase, and when the daily counters move. Time is driven through the host, and requests are
 * counted in the local analytics file.
 */
using Gloopvale.Data;
using Puddle;
using Puddle.Services;

namespace Gloopvale.Tests.Data;

public sealed class SegmentTests
{
    [Fact]
    public void The_first_session_asks_for_the_campaign_five_times_and_only_that()
    {
        using var run = new DataRun();
        run.Player.noIAPDays = 0;

        run.Host.AdvanceSeconds(7.5);
        Assert.Equal(4, CampaignRequests());
        run.Host.AdvanceSeconds(10);
        // Ten more seconds add just one request, so asking stops at five.
        Assert.Equal(5, CampaignRequests());
        Assert.Equal((1, 0), (run.Player.currentUserAttributionGroupIndex, run.Player.noIAPDays));
    }

    [Theory]
    [InlineData("Summer_BLENDED_2", 0)]
    [InlineData("hybrid-test", 0)]
    [InlineData("organic", 1)]
    public void The_campaign_name_picks_the_group(string campaign, int group)
    {
        using var run = new DataRun(settings: "{\"attributionCampaign\": \"" + campaign + "\"}");
        // Starting from the opposite group proves that the campaign name changed it.
        run.Player.currentUserAttributionGroupIndex = 1 - group;
        run.Host.AdvanceSeconds(1);
        Assert.Equal(group, run.Player.currentUserAttributionGroupIndex);
    }

    [Fact]
    public void A_days_first_session_resets_the_ad_counters_and_nine_days_without_a_purchase_make_group_1()
    {
        using var run = new DataRun();
        run.Player.noIAPDays = 8;
        run.Player.rwadReviveCount = 3;
        run.Restart();
        // A restart on the same day leaves the counters alone.
        Assert.Equal((3, 8, 0), (run.Player.rwadReviveCount, run.Player.noIAPDays, run.Player.currentUserAttributionGroupIndex));

        run.Host.PassTime(TimeSpan.FromDays(1).TotalSeconds);
        run.Restart();
        // The total counts the first start and both restarts; the daily count began again with the
        // new day.
        Assert.Equal((1, 3), (run.Save.session.data.SessionsDaily, run.Save.session.data.SessionsTotal));

        Assert.Equal((0, 9, 1), (run.Player.rwadReviveCount, run.Player.noIAPDays, run.Player.currentUserAttributionGroupIndex));
    }

    /// <summary>
    /// Reads the file afresh on each call and counts the lines that hold the quoted event name.
    /// </summary>
    private static int CampaignRequests() =>
        File.ReadLines(App.Storage.PathOf(LocalServices.AnalyticsFileName)).Count(l => l.Contains("\"attribution_campaign\"", StringComparison.Ordinal));
}

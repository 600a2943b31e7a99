/*
 * Checks that a campaign query on the local attribution service is answered from a later frame,
 * not inside the call, and leaves a single line in the log.
 */
using Newtonsoft.Json.Linq;
using Puddle.Services.Analytics;
using Puddle.Testing;

namespace Puddle.Services.Tests.Analytics;

public sealed class LocalAttributionTests
{
    [Fact]
    public void The_campaign_can_be_asked_again_without_a_start_and_answers_on_a_later_frame()
    {
        using var folder = new TempFolder();
        using var host = HeadlessHost.Start();
        using var log = new AnalyticsLog(folder.File("analytics.jsonl"), "device");
        var attribution = new LocalAttribution(log, "Summer_BLENDED");

        var heard = new List<string>();
        host.Advance();
        attribution.QueryCampaign(heard.Add);
        Assert.Empty(heard);
        host.Advance(2);

        Assert.Equal(["Summer_BLENDED"], heard);
        var kinds = File.ReadLines(log.Path).Select(l => (string)JObject.Parse(l)["kind"]!).ToArray();
        // Comparing the whole list also shows that the query did not record a start of its own.
        Assert.Equal(["attribution_campaign"], kinds);
    }
}

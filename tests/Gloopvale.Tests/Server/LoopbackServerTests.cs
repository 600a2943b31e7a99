/*
 * Checks that disposing a LoopbackServer wakes an answer still waiting out its delay and lets it
 * be written in full.
 */
using static Gloopvale.Tests.Server.LoopbackServer;

namespace Gloopvale.Tests.Server;

public sealed class LoopbackServerTests
{
    [Fact]
    public async Task Stopping_cuts_a_slow_answer_short_and_still_writes_it_whole()
    {
        using var client = new HttpClient();
        var server = new LoopbackServer { Respond = _ => new Answer(200, "late but whole", TimeSpan.FromSeconds(30)) };
        var reply = client.GetStringAsync(server.BaseAddress + "slow");
        // The request must be recorded before Dispose, or there might be no answer under way to
        // cut short.
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 1, TimeSpan.FromSeconds(10)));

        server.Dispose();

        Assert.Equal("late but whole", await reply.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}

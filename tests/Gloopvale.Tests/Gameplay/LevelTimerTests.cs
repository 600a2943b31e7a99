/*
 * Checks the level countdown through the stageTimer channel, the manager's timeElapsed and the
 * result raised at time-out. Each test loads a level with a known limit, starts it by hand and
 * advances the host's simulated time, stopping between whole seconds so that a tick is clearly due
 * or not due.
 */
namespace Gloopvale.Tests.Gameplay;

public sealed class LevelTimerTests : IDisposable
{
    private readonly LevelRun m_run = new();

    [Fact]
    public void The_first_second_is_taken_one_second_after_the_start_and_a_time_out_reports_every_second_counted()
    {
        m_run.Load(LevelRun.Level(90));
        Assert.Equal(90, m_run.Channels.stageTimer.Value);

        m_run.Start();
        m_run.Host.AdvanceSeconds(0.95);
        Assert.Equal(90, m_run.Channels.stageTimer.Value);
        m_run.Host.AdvanceSeconds(0.1);
        Assert.Equal(89, m_run.Channels.stageTimer.Value);

        // Brings the total to 90.55 s, just past the 90 s limit, so all 90 seconds are counted and
        // none are left.
        m_run.Host.AdvanceSeconds(89.5);
        var loss = Assert.Single(m_run.Losses);
        Assert.Empty(m_run.Wins);
        Assert.Equal((LoseReason.TimeOut, 90, 0), (loss.loseReason, loss.realStagePlayTime, loss.timeLeft.Value));
        Assert.Equal((0, 0, 0), (loss.eatenItemsCount, loss.reviveCount, loss.specialItemCount));
        Assert.Null(loss.ediblesEatenThisStage);
        Assert.Equal(1, loss.CalcStar());
    }

    [Fact]
    public void A_coin_level_whose_time_runs_out_is_won_and_sends_no_missions()
    {
        m_run.Load(LevelRun.Level(5, coin: true));
        m_run.Start();
        m_run.Host.AdvanceSeconds(5.5);

        var win = Assert.Single(m_run.Wins);
        Assert.Empty(m_run.Losses);
        Assert.True(win.isWin);
        Assert.Equal(3, win.CalcStar());
        // The coin level's recipe list is empty, and an empty list on the channel counts as no
        // missions.
        Assert.All(m_run.Missions, Assert.Empty);
    }

    [Fact]
    public void A_normal_level_sends_a_copy_of_its_missions()
    {
        var level = LevelRun.Level(90);
        m_run.Load(level);

        // Empty lists are passed over; exactly one filled list may be sent.
        var sent = Assert.Single(m_run.Missions, m => m.Count > 0);
        Assert.Equal([("Cherry", 8)], sent.Select(r => (r.Id, r.Count)));
        // Changing the sent list must not alter the level definition, so the two lists have to be
        // different objects.
        Assert.NotSame(level._recipeList, sent);
    }

    [Fact]
    public void While_the_timer_is_paused_neither_the_timer_nor_the_counted_seconds_move()
    {
        m_run.Load(LevelRun.Level(90));
        m_run.Start();
        m_run.Host.AdvanceSeconds(2.5);
        // Timer and elapsed seconds mirror each other: 88 + 2 makes the limit of 90.
        Assert.Equal((88, 2), (m_run.Channels.stageTimer.Value, m_run.Manager.timeElapsed));

        m_run.Manager.PauseTimer = true;
        m_run.Host.AdvanceSeconds(5);
        Assert.Equal((88, 2), (m_run.Channels.stageTimer.Value, m_run.Manager.timeElapsed));

        m_run.Manager.PauseTimer = false;
        // One more second gives one tick, so the five paused seconds are not caught up.
        m_run.Host.AdvanceSeconds(1);
        Assert.Equal((87, 3), (m_run.Channels.stageTimer.Value, m_run.Manager.timeElapsed));
    }

    public void Dispose() => m_run.Dispose();
}

/*
 * Plays levels to their end through a LevelRun and checks the results it collects. Load sets the
 * timer, Start sets it running, and losses and wins gather in lists as the level raises them.
 */
using Gloopvale.Ads;
using Gloopvale.Data;

namespace Gloopvale.Tests.Gameplay;

public sealed class LevelLossTests : IDisposable
{
    private readonly LevelRun m_run = new();

    [Fact]
    public void Seconds_a_revive_adds_after_a_time_out_are_counted_down_again_by_the_same_timer()
    {
        m_run.Load(LevelRun.Level(2));
        m_run.Start();
        m_run.Host.AdvanceSeconds(2.5);
        var first = Assert.Single(m_run.Losses);

        // Adding to the shared timer is what a revive does; the loss already reported sees the new
        // value, as its timeLeft follows the timer.
        m_run.Channels.stageTimer.Value += 3;
        Assert.Equal(3, first.timeLeft.Value);
        m_run.Host.AdvanceSeconds(3);

        Assert.Equal(2, m_run.Losses.Count);
        // 2 seconds of the level and 3 of the revive: play time runs on across both.
        Assert.Equal((LoseReason.TimeOut, 5), (m_run.Losses[1].loseReason, m_run.Losses[1].realStagePlayTime));
    }

    [Fact]
    public void A_slime_destroyed_by_hazards_loses_the_level_and_the_result_tells_of_a_rewarded_ad()
    {
        m_run.Load(LevelRun.Level(90), stageIndex: 7);
        m_run.Start();
        AdsManager.instance!.onRewardedShowed!();
        m_run.Host.AdvanceSeconds(1.5);

        m_run.Manager.player!.onExploded!();

        var loss = Assert.Single(m_run.Losses);
        // The 1.5 seconds played are reported as 1 whole second.
        Assert.Equal((LoseReason.Exploded, 7, true, 1), (loss.loseReason, loss.stage, loss.rewardAdsWatched, loss.realStagePlayTime));
        Assert.True(m_run.Manager.player.stageEnded);
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 180)]
    [InlineData(0, 180)]
    public void The_timer_and_the_stars_take_the_ad_group_column_only_for_the_ad_group(int group, int limit)
    {
        // A first session's campaign lookup would move the player to its group when it answers: it is stopped.
        DataManager.Instance!.StopAllRoutines();
        // Has to be set before Load, which picks the time limit by group.
        SaveDataCollection.Instance.player.data.currentUserAttributionGroupIndex = group;
        var level = LevelRun.Level(180);
        level._durationInSecondsIAA = 60;
        m_run.Load(level);
        Assert.Equal(limit, m_run.Channels.stageTimer.Value);

        m_run.Channels.stageTimer.Value = 50;
        m_run.Start();
        m_run.Channels.onMissionSetComplete.Raise();
        // The same 50 seconds left earn 3 stars out of a limit of 60 but 1 out of 180.
        Assert.Equal(group == 1 ? 3 : 1, Assert.Single(m_run.Wins).CalcStar());
    }

    public void Dispose() => m_run.Dispose();
}

/*
 * Checks the result object a level hands on when it is won, retried, abandoned or loaded with a
 * custom parameter. The tests drive a LevelRun through its channels (load, start, mission set
 * complete, end) and read the recorded Wins and Entered lists. xUnit builds a new instance for
 * each test, so run state and revive counts do not carry over.
 */
namespace Gloopvale.Tests.Gameplay;

public sealed class LevelRetryTests : IDisposable
{
    private readonly LevelRun m_run = new();

    [Fact]
    public void Two_retries_and_a_win_count_two_revives_and_ending_the_level_counts_again_from_zero()
    {
        var level = LevelRun.Level(90);
        var request = m_run.Load(level, stageIndex: 4);
        m_run.Start();
        // Raised before the two retries, so the win's boosterUsed shows that the mark outlasts
        // them.
        m_run.Manager.player!.boosterActivated!(0);

        for (var retry = 0; retry < 2; retry++)
        {
            m_run.LoadAndWait(() => m_run.Channels.retryStage.Raise(request));
            m_run.Start();
        }

        m_run.Host.AdvanceSeconds(3.5);
        m_run.Channels.onMissionSetComplete.Raise();

        var win = Assert.Single(m_run.Wins);
        Assert.Equal((2, 5, true), (win.reviveCount, win.stage, win.boosterUsed));
        // Play time restarts with the last Start: 3.5 s after it, three whole seconds have been
        // counted.
        Assert.Equal(3, win.realStagePlayTime);
        Assert.Equal(2, m_run.Manager.reviveCount);

        m_run.Channels.endStage.Raise();
        // The clean-up after endStage takes time, so the run moves on before the reset count and
        // the cleared request are read.
        m_run.Host.AdvanceSeconds(1.3);
        Assert.Equal(0, m_run.Manager.reviveCount);
        Assert.Same(win, m_run.Entered[^1]);
        Assert.Null(m_run.Manager.loadStageParameter);
    }

    [Fact]
    public void A_win_counts_the_eaten_edibles_and_lists_each_kind_once_in_order_of_first_eating()
    {
        m_run.Load(LevelRun.Level(90));
        m_run.Start();
        var slime = m_run.Manager.player!;
        // Filled directly instead of by eating: five Peas and two Cherries give the count of 7,
        // while the distinct list keeps two names.
        slime.eatenEdiblesList.AddRange(["Pea", "Cherry", "Pea", "Pea", "Cherry", "Pea", "Pea"]);
        slime.coinCollected = 15;
        slime.specialItemCollected = 2;

        m_run.Channels.onMissionSetComplete.Raise();

        var win = Assert.Single(m_run.Wins);
        Assert.Equal(["Pea", "Cherry"], win.ediblesEatenThisStage!);
        Assert.Equal((7, 15, 2, 1), (win.eatenItemsCount, win.coinCollected, win.specialItemCount, win.stage));
        Assert.True(slime.stageEnded);
    }

    [Fact]
    public void An_abandoned_level_hands_the_save_manager_an_empty_result()
    {
        m_run.Load(LevelRun.Level(90));
        m_run.Start();
        m_run.Host.AdvanceSeconds(2);

        m_run.Channels.endStage.Raise();

        Assert.Null(m_run.Entered[0]);
        var empty = m_run.Entered[^1];
        Assert.NotNull(empty);
        Assert.False(empty.isWin);
        Assert.Null(empty.levelDefinition);
        Assert.Empty(m_run.Wins.Concat(m_run.Losses));
    }

    [Fact]
    public void A_custom_level_text_that_is_no_number_loads_nothing_and_a_custom_win_keeps_the_stage()
    {
        var request = new LoadStageParameter { stageIndex = 3, levelDefinition = LevelRun.Level(90), customLoadParameter = "next" };
        m_run.Channels.loadStage.Raise(request);
        m_run.Host.AdvanceSeconds(1);
        Assert.Empty(m_run.Loaded);
        // The refused request stays stored on the manager even though no stage was built.
        Assert.Same(request, m_run.Manager.loadStageParameter);

        request.customLoadParameter = "2";
        m_run.LoadAndWait(() => m_run.Channels.loadStage.Raise(request));
        m_run.Start();
        m_run.Channels.onMissionSetComplete.Raise();
        // An ordinary win reports stageIndex + 1 (4 gives 5 above); a custom one reports the index
        // 3 unchanged.
        Assert.Equal(3, Assert.Single(m_run.Wins).stage);
    }

    public void Dispose() => m_run.Dispose();
}

/*
 * Plays the win-streak board against a race record set up by BoardRun.StartRun. Opening the board
 * replays the steps between processedScore and step, moving the avatars up the ladder, and then
 * settles the run as a win or a loss. Tests that pass processed equal to step have nothing to
 * replay and look at the standing board; the others advance the host's clock through the replay
 * and read the record, the player's coins and the analytics records. The record outlives the
 * board, so closing and reopening shows what is remembered.
 */
using Gloopvale.Data;
using Gloopvale.Screens.WinStreak;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.WinStreak;

/// <summary>The win-streak board: its sample of opponents, the ladder, the replay of the run and its outcome.</summary>
public sealed class PanelWinStreakRaceTests : IDisposable
{
    private readonly BoardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private PanelWinStreakRace Open()
    {
        var board = PanelWinStreakRace.Build(m_run.RootRect);
        // Set before the push, so the board knows where it was opened from as it comes up.
        board.showFrom = "test";
        m_run.Root.PushPanelToTop(ref board);
        m_run.Host.Advance(2);
        return board!;
    }

    /// <summary>
    /// Waits half a second after Back, so a following Open doesn't meet a board that is still
    /// closing.
    /// </summary>
    private void Close(PanelWinStreakRace board)
    {
        board.Back();
        m_run.Host.AdvanceSeconds(0.5);
    }

    // Whether the player's avatar (the pool's first, as the player comes first) is held by a water slot this frame.
    private static bool PlayerSinking(PanelWinStreakRace board) =>
        board.m_playerAvatars[0].Transform.Parent?.Parent?.SceneObject.GetComponent<SinkAvatar>() is not null;

    [Fact]
    public void Every_opening_samples_the_same_nine_one_of_every_score_a_pass_highest_first()
    {
        m_run.StartRun(step: 2, score: 2, processed: 2, botWinners: 10);
        var board = Open();
        var first = board.SelectedRecords.Select(r => r.Id).ToList();

        // Seven score groups (7 and 1 to 6): the first pass takes one of each, the second one more of 7 and of 6.
        Assert.Equal(10, first.Count);
        // The player leads the list despite a score of only 2; the order by score applies to the
        // nine opponents after it.
        Assert.Equal(CompetitionModel.MY_ID, first[0]);
        Assert.Equal([7, 7, 6, 6, 5, 4, 3, 2, 1], board.SelectedRecords.Skip(1).Select(r => r.Score));

        Close(board);
        board = Open();
        // The same ids in the same order: a reopened board gets its sample again from the
        // unchanged record instead of drawing new opponents.
        Assert.Equal(first, board.SelectedRecords.Select(r => r.Id));
    }

    [Fact]
    public void The_ladder_at_three_shows_the_bottom_step_and_those_from_three_up()
    {
        m_run.StartRun(step: 3, score: 3, processed: 3);
        var board = Open();
        // Position in the array is the step number: 0 stays as the bottom, 1 and 2 are gone, and 3
        // to 7 remain.
        Assert.Equal([true, false, false, true, true, true, true, true], board.m_rtLevels.Select(s => s.SceneObject.ActiveSelf));

        // Everyone still in stands on step 3, the player on its first spot.
        var standing = board.m_playerAvatars.Where(a => a.SceneObject.ActiveSelf).ToList();
        Assert.All(standing, a => Assert.Contains(a.Transform.Parent!, board.m_rtLevels[3].Spots));
        Assert.Same(board.m_rtLevels[3].Spots[0], board.m_playerAvatars[0].Transform.Parent);
    }

    [Fact]
    public void Three_wins_and_a_loss_replay_four_steps_sink_the_player_at_the_third_and_fail_the_run()
    {
        // Four levels played and three won, so the last was a loss. With processed left at 0, the
        // board has all four steps to replay.
        m_run.StartRun(step: 4, score: 3);
        var board = Open();
        var sankAt = -1;
        // Allows at most 12 seconds at 60 frames a second and stops as soon as the fourth step is
        // booked.
        for (var frame = 0; frame < 60 * 12 && m_run.Race.processedScore < 4; frame++)
        {
            m_run.Host.Advance(1);
            if (sankAt < 0 && PlayerSinking(board))
            {
                // Keeps only the first sinking frame. The value is 3 because the player goes under
                // while the fourth step is still unbooked.
                sankAt = m_run.Race.processedScore;
            }
        }

        m_run.Host.AdvanceSeconds(2);
        Assert.Equal(4, m_run.Race.processedScore);
        Assert.Equal(3, sankAt);
        Assert.True(board.m_failed!.ActiveSelf);
        Assert.False(board.m_goOn!.ActiveSelf);
        Assert.Equal((WinStreakRaceData.State_.Rewarded, 1800), (m_run.Race.State, m_run.Race.newRoundCountdown));
        // The filter on action_type is needed because the board also sends other records under
        // this event name, such as the one for its opening.
        var claim = Assert.Single(BoardRun.LiveOps("win_streak_race"), e => (string?)e["action_type"] == "_action");
        Assert.Equal(("lose", "3"), ((string?)claim["result"], (string?)claim["milestone"]));
        Assert.False(board.IsLocked());
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)] // a level played after the seventh win, before the board claimed: the ladder ends at 7 all the same
    public void Seven_wins_pay_the_share_and_closing_the_prize_closes_the_board(int step)
    {
        // Eleven bots at the goal and the player make twelve winners, hence the division by 12 and
        // the "11 other winners" below.
        m_run.StartRun(step: step, score: 7, botWinners: 11);
        // Read before opening, since the share is paid while the board runs.
        var coins = m_run.Player.hardCurrency;
        var board = Open();
        m_run.Host.AdvanceSeconds(20);

        Assert.Equal(7, m_run.Race.processedScore);
        Assert.Equal(WinStreakRaceData.State_.Rewarded, m_run.Race.State);
        Assert.Equal(coins + (CompetitionModel.WIN_STREAK_COIN_REWARD / 12), m_run.Player.hardCurrency);
        var prize = board.m_popupWinStreakRaceReward!;
        Assert.True(prize.Displayed);
        Assert.Equal("You are sharing the reward with 11 other winners!", prize.m_txtMessage!.Text);
        Assert.True(board.CanPop(out var blocking), $"blocked by {blocking?.Name}");
        Assert.Equal("win", (string?)Assert.Single(BoardRun.LiveOps("win_streak_race"), e => (string?)e["action_type"] == "_action")["result"]);

        prize.Back();
        m_run.Host.AdvanceSeconds(4);
        Assert.False(prize.Displayed);
        Assert.False(board.Displayed);
        Assert.Equal("win", (string?)BoardRun.LiveOps("win_streak_race").Last()["result"]);
    }

    [Fact]
    public void A_board_opened_after_its_replay_replays_nothing_and_takes_no_second_outcome()
    {
        m_run.StartRun(step: 4, score: 3);
        var board = Open();
        m_run.Host.AdvanceSeconds(12);
        Close(board);
        var countdown = m_run.Race.newRoundCountdown;

        board = Open();
        // The board locks on opening even with nothing to replay, and lets go within 0.7 seconds.
        Assert.True(board.IsLocked());
        m_run.Host.AdvanceSeconds(0.7);
        Assert.False(board.IsLocked());
        Assert.Equal(4, m_run.Race.processedScore);
        Assert.DoesNotContain(board.m_sinkAvatars, s => s.SceneObject.ActiveSelf);
        // The wait may only have run on by a second or two; a higher value would mean that a
        // second outcome had started it again.
        Assert.InRange(m_run.Race.newRoundCountdown, countdown - 2, countdown);
        Assert.Single(BoardRun.LiveOps("win_streak_race"), e => (string?)e["action_type"] == "_action");
    }

    [Fact]
    public void The_tutorial_shows_its_pages_on_the_first_board_of_the_day_only()
    {
        // Processed equals step, so no replay comes before the tutorial.
        m_run.StartRun(step: 1, score: 1, processed: 1, tutorialDone: false);
        var board = Open();
        m_run.Host.AdvanceSeconds(1.2);
        Assert.True(board.m_tutorial!.ActiveSelf);
        Assert.Equal(board.SelectedRecords[0].Avatar, AvatarIndex(board.m_tutAvatars[0]));
        // Each tap turns one page, and the tap on the last page closes the tutorial and sets
        // completedTut.
        for (var page = 0; page < board.m_steps.Length; page++)
        {
            Assert.Equal(page, Array.FindIndex(board.m_steps, s => s.ActiveSelf));
            m_run.Tap((UiRect)board.m_btnNextTutorial!.Transform);
        }

        Assert.False(board.m_tutorial.ActiveSelf);
        Assert.True(m_run.Race.completedTut);
        Close(board);

        board = Open();
        m_run.Host.AdvanceSeconds(1.2);
        Assert.False(board.m_tutorial!.ActiveSelf);
        Close(board);

        // The next day's record has not seen it.
        m_run.Competition.SetLocal(BoardRun.WEDNESDAY.AddDays(1));
        // Loading after the date has moved gives the new day its own record, in which the tutorial
        // is not yet done. It has to happen before the board opens and reads it.
        m_run.Model.LoadWinStreakRace();
        board = Open();
        m_run.Host.AdvanceSeconds(1.2);
        Assert.True(board.m_tutorial!.ActiveSelf);
    }

    /// <summary>
    /// Identifies an avatar by its sprite's place in the shared list, or -1 if the sprite is not in
    /// it.
    /// </summary>
    private static int AvatarIndex(PlayerAvatar avatar) =>
        Gloopvale.Config.AssetsCollection.Instance.avatar.avatars.IndexOf(avatar.ImgAvatar!.Sprite!);
}

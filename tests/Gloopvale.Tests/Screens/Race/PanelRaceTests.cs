/*
 * Plays race rounds up to a chosen state and checks how the race panel presents them. RaceRun
 * supplies the clock, the round and the player, and a test sets the score or place before the
 * panel opens, because opening starts the cars and can itself change the round's state. The
 * player's lane is index 2 throughout. The last test calls the message function directly and needs
 * no run.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Race;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>The race panel: its lanes in standing order, the messages, the podium's chests and the player's claim.</summary>
public sealed class PanelRaceTests
{
    [Fact]
    public void Opening_a_running_round_drives_every_car_out_to_its_standing_under_the_countdown()
    {
        using var run = new RaceRun();
        run.StartRound();
        run.SetLocal(RaceRun.TUESDAY_NOON.AddMinutes(5));
        // Two wins of the goal of five should bring the car to 2 / 5 = 0.4 of the lane. The check
        // after 0.15 seconds must catch it still below that, which shows that it drives and is not
        // placed.
        run.Round.score = 2;
        PanelRace? panel = PanelRace.Build(run.RootRect);
        run.Root.PushPanelToTop(ref panel);
        run.Host.AdvanceSeconds(0.15);
        var player = panel!.m_lanes[2];
        Assert.InRange(player.m_fillAmount, 0.01f, 0.39f);

        run.Host.AdvanceSeconds(1.2);
        Assert.Equal([false, false, true, false, false], panel.m_lanes.Select(l => l.m_txtPlayerName!.Text == RaceRun.PLAYER_NAME));
        Assert.Equal(RaceSprites.CAR_PLAYER, player.m_imgCar!.Sprite!.Name);
        Assert.Equal(0.4f, player.m_fillAmount);
        Assert.Equal("Beat 5 levels before others to win the <gradient=\"GoldenVertical\">Grand Prize</gradient>!", panel.m_txtMessage!.Text);
        Assert.Equal("4h", panel.m_txtDuration!.Text);
        Assert.True(panel.m_txtDuration.Transform.Parent!.SceneObject.ActiveInHierarchy);
        Assert.All(panel.m_lanes, l => Assert.False(l.m_reward!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_finished_round_with_the_player_second_offers_the_second_chest_and_bots_show_theirs()
    {
        using var run = new RaceRun();
        run.RaceToPlace(place: 2, score: 4);
        var panel = run.OpenPanel();

        // Opening the panel leaves the round Finished while a podium reward is still waiting to be
        // claimed.
        Assert.Equal(RacingLeaderboardData.State_.Finished, run.Round.State);
        Assert.Equal("Congratulations! You've claimed second place and won a reward!", panel.m_txtMessage!.Text);
        Assert.False(panel.m_txtDuration!.Transform.Parent!.SceneObject.ActiveInHierarchy);
        var (_, records) = run.Model.GetRaceRecords();
        // Lanes and records share one order, so lane i shows record i. Places 1 to 3 show a chest,
        // picked by place minus one, and only the player's own can be claimed.
        for (var i = 0; i < records!.Count; i++)
        {
            var reward = panel.m_lanes[i].m_reward!;
            var rank = records[i].Rank;
            var mine = records[i].IsMyRecord();
            Assert.Equal(rank <= 3, reward.SceneObject.ActiveSelf);
            if (rank > 3)
            {
                continue;
            }

            Assert.Equal(RaceSprites.Chests[rank - 1], reward.imgChest!.Sprite!.Name);
            Assert.Same(mine ? reward.myRwBg : reward.otherRwBg, reward.imgBg!.Sprite);
            Assert.Equal(mine, reward.btnClaim!.Enabled);
            Assert.Equal(mine, reward.txtClaim!.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// With no reward to collect there is no claim to end the round, so opening the panel alone
    /// moves it to Rewarded.
    /// </summary>
    [Fact]
    public void Fourth_place_has_nothing_to_claim_and_seeing_it_closes_the_round()
    {
        using var run = new RaceRun();
        run.RaceToPlace(place: 4, score: 2);
        var panel = run.OpenPanel();

        Assert.Equal(RacingLeaderboardData.State_.Rewarded, run.Round.State);
        Assert.Equal(PanelRace.MESSAGE_LOST, panel.m_txtMessage!.Text);
        Assert.All(panel.m_lanes, l => Assert.False(l.m_reward!.btnClaim!.Enabled));
        Assert.False(panel.m_lanes[2].m_reward!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_rank_badge_shows_only_for_a_podium_place_with_wins()
    {
        using var run = new RaceRun();
        run.StartRound();
        run.Round.score = 1;
        var panel = run.OpenPanel();

        // A minute in no bot has a win yet: the player leads, the bots ranked 2 and 3 have none.
        Assert.Equal([false, false, true, false, false], panel.m_lanes.Select(l => l.m_imgRank!.SceneObject.ActiveSelf));
        // The rank sprites are indexed by place minus one, so index 0 is first place.
        Assert.Equal(RaceSprites.Ranks[0], panel.m_lanes[2].m_imgRank!.Sprite!.Name);
    }

    [Fact]
    public void The_claim_pays_once_even_when_pressed_again_while_the_panel_closes()
    {
        using var run = new RaceRun();
        run.RaceToPlace(place: 2, score: 4);
        var panel = run.OpenPanel();
        var coins = run.Player.hardCurrency;
        var claim = (UiRect)panel.m_lanes[2].m_reward!.btnClaim!.Transform;

        run.Tap(claim);
        Assert.Equal(RacingLeaderboardData.State_.Rewarded, run.Round.State);
        var paid = run.Player.hardCurrency;
        // Calls the claim directly, past the button, before any time has passed for the panel to
        // close. The round is already Rewarded by then, so this second call must leave the
        // currency as it was.
        panel.ClaimRewards(run.Round.id, 2, new LeaderboardRecordData { Id = CompetitionModel.MY_ID, Rank = 2 });
        run.Host.AdvanceSeconds(1);

        Assert.True(paid > coins, "the second place pays coins");
        Assert.Equal(paid, run.Player.hardCurrency);
        Assert.False(panel.Displayed);
    }

    /// <summary>
    /// Finished and Rewarded both name the place, and a place below third reads as lost. None
    /// ignores the rank altogether. The Racing case uses a goal of 10 to show that the number comes
    /// from the round and is not fixed at 5.
    /// </summary>
    [Theory]
    [InlineData(RacingLeaderboardData.State_.Finished, 1, PanelRace.MESSAGE_FIRST)]
    [InlineData(RacingLeaderboardData.State_.Rewarded, 3, PanelRace.MESSAGE_THIRD)]
    [InlineData(RacingLeaderboardData.State_.Finished, 5, PanelRace.MESSAGE_LOST)]
    [InlineData(RacingLeaderboardData.State_.None, 1, PanelRace.MESSAGE_NONE)]
    [InlineData(RacingLeaderboardData.State_.Racing, 1, "Beat 10 levels before others to win the <gradient=\"GoldenVertical\">Grand Prize</gradient>!")]
    public void The_message_follows_the_state_and_the_place(RacingLeaderboardData.State_ state, int rank, string message)
    {
        var round = new RaceRoundData { State = state, goal = 10 };
        Assert.Equal(message, PanelRace.Message(round, new LeaderboardRecordData { Id = CompetitionModel.MY_ID, Rank = rank }));
    }
}

/*
 * Exercises the manager that turns a rise in saved currency or lives into icons flying to the
 * menu's counters. A test changes the player data, calls a Tween method, and the manager compares
 * the saved value with the counter: a rise gives a flight, a drop is shown at once and returns
 * null. Flights go through a queue, and Processing stays true until it has emptied and closed.
 * Other tests cover reward lists and clones, which are given their values directly.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Tests.Screens.Menu;
using Gloopvale.UI;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Screens.FlyIn;

public sealed class TweenFXManagerTests : IDisposable
{
    /// <summary>
    /// The counters start at 100 coins and 5 lives, and the rises in the tests are measured from
    /// there.
    /// </summary>
    private readonly MenuRun m_run = new("""{"stage":2,"hardCurrency":100,"softCurrency":5}""");

    public TweenFXManagerTests() => m_run.UntilHomeReady();

    public void Dispose() => m_run.Dispose();

    private TweenFXManager FX => m_run.FX;

    private PlayerData Player => m_run.Player;

    // The saved lives drop, which the counter shows at once.
    private void ShowLives(int lives)
    {
        Player.softCurrency = lives;
        Assert.Null(FX.TweenLive(null));
        Assert.Equal(lives, m_run.Menu.m_liveView!.CurrentValue);
    }

    [Fact]
    public void A_rise_of_20_coins_flies_10_icons_of_2_and_a_second_request_in_flight_flies_none()
    {
        var coins = m_run.Menu.m_coinView!;
        Player.hardCurrency = 120;
        var flight = FX.TweenCoin(null);

        Assert.NotNull(flight);
        Assert.Equal(10, flight.config.count);
        // The 20 coins on their way count as already dealt with, so no rise is left to fly.
        Assert.Null(FX.TweenCoin(null));
        var shown = new List<int>();
        m_run.Host.AdvanceUntil(() =>
        {
            // Records a value only when it changes, so the list holds the steps of the counter and
            // not one entry per frame.
            if (shown.Count == 0 || shown[^1] != coins.CurrentValue)
            {
                shown.Add(coins.CurrentValue);
            }

            return !FX.Processing;
        }, 6, "the coins to land");

        // Icons may land together in a frame; each carries 2.
        Assert.Equal(120, shown[^1]);
        Assert.All(shown.Zip(shown.Skip(1), (a, b) => b - a), step => Assert.True(step > 0 && step % 2 == 0, $"a step of {step}"));
        Assert.Equal(0, coins.ProcessingValue);
    }

    [Theory]
    [InlineData(25, 10, 2, 5)]
    [InlineData(7, 7, 1, 0)]
    [InlineData(10, 10, 1, 0)]
    public void Coins_split_into_at_most_ten_icons_the_last_taking_the_rest(int rise, int icons, int each, int rest) =>
        Assert.Equal((icons, each, rest), TweenFXManager.SplitCoins(rise));

    [Fact]
    public void A_drop_is_shown_at_once_without_a_flight()
    {
        Player.hardCurrency = 40;

        Assert.Null(FX.TweenCoin(null));
        Assert.Equal(40, m_run.Menu.m_coinView!.CurrentValue);
        Assert.False(FX.Processing);
    }

    [Theory]
    [InlineData(5400, "1h")]
    [InlineData(1800, "30m")]
    [InlineData(1790, "30m")]
    [InlineData(1810, "30m")]
    public void An_infinite_lives_rise_reads_in_whole_minutes_in_its_largest_unit(int seconds, string text) =>
        Assert.Equal(text, TweenFXManager.InfLiveText(seconds));

    [Fact]
    public void Infinite_lives_from_0_to_5400_s_fly_one_icon_and_within_one_minute_none()
    {
        Player.infEnergyTime = 5400;
        var flight = FX.TweenInfLive(null);

        Assert.NotNull(flight);
        Assert.Equal((1, "1h"), (flight.config.count, flight.config.displayValue));
        m_run.Host.AdvanceUntil(() => !FX.Processing, 6, "the heart to land");
        var lives = (Gloopvale.Screens.Counters.LiveView)m_run.Menu.m_liveView!;
        // The counter counts its time down by itself once the heart has landed.
        Assert.InRange(lives.CurInfLiveDuration, 5390, 5400);

        // From 620 s to 650 s is a rise of 30 s, too small for a flight.
        lives.SetInfDuration(620);
        Player.infEnergyTime = 650;
        Assert.Null(FX.TweenInfLive(null));
    }

    [Fact]
    public void Three_rewards_start_together_0_2_s_apart()
    {
        ShowLives(4);
        Player.hardCurrency = 130;
        Player.infEnergyTime = 600;
        Player.softCurrency = 5;
        FX.TweenRewards(
            [
                new RewardConfig { rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Coin, rwValue = 30 },
                null,
                new RewardConfig { rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Live, rwValue = 1 },
                new RewardConfig { rwType = IDs.RwType.r_InfLiveDuration, rwValue = 600 },
            ],
            []);
        m_run.Host.Advance(2);

        var delays = FX.SceneObject.GetComponentsInChildren<TweenItem>().Select(i => i.m_moveInfo.moveDelay).Order().ToList();
        Assert.Equal([0f, 0.2f, 0.4f], delays, (a, b) => Math.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void A_request_made_during_the_queues_closing_wait_is_played()
    {
        var coins = m_run.Menu.m_coinView!;
        Player.hardCurrency = 105;
        FX.TweenCoin(null);
        m_run.Host.AdvanceUntil(() => coins.CurrentValue == 105, 6, "the first coins to land");
        // The coins have landed, but the queue stays open a little longer; three frames fall
        // within that wait.
        m_run.Host.Advance(3);
        Assert.True(FX.Processing, "the queue is in its closing wait");

        Player.hardCurrency = 110;
        // A request at this moment must neither be refused nor be left behind when the queue
        // closes.
        Assert.NotNull(FX.TweenCoin(null));
        m_run.Host.AdvanceUntil(() => !FX.Processing, 6, "the late coins to land");

        Assert.Equal(110, coins.CurrentValue);
    }

    [Fact]
    public void A_flight_that_lands_in_the_frame_it_passes_half_way_does_not_hold_the_queue()
    {
        ShowLives(4);

        // From the counter's own icon the move has no length: it passes half-way and lands in one step.
        Player.hardCurrency = 101;
        FX.TweenCoin(m_run.Menu.m_coinView!.m_imgIcon!.Transform);
        Player.softCurrency = 5;
        // This flight follows the coin flight in the queue, so it would never land if the first
        // failed to report passing half-way.
        Assert.NotNull(FX.TweenLive(null));

        m_run.Host.AdvanceUntil(() => !FX.Processing, 6, "both flights to land");
        Assert.Equal((101, 5), (m_run.Menu.m_coinView.CurrentValue, m_run.Menu.m_liveView!.CurrentValue));
    }

    [Fact]
    public void A_presentation_with_no_target_completes_at_once()
    {
        // The lives counter is off the Shop tab, so a lives reward has nowhere to go.
        m_run.Menu.m_liveView!.SceneObject.SetActive(false);
        var lives = new RewardConfig { rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Live, rwValue = 1 };
        var view = new SceneObject("View");
        var done = 0;

        FX.ShowPopupTweenReward(lives, view, () => done++, canX2: false);
        FX.CloneAndTweenRewardOnWayPoint(view, view.Transform, lives, () => done++);

        // No frame is advanced: both calls run their callback before returning, so a caller
        // waiting on it is not left hanging.
        Assert.Equal(2, done);
        Assert.False(FX.Processing);
    }

    [Fact]
    public void A_clone_flies_into_its_counter_and_adds_the_reward()
    {
        var coins = m_run.Menu.m_coinView!;
        var view = new SceneObject("View");
        var done = false;
        // The saved coins stay at 100; the counter is raised by the reward itself, with the
        // fraction dropped: 100 + 12.7 shows 112.
        FX.CloneAndTweenRewardOnWayPoint(view, coins.Transform, new RewardConfig { rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Coin, rwValue = 12.7f }, () => done = true);
        Assert.True(FX.Processing);

        m_run.Host.AdvanceUntil(() => done, 6, "the clone to land");
        Assert.Equal(112, coins.CurrentValue);
        Assert.False(FX.Processing);
    }
}

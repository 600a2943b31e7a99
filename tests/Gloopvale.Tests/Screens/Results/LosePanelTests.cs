/*
 * Drives the lose panel through lost levels: what the loss costs, the ways to revive, and the way
 * down to the retry panel. A test sets the player's save first, then plays a level through
 * ResultsRun and ends it by time or by explosion, which brings up the revive box, boxPhase0. From
 * there a coin, advert or pack revive puts the level back in play, while closing box after box
 * ends in one recorded loss. The Completed list tells the two apart, as it stays empty until the
 * loss is final.
 */
using Gloopvale.Screens.Results;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;

namespace Gloopvale.Tests.Screens.Results;

public sealed class LosePanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no save, level or recorded
    /// event carries over from one case to the next.
    /// </summary>
    private readonly ResultsRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_time_out_with_35_coins_names_the_life_and_the_coins_it_costs()
    {
        m_run.Play(ResultsRun.Level(60), coins: 35);
        m_run.TimeOut();

        var lose = m_run.Lose;
        Assert.True(lose.boxPhase0!.ActiveInHierarchy);
        Assert.Equal("You will lose 1 life and 35 coins", lose.loseDes!.Text);
        Assert.Equal(("Time's up!", "You ran out of time!"), (lose.desSmall!.Text, lose.desBig!.Text));
        Assert.Same(Sprites.Get(ScreenSprites.LOSE_TIME), lose.iconBig!.Sprite);
        Assert.True(lose.lifeItem!.ActiveSelf);
        Assert.True(lose.playOnRwad!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_explosion_with_infinite_lives_running_costs_only_the_coins_and_the_ad_revive_hides_at_the_day_limit()
    {
        // Two independent conditions are set before the loss: infinite lives still running take
        // the life out of the cost, and a revive count already at the daily limit hides the advert
        // button.
        m_run.Player.infEnergyTime = 600;
        m_run.Player.rwadReviveCount = ABTestManager.Scenario.revive_rwad_litmit_daily;
        m_run.Play(ResultsRun.Level(60), coins: 12);
        // The callback hangs on the stage's player, so it can be invoked only after Play has built
        // the level.
        m_run.Manager.player!.onExploded!();
        m_run.Host.Advance(2);

        var lose = m_run.Lose;
        Assert.Equal(("You die!", "You ran out of health!"), (lose.desSmall!.Text, lose.desBig!.Text));
        Assert.Equal("You will lose 12 coins", lose.loseDes!.Text);
        Assert.False(lose.lifeItem!.ActiveSelf);
        Assert.False(lose.playOnRwad!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_for_the_revive_open_the_shop_and_take_nothing()
    {
        m_run.Player.hardCurrency = 80;
        m_run.Play(ResultsRun.Level(60));
        m_run.TimeOut();

        // The revive button is found by its price. With 80 coins against 90 the tap leads to the
        // shop, and the revive box stays open beneath it so that the choice is not lost.
        m_run.Tap(m_run.Lose.boxPhase0!, "90");
        m_run.Host.AdvanceSeconds(0.5);

        Assert.NotNull(m_run.Menu.TopPanel);
        Assert.Equal(80, m_run.Player.hardCurrency);
        Assert.True(m_run.Lose.boxPhase0!.ActiveInHierarchy);
        Assert.Empty(m_run.Completed);
    }

    [Fact]
    public void A_coin_revive_takes_the_price_and_plays_on_with_the_bonus_seconds()
    {
        m_run.Player.hardCurrency = 200;
        m_run.Play(ResultsRun.Level(60));
        m_run.TimeOut();

        m_run.Tap(m_run.Lose.boxPhase0!, "90");

        // 200 coins less the price of 90 leave 110. The time had already run out, so the 60
        // seconds on the timer are all bonus.
        Assert.Equal(110, m_run.Player.hardCurrency);
        Assert.Equal(60, m_run.Manager.stageTimer.Value);
        Assert.False(m_run.Lose.SceneObject.ActiveSelf);
        Assert.True(m_run.Manager.inPlay);
    }

    [Fact]
    public void An_ad_revive_adds_60_seconds_and_gives_the_input_back()
    {
        m_run.Play(ResultsRun.Level(60));
        m_run.TimeOut();
        // Checked before the advert so that the later False proves the revive gave the input back,
        // and not that it was never taken.
        Assert.True(InputManager.instance!.disableInput);

        m_run.Tap(m_run.Lose.boxPhase0!, "Free");
        // The wait covers the advert and its reward but is shorter than WatchAd's 5.5 seconds,
        // because the timer is compared exactly and resumed play would count it below 60.
        m_run.Host.AdvanceSeconds(3.4);

        Assert.Equal(60, m_run.Manager.stageTimer.Value);
        Assert.False(InputManager.instance.disableInput);
        Assert.True(m_run.Manager.player!.isAlive);
        Assert.Equal(1, m_run.Player.rwadReviveCount);
        Assert.Empty(m_run.Completed);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(7, 3)]
    public void Declining_records_the_loss_on_the_last_box_and_ends_the_streak(int streak, int presses)
    {
        m_run.Player.winStreak = streak;
        m_run.Play(ResultsRun.Level(60));
        m_run.TimeOut();

        // The loop makes all presses but the last. Without a streak, one press leaves the revive
        // box and the second records the loss; with a streak of 7 the streak box comes in between,
        // which makes three.
        for (var i = 1; i < presses; i++)
        {
            m_run.Lose.Close();
            Assert.Empty(m_run.Completed);
        }

        Assert.Equal(streak > 0, m_run.Lose.boxPhase2!.ActiveSelf);
        if (streak > 0)
        {
            // A streak of 7 is long enough to reach the last icon in the list.
            Assert.Same(m_run.Lose.winStreakSprites[^1], m_run.Lose.winStreakIcon!.Sprite);
        }

        m_run.Lose.Close();
        var loss = Assert.Single(m_run.Completed);
        Assert.False(loss.isWin);
        Assert.Equal(0, m_run.Player.winStreak);
        m_run.Host.Advance(2);
        Assert.True(m_run.Retry.SceneObject.ActiveInHierarchy);

        // The next loss opens on the revive box alone.
        m_run.Lose.OpenPanel(loss);
        Assert.Equal((true, false, false), (m_run.Lose.boxPhase0!.ActiveSelf, m_run.Lose.boxPhase1!.ActiveSelf, m_run.Lose.boxPhase2!.ActiveSelf));
    }

    [Fact]
    public void Buying_the_premium_pack_on_the_offer_strip_revives_with_95_seconds()
    {
        // With ads removed the no-ads pack is off sale, so the strip shows the premium pack.
        m_run.Player.noAds = true;
        m_run.Play(ResultsRun.Level(60));
        m_run.TimeOut();
        // Declining the revive once moves on to the box with the offer strip, so the strip is read
        // only after this press and a wait.
        m_run.Lose.Close();
        m_run.Host.AdvanceSeconds(1.5);

        var strip = m_run.Lose.offers!;
        Assert.False(strip.noAdsPack!.SceneObject.ActiveInHierarchy);
        Assert.True(strip.premiumPack!.SceneObject.ActiveInHierarchy);
        Assert.Equal(3, strip.indicators.Count(d => d.SceneObject.ActiveSelf));
        strip.premiumPack.BtnBuy_Pressed();
        m_run.Host.Advance(3);

        // The purchase revives by itself, with no further tap, and gives 95 seconds where the coin
        // and advert revives give 60.
        Assert.Equal(95, m_run.Manager.stageTimer.Value);
        Assert.False(m_run.Lose.SceneObject.ActiveSelf);
        Assert.Contains(12, m_run.Player.iapIdsBought);
    }
}

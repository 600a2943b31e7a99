/*
 * Checks the win panel from the stars it shows to the coins it grants and the panels that follow
 * it. Some tests play and win a real level through ResultsRun, because the stars, the wheel and
 * the buttons depend on the finished stage. Others open the panel on a hand-made Record, where
 * only the grant or the way out matters. Leaving goes through Continue with a multiplier or
 * through Close, and Player.hardCurrency and the Ended count show that a result is paid and ended
 * once.
 */
using Gloopvale.Config;
using Gloopvale.Screens.Results;
using Gloopvale.Theme;

namespace Gloopvale.Tests.Screens.Results;

public sealed class WinPanelTests : IDisposable
{
    private readonly ResultsRun m_run = new();
    /// <summary>
    /// The scenario is static and outlives the test, so its multiplier is kept here before a test
    /// can change it and put back in Dispose.
    /// </summary>
    private readonly int m_outer = ABTestManager.Scenario.multiple_end_game_coin;

    public void Dispose()
    {
        ABTestManager.Scenario.multiple_end_game_coin = m_outer;
        m_run.Dispose();
    }

    /// <summary>
    /// All rows use a 60-second level: 40 seconds left give two stars, 19 give one and 59 give
    /// three. A coin level gives three even with 5 seconds left.
    /// </summary>
    [Theory]
    [InlineData(40, false, 2)]
    [InlineData(19, false, 1)]
    [InlineData(59, false, 3)]
    [InlineData(5, true, 3)]
    public void The_panel_shows_the_stars_the_save_keeps(int secondsLeft, bool coinLevel, int stars)
    {
        m_run.Play(ResultsRun.Level(60, coinLevel), coins: 10);
        m_run.WinWith(secondsLeft);
        m_run.Host.AdvanceSeconds(1);

        Assert.Equal("Well Done!", m_run.Win.m_title!.Text);
        Assert.Equal(stars, m_run.Win.stars.Count(s => s.ActiveSelf));
        Assert.Equal(stars, m_run.Win.stars.Count(s => s.Transform.Children[0].SceneObject.ActiveSelf));
        // The last entry in the save must carry the same count as the panel, so the two cannot
        // drift apart.
        Assert.Equal(stars, m_run.Player.stageStars[^1].v);
    }

    [Fact]
    public void Rate_us_inside_the_card_opens_the_rate_box()
    {
        m_run.Play(ResultsRun.Level(60, false), coins: 10);
        m_run.WinWith(40);
        m_run.Host.AdvanceSeconds(1.5);

        m_run.Tap(m_run.Win.SceneObject, "Rate us");
        m_run.Host.AdvanceSeconds(0.6);

        Assert.True(m_run.Win.rateBox!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Each row has a single reason for the wheel to stay away: no coins, a coin level, or an
    /// advert count past the day's limit. With no wheel to wait for, the home button is there at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(30, true, 0)]
    [InlineData(30, false, 9999)]
    public void No_wheel_without_coins_on_a_coin_level_or_at_the_day_limit_and_home_shows_at_once(int coins, bool coinLevel, int adsToday)
    {
        m_run.Player.rwadEndgameCount = adsToday;
        m_run.Play(ResultsRun.Level(60, coinLevel), coins: coins);
        m_run.WinWith(30);
        m_run.Host.AdvanceSeconds(1);

        Assert.False(m_run.Win.randomRewardBox!.SceneObject.ActiveSelf);
        Assert.False(m_run.Win.proceedBtn!.ActiveSelf);
        Assert.True(m_run.Win.m_btnGoHome!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_claim_with_the_needle_at_60_degrees_grants_the_outer_zone_times_120_after_the_advert()
    {
        // Level 4 is far from the next pack, so no pack-unlocked panel comes over the wheel.
        ABTestManager.Scenario.multiple_end_game_coin = 2;
        m_run.Play(ResultsRun.Level(60), stageIndex: 3, coins: 120);
        m_run.WinWith(30);
        m_run.Host.AdvanceSeconds(1.5);
        var wheel = m_run.Win.randomRewardBox!;
        Assert.True(wheel.SceneObject.ActiveSelf);
        Assert.False(m_run.Win.m_btnGoHome!.SceneObject.ActiveSelf);

        // The needle is stopped before it is placed; with any speed left it would move on from 60
        // degrees during the next second.
        wheel.speed = 0f;
        wheel.eulerZ = 60f;
        m_run.Host.AdvanceSeconds(1);
        // 120 coins times the outer multiplier of 2 set above make 240, and the zone under the
        // needle is the one label in the large font.
        Assert.Equal($"{Sprites.Tag(Sprites.COIN)} 240", wheel.rewardText!.Text);
        Assert.Equal(RandomRewardBox.LARGE_FONT, wheel.left15!.FontSize);
        Assert.All([wheel.right15!, wheel.left2!, wheel.right2!, wheel.middle3!], l => Assert.Equal(RandomRewardBox.SMALL_FONT, l.FontSize));

        var coins = m_run.Player.hardCurrency;
        m_run.Tap(wheel.SceneObject, "Claim");
        m_run.WatchAd();

        // The multiplied amount is the whole grant: the 120 collected coins are not paid on top of
        // the 240 after the claim.
        Assert.Equal(coins + 240, m_run.Player.hardCurrency);
        Assert.Equal(1, m_run.Player.rwadEndgameCount);
        Assert.Equal(1, m_run.Ended);
    }

    /// <summary>
    /// 7 coins times 1.5 are 10.5 and go down to 10, while 5 times 1.5 are 7.5 and go up to 8. Both
    /// rows are needed: rounding halves up would give 11 for the first, and cutting off the
    /// fraction would give 7 for the second.
    /// </summary>
    [Theory]
    [InlineData(7, 10)]
    [InlineData(5, 8)]
    public void The_grant_rounds_halves_to_even(int coinCollected, int granted)
    {
        var coins = m_run.Player.hardCurrency;
        m_run.Win.OpenPanel(Record(coinCollected));
        m_run.Win.Continue(1.5f);

        Assert.Equal(coins + granted, m_run.Player.hardCurrency);
    }

    [Fact]
    public void A_result_is_left_once_whatever_reaches_continue_or_close_afterwards()
    {
        var coins = m_run.Player.hardCurrency;
        m_run.Win.OpenPanel(Record(10));
        // The first Close pays the 10 coins once and ends the level. The second Close and the
        // Continue at five times must add neither coins nor another end.
        m_run.Win.Close();
        m_run.Win.Close();
        m_run.Win.Continue(5f);

        Assert.Equal(coins + 10, m_run.Player.hardCurrency);
        Assert.Equal(1, m_run.Ended);

        // The next result is left again.
        m_run.Win.OpenPanel(Record(4));
        m_run.Win.Continue(3f);
        // 10 coins from the first result and 4 times 3 from the second make 22, so opening the
        // panel makes it ready to pay again.
        Assert.Equal(coins + 22, m_run.Player.hardCurrency);
        Assert.Equal(2, m_run.Ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_levels_skin_is_offered_only_when_not_yet_owned_and_its_close_ends_the_level(bool owned)
    {
        var skin = m_run.Manager.database!.allSkins[^1];
        if (owned)
        {
            // Ownership has to be in the save before the result is left, since it decides whether
            // the offer steps in.
            m_run.Player.unlockedSkins.Add(skin.skinID);
        }

        var record = Record(6);
        record.levelDefinition!.offerSkin = skin;
        m_run.Win.OpenPanel(record);
        m_run.Win.Continue(1f);
        m_run.Host.AdvanceSeconds(0.5);

        var offer = m_run.Router.skinOffer!;
        Assert.Equal(!owned, offer.SceneObject.ActiveSelf);
        // An open offer holds back the end of the level until it is closed; without an offer,
        // Continue ends it directly.
        Assert.Equal(owned ? 1 : 0, m_run.Ended);
        if (!owned)
        {
            Assert.Equal(skin.skinAvatar, offer.skinAvatar!.Sprite);
            offer.Close();
            m_run.Host.AdvanceSeconds(0.5);
            Assert.False(offer.SceneObject.ActiveSelf);
            Assert.Equal(1, m_run.Ended);
        }
    }

    [Fact]
    public void At_stage_5_a_pack_at_6_fills_reads_unlocked_and_opens_its_panel_a_quarter_second_later()
    {
        m_run.Player.stage = 5;
        // The router and the win panel are switched on by hand because the bar runs only when its
        // parents are active too.
        m_run.Router.SceneObject.SetActive(true);
        m_run.Win.SceneObject.SetActive(true);
        var bar = m_run.Win.archivePackUI!;
        bar.SetData(new ArchivePackConfig { id = 2, level = 6, name = "Bakery" });
        bar.SceneObject.SetActive(true);
        m_run.Host.Advance(1);
        // The fill starts from 5/6, and the margin of 0.01 allows for the little it has grown in
        // the first step.
        Assert.InRange(bar.progress!.FillAmount, 5f / 6f, (5f / 6f) + 0.01f);
        Assert.Equal("Level 5/6", bar.progressText!.Text);

        m_run.Host.AdvanceSeconds(0.86);
        Assert.Equal(1f, bar.progress.FillAmount);
        Assert.Equal(ArchivePackUI.UNLOCKED, bar.progressText.Text);
        Assert.False(bar.unlockPanel!.SceneObject.ActiveSelf);
        m_run.Host.AdvanceSeconds(0.3);
        Assert.True(bar.unlockPanel.SceneObject.ActiveSelf);
        Assert.Equal("Bakery", bar.unlockPanel.packName!.Text);
        // The unlock panel is active but still fully transparent, so it is caught at the start of
        // its fade.
        Assert.Equal(0f, bar.unlockPanel.mainPanel!.Alpha);
    }

    /// <summary>
    /// Builds a won result with the fields the panel needs, so a test can open it without a played
    /// level. The level is a new object on each call, which lets a test add a skin to it without
    /// touching another result.
    /// </summary>
    private CompleteStageParameter Record(int coins) => new()
    {
        isWin = true,
        coinCollected = coins,
        stage = 3,
        levelDefinition = ResultsRun.Level(60),
        timeLeft = new Puddle.Channels.IntVariable { Value = 30 },
    };
}

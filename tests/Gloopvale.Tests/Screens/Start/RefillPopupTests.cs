/*
 * Tests the popup that refills lives without a menu around it: paying with coins, watching an
 * advert, and the lives and countdown it shows. A test sets coins (hardCurrency) and lives
 * (softCurrency), calls Open, and then presses a button by its label, "100" for coins or "Free"
 * for the advert. Open has to come before Tap, because Tap searches the popup that Open left in
 * m_popup.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Screens.Rewards;
using Orvane.Gloopvale;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Start;

public sealed class RefillPopupTests : IDisposable
{
    private readonly RewardRun m_run = new();
    /// <summary>
    /// A field, because PushPanelToTop takes it by ref and Tap needs it later.
    /// </summary>
    private PopupRefillLive? m_popup;

    public void Dispose() => m_run.Dispose();

    private PlayerData Player => m_run.Player;

    [Fact]
    public void Exactly_the_price_buys_a_life_that_leaves_no_coins_and_the_popup_closes_half_a_second_later()
    {
        // The lower limit of what is enough: the purchase goes through and leaves 0 coins.
        Player.hardCurrency = PopupRefillLive.COST;
        Player.softCurrency = 2;
        var popup = Open();

        Tap("100");
        Assert.Equal((0, 3), (Player.hardCurrency, Player.softCurrency));
        // Just before the delay is over the popup must still be up; the next 0.6 s cover the rest
        // of the delay and the closing.
        m_run.Host.AdvanceSeconds(PopupRefillLive.CLOSE_DELAY - 0.1);
        Assert.True(popup.Displayed);
        m_run.Host.AdvanceSeconds(0.6);
        Assert.False(popup.Displayed);
    }

    [Fact]
    public void Too_few_coins_charge_and_grant_nothing()
    {
        Player.hardCurrency = PopupRefillLive.COST - 1;
        Player.softCurrency = 2;
        Open();

        Tap("100");
        m_run.Host.AdvanceSeconds(1);

        Assert.Equal((PopupRefillLive.COST - 1, 2), (Player.hardCurrency, Player.softCurrency));
    }

    [Fact]
    public void With_the_lives_already_full_nothing_is_charged_and_the_popup_closes()
    {
        Player.hardCurrency = 500;
        Player.softCurrency = 3;
        var popup = Open();
        // Filled only once the popup is open, as when a life comes back while it is showing. The
        // popup therefore has to check the lives at the tap, not just on opening.
        Player.softCurrency = Constants.MAX_LIVE;

        Tap("100");
        m_run.Host.AdvanceSeconds(1);

        Assert.Equal((500, Constants.MAX_LIVE), (Player.hardCurrency, Player.softCurrency));
        Assert.False(popup.Displayed);
    }

    [Fact]
    public void With_the_lives_already_full_no_advert_is_shown_for_a_life()
    {
        Player.softCurrency = 3;
        var popup = Open();
        Player.softCurrency = Constants.MAX_LIVE;

        Tap("Free");
        // Long enough for an advert to have come up, so a count of 0 means none was asked for.
        m_run.Host.AdvanceSeconds(5);

        Assert.Equal(0, m_run.Ads.Card.Opened);
        Assert.False(popup.Displayed);
    }

    [Fact]
    public void A_watched_advert_grants_a_life_and_closes_the_popup()
    {
        Player.softCurrency = 0;
        var popup = Open();

        Tap("Free");
        // The life is granted first, with the popup still up; it closes within the second that
        // follows.
        m_run.Host.AdvanceUntil(() => Player.softCurrency == 1, 10, "the advert's life");
        Assert.True(popup.Displayed);
        m_run.Host.AdvanceSeconds(1);

        Assert.False(popup.Displayed);
        Assert.Equal(1, Player.softCurrency);
    }

    /// <summary>
    /// With 0 seconds left the countdown is hidden, which the null stands for. 4000 s are 1 hour, 6
    /// minutes and 40 seconds, so hours appear only when needed; 59 s still show a leading 0 for
    /// the minutes.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "3", null)]
    [InlineData(1, 4000, "1", "Next life in: 1:06:40")]
    [InlineData(4, 59, "4", "Next life in: 0:59")]
    public void It_shows_the_lives_held_and_the_time_to_the_next_one_when_one_is_coming(int lives, int regen, string shown, string? countdown)
    {
        Player.softCurrency = lives;
        Player.energyRegenTime = regen;
        var popup = Open();

        Assert.Equal(shown, popup.m_txtCurrentLive!.Text);
        Assert.Equal(countdown is not null, popup.m_txtRegenTime!.SceneObject.ActiveSelf);
        if (countdown is not null)
        {
            Assert.Equal(countdown, popup.m_txtRegenTime.Text);
        }
    }

    [Fact]
    public void The_advert_button_is_gone_when_the_players_scenario_has_no_rewarded_offers()
    {
        var scenario = ABTestManager.Scenario;
        // The scenario is reached through a static and outlives this test, so the old value is
        // kept and put back in the finally block even when an assertion fails.
        var allowed = scenario.shop_rwad_enable;
        scenario.shop_rwad_enable = 0;
        try
        {
            var popup = Open();
            Assert.False(popup.m_btnRefillByAd!.SceneObject.ActiveInHierarchy);
            // The coin button must stay, so the setting takes away the advert offer alone.
            Assert.True(popup.m_btnRefillByCoin!.SceneObject.ActiveInHierarchy);
        }
        finally
        {
            scenario.shop_rwad_enable = allowed;
        }
    }

    /// <summary>
    /// Builds the popup, pushes it and waits 0.6 s for it to come up. The player's data should be
    /// set before, since the texts are checked without a refresh.
    /// </summary>
    private PopupRefillLive Open()
    {
        m_popup = PopupRefillLive.Build(m_run.RootRect);
        var popup = m_run.Root.PushPanelToTop(ref m_popup)!;
        m_run.Host.AdvanceSeconds(0.6);
        return popup;
    }

    private void Tap(string word) => m_run.Tap((UiRect)Gloopvale.Tests.Theme.KitStage.ButtonLabelled(m_popup!.SceneObject, word).Transform);
}

/*
 * Checks the coin and lives counters against the player's save. CoinCounterTests covers the gap
 * between saved and shown coins: spending shows at once, while earnings wait until AddValue or
 * RefreshNow brings them into view. LivesCounterTests covers the timer text, the infinite-lives
 * look and catching up after being hidden. Both set the save before building a view on a
 * RewardRun, then step its host so the view can update.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.Tests.Screens.Rewards;
using Gloopvale.Theme;

namespace Gloopvale.Tests.Screens.Counters;

public sealed class CoinCounterTests : IDisposable
{
    private readonly RewardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Spending_shows_at_once_without_a_bump_and_earning_waits_for_the_fly_in()
    {
        m_run.Player.hardCurrency = 500;
        var view = CurrencyView.Build(m_run.RootRect);
        m_run.Host.AdvanceSeconds(1);
        Assert.Equal("500", view.m_txtValue!.Text);

        // Changes only the save, from 500 to 400; the view has to follow without being told.
        m_run.Player.AddCurrency(IDs.Currency.c_Coin, -100, "test");
        m_run.Host.AdvanceSeconds(0.1);
        Assert.Equal(("400", 400), (view.m_txtValue.Text, view.CurrentValue));
        Assert.False(Bumped(view));

        m_run.Player.AddCurrency(IDs.Currency.c_Coin, 100, "test");
        m_run.Host.AdvanceSeconds(0.1);
        // The save is back at 500, but the counter stays at 400 until the fly-in delivers the
        // coins.
        Assert.Equal("400", view.m_txtValue.Text);

        // Plays the part of arriving coins: 400 plus 60 reads 460, still short of the 500 saved.
        view.AddValue(60);
        m_run.Host.AdvanceSeconds(0.1);
        Assert.Equal("460", view.m_txtValue.Text);
        Assert.True(Bumped(view));
        m_run.Host.AdvanceSeconds(0.5);
        Assert.False(Bumped(view));
    }

    /// <summary>
    /// The same value and a lower one change the text without a bump; 301 is one above the 300
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(250, false)]
    [InlineData(301, true)]
    public void Only_a_value_above_the_one_shown_bumps(int value, bool bumps)
    {
        m_run.Player.hardCurrency = 300;
        var view = CurrencyView.Build(m_run.RootRect);
        m_run.Host.AdvanceSeconds(1);

        view.SetValue(value);
        m_run.Host.AdvanceSeconds(0.1);

        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), view.m_txtValue!.Text);
        Assert.Equal(bumps, Bumped(view));
    }

    [Fact]
    public void Refresh_shows_the_save_and_forgets_what_is_in_flight()
    {
        m_run.Player.hardCurrency = 100;
        var view = CurrencyView.Build(m_run.RootRect);
        m_run.Host.AdvanceSeconds(1);
        m_run.Player.AddCurrency(IDs.Currency.c_Coin, 900, "test");
        // Stands for coins still on their way, which the refresh must clear.
        view.ProcessingValue = 1000;

        view.RefreshNow();

        // The save holds 100 plus 900, so 1000 shows at once and nothing is left in flight to be
        // added on top.
        Assert.Equal((1000, "1000", 0), (view.CurrentValue, view.m_txtValue!.Text, view.ProcessingValue));
        Assert.True(view.iconAdd!.ActiveSelf);
    }

    /// <summary>
    /// A bump is a change of the text's scale; anything within 0.001 of 1 counts as being at rest.
    /// </summary>
    private static bool Bumped(CurrencyView view) => Math.Abs(view.m_txtValue!.Transform.LocalScale.X - 1f) > 1e-3f;
}

public sealed class LivesCounterTests : IDisposable
{
    private readonly RewardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// 125 s reads 2:05 and 4000 s reads 1:06:40, so the hours appear only when there are some. At
    /// 5 lives the pill reads "Full" instead of a time.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "Full")]
    [InlineData(3, 125, "2:05")]
    [InlineData(0, 4000, "1:06:40")]
    public void The_pill_reads_full_or_the_time_to_the_next_life(int lives, int regen, string time)
    {
        m_run.Player.softCurrency = lives;
        m_run.Player.energyRegenTime = regen;
        var view = LiveView.Build(m_run.RootRect);
        m_run.Host.Advance(2);

        Assert.Equal((lives.ToString(System.Globalization.CultureInfo.InvariantCulture), time), (view.m_txtValue!.Text, view.m_txtTime!.Text));
        Assert.Same(Sprites.Heart, view.m_imgIcon!.Sprite);
        Assert.True(view.m_txtValue.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Infinite_lives_show_the_infinity_heart_and_count_down_to_the_normal_look()
    {
        m_run.Player.softCurrency = 2;
        m_run.Player.infEnergyTime = 3600;
        var view = LiveView.Build(m_run.RootRect);
        m_run.Host.Advance(2);

        Assert.Equal("1:00:00", view.m_txtTime!.Text);
        Assert.Same(Sprites.HeartInfinite, view.m_imgIcon!.Sprite);
        Assert.False(view.m_txtValue!.SceneObject.ActiveSelf);
        // One second takes 3600 to 3599, where the text drops its hours part.
        m_run.Host.AdvanceSeconds(1);
        Assert.Equal("59:59", view.m_txtTime.Text);

        // Cuts the hour to 2 s so that the 3 s below run past its end and the normal heart and
        // count return.
        view.SetInfDuration(2);
        m_run.Host.AdvanceSeconds(3);
        Assert.Equal(0, view.CurInfLiveDuration);
        Assert.Same(Sprites.Heart, view.m_imgIcon.Sprite);
        Assert.True(view.m_txtValue.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hidden_counter_stops_counting_and_catches_up_with_the_save_when_shown()
    {
        m_run.Player.softCurrency = 3;
        m_run.Player.energyRegenTime = 125;
        var view = LiveView.Build(m_run.RootRect);
        m_run.Host.Advance(2);
        view.SceneObject.SetActive(false);
        m_run.Host.AdvanceSeconds(5);
        // Five seconds have passed, yet the hidden label keeps its old text.
        Assert.Equal("2:05", view.m_txtTime!.Text);

        view.SceneObject.SetActive(true);
        m_run.Host.Advance(1);
        // Compared with the save's own value, since the save went on counting while the view was
        // hidden.
        Assert.Equal(TimeHelperText(m_run.Player.energyRegenTime), view.m_txtTime.Text);
        // Without this, a regen time that had not moved would let a frozen label pass the line
        // above.
        Assert.NotEqual("2:05", view.m_txtTime.Text);
    }

    private static string TimeHelperText(int seconds) => Vessik.TimeHelper.FormatHhMmSs(seconds, 3);
}

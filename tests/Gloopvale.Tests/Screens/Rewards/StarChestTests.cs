/*
 * Drives the star chest button and its two popups through a headless run, from a star total to
 * what the player sees and what is saved. A test first sets the chest points, the stars and the
 * claimed list, since the button works from that shared config and save data, then calls Build and
 * advances the host so bars and popups can settle. A tap leads to the reward chest when enough
 * stars are held, and to the info popup otherwise.
 */
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Rewards;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Rewards;

public sealed class StarChestTests : IDisposable
{
    private readonly RewardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private RewardData Rewards => SaveDataCollection.Instance.reward.data;

    private Gloopvale.Config.DataConfigCollection Config => Gloopvale.Config.DataConfigCollection.Instance;

    [Fact]
    public void Seven_stars_toward_a_first_chest_at_20_fill_the_bar_to_0_35_and_the_button_waits()
    {
        // Pins the first chest at 20 so that the fraction is known: 7 / 20 = 0.35.
        Config.starChests[0].point = 20;
        Stars(7);
        var button = Build();
        m_run.Host.AdvanceSeconds(1);

        Assert.Equal(0.35f, button.m_progressBar!.FillAmount, 3);
        Assert.True(button.m_waitingGroup!.ActiveSelf);
        Assert.False(button.m_readyGroup!.ActiveSelf);
        Assert.False(button.m_notif!.ActiveSelf);
    }

    [Fact]
    public void Thirty_stars_past_a_claimed_chest_at_20_show_10_of_20_toward_the_chest_at_40()
    {
        Config.starChests[0].point = 20;
        Stars(30);
        // With 20 claimed, counting restarts there: 30 - 20 = 10 stars out of 40 - 20 = 20, while
        // the message still names the full total of 40.
        Rewards.starChestsClaimed = [20];
        var button = Build();
        m_run.Host.AdvanceSeconds(0.5);

        m_run.Tap((UiRect)button.Transform);
        m_run.Host.AdvanceSeconds(0.5);

        var info = Assert.IsType<PopupStarChestInfo>(m_run.Root.TopPanel);
        Assert.Equal((10f, 20f), (info.m_progressBar!.Value, info.m_progressBar.Max));
        Assert.Equal("10/20", info.m_progressBar.txtValue!.Text);
        Assert.Equal("Reach 40 stars to open the Star Chest!", info.m_txtMessage!.Text);
        // Looking at the info must claim nothing, so the list is the one set above.
        Assert.Equal([20], Rewards.starChestsClaimed);
        Assert.Contains(info.m_rewardViews, v => v.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_reached_star_chest_opens_in_the_chest_popup_and_the_button_starts_again_from_its_point()
    {
        // 45 stars pass both the chest at 15 and the next at 40, yet one tap claims just the
        // first; the button's offset then becomes 15 and its goal 40.
        Stars(45);
        var button = Build();
        m_run.Host.AdvanceSeconds(1.2);
        Assert.True(button.m_readyGroup!.ActiveSelf);

        m_run.Tap((UiRect)button.Transform);
        m_run.Host.AdvanceSeconds(0.5);

        Assert.IsType<PopupRewardChest>(m_run.Root.TopPanel);
        Assert.Equal([15], Rewards.starChestsClaimed);
        Assert.Equal((15, 40), (button.m_offset, button.m_maxValue));
        var claim = Assert.Single(AnalyticsFile.Events("live_ops"), e => (string?)e["action_name"] == "_claim_reward");
        Assert.Equal(("star_chest", "15"), ((string?)claim["event_name"], (string?)claim["milestone"]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continue_or_the_back_key_closes_the_info_with_exactly_one_close_event(bool continueButton)
    {
        Stars(3);
        var button = Build();
        m_run.Host.AdvanceSeconds(0.5);
        m_run.Tap((UiRect)button.Transform);
        m_run.Host.AdvanceSeconds(0.5);
        var info = Assert.IsType<PopupStarChestInfo>(m_run.Root.TopPanel);

        if (continueButton)
        {
            m_run.Tap((UiRect)info.m_btnContinue!.Transform);
        }
        else
        {
            m_run.Root.TopPanel!.Back();
        }

        // A second press while it leaves closes nothing more.
        info.Back();
        m_run.Host.AdvanceSeconds(0.5);

        Assert.Null(m_run.Root.TopPanel);
        // The log can hold other live_ops events, so they are narrowed to the star chest before
        // counting.
        var events = AnalyticsFile.Events("live_ops").Where(e => (string?)e["event_name"] == "star_chest").ToList();
        Assert.Single(events, e => (string?)e["action_name"] == "_impression");
        Assert.Single(events, e => (string?)e["action_name"] == "_close_popup");
    }

    /// <summary>
    /// One stage record carries the whole total.
    /// </summary>
    private void Stars(int total) => m_run.Player.stageStars = [new(1, total)];

    private StarChestButton Build()
    {
        // Both popups are handed to the button before any tap, as a tap opens one of them.
        var button = StarChestButton.Build(m_run.RootRect, Vector2.Zero, m_run.Root);
        button.m_popupRewardChest = PopupRewardChest.Build(m_run.RootRect, ChestLook.Second, "PopupRewardStarChest", "Star Chest");
        button.m_popupStarChestInfo = PopupStarChestInfo.Build(m_run.RootRect);
        return button;
    }
}

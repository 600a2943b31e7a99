/*
 * Places the level chest button on a panel root and checks its bar and what a press opens. The
 * player's stage and the list of claimed chests are set before Build, as the button takes its
 * state from them. A press leads to the info popup while the next chest is out of reach, and to a
 * claim with the chest popup once it is reached.
 */
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Rewards;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Rewards;

public sealed class LevelChestButtonTests : IDisposable
{
    private readonly RewardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private RewardData Rewards => SaveDataCollection.Instance.reward.data;

    [Fact]
    public void Between_the_chests_at_5_and_10_at_stage_7_the_bar_fills_to_0_4_and_a_press_opens_the_info()
    {
        m_run.Player.stage = 7;
        // Marking the chest at 5 as claimed makes the one at 10 the next goal.
        Rewards.levelChestsClaimed = [5];
        var button = Build();
        m_run.Host.AdvanceSeconds(1);

        // Stage 7 is 2 levels past the chest at 5, on a stretch of 5 levels to the chest at 10: 2
        // / 5 = 0.4. The popup below shows the same 2 of 5.
        Assert.Equal(0.4f, button.m_progressBar!.FillAmount, 3);
        Assert.False(button.m_readyGroup!.ActiveSelf);
        Assert.False(button.m_notif!.ActiveSelf);
        m_run.Tap((UiRect)button.Transform);
        m_run.Host.AdvanceSeconds(0.5);

        var info = Assert.IsType<PopupLevelChestInfo>(m_run.Root.TopPanel);
        Assert.Equal("Complete level 10 to open the Level Chest!", info.m_txtMessage!.Text);
        Assert.Equal((2f, 5f), (info.m_progressBar!.Value, info.m_progressBar.Max));
        Assert.Equal([5], Rewards.levelChestsClaimed);
    }

    [Fact]
    public void A_reached_chest_shows_ready_and_a_press_claims_it_into_the_chest_popup_with_doubling()
    {
        m_run.Player.stage = 10;
        Rewards.levelChestsClaimed = [5];
        var button = Build();
        m_run.Host.AdvanceSeconds(1.2);
        Assert.True(button.m_readyGroup!.ActiveSelf);
        Assert.True(button.m_notif!.ActiveSelf);

        m_run.Tap((UiRect)button.Transform);
        m_run.Host.AdvanceSeconds(0.5);

        var chest = Assert.IsType<PopupRewardChest>(m_run.Root.TopPanel);
        Assert.True(chest.m_canX2);
        Assert.NotEmpty(chest.m_rewardCfgs);
        Assert.Contains(10, Rewards.levelChestsClaimed);
        // Once claimed, the chest at 10 becomes the start of the next stretch, and stage 10 has
        // covered none of it.
        Assert.Equal(0f, button.m_progressBar!.FillAmount);
    }

    /// <summary>
    /// The time equals the rise, 0.8 - 0.3 = 0.5 seconds, but not less than 0.1, which the rise of
    /// 0.05 shows. A drop takes no time.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.8f, 0.5f)]
    [InlineData(0.3f, 0.35f, 0.1f)]
    [InlineData(0.3f, 0.2f, 0f)]
    public void A_rise_tweens_over_its_size_and_a_drop_is_set_at_once(float from, float to, float seconds)
    {
        var button = Build();
        m_run.Host.Advance(2);
        button.SetFillAmount(from);
        m_run.Host.AdvanceSeconds(1);
        button.SetFillAmount(to);

        if (seconds > 0f)
        {
            // The bar is read 0.05 seconds before the tween should end and again 0.05 seconds
            // after it, which pins its length from both sides.
            m_run.Host.AdvanceSeconds(seconds - 0.05);
            Assert.True(button.m_progressBar!.FillAmount < to);
        }

        m_run.Host.AdvanceSeconds(0.1);
        Assert.Equal(to, button.m_progressBar!.FillAmount, 3);
    }

    private LevelChestButton Build()
    {
        var button = LevelChestButton.Build(m_run.RootRect, Vector2.Zero, m_run.Root);
        // Both popups are handed over before any press, because the button opens these instances.
        button.m_popupRewardChest = PopupRewardChest.Build(m_run.RootRect, ChestLook.First, "PopupRewardLevelChest", "Level Chest");
        button.m_popupLevelChestInfo = PopupLevelChestInfo.Build(m_run.RootRect);
        return button;
    }
}

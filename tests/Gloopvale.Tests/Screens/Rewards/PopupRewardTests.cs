/*
 * Shows a list of rewards in the plain reward popup and checks its views, the tap text and the
 * closing tap. Open builds the popup, pushes it on the root and only then fills it, after which
 * the tests step through time to points before and after the tap is allowed.
 */
using Gloopvale.Config;
using Gloopvale.Screens.Rewards;

namespace Gloopvale.Tests.Screens.Rewards;

public sealed class PopupRewardTests : IDisposable
{
    private readonly RewardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Each_reward_lands_on_the_circle_with_its_amount_and_a_tap_after_the_pause_closes_it()
    {
        var popup = Open(
            RewardRun.Coins(50),
            new RewardConfig { rwType = IDs.RwType.r_Booster, rwId = (int)IDs.Booster.b_Magnet, rwValue = 2 },
            new RewardConfig { rwType = IDs.RwType.r_InfLiveDuration, rwValue = 3600 });
        m_run.Host.AdvanceSeconds(0.8);

        var shown = popup.RewardViews.Where(v => v.SceneObject.ActiveSelf).ToList();
        // Coins and boosters read as a count, while infinite lives are held in seconds and read as
        // a duration: 3600 becomes 1h.
        Assert.Equal(["x50", "x2", "1h"], shown.Select(v => v.m_txtValue!.Text));
        Assert.All(shown, v => Assert.NotNull(v.ImgIcon!.Sprite));
        // Three distinct positions prove that the views are spread out and not stacked on one
        // spot.
        Assert.Equal(3, shown.Select(v => ((Puddle.UI.UiRect)v.Transform).AnchoredPosition).Distinct().Count());

        // Locked until a second after the landing: a tap now is refused.
        m_run.TapAnywhere();
        Assert.True(popup.SceneObject.ActiveSelf);
        m_run.Host.AdvanceSeconds(1.2);
        Assert.True(popup.m_txtTapToOpen!.SceneObject.ActiveSelf);
        Assert.Equal("Tap to continue", popup.m_txtTapToOpen.Text);
        m_run.TapAnywhere();
        m_run.Host.AdvanceSeconds(0.5);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_list_of_only_a_skin_shows_no_icon_and_the_tap_text_after_a_second()
    {
        // A skin gets no view among the icons, so an active view here would be a mistake. The text
        // must still appear, between 0.9 and 1.2 seconds, or the player would get no prompt to go
        // on.
        var popup = Open(new RewardConfig { rwType = IDs.RwType.r_Skin, rwId = 6, rwValue = 1 });
        m_run.Host.AdvanceSeconds(0.9);
        Assert.False(popup.m_txtTapToOpen!.SceneObject.ActiveSelf);
        m_run.Host.AdvanceSeconds(0.3);

        Assert.DoesNotContain(popup.RewardViews, v => v.SceneObject.ActiveSelf);
        Assert.True(popup.m_txtTapToOpen.SceneObject.ActiveSelf);
    }

    private PopupReward Open(params RewardConfig[] rewards)
    {
        var popup = PopupReward.Build(m_run.RootRect);
        m_run.Root.PushPanelToTop(ref popup);
        popup!.Init(rewards);
        m_run.Host.Advance(1);
        return popup;
    }
}

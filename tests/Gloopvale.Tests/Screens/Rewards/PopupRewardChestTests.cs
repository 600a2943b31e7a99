/*
 * Opens a gift chest popup on the panel root and follows it from closed through m_opening to
 * m_opened. The chest starts to open on a tap or by itself after a delay, and shows its rewards
 * once open. If doubling is offered, the x2 button has to be dealt with before a tap can close the
 * popup.
 */
using Gloopvale.Config;
using Gloopvale.Screens.Rewards;
using Gloopvale.Tests.Theme;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Rewards;

public sealed class PopupRewardChestTests : IDisposable
{
    private readonly RewardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_chest_left_alone_opens_by_itself_after_its_delay_and_a_tap_while_it_opens_changes_nothing()
    {
        var popup = Open([RewardRun.Coins(20)], canX2: false);
        Assert.Equal("Tap to open", popup.m_txtTapToOpen!.Text);
        // Open has already run 0.4 seconds, so the chest is still closed at 2.8 seconds after Init
        // and opening at 3.1.
        m_run.Host.AdvanceSeconds(2.4);
        Assert.False(popup.m_opening || popup.m_opened);

        m_run.Host.AdvanceSeconds(0.3);
        Assert.True(popup.m_opening);
        m_run.TapAnywhere();
        Assert.True(popup.m_opening);
        Assert.True(popup.SceneObject.ActiveSelf);

        m_run.Host.AdvanceSeconds(DrawnChest.OPEN_SECONDS);
        Assert.True(popup.m_opened);
        Assert.Contains(popup.RewardViews, v => v.SceneObject.ActiveSelf && v.m_txtValue!.Text == "x20");
    }

    [Fact]
    public void Doubling_a_chest_of_100_coins_grants_100_more_once_and_the_view_reads_x200()
    {
        var popup = Open([RewardRun.Coins(100)], canX2: true);
        m_run.TapAnywhere();
        m_run.Host.AdvanceSeconds(2.5);

        Assert.True(popup.m_opened, $"opening {popup.m_opening} state {popup.m_animChest!.CurrentStateName}");

        // While doubling is offered the tap-anywhere is off: only the x2 and skip buttons lead on.
        Assert.False(popup.btnBack!.SceneObject.ActiveSelf);
        var before = m_run.Player.hardCurrency;
        m_run.Tap((UiRect)KitStage.ButtonLabelled(popup.SceneObject, "x2").Transform);
        m_run.Host.AdvanceSeconds(4);

        Assert.Equal(before + 100, m_run.Player.hardCurrency);
        Assert.Equal("x200", popup.RewardViews.Single(v => v.SceneObject.ActiveSelf).m_txtValue!.Text);
        Assert.False(popup.m_btnX2Reward!.SceneObject.ActiveSelf);
        // A second reward report for the same chest must not pay again.
        popup.OnX2Earned();
        Assert.Equal(before + 100, m_run.Player.hardCurrency);

        // With the doubling used up, tap-anywhere works again and closes the popup.
        m_run.TapAnywhere();
        m_run.Host.AdvanceSeconds(0.5);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    private PopupRewardChest Open(RewardConfig[] rewards, bool canX2)
    {
        var popup = PopupRewardChest.Build(m_run.RootRect, ChestLook.Gift, "PopupRewardGift", "Gift");
        // The push takes the popup by reference and may change the variable, so Init is called on
        // what it holds afterwards.
        m_run.Root.PushPanelToTop(ref popup);
        popup!.Init(rewards, canX2);
        m_run.Host.AdvanceSeconds(0.4);
        return popup;
    }
}

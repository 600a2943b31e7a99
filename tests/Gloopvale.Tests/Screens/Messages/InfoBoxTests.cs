/*
 * Exercises the text and reward bubbles that MessagesManager shows beside a target rect. The
 * constructor builds the manager and the target on a RewardRun's root, and xUnit makes a new
 * instance for each case, so no bubble carries over. Tests show a bubble, let a frame pass, then
 * read its state, its place or its reward views.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Widgets;
using Gloopvale.Tests.Screens.Rewards;
using Puddle.Input;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Messages;

public sealed class InfoBoxTests : IDisposable
{
    private readonly RewardRun m_run = new();
    private readonly MessagesManager m_manager;
    private readonly UiRect m_target;

    public InfoBoxTests()
    {
        m_manager = MessagesManager.Build(m_run.RootRect);
        m_target = Place.At(m_run.RootRect, "Target", new Vector2(0f, -300f), new Vector2(200f, 120f));
        m_run.Host.Advance(1);
    }

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void A_tap_closes_a_text_bubble_only_outside_it_and_never_a_manual_one(bool manualDisable, bool inside, bool staysOpen)
    {
        // Of the four cases only an outside press on a bubble that is not manual closes it; a
        // manual one stays open wherever the press falls.
        var box = m_manager.ShowMessageInfoBox("Win 3 levels to unlock the race", m_target, upOrDown: true, manualDisable)!;
        m_run.Host.Advance(1);
        var container = box.m_container!;
        // The fixed point (60, 60) is a screen position that has to lie outside the bubble for the
        // outside cases to mean anything.
        PressAt(inside ? UiSpace.ScreenCenterOf(container) : new Vector2(60f, 60f));

        Assert.Equal(staysOpen, box.Shown);
        if (staysOpen)
        {
            // A bubble that survived the press must still close through Hide, the way out for a
            // manual one.
            box.Hide();
            Assert.False(box.Shown);
            Assert.False(container.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bubble_sits_above_its_target_with_the_down_arrow_or_below_it_with_the_up_arrow(bool upOrDown)
    {
        var box = m_manager.ShowMessageInfoBox("A hint", m_target, upOrDown)!;
        m_run.Host.Advance(1);

        var container = box.m_container!;
        var gap = container.Position.Y - m_target.Position.Y;
        // Half of each height added together puts the two edges against each other: for the
        // 120-high target, a bubble 80 high would sit 60 + 40 = 100 away, positive above and
        // negative below.
        var expected = (m_target.Height / 2f) + (container.Height / 2f);
        Assert.Equal(upOrDown ? expected : -expected, gap, 1);
        Assert.Equal(m_target.Position.X, container.Position.X, 1);
        Assert.Equal(upOrDown, box.m_arrowDown!.SceneObject.ActiveSelf);
        Assert.Equal(!upOrDown, box.m_arrowUp!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_reward_bubble_labels_amounts_in_unit_notation_and_infinite_lives_as_a_time()
    {
        m_manager.ShowRewardsInfoBox(
            [RewardRun.Coins(100), RewardRun.Coins(2500), new RewardConfig { rwType = IDs.RwType.r_InfLiveDuration, rwValue = 3600 }],
            m_target,
            upOrDown: false);
        m_run.Host.Advance(1);

        // Spare views stay in the list switched off, so only the active ones are compared.
        var shown = m_manager.m_rewardsInfoBox!.m_iwtRewards.Where(v => v.SceneObject.ActiveSelf).ToList();
        // 2500 is shortened to 2.5K, and a duration of 3600 seconds reads as 1h without the x.
        Assert.Equal(["x100", "x2.5K", "1h"], shown.Select(v => v.text));
        Assert.All(shown, v => Assert.NotNull(v.sprite));

        // Shown again with fewer rewards, the spare view is put away.
        m_manager.TestRewardsInfoBox(upOrDown: true);
        // Three views are in use here, so the single reward shown next has to switch two of them
        // off.
        Assert.Equal(3, m_manager.m_rewardsInfoBox.m_iwtRewards.Count(v => v.SceneObject.ActiveSelf));
        m_manager.ShowRewardsInfoBox([RewardRun.Coins(5)], m_target, upOrDown: true);
        Assert.Single(m_manager.m_rewardsInfoBox.m_iwtRewards, v => v.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the input is processed in both states
    /// before the test looks at the bubble.
    /// </summary>
    private void PressAt(Vector2 position)
    {
        var input = InputModule.Current;
        input.FeedPointer(position, down: true);
        m_run.Host.Advance(1);
        input.FeedPointer(position, down: false);
        m_run.Host.Advance(1);
    }
}

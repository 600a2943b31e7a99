/*
 * Follows an introduction popup in simulated time as its steps appear one by one, overshoot and
 * settle, then closes it and opens it again.
 */
using Gloopvale.Screens.Messages;
using Gloopvale.Tests.Screens.Rewards;
using Gloopvale.Theme;

namespace Gloopvale.Tests.Screens.Messages;

public sealed class PopupIntroductionTests : IDisposable
{
    private readonly RewardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Steps_pop_in_one_after_another_past_full_size_and_settle_each_time_it_opens()
    {
        var popup = PopupIntroduction.Build(m_run.RootRect, "Daily Quests", [new(Sprites.Star, "Play"), new(Sprites.Coin, "Earn"), new(Sprites.Chest, "Open")]);
        // The second round shows that reopening starts over: steps left visible by the first round
        // must be hidden again.
        for (var opening = 0; opening < 2; opening++)
        {
            m_run.Root.PushPanelToTop(ref popup);
            m_run.Host.Advance(2);
            var steps = popup!.m_introductions;
            Assert.Equal([true, false, false], steps.Select(s => s.ActiveSelf));

            m_run.Host.AdvanceSeconds(0.55);
            Assert.Equal([true, true, false], steps.Select(s => s.ActiveSelf));
            // By now the first step is somewhere between full size and the peak of its overshoot,
            // while the third has yet to appear.
            Assert.InRange(steps[0].Transform.LocalScale.X, 1f, PopupIntroduction.OVERSHOOT);

            m_run.Host.AdvanceSeconds(1.5);
            Assert.All(steps, s => Assert.Equal(1f, s.Transform.LocalScale.X, 3));
            popup.Back();
            m_run.Host.AdvanceSeconds(0.5);
            Assert.False(popup.SceneObject.ActiveSelf);
        }
    }
}

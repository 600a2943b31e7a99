/*
 * Tests the booster and power-up buttons as bare components, with count, channel and callbacks
 * wired by hand and no screen around them. A press is judged by what reached the subscribers and
 * by what the count holds afterwards.
 */
using Gloopvale.UI;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Screens;

public sealed class LevelButtonTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_booster_button_raises_its_index_while_boosters_are_left_and_asks_for_the_offer_otherwise()
    {
        var raised = new List<int>();
        var offers = new List<int>();
        var channel = new EventChannel<int>();
        channel.Subscribe(raised.Add);
        var button = new SceneObject("Magnet").AddComponent<BoosterBtn>();
        button.boosterIndex = 1;
        button.count = new IntVariable { Value = 1 };
        button.activeBooster = channel;
        button.onBuyOffer.AddListener(offers.Add);

        button.ActivateBooster();
        // Emptying the count by hand sends the second press down the offer path. The offer gets
        // the same index, 1, the channel hears nothing more, and the count stays at 0 instead of
        // going negative.
        button.count.Value = 0;
        button.ActivateBooster();

        Assert.Equal([1], raised);
        Assert.Equal([1], offers);
        Assert.Equal(0, button.count.Value);
    }

    [Theory]
    [InlineData(true, 2, true, 1)]
    [InlineData(false, 2, false, 2)]
    [InlineData(true, 0, false, 0)]
    public void A_power_up_button_uses_one_only_when_selected_and_left(bool selected, int left, bool used, int after)
    {
        var raised = new List<int>();
        var channel = new EventChannel<int>();
        channel.Subscribe(raised.Add);
        var button = new SceneObject("Time").AddComponent<PowerUpBtn>();
        button.powerUpIndex = 1;
        button.selected = selected;
        button.count = new IntVariable { Value = left };
        button.activePowerUp = channel;

        // Result, count and event go together: selected with 2 left gives true, 1 and [1], while
        // unselected gives false, keeps 2 and raises nothing.
        Assert.Equal(used, button.ActivatePowerUp());
        Assert.Equal(after, button.count.Value);
        Assert.Equal(used ? [1] : [], raised);
    }
}

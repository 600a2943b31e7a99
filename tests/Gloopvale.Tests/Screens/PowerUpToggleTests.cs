/*
 * Checks a pre-level power-up button: selecting it, spending one when the level starts, and
 * offering a purchase when none are held. Toggle builds the button by hand and subscribes the two
 * lists to its channels, so m_offers holds the purchase offers it raised and m_used the indices of
 * the power-ups it activated. The LevelRun is kept alive around each test and disposed at the end.
 */
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Screens;

public sealed class PowerUpToggleTests : IDisposable
{
    private readonly Gameplay.LevelRun m_game = new();
    private readonly List<BuyItemParameter> m_offers = [];
    private readonly List<int> m_used = [];

    public void Dispose() => m_game.Dispose();

    private PowerUpBtn Toggle(int count)
    {
        var root = UiRect.Create("Time", null);
        // Kept inactive until its fields are filled, so that whatever the button does on
        // activation finds them set.
        root.SceneObject.SetActive(false);
        var toggle = root.SceneObject.AddComponent<PowerUpBtn>();
        toggle.powerUpIndex = 1;
        toggle.itemData = new FixedItem { count = new IntVariable(count) };
        toggle.selected = new SceneObject("Selected");
        toggle.addBtn = new SceneObject("Add");
        var badge = UiRect.Create("Count Badge", root);
        toggle.countText = UiRect.Create("Count", badge).SceneObject.AddComponent<UiLabel>();
        toggle.buyItem = new EventChannel<BuyItemParameter>();
        toggle.buyItem.Subscribe(m_offers.Add);
        toggle.activatePowerUp = new EventChannel<int>();
        toggle.activatePowerUp.Subscribe(m_used.Add);
        toggle.playerModel = SaveDataCollection.Instance.player;
        root.SceneObject.SetActive(true);
        return toggle;
    }

    [Fact]
    public void A_tap_selects_a_held_power_up_for_the_level_and_the_level_spends_one()
    {
        var toggle = Toggle(2);
        Assert.Equal("2", toggle.countText!.Text);
        Assert.False(toggle.addBtn!.ActiveSelf);

        toggle.OnClick();
        Assert.True(toggle.selected!.ActiveSelf);
        // Activating a selected button returns true, raises its index and lowers the count from 2
        // to 1.
        Assert.True(toggle.ActivatePowerUp());
        Assert.Equal([1], m_used);
        Assert.Equal("1", toggle.countText.Text);
        // Spending leaves the selection on; only the next click clears it.
        Assert.True(toggle.isSelected);

        toggle.OnClick();
        Assert.False(toggle.ActivatePowerUp());
        // An unselected button spends nothing.
        Assert.Equal(1, toggle.Count!.Value);
    }

    [Fact]
    public void With_none_left_a_tap_offers_the_3_pack_and_the_bought_power_up_ends_selected()
    {
        var toggle = Toggle(0);
        Assert.True(toggle.addBtn!.ActiveSelf);

        toggle.OnClick();
        var offer = Assert.Single(m_offers);
        Assert.Equal((3, false), (offer.count, offer.pauseGameplay));
        Assert.False(toggle.isSelected);

        var before = SaveDataCollection.Instance.player.data.rwadBoosterCount;
        // The test plays the shop: it adds the three items first and only then reports success.
        toggle.Count!.Value += 3;
        offer.onPurchase!(true);

        Assert.True(toggle.isSelected);
        // The counter rises by one per purchase, not by the three items bought.
        Assert.Equal(before + 1, SaveDataCollection.Instance.player.data.rwadBoosterCount);
    }
}

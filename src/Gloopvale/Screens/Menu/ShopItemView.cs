using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Purchases;

namespace Gloopvale.Screens.Menu;

/// <summary>
/// One pack of the shop: on sale unless it is sold once and already bought; a completed purchase grants its
/// contents and then tells <see cref="onBuy"/>.
/// </summary>
public partial class ShopItemView : Component
{
    public PlayerModel? m_playerModel;
    public RewardModel? m_rewardModel;

    /// <summary>The pack by its shop item id.</summary>
    public int itemId;

    /// <summary>Called after a purchase of the pack completed and its contents were granted.</summary>
    public List<Action> onBuy = [];

    private bool m_buying;

    public ShopItemConfig? Item => DataConfigCollection.Instance.GetShopItem(itemId);

    public bool IsAvailable => (m_playerModel ?? SaveDataCollection.Instance.player).IsShopItemAvailable(itemId);

    /// <summary>Buys the pack through the store; one purchase at a time.</summary>
    public void Buy()
    {
        if (m_buying || Item is not { } item || ServiceSet.Current?.Purchases is not { } store)
        {
            return;
        }

        m_buying = true;
        store.Purchase(item.packId, result => OnPurchased(item, result));
    }

    private void OnPurchased(ShopItemConfig item, PurchaseResult result)
    {
        m_buying = false;
        if (!result.Succeeded)
        {
            Log.Info($"ShopItemView: the purchase of '{item.packId}' did not complete: {result.Error}");
            return;
        }

        (m_rewardModel ?? SaveDataCollection.Instance.reward).ClaimIAPRewards(item.id, item.GetRewards());
        foreach (var callback in onBuy.ToArray())
        {
            callback();
        }
    }
}

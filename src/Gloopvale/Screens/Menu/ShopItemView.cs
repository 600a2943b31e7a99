using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Shop;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

/// <summary>
/// A pack of the shop whose contents go through the reward model: on sale unless it is sold once and already
/// bought; a completed purchase grants its contents, shows them and then tells <see cref="onBuy"/>.
/// </summary>
public partial class ShopItemView : ShopItemUI
{
    public JustButton? m_btnBuy;
    public UiLabel? m_txtName;
    public UiLabel? m_txtPrice;

    /// <summary>Called after every completed purchase of the pack, once its contents were granted.</summary>
    public List<Action> onBuy = [];

    public PlayerModel? m_playerModel;
    public RewardModel? m_rewardModel;

    /// <summary>On sale: the pack is not sold once, or has not been bought yet. Changes nothing.</summary>
    public bool IsAvailable => (m_playerModel ?? SaveDataCollection.Instance.player).IsShopItemAvailable(id);

    private RewardModel Rewards => m_rewardModel ?? SaveDataCollection.Instance.reward;

    /// <summary>True while the pack is on sale; otherwise (an unknown pack too) hides the tile and gives false.</summary>
    public bool CheckAvailable()
    {
        if (Item is { } item && (!item.limited || !(m_playerModel ?? SaveDataCollection.Instance.player).data.iapIdsBought.Contains(item.id)))
        {
            return true;
        }

        SceneObject.SetActive(false);
        return false;
    }

    /// <summary>Shows the pack's name and price while it is on sale.</summary>
    public virtual void Refresh()
    {
        if (!CheckAvailable() || Item is not { } item)
        {
            return;
        }

        if (m_txtPrice is not null)
        {
            m_txtPrice.Text = PriceText(item.price);
        }

        if (m_txtName is not null)
        {
            m_txtName.Text = item.name;
        }
    }

    /// <summary>Buys the pack: its contents are granted and shown, a pack sold once leaves the shop, then <see cref="onBuy"/> hears it.</summary>
    public void BtnBuy_Pressed()
    {
        if (Item is not { } item)
        {
            return;
        }

        m_purchase.Buy(this, item, () =>
        {
            ClaimAndShowRewards(item.GetRewards());
            if (item.limited)
            {
                SceneObject.SetActive(false);
            }

            EventDispatcher.Raise(new ShopPurchaseEvent(item.id));
            foreach (var callback in onBuy.ToArray())
            {
                callback();
            }
        });
    }

    /// <summary>Grants the pack's rewards and shows them: in the reward popup when any is special, else flying from this tile.</summary>
    public void ClaimAndShowRewards(RewardConfig[] rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        ShopRewards.Show(Rewards.ClaimIAPRewards(id, rewards), Transform);
    }

    protected override void OnStart()
    {
        EventDispatcher.AddListener<ShopPurchaseEvent>(OnPurchased);
        m_btnBuy?.Clicked.AddListener(BtnBuy_Pressed);
        Refresh();
    }

    protected override void OnDestroy() => EventDispatcher.RemoveListener<ShopPurchaseEvent>(OnPurchased);

    private void OnPurchased(ShopPurchaseEvent e)
    {
        if (e.id == id)
        {
            CheckAvailable();
        }
    }
}

using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>A coin pack: its amount and price; a purchase grants the coins, which fly from the pack's picture.</summary>
public partial class ShopItemCurrency : ShopItemUI
{
    public PlayerModel? m_playerModel;
    public UiLabel? m_txtValue1;
    public UiLabel? m_txtFirstTimeValue;
    public UiLabel? m_txtMultiplier;
    public UiLabel? m_txtPrice;
    public JustButton? m_btnBuy;
    public UiImage? m_imgIcon;

    public RewardModel? m_rewardModel;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Hides a pack sold once and bought; else shows the price and the first reward's amount.</summary>
    public void Refresh()
    {
        if (Item is not { } item)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (item.limited && Player.iapIdsBought.Contains(id))
        {
            SceneObject.SetActive(false);
            return;
        }

        if (m_txtPrice is not null)
        {
            m_txtPrice.Text = PriceText(item.price);
        }

        if (m_txtValue1 is not null)
        {
            m_txtValue1.SceneObject.SetActive(true);
            var rewards = item.GetRewards();
            m_txtValue1.Text = rewards.Length > 0 ? rewards[0].rwValue.ToString("G", CultureInfo.InvariantCulture) : "";
        }
    }

    /// <summary>Buys the pack; the tile stays for the next purchase.</summary>
    public void BtnBuy_Pressed()
    {
        if (Item is not { } item)
        {
            return;
        }

        m_purchase.Buy(this, item, () =>
        {
            var granted = (m_rewardModel ?? SaveDataCollection.Instance.reward).ClaimIAPRewards(item.id, item.GetRewards());
            ShopRewards.Show(granted, m_imgIcon is not null ? m_imgIcon.Transform : Transform);
            Vessik.EventDispatcher.Raise(new ShopPurchaseEvent(item.id));
        });
    }

    protected override void OnStart()
    {
        m_txtFirstTimeValue?.SceneObject.SetActive(false);
        m_txtMultiplier?.SceneObject.SetActive(false);
        m_btnBuy?.Clicked.AddListener(BtnBuy_Pressed);
        Refresh();
    }
}

using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>A skin pack: on sale while one of its skins is not owned; a purchase reveals the skins and the tile leaves the shop.</summary>
public partial class ShopItemSkinPack : ShopItemUI
{
    /// <summary>The buy button; its own label shows the price.</summary>
    public SimpleTMPButton? m_btnBuy;
    public UiLabel? m_txtName;
    public ShopItemConfig? m_shopItemConfig;

    public PlayerModel? m_playerModel;
    public RewardModel? m_rewardModel;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>True when a skin reward names a configured skin the player does not own; rewards of unknown skins are skipped.</summary>
    public bool CheckAvailable()
    {
        if ((m_shopItemConfig ??= Item) is not { } item)
        {
            return false;
        }

        var skins = DataConfigCollection.Instance.skins;
        foreach (var reward in item.GetRewards())
        {
            if (reward.rwType == IDs.RwType.r_Skin && Array.Find(skins, s => s.id == reward.rwId) is { } skin && !Player.unlockedSkins.Contains(skin.idString))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Hides the tile when no skin of it is left to buy; else shows the name and the price on the button.</summary>
    public void Refresh()
    {
        if (!CheckAvailable() || m_shopItemConfig is not { } item)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (m_btnBuy?.Label is { } label)
        {
            label.Text = PriceText(item.price);
        }

        if (m_txtName is not null)
        {
            m_txtName.Text = item.name;
        }
    }

    /// <summary>Buys the pack: its rewards are granted and its skins, in order, revealed.</summary>
    public void BtnBuy_Pressed()
    {
        if ((m_shopItemConfig ??= Item) is not { } item)
        {
            return;
        }

        m_purchase.Buy(this, item, () =>
        {
            var granted = (m_rewardModel ?? SaveDataCollection.Instance.reward).ClaimIAPRewards(item.id, item.GetRewards());
            var skins = granted.Where(r => r.rwType == IDs.RwType.r_Skin).Select(r => r.rwId).ToList();
            SceneObject.SetActive(false);
            EventDispatcher.Raise(new ShopPurchaseEvent(item.id));
            MenuUI.Instance?.ShowPopupRewardSkins(skins);
        });
    }

    protected override void OnStart()
    {
        m_btnBuy?.Clicked.AddListener(BtnBuy_Pressed);
        m_shopItemConfig = Item;
        Refresh();
    }
}

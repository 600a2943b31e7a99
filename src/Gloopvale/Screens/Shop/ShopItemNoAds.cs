using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>The no-ads item: a purchase switches adverts off for good and the tile leaves the shop.</summary>
public partial class ShopItemNoAds : ShopItemUI
{
    public UiLabel? m_txtPrice;
    public JustButton? m_btnBuy;
    public UiImage? m_imgIcon;
    public ShopItemConfig? m_shopItemConfig;

    public PlayerModel? m_playerModel;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Buys no-ads: nothing is granted through the reward model and the item is not recorded as bought.</summary>
    public void BtnBuy_Pressed()
    {
        if ((m_shopItemConfig ??= Item) is not { } item)
        {
            return;
        }

        m_purchase.Buy(this, item, () =>
        {
            Player.NoAds = true;
            SceneObject.SetActive(false);
            EventDispatcher.Raise(new ShopPurchaseEvent(item.id));
        });
    }

    protected override void OnEnable()
    {
        if (Player.noAds)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        m_btnBuy?.Clicked.AddListener(BtnBuy_Pressed);
        m_shopItemConfig = Item;
        if (m_txtPrice is not null && m_shopItemConfig is { } item)
        {
            m_txtPrice.Text = PriceText(item.price);
        }
    }
}

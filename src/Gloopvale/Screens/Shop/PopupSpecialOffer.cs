using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Rewards;
using Gloopvale.UI;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>
/// A special offer: its coins, its other contents and its price against an old price struck out. One purchase an
/// opening; the popup closes and its contents fly to the counters (or show in the reward popup).
/// </summary>
public partial class PopupSpecialOffer : PanelController
{
    /// <summary>The seconds the close button stays away after the popup opens.</summary>
    public const float BACK_DELAY = 2f;

    public int shopItemId;

    /// <summary>The pack whose price shows struck out as the old price; none hides the old price.</summary>
    public string m_packIdForGetOldPrice = "";
    public JustButton? m_btnBuy;
    public UiLabel? m_txtPrice;
    public UiLabel? m_txtOldPrice;
    public List<ImageWithTextTMP> m_iwtItems = [];
    public UiLabel? m_txtCoinValue;

    /// <summary>An offer-duration text, hidden: offers here do not run out.</summary>
    public UiLabel? m_txtDuration;
    public ShopItemConfig? m_shopItemConfig;

    public RewardModel? m_rewardModel;
    public UiRect? m_window;

    /// <summary>The frame around the listed contents, hidden when the offer lists none.</summary>
    public Puddle.Scenes.SceneObject? m_itemsFrame;

    private readonly ShopPurchase m_purchase = new();
    private readonly BackButtonDelay m_backDelay = new();

    /// <summary>Shows the price, the old price and the contents: coins in their own text, no-ads and skins left out.</summary>
    public void Refresh()
    {
        if (m_shopItemConfig is not { } item)
        {
            return;
        }

        if (m_txtPrice is not null)
        {
            m_txtPrice.Text = ShopItemUI.PriceText(item.price);
        }

        var old = string.IsNullOrEmpty(m_packIdForGetOldPrice) ? null : DataConfigCollection.Instance.GetShopItem(m_packIdForGetOldPrice);
        if (m_txtOldPrice is not null)
        {
            m_txtOldPrice.SceneObject.SetActive(old is not null);
            if (old is not null)
            {
                m_txtOldPrice.Text = ShopItemUI.PriceText(old.price);
            }
        }

        m_iwtItems.Free();
        var container = m_iwtItems.Count > 0 ? m_iwtItems[0].Transform.Parent : null;
        var listed = 0;
        foreach (var reward in item.GetRewards())
        {
            if (reward.rwType is IDs.RwType.r_NoAds or IDs.RwType.r_Skin)
            {
                continue;
            }

            if (reward.rwType == IDs.RwType.r_Currency && reward.rwId == IDs.c_Coin)
            {
                if (m_txtCoinValue is not null)
                {
                    m_txtCoinValue.Text = reward.rwValue.ToString("G", CultureInfo.InvariantCulture);
                }

                continue;
            }

            if (container is null)
            {
                continue;
            }

            var view = m_iwtItems.Obtain(container);
            view.SceneObject.SetActive(true);
            listed++;
            view.sprite = AssetsCollection.Instance.GetRewardIcon(reward);
            if (view.label is { } label)
            {
                label.Text = RewardView.ValueText(reward);
            }
        }

        m_itemsFrame?.SetActive(listed > 0);
    }

    /// <summary>
    /// Buys the offer once for this opening (the button goes grey at the press): on completion the popup closes and
    /// the contents are granted and shown.
    /// </summary>
    public void BtnBuy_Pressed()
    {
        if (m_shopItemConfig is not { } item || m_btnBuy is { Enabled: false })
        {
            return;
        }

        m_btnBuy?.SetEnable(false);
        m_purchase.Buy(this, item, () =>
        {
            Back();
            var granted = (m_rewardModel ?? SaveDataCollection.Instance.reward).ClaimIAPRewards(item.id, item.GetRewards());
            EventDispatcher.Raise(new ShopPurchaseEvent(item.id));
            ShopRewards.Show(granted, m_btnBuy is not null ? m_btnBuy.Transform : Transform);
        }, () => m_btnBuy?.SetEnable(true));
    }

    protected override void OnStart()
    {
        m_btnBuy?.Clicked.AddListener(BtnBuy_Pressed);
        m_shopItemConfig = DataConfigCollection.Instance.GetShopItem(shopItemId);
        m_txtDuration?.SceneObject.SetActive(false);
        Refresh();
    }

    protected override void OnEnable()
    {
        m_btnBuy?.SetEnable(true);
        m_backDelay.Hide(btnBack, BACK_DELAY);
    }

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);
}

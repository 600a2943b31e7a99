using System.Collections;
using System.Globalization;
using System.Numerics;
using Gloopvale.Ads;
using Gloopvale.Data;
using Orvane;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.UI;

/// <summary>
/// The offer of an item the player is short of (a booster, a power-up): its picture, name and use, the pack's
/// count, a coin price and, when allowed today, the same for an advert. Opened from a level, the level stands
/// still until it closes.
/// </summary>
public sealed partial class PopupBuyItem : PanelController
{
    public UiImage? itemIcon;
    public UiLabel? itemName;
    public UiLabel? itemDescription;
    public UiLabel? countText;
    public UiLabel? priceText;
    public JustButton? purchaseButton;
    public JustButton? purchaseRWButton;
    public FixedItem? item;
    public int count;
    public Action<bool>? onPurchase;
    public PlayerModel? m_playerModel;
    public UiRect? m_window;

    /// <summary>The column holding the texts, switched off and on again after a showing so it settles around them.</summary>
    public LayoutGroup? m_textLayout;

    // The offer was asked for from a level: the level stands still whenever the offer, or the shop it opened, is up.
    private bool m_pausesLevel;

    private PlayerData Data => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>The coin price of the pack: the item's price times the count.</summary>
    public int GetCost() => (item?.price ?? 0) * count;

    /// <summary>Fills the offer from a request; pauses the level when it asks.</summary>
    public void Init(BuyItemParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        item = parameter.item;
        count = parameter.count;
        onPurchase = parameter.onPurchase;
        if (itemIcon is not null && item?.itemIcon is { } icon)
        {
            itemIcon.Sprite = icon;
        }

        if (itemName is not null)
        {
            itemName.Text = item?.itemName ?? "";
        }

        if (itemDescription is not null)
        {
            itemDescription.Text = item?.itemDescription ?? "";
            itemDescription.SceneObject.SetActive(!string.IsNullOrEmpty(item?.itemDescription));
        }

        if (priceText is not null)
        {
            priceText.Text = GetCost().ToString(CultureInfo.InvariantCulture);
        }

        if (countText is not null)
        {
            countText.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
        }

        m_pausesLevel = parameter.pauseGameplay;
        if (m_pausesLevel)
        {
            TimeManager.instance?.HoldPause(this);
        }

        purchaseRWButton?.SceneObject.SetActive(parameter.enableRwadBuy);
    }

    /// <summary>Buys with coins: the price is taken, the count added, the offer told and closed; too few coins open the shop.</summary>
    public void BtnPurchase_Pressed()
    {
        var data = Data;
        if (item is null)
        {
            return;
        }

        if (data.GetCurrency(IDs.Currency.c_Coin) < GetCost())
        {
            OpenShop();
            return;
        }

        data.AddCurrency(IDs.Currency.c_Coin, -GetCost(), "buy_item");
        item.count.Value += count;
        Finish(false);
    }

    /// <summary>Buys with an advert: when its reward is earned the scenario's advert pack is added.</summary>
    public void BtnPurchaseRW_Pressed()
    {
        if (AdsManager.instance is not { } ads)
        {
            return;
        }

        ads.ShowRewardVideo(() =>
        {
            if (item is not null && this.IsAlive())
            {
                item.count.Value += ABTestManager.RewardedADBoosterValue;
                Finish(true);
            }
        }, AdConstants.RW_BuyItem);
    }

    protected override void OnStart()
    {
        purchaseButton?.Clicked.AddListener(BtnPurchase_Pressed);
        purchaseRWButton?.Clicked.AddListener(BtnPurchaseRW_Pressed);
    }

    protected override void OnEnable()
    {
        if (m_textLayout is not null)
        {
            StartRoutine(IE_SettleLayout(m_textLayout));
        }
    }

    protected override void BeforeShowing()
    {
        if (m_pausesLevel)
        {
            TimeManager.instance?.HoldPause(this);
        }
    }

    protected override void AfterHiding() => TimeManager.instance?.ReleasePause(this);

    protected override void OnDestroy() => TimeManager.instance?.ReleasePause(this);

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);

    // The shop opens over the offer (which it hides); a level behind stays still until the shop closes.
    private void OpenShop()
    {
        if (Screens.Menu.MenuUI.Instance is not { } menu)
        {
            return;
        }

        menu.ShowShop(this);
        if (m_pausesLevel && menu.m_panelShop is { } shop && TimeManager.instance is { } time)
        {
            time.HoldPause(shop);
            Action? released = null;
            released = () =>
            {
                time.ReleasePause(shop);
                shop.onDidHide -= released;
            };
            shop.onDidHide += released;
        }
    }

    private static IEnumerator IE_SettleLayout(LayoutGroup layout)
    {
        yield return null;
        layout.Enabled = false;
        yield return null;
        layout.Enabled = true;
    }

    private void Finish(bool byAd)
    {
        var callback = onPurchase;
        onPurchase = null;
        BtnBack_Pressed();
        callback?.Invoke(byAd);
    }
}

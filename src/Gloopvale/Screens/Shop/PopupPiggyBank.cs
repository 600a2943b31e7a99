using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>
/// The piggy bank: the coins saved on a bar to 8000 with marks at 4000 and 8000; buying it out pays them into the
/// coin counter and empties it. One purchase an opening.
/// </summary>
public partial class PopupPiggyBank : PanelController
{
    /// <summary>The seconds the close button stays away when the bank can be bought.</summary>
    public const float BACK_DELAY = 2f;

    public JustButton? m_btnPurchase;
    public UiLabel? m_txtPrice;
    public ProgressBar? m_progressBar;
    public PiggyTier m_coin1 = new();
    public PiggyTier m_coin2 = new();
    public UiLabel? m_txtValue;

    public RewardModel? m_rewardModel;
    public UiRect? m_window;

    private readonly ShopPurchase m_purchase = new();
    private readonly BackButtonDelay m_backDelay = new();

    private RewardModel Rewards => m_rewardModel ?? SaveDataCollection.Instance.reward;

    /// <summary>The piggy bank's shop item: where its price is configured and the id its purchase reports.</summary>
    public static ShopItemConfig? Item => DataConfigCollection.Instance.GetShopItem(Constants.IAP_PIGGY_BANK);

    /// <summary>Shows the price, the coins saved, the bar and its lit tiers; the purchase is open while the bank holds coins.</summary>
    public void Refresh()
    {
        var value = Rewards.data.piggy.value;
        if (m_txtPrice is not null && Item is { } item)
        {
            m_txtPrice.Text = ShopItemUI.PriceText(item.price);
        }

        if (m_txtValue is not null)
        {
            m_txtValue.Text = PiggyButton.ValueText(value);
        }

        if (m_progressBar is not null)
        {
            m_progressBar.Max = Constants.PIGGY_BANK_MAX;
            m_progressBar.Value = value;
        }

        m_coin1.effect?.SetActive(value >= Constants.PIGGY_BANK_MIN);
        m_coin2.effect?.SetActive(value >= Constants.PIGGY_BANK_MAX);
        m_btnPurchase?.SetEnable(value > 0);
    }

    /// <summary>
    /// Buys the bank out (the button goes grey at the press): on completion the coins are paid, the popup closes and
    /// the coins fly to the counter. An empty bank pays and flies nothing.
    /// </summary>
    public void BtnPurchase_Pressed()
    {
        if (Item is not { } item || m_btnPurchase is { Enabled: false })
        {
            return;
        }

        m_btnPurchase?.SetEnable(false);
        m_purchase.Buy(this, item, () =>
        {
            var coins = Rewards.ClaimPiggyBank();
            Back();
            ShopRewards.Show(coins, m_txtValue is not null ? m_txtValue.Transform : Transform);
        }, Refresh);
    }

    protected override void OnStart()
    {
        m_btnPurchase?.Clicked.AddListener(BtnPurchase_Pressed);
        if (m_coin1.txtValue is not null)
        {
            m_coin1.txtValue.Text = Constants.PIGGY_BANK_MIN.ToString(CultureInfo.InvariantCulture);
        }

        if (m_coin2.txtValue is not null)
        {
            m_coin2.txtValue.Text = Constants.PIGGY_BANK_MAX.ToString(CultureInfo.InvariantCulture);
        }

        m_coin1.effect?.SetActive(false);
        m_coin2.effect?.SetActive(false);

        // The first showing was refreshed before the start: shown again so its tiers light as they should.
        Refresh();
    }

    protected override void OnEnable()
    {
        Refresh();
        m_backDelay.Hide(btnBack, m_btnPurchase is { Enabled: true } ? BACK_DELAY : 0f);
    }

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);
}

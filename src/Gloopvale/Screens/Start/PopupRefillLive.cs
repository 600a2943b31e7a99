using System.Collections;
using System.Globalization;
using Gloopvale;
using Gloopvale.Ads;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;
using MenuUI = Gloopvale.Screens.Menu.MenuUI;

namespace Orvane.Gloopvale;

/// <summary>
/// Sells one life, for coins or for a rewarded advert, with the lives held and the time to the next one. The life
/// flies from the popup's heart to the lives counter, and the popup closes half a second after the grant.
/// </summary>
public partial class PopupRefillLive : PanelController
{
    /// <summary>One life's price in coins.</summary>
    public const int COST = 100;

    /// <summary>The placement of the purchase, the advert and the currency changes.</summary>
    public const string PLACEMENT = "refill_live";

    /// <summary>What the countdown reads before its clock.</summary>
    public const string NEXT_LIFE_TEXT = "Next life in: ";

    /// <summary>Seconds between the grant and the close, while the life flies.</summary>
    public const float CLOSE_DELAY = 0.5f;

    public PlayerModel? m_playerModel;
    public UiImage? m_ImgIcon;
    public JustButton? m_btnRefillByCoin;
    public JustButton? m_btnRefillByAd;
    public UiLabel? m_txtPrice;
    public UiLabel? m_txtRegenTime;
    public UiLabel? m_txtCurrentLive;

    private UiRect? m_window;

    private PlayerData Data => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>
    /// Buys a life for <see cref="COST"/> coins; too few coins open the shop and charge nothing. With the lives
    /// already full the life would be lost to the cap, so nothing is charged and the popup closes.
    /// </summary>
    public void RefillByCoin_Pressed()
    {
        var data = Data;
        if (CloseWhenFull(data))
        {
            return;
        }

        if (data.GetCurrency(IDs.Currency.c_Coin) < COST)
        {
            MenuUI.Instance?.ShowShop();
            return;
        }

        data.AddCurrency(IDs.Currency.c_Coin, -COST, PLACEMENT);
        data.AddCurrency(IDs.Currency.c_Live, 1, PLACEMENT);
        StartRoutine(IE_Reward());
    }

    /// <summary>Gets a life for a rewarded advert, granted only when the advert is watched out.</summary>
    public void RefillByAd_Pressed()
    {
        if (CloseWhenFull(Data) || AdsManager.instance is not { } ads)
        {
            return;
        }

        ads.ShowRewardVideo(() =>
        {
            if (this.IsAlive())
            {
                Data.AddCurrency(IDs.Currency.c_Live, 1, PLACEMENT);
                StartRoutine(IE_Reward());
            }
        }, PLACEMENT);
    }

    protected override void OnStart()
    {
        m_btnRefillByCoin?.Clicked.AddListener(RefillByCoin_Pressed);
        m_btnRefillByAd?.Clicked.AddListener(RefillByAd_Pressed);
        if (m_txtPrice is not null)
        {
            m_txtPrice.Text = COST.ToString(CultureInfo.CurrentCulture);
        }

        if (!ABTestManager.AdRewardEnabled)
        {
            m_btnRefillByAd?.SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(IE_Countdown());
        if (m_txtCurrentLive is not null)
        {
            m_txtCurrentLive.Text = Data.softCurrency.ToString(CultureInfo.CurrentCulture);
        }
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_window);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_window);

    // At once, then every second of game time while the popup is shown.
    private IEnumerator IE_Countdown()
    {
        var second = Wait.Seconds(1f);
        while (true)
        {
            var seconds = Data.energyRegenTime;
            if (m_txtRegenTime is not null)
            {
                m_txtRegenTime.SceneObject.SetActive(seconds > 0);
                if (seconds > 0)
                {
                    m_txtRegenTime.Text = NEXT_LIFE_TEXT + TimeHelper.FormatHhMmSs(seconds, 3);
                }
            }

            yield return second;
        }
    }

    // The life flies from the popup's heart to the lives counter through the menu's fly-in service.
    private IEnumerator IE_Reward()
    {
        if (MenuUI.Instance is { } menu && m_ImgIcon is not null)
        {
            var life = new RewardConfig { rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Live, rwValue = 1 };
            menu.SpawnTweenRewards([life], [m_ImgIcon.Transform]);
        }

        yield return Wait.Seconds(CLOSE_DELAY);
        Back();
    }

    // A life may have come back while the popup was open: a refill at the cap would be swallowed by it.
    private bool CloseWhenFull(PlayerData data)
    {
        if (data.softCurrency < Constants.MAX_LIVE)
        {
            return false;
        }

        Back();
        return true;
    }
}

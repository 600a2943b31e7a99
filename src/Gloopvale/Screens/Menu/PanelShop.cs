using System.Collections;
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.UI;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

/// <summary>
/// The shop as a panel pushed over other screens when coins run short: the coins held, and the coin packs. While it
/// is open bought coins fly into its own counter.
/// </summary>
public partial class PanelShop : PanelController
{
    public PlayerModel? m_playerModel;
    public CurrencyView? m_currencyView;
    public UiRect? m_window;

    protected override void OnEnable()
    {
        if (m_currencyView is not null)
        {
            m_currencyView.SetValue((m_playerModel ?? SaveDataCollection.Instance.player).data.hardCurrency);
            if (MenuUI.Instance?.tweenFXManager is { } fx)
            {
                fx.tempCoinView = m_currencyView;
            }
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (MenuUI.Instance?.tweenFXManager is { } fx && ReferenceEquals(fx.tempCoinView, m_currencyView))
        {
            fx.tempCoinView = null;
        }
    }

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);
}

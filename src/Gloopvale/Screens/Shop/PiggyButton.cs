using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>The piggy bank's button on the Main page: the coins saved ("FULL!" at the top tier); opens the piggy popup.</summary>
public partial class PiggyButton : Component
{
    /// <summary>The text a full piggy bank shows in place of its coins.</summary>
    public const string FULL_TEXT = "FULL!";

    public RewardModel? m_rewardModel;
    public JustButton? m_btnOpen;
    public UiLabel? m_txtValue;

    /// <summary>The text of a piggy value: the coins, or "FULL!" above 7999.</summary>
    public static string ValueText(int value) =>
        value > Constants.PIGGY_BANK_MAX - 1 ? FULL_TEXT : value.ToString(CultureInfo.InvariantCulture);

    public void Refresh()
    {
        if (m_txtValue is not null)
        {
            m_txtValue.Text = ValueText((m_rewardModel ?? SaveDataCollection.Instance.reward).data.piggy.value);
        }
    }

    public void BtnOpen_Pressed() => MenuUI.Instance?.ShowPopupPiggyBank(false).Forget();

    protected override void OnStart()
    {
        m_btnOpen?.Clicked.AddListener(BtnOpen_Pressed);
        EventDispatcher.AddListener<PiggyBankChangedEvent>(OnPiggyChanged);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => EventDispatcher.RemoveListener<PiggyBankChangedEvent>(OnPiggyChanged);

    private void OnPiggyChanged(PiggyBankChangedEvent e) => Refresh();
}

using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Scenes;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Daily;

/// <summary>The home button of the online rewards: it opens their popup and counts on its badge the rewards claimable now.</summary>
public sealed partial class OnlineRewardButton : Component
{
    public RewardModel? m_rewardModel;
    public UiButton? m_btnOpen;

    /// <summary>The popup (a template until first opened, then the instance opened).</summary>
    public PopupOnlineRewards? m_popupOnlineRewards;
    public SceneObject? m_notif;
    public UiLabel? m_txtRewardsRemain;

    /// <summary>The stack the popup opens on; the menu's root when none is set.</summary>
    public PanelStack? m_panelRoot;

    private RewardModel Rewards => m_rewardModel ??= SaveDataCollection.Instance.reward;

    private PanelStack? Root => m_panelRoot ?? MenuUI.Instance;

    /// <summary>Counts the claimable rewards onto the badge, shown when there are any.</summary>
    public void Refresh()
    {
        // Built with the menu, it may be enabled before the save is read: it counts once the save is there.
        if (Rewards.data is null)
        {
            StartRoutine(IE_RefreshOnceRead());
            return;
        }

        var count = Rewards.CountOnlineRws();
        m_notif?.SetActive(count > 0);
        if (m_txtRewardsRemain is not null)
        {
            m_txtRewardsRemain.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnlineRewardChanged(OnlineRewardChangedEvent e) => Refresh();

    /// <summary>Opens the popup over the top panel; the badge is counted again whenever it closes.</summary>
    public void BtnOpen_Pressed()
    {
        if (Root?.PushPanelToTop(ref m_popupOnlineRewards) is { } popup)
        {
            popup.onDidHide = Refresh;
        }
    }

    private System.Collections.IEnumerator IE_RefreshOnceRead()
    {
        yield return Puddle.Timing.Wait.Until(() => Rewards.data is not null);
        Refresh();
    }

    protected override void OnStart()
    {
        m_btnOpen?.Clicked.AddListener(BtnOpen_Pressed);
        if (!ABTestManager.OnlineRewardEnabled)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        EventDispatcher.AddListener<OnlineRewardChangedEvent>(OnlineRewardChanged);
        Refresh();
    }

    protected override void OnDisable() => EventDispatcher.RemoveListener<OnlineRewardChangedEvent>(OnlineRewardChanged);
}

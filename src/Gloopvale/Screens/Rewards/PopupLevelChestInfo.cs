using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>What the next level chest holds and the level that opens it, shown while it is not yet reached.</summary>
public partial class PopupLevelChestInfo : PanelController
{
    public UiLabel? m_txtGoal;
    public List<RewardView> m_rewardViews = [];
    public UiRect? m_content;

    /// <summary>Fills the popup for the button's next chest.</summary>
    public void Show(LevelChestButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var claimed = button.RewardModel.data.levelChestsClaimed.Count == 0 ? 0 : button.RewardModel.data.levelChestsClaimed.Max();
        var next = button.RewardModel.DataConfig.GetNextLevelChest(claimed).next;
        if (m_txtGoal is not null)
        {
            m_txtGoal.Text = next is null
                ? "No chest to open"
                : string.Create(CultureInfo.InvariantCulture, $"Win level {next.point} to open it");
        }

        var rewards = next?.GetRewards() ?? [];
        for (var i = 0; i < m_rewardViews.Count; i++)
        {
            var shown = i < rewards.Length;
            m_rewardViews[i].SceneObject.SetActive(shown);
            if (shown)
            {
                m_rewardViews[i].Init(rewards[i]);
            }
        }
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);
}

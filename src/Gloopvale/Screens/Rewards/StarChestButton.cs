using System.Globalization;
using Gloopvale.Analytics;

namespace Gloopvale.Screens.Rewards;

/// <summary>The home screen's star chest: fills with the stars earned toward the next chest and opens it once reached.</summary>
public partial class StarChestButton : ChestButton
{
    public const string EVENT_NAME = PopupStarChestInfo.EVENT_NAME;

    /// <summary>The info popup (a template until first opened, then the instance).</summary>
    public PopupStarChestInfo? m_popupStarChestInfo;

    public override void Refresh()
    {
        var claimed = RewardModel.data.starChestsClaimed.Count == 0 ? 0 : RewardModel.data.starChestsClaimed.Max();
        var (previous, next) = RewardModel.DataConfig.GetNextStarChest(claimed);
        m_offset = previous?.point ?? 0;
        m_value = PlayerModel.data.GetTotalStars();

        // Past the table the configuration makes the next chest up; only an empty table leaves none.
        m_maxValue = next?.point ?? m_offset;
        var span = m_maxValue - m_offset;
        SetFillAmount(span > 0 ? (m_value - m_offset) / (float)span : 0f);
        ProcessingValue = 0;
    }

    public override void BtnShowPopup_Pressed()
    {
        if (Root is not { } root)
        {
            return;
        }

        var rewards = RewardModel.ClaimStarChest(out var point);
        if (rewards is null)
        {
            root.PushPanelToTop(ref m_popupStarChestInfo);
            return;
        }

        var chest = root.PushPanelToTop(ref m_popupRewardChest);
        chest?.Init(rewards, canX2: true);
        Refresh();
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._action,
            action_name = Feature_LIVE_OPS.ACTION_NAME._claim_reward,
            milestone = point.ToString(CultureInfo.InvariantCulture),
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }
}
